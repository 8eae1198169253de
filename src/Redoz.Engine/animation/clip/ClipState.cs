namespace Redoz.Engine;

/// <summary>
/// The playing state of one clip inside a <see cref="ClipAnimation"/>: its time, speed, blend weight and
/// whether it plays. Get it with <c>animation["name"]</c>.
/// </summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip)
    {
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public AnimationClip clip { get; }
    public string name => clip.name;
    public float length => clip.length;

    /// <summary>How the clip wraps here; starts as the clip's own mode.</summary>
    public ClipWrapMode wrapMode { get; set; }

    /// <summary>Playback rate; 2 plays twice as fast. Negative rates are taken as 0.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Share of the pose this clip gives (1 when it plays alone; between 0 and 1 in a cross-fade).</summary>
    public float weight { get; internal set; }

    public bool isPlaying => enabled;

    /// <summary>A once-only or clamped clip has reached its end in this play.</summary>
    public bool hasEnded => endReached;

    /// <summary>Seconds since the play began (looping clips keep counting past their length).</summary>
    public float time
    {
        get => (float)timeValue;
        set
        {
            timeValue = Math.Max(0f, value);
            endReached = false;
            firstStep = true; // an event exactly at the new time fires
        }
    }

    /// <summary>Time as a share of the length: 1 after one play.</summary>
    public float normalizedTime
    {
        get => length > 0 ? (float)(timeValue / length) : (endReached ? 1f : 0f);
        set => time = value * length;
    }

    internal bool enabled;
    internal double timeValue;
    internal float sampleTime;
    internal float targetWeight;
    internal float fadeRate;
    internal bool stopWhenFaded;
    internal bool endReached;
    internal bool firstStep;
    internal int[] slots = Array.Empty<int>();
    internal int boundVersion = -1;

    /// <summary>Starts this state from its beginning.</summary>
    internal void Restart()
    {
        timeValue = 0;
        sampleTime = 0f;
        endReached = false;
        firstStep = true;
        stopWhenFaded = false;
        enabled = true;
    }

    /// <summary>Stops it; <see cref="hasEnded"/> keeps telling whether it got to its end.</summary>
    internal void Halt()
    {
        enabled = false;
        weight = 0f;
        targetWeight = 0f;
        stopWhenFaded = false;
    }

    public override string ToString() => $"{name} t={time:0.###} w={weight:0.##}{(enabled ? " playing" : "")}";
}
