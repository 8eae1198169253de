namespace Redoz.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Build it in one go, right
/// after <see cref="Tween.Sequence()"/> and before it starts: <see cref="Append"/> puts a tween after
/// everything so far, <see cref="Join"/> starts one with the last appended, <see cref="Insert"/> at a
/// time, <see cref="AppendInterval"/> leaves a gap, <see cref="AppendCallback"/> and
/// <see cref="InsertCallback"/> call back at a point.
/// <para>
/// A child must be freshly made and have a finite loop count; from then on the sequence drives it on its
/// own clock (the child's own real-time setting is ignored), and it is recycled with the sequence. Entries
/// are shown in order of start time, so of two children on one property the later one wins. A sequence
/// that loops puts its children back to their start on every Restart loop and runs their callbacks again;
/// callbacks laid on the timeline run when the sequence passes them moving forward. Killing by target
/// reaches the sequence's own target, not its children's.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new(8);
    private double lastAppendStart;
    private double layoutEnd;
    private double previousTime = double.NegativeInfinity;

    /// <summary>Seconds from the sequence's start to its last entry's end (one loop, without its delay).</summary>
    public float length => (float)layoutEnd;

    /// <summary>Number of child tweens and callbacks.</summary>
    public int count => items.Count;

    internal Sequence Setup()
    {
        // A sequence's timeline runs at even speed unless eased on purpose.
        easeValue = Ease.Linear;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start when everything added so far has ended.</summary>
    public Sequence Append(Tween tween)
    {
        double start = layoutEnd;
        Add(start, tween);
        lastAppendStart = start;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start together with the last appended or inserted entry.</summary>
    public Sequence Join(Tween tween)
    {
        Add(lastAppendStart, tween);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (time < 0 || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), "a sequence time is 0 or more");
        Add(time, tween);
        lastAppendStart = time;
        return this;
    }

    /// <summary>Leaves <paramref name="seconds"/> of nothing after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable("an interval");
        if (seconds < 0 || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "an interval is 0 seconds or more");
        lastAppendStart = layoutEnd;
        Grow(layoutEnd + seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches the end of everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => AddCallback(layoutEnd, callback);

    /// <summary>Calls <paramref name="callback"/> <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        if (time < 0 || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), "a sequence time is 0 or more");
        return AddCallback(time, callback);
    }

    private Sequence AddCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable("a callback");
        InsertSorted(new SequenceItem(time, null, callback));
        Grow(time);
        return this;
    }

    private void Add(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable("a child");
        if (tween == this) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (!tween.isActive || tween.started || tween.parentSequence != null || tween.system != system)
            throw new ArgumentException("only a freshly made tween of the same engine, in no other sequence, can join a sequence", nameof(tween));
        if (tween.loopsValue < 0) throw new ArgumentException("a tween that loops forever cannot be part of a sequence", nameof(tween));
        tween.parentSequence = this;
        InsertSorted(new SequenceItem(start, tween, null));
        Grow(start + tween.fullDuration);
    }

    /// <summary>Keeps the entries ordered by start time; equal starts keep the order they were added in.</summary>
    private void InsertSorted(SequenceItem item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].start > item.start) i--;
        items.Insert(i, item);
    }

    private void Grow(double end)
    {
        if (end > layoutEnd) layoutEnd = end;
        durationValue = (float)layoutEnd;
    }

    // ---- playing ----

    internal override void CaptureStart() { }

    internal override void Apply(float eased, float linear)
    {
        bool atEnd = linear >= 1f;
        double time = atEnd ? layoutEnd : Math.Clamp(eased * layoutEnd, 0, layoutEnd);
        bool forward = !(time < previousTime);
        if (forward)
        {
            for (int i = 0; i < items.Count && !killed; i++) Render(items[i], time, atEnd, forward);
        }
        else
        {
            for (int i = items.Count - 1; i >= 0 && !killed; i--) Render(items[i], time, atEnd, forward);
        }
        previousTime = time;
    }

    private void Render(in SequenceItem item, double time, bool atEnd, bool forward)
    {
        var child = item.tween;
        if (child == null)
        {
            if (forward && previousTime < item.start && item.start <= time) Fire(item.callback);
            return;
        }
        if (child.killed) return;
        double local = time - item.start;
        if (local < 0)
        {
            child.Revert();
            return;
        }
        double full = child.fullDuration;
        if (atEnd || local >= full)
        {
            // Shown at its end once per pass; later frames of the sequence leave it there.
            if (child.completed && child.lastRenderTime >= full) return;
            child.RenderAt(full, forceEnd: true);
            child.lastRenderTime = full;
        }
        else
        {
            child.RenderAt(local, forceEnd: false);
        }
    }

    internal override void OnLoopBoundary(bool restart)
    {
        if (restart) RevertChildren();
        for (int i = 0; i < items.Count; i++) items[i].tween?.ResetPass();
        if (restart) previousTime = double.NegativeInfinity;
    }

    internal override void Revert()
    {
        if (!applied) return;
        applied = false;
        RevertChildren();
        previousTime = double.NegativeInfinity;
    }

    /// <summary>Latest first, so each property ends on the start value of the earliest child that moves it.</summary>
    private void RevertChildren()
    {
        for (int i = items.Count - 1; i >= 0; i--) items[i].tween?.Revert();
    }

    internal override void ResetPass()
    {
        base.ResetPass();
        for (int i = 0; i < items.Count; i++) items[i].tween?.ResetPass();
        previousTime = double.NegativeInfinity;
    }

    internal void RecycleChildren(TweenSystem pool)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].tween is { } child) pool.Recycle(child);
    }

    internal override void ResetKind()
    {
        items.Clear();
        lastAppendStart = 0;
        layoutEnd = 0;
        previousTime = double.NegativeInfinity;
    }
}
