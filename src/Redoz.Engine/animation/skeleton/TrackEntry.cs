namespace Redoz.Engine;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>, with its timing, mix
/// and callbacks. Entries are pooled: an entry is recycled after its <see cref="End"/> callbacks (or when a
/// queued entry is dropped), so code must not keep one past that.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry? nextEntry;
    internal TrackEntry? mixingFromEntry;
    internal float animationLast, nextAnimationLast, trackLast, nextTrackLast;
    internal bool pooled;

    internal TrackEntry() { }

    public Animation animation { get; internal set; } = Animation.Empty;
    public int trackIndex { get; internal set; }
    public bool loop { get; set; }

    /// <summary>Seconds of the previous entry's track time before this queued entry starts (0 once it runs).</summary>
    public float delay { get; set; }

    /// <summary>Seconds this entry has played, scaled by its <see cref="timeScale"/>.</summary>
    public float trackTime { get; set; }

    /// <summary>Track time at which the entry leaves the track on its own (empty entries end once mixed in).</summary>
    public float trackEnd { get; set; }

    public float animationStart { get; set; }
    public float animationEnd { get; set; }

    /// <summary>Speed of this entry: 2 plays twice as fast, 0 holds.</summary>
    public float timeScale { get; set; }

    /// <summary>How much of this entry's pose is laid over the tracks below (1: all of it).</summary>
    public float alpha { get; set; }

    /// <summary>Seconds to cross-fade from the entry this one replaced (or in from nothing on an upper track).</summary>
    public float mixDuration { get; set; }

    public float mixTime { get; set; }

    /// <summary>The entry that plays after this one on the same track, or null.</summary>
    public TrackEntry? next => nextEntry;

    /// <summary>The entry this one is cross-fading out, or null.</summary>
    public TrackEntry? mixingFrom => mixingFromEntry;

    public bool isEmptyAnimation => animation == Animation.Empty;

    /// <summary>The animation time shown: wrapped for a loop, held at the end for a single play.</summary>
    public float animationTime
    {
        get
        {
            if (loop)
            {
                float duration = animationEnd - animationStart;
                return duration == 0f ? animationStart : trackTime % duration + animationStart;
            }
            return MathF.Min(trackTime + animationStart, animationEnd);
        }
    }

    /// <summary>True once a single play has reached its end, or a loop its first end.</summary>
    public bool isComplete => trackTime >= animationEnd - animationStart;

    /// <summary>How far the cross-fade in is, 0 to 1.</summary>
    public float mixProgress => mixDuration > 0f ? MathF.Min(1f, mixTime / mixDuration) : 1f;

    /// <summary>The entry became current on its track.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Another entry replaced this one; it now mixes out.</summary>
    public event Action<TrackEntry>? Interrupt;

    /// <summary>The entry left the track for good; it is recycled right after this.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>A single play reached its end (once), or a loop finished a cycle (each time).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>An event key was passed.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseInterrupt() => Interrupt?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(AnimationEvent e) => Event?.Invoke(this, e);

    internal void Init(int track, Animation anim, bool looping)
    {
        pooled = false;
        trackIndex = track;
        animation = anim;
        loop = looping;
        nextEntry = null;
        mixingFromEntry = null;
        delay = 0f;
        trackTime = 0f;
        trackEnd = float.MaxValue;
        animationStart = 0f;
        animationEnd = anim.duration;
        animationLast = nextAnimationLast = -1f;
        trackLast = nextTrackLast = -1f;
        timeScale = 1f;
        alpha = 1f;
        mixTime = 0f;
        mixDuration = 0f;
    }

    internal void Recycle()
    {
        pooled = true;
        Start = null;
        Interrupt = null;
        End = null;
        Complete = null;
        Event = null;
        nextEntry = null;
        mixingFromEntry = null;
        animation = Animation.Empty;
    }

    public override string ToString() => animation.name;
}
