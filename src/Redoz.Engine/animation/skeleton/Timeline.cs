namespace Redoz.Engine;

/// <summary>Keys of one property over an animation's time. Key times ascend.</summary>
public abstract class Timeline
{
    protected Timeline(float[] times)
    {
        if (times.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(times));
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException("key times must ascend", nameof(times));
        this.times = times;
    }

    public float[] times { get; }
    public int keyCount => times.Length;
    public float lastTime => times[^1];

    public abstract TimelineProperty property { get; }

    /// <summary>Index of the bone, slot or constraint driven; 0 when the timeline drives the whole rig.</summary>
    public abstract int targetIndex { get; }

    /// <summary>Identifies the driven property: two timelines with the same id drive the same thing.</summary>
    public int propertyId => ((int)property << 24) | targetIndex;

    /// <summary>Moves the driven property toward its value at <paramref name="time"/> by <paramref name="alpha"/> (1: replace).</summary>
    public abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>The last key at or before <paramref name="time"/>; −1 before the first key.</summary>
    protected int KeyAt(float time)
    {
        var t = times;
        if (time < t[0]) return -1;
        int lo = 0, hi = t.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (t[mid] <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
