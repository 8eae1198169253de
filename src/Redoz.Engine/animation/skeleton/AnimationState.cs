namespace Redoz.Engine;

/// <summary>
/// Plays animations on numbered tracks and lays them over each other: track 0 is the base (idle, run),
/// higher tracks are overlays (shoot, aim) applied on top in track order. Setting an animation on a track
/// cross-fades from what played there for the mix duration; queued entries start when the one before
/// reaches its delay. Callbacks (start, interrupt, end, complete, event) run after the state is
/// consistent, so a handler may set or clear animations.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = new(4);
    private readonly List<TrackEntryEvent> queue = new(16);
    // Entries made up front: a base track and an overlay, each mixing and with one queued, need about this
    // many at once, so a unit's first fights do not make them.
    private const int PREMADE_ENTRIES = 6;
    private readonly Stack<TrackEntry> pool = new(PREMADE_ENTRIES * 2);
    private readonly List<AnimationEvent> fired = new(8);
    private bool draining;

    public AnimationState(SkeletonData data)
    {
        this.data = data;
        for (int i = 0; i < PREMADE_ENTRIES; i++) pool.Push(new TrackEntry());
    }

    public SkeletonData data { get; }

    /// <summary>Speed of every track: 0 freezes the state, 2 plays it twice as fast.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>Number of track slots in use (some may be empty).</summary>
    public int trackCount => tracks.Count;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>The entry playing on the track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    // ---- setting and queueing ----

    /// <summary>Plays the named animation now on the track, replacing (and cross-fading from) what plays there.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        bool interrupt = true;
        var current = Expand(trackIndex);
        if (current != null)
        {
            if (current.nextTrackLast == -1f)
            {
                // Never shown: drop it and mix from what it was mixing from, so two sets in one frame do not stutter.
                tracks[trackIndex] = current.mixingFromEntry;
                current.mixingFromEntry = null;
                queue.Add(new(TrackEntryEventKind.Interrupt, current, null));
                queue.Add(new(TrackEntryEventKind.End, current, null));
                DisposeNext(current);
                current = tracks[trackIndex];
                interrupt = false;
            }
            else DisposeNext(current);
        }
        var entry = NewEntry(trackIndex, animation, loop, current);
        SetCurrent(trackIndex, entry, interrupt);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last entry of the track. A positive <paramref name="delay"/> is
    /// seconds of the previous entry's track time; zero or less starts it so its mix ends as the previous
    /// entry completes (its next loop end for a loop), moved by the delay. On an empty track it plays after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) => AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var last = Expand(trackIndex);
        while (last?.nextEntry != null) last = last.nextEntry;
        var entry = NewEntry(trackIndex, animation, loop, last);
        Queue(trackIndex, entry, last, delay);
        return entry;
    }

    /// <summary>Fades the track out to the tracks below (or the set-up pose) over <paramref name="mixDuration"/> and then clears it.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, Animation.Empty, false);
        entry.mixDuration = mixDuration;
        entry.trackEnd = mixDuration;
        return entry;
    }

    /// <summary>Queues a fade-out of the track; with <paramref name="delay"/> ≤ 0 the fade ends as the previous entry completes.</summary>
    public TrackEntry AddEmptyAnimation(int trackIndex, float mixDuration, float delay)
    {
        var last = Expand(trackIndex);
        while (last?.nextEntry != null) last = last.nextEntry;
        var entry = NewEntry(trackIndex, Animation.Empty, false, last);
        entry.mixDuration = mixDuration;
        entry.trackEnd = mixDuration;
        Queue(trackIndex, entry, last, delay);
        return entry;
    }

    /// <summary>Fades every track out.</summary>
    public void SetEmptyAnimations(float mixDuration)
    {
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i] != null) SetEmptyAnimation(i, mixDuration);
    }

    /// <summary>Stops the track at once: its entries end and its pose is gone from the next apply.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= tracks.Count) return;
        var current = tracks[trackIndex];
        if (current == null) return;
        tracks[trackIndex] = null;
        queue.Add(new(TrackEntryEventKind.End, current, null));
        DisposeNext(current);
        EndMixingChain(current);
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
        tracks.Clear();
    }

    // ---- per frame ----

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times <see cref="timeScale"/>): delays, queued starts, mixes, track ends.</summary>
    public void Update(float delta)
    {
        delta *= timeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            var current = tracks[i];
            if (current == null) continue;
            current.animationLast = current.nextAnimationLast;
            current.trackLast = current.nextTrackLast;
            float currentDelta = delta * current.timeScale;

            if (current.delay > 0f)
            {
                current.delay -= currentDelta;
                if (current.delay > 0f) continue;
                currentDelta = -current.delay;
                current.delay = 0f;
            }

            var next = current.nextEntry;
            if (next != null)
            {
                // The queued entry starts once the current one's shown time passes the delay; the overshoot is carried over.
                float nextTime = current.trackLast - next.delay;
                if (nextTime >= 0f)
                {
                    next.delay = 0f;
                    next.trackTime += current.timeScale == 0f ? 0f : (nextTime / current.timeScale + delta) * next.timeScale;
                    current.trackTime += currentDelta;
                    current.nextEntry = null;
                    SetCurrent(i, next, true);
                    for (var e = next; e.mixingFromEntry != null; e = e.mixingFromEntry) e.mixTime += delta;
                    continue;
                }
            }
            else if (current.trackLast >= current.trackEnd && current.mixingFromEntry == null)
            {
                tracks[i] = null;
                queue.Add(new(TrackEntryEventKind.End, current, null));
                continue;
            }

            if (current.mixingFromEntry != null) UpdateMixingFrom(current, delta);
            else current.mixTime += delta;
            current.trackTime += currentDelta;
        }
        Drain();
    }

    /// <summary>Poses the skeleton from every track, lowest first, and fires the event keys and completions passed since the last apply.</summary>
    public void Apply(Skeleton skeleton)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            var current = tracks[i];
            if (current == null || current.delay > 0f) continue;

            float mix = current.alpha * current.mixProgress;
            if (current.mixingFromEntry != null) ApplyMixingFrom(current, skeleton);
            if (current.trackTime >= current.trackEnd && current.nextEntry == null) mix = 0f;

            float time = current.animationTime;
            if (mix > 0f)
            {
                var timelines = current.animation.timelines;
                for (int t = 0; t < timelines.Length; t++) timelines[t].Apply(skeleton, time, mix);
            }
            QueueEvents(current, time);
            current.nextAnimationLast = time;
            current.nextTrackLast = current.trackTime;
        }
        Drain();
    }

    // ---- inside ----

    private Animation Find(string animationName) =>
        data.FindAnimation(animationName) ?? throw new ArgumentException($"rig {data.name} has no animation {animationName}", nameof(animationName));

    private TrackEntry? Expand(int trackIndex)
    {
        if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex), "tracks are numbered from 0");
        while (tracks.Count <= trackIndex) tracks.Add(null);
        return tracks[trackIndex];
    }

    private TrackEntry NewEntry(int trackIndex, Animation animation, bool loop, TrackEntry? last)
    {
        var e = pool.Count > 0 ? pool.Pop() : new TrackEntry();
        e.Init(trackIndex, animation, loop);
        // An overlay fades in over the tracks below; the base track starts at full weight.
        if (last != null) e.mixDuration = data.GetMix(last.animation, animation);
        else if (trackIndex > 0) e.mixDuration = data.GetMix(Animation.Empty, animation);
        return e;
    }

    private void Queue(int trackIndex, TrackEntry entry, TrackEntry? last, float delay)
    {
        if (last == null)
        {
            SetCurrent(trackIndex, entry, true);
            entry.delay = MathF.Max(delay, 0f);
            Drain();
            return;
        }
        last.nextEntry = entry;
        if (delay <= 0f)
        {
            float duration = last.animationEnd - last.animationStart;
            float complete;
            if (duration == 0f) complete = last.trackTime;
            else if (last.loop) complete = duration * (1 + (int)(last.trackTime / duration));
            else complete = MathF.Max(duration, last.trackTime);
            delay = MathF.Max(delay + complete - entry.mixDuration, 0f);
        }
        entry.delay = delay;
    }

    private void SetCurrent(int index, TrackEntry entry, bool interrupt)
    {
        var from = tracks[index];
        tracks[index] = entry;
        if (from != null)
        {
            if (interrupt) queue.Add(new(TrackEntryEventKind.Interrupt, from, null));
            // Kept even for a zero mix: the caller may still change the mix of the returned entry; the
            // next update ends the old entry once the mix is over.
            entry.mixingFromEntry = from;
            entry.mixTime = 0f;
        }
        queue.Add(new(TrackEntryEventKind.Start, entry, null));
    }

    /// <summary>Ends every entry <paramref name="entry"/> was still mixing out.</summary>
    private void EndMixingChain(TrackEntry entry)
    {
        var from = entry.mixingFromEntry;
        entry.mixingFromEntry = null;
        while (from != null)
        {
            queue.Add(new(TrackEntryEventKind.End, from, null));
            var older = from.mixingFromEntry;
            from.mixingFromEntry = null;
            from = older;
        }
    }

    private void DisposeNext(TrackEntry entry)
    {
        var next = entry.nextEntry;
        entry.nextEntry = null;
        while (next != null)
        {
            queue.Add(new(TrackEntryEventKind.Dispose, next, null));
            var after = next.nextEntry;
            next.nextEntry = null;
            next = after;
        }
    }

    private void UpdateMixingFrom(TrackEntry to, float delta)
    {
        var from = to.mixingFromEntry!;
        if (from.mixingFromEntry != null) UpdateMixingFrom(from, delta);
        from.animationLast = from.nextAnimationLast;
        from.trackLast = from.nextTrackLast;
        if (to.mixTime >= to.mixDuration)
        {
            to.mixingFromEntry = null;
            queue.Add(new(TrackEntryEventKind.End, from, null));
            EndMixingChain(from);
            return;
        }
        from.trackTime += delta * from.timeScale;
        to.mixTime += delta;
    }

    /// <summary>
    /// Lays the entry being mixed out under <paramref name="to"/>: what <paramref name="to"/> also keys at full
    /// weight (it blends over it), the rest fading out so it returns to the pose below.
    /// </summary>
    private void ApplyMixingFrom(TrackEntry to, Skeleton skeleton)
    {
        var from = to.mixingFromEntry!;
        if (from.mixingFromEntry != null) ApplyMixingFrom(from, skeleton);
        float mix = to.mixProgress;
        float kept = from.alpha * from.mixProgress;
        float fading = kept * (1f - mix);
        float time = from.animationTime;
        var timelines = from.animation.timelines;
        var toAnimation = to.animation;
        for (int t = 0; t < timelines.Length; t++)
        {
            var tl = timelines[t];
            float alpha = toAnimation.Keys(tl.propertyId) ? kept : fading;
            if (alpha > 0f) tl.Apply(skeleton, time, alpha);
        }
        from.nextAnimationLast = time;
        from.nextTrackLast = from.trackTime;
    }

    private void QueueEvents(TrackEntry entry, float time)
    {
        float last = entry.animationLast;
        float start = entry.animationStart, end = entry.animationEnd;
        float duration = end - start;
        var events = entry.animation.events;
        // A loop completes each time its track time passes a whole number of cycles.
        bool wrapped = entry.loop && duration > 0f
            && MathF.Floor(entry.trackTime / duration) > MathF.Floor(MathF.Max(entry.trackLast, 0f) / duration);

        if (events != null)
        {
            fired.Clear();
            events.Collect(last, wrapped ? end : time, fired);
            foreach (var e in fired) queue.Add(new(TrackEntryEventKind.Event, entry, e));
        }

        bool complete = entry.loop ? duration == 0f || wrapped : time >= end && last < end;
        if (complete) queue.Add(new(TrackEntryEventKind.Complete, entry, null));

        if (wrapped && events != null)
        {
            fired.Clear();
            events.Collect(start - 1f, time, fired);
            foreach (var e in fired)
                if (e.time >= start) queue.Add(new(TrackEntryEventKind.Event, entry, e));
        }
    }

    private void Drain()
    {
        if (draining) return;
        draining = true;
        try
        {
            // Handlers may set animations, which queue more; the loop picks those up in order.
            for (int i = 0; i < queue.Count; i++)
            {
                var item = queue[i];
                var entry = item.entry;
                if (entry.pooled) continue;
                switch (item.kind)
                {
                    case TrackEntryEventKind.Start:
                        Call(entry, static e => e.RaiseStart());
                        Call(entry, Start);
                        break;
                    case TrackEntryEventKind.Interrupt:
                        Call(entry, static e => e.RaiseInterrupt());
                        Call(entry, Interrupt);
                        break;
                    case TrackEntryEventKind.End:
                        Call(entry, static e => e.RaiseEnd());
                        Call(entry, End);
                        Recycle(entry);
                        break;
                    case TrackEntryEventKind.Dispose:
                        Recycle(entry);
                        break;
                    case TrackEntryEventKind.Complete:
                        Call(entry, static e => e.RaiseComplete());
                        Call(entry, Complete);
                        break;
                    case TrackEntryEventKind.Event:
                        CallEvent(entry, item.animationEvent!);
                        break;
                }
            }
        }
        finally
        {
            queue.Clear();
            draining = false;
        }
    }

    private void Recycle(TrackEntry entry)
    {
        entry.Recycle();
        pool.Push(entry);
    }

    /// <summary>A throwing handler is logged and the others still run, as component callbacks are.</summary>
    private static void Call(TrackEntry entry, Action<TrackEntry>? handler)
    {
        if (handler == null) return;
        try
        {
            handler(entry);
        }
        catch (Exception ex)
        {
            Log.Error($"animation callback for {entry.animation.name} on track {entry.trackIndex}: {ex}");
        }
    }

    private void CallEvent(TrackEntry entry, AnimationEvent e)
    {
        try
        {
            entry.RaiseEvent(e);
        }
        catch (Exception ex)
        {
            Log.Error($"animation event {e.name} of {entry.animation.name}: {ex}");
        }
        try
        {
            Event?.Invoke(entry, e);
        }
        catch (Exception ex)
        {
            Log.Error($"animation event {e.name} of {entry.animation.name}: {ex}");
        }
    }
}
