namespace Redoz.Engine;

/// <summary>A timeline whose values are blended between keys through each key's <see cref="KeyEase"/>.</summary>
public abstract class CurveTimeline : Timeline
{
    protected CurveTimeline(float[] times, KeyEase[] eases) : base(times)
    {
        if (eases.Length != times.Length) throw new ArgumentException("one ease per key", nameof(eases));
        this.eases = eases;
    }

    public KeyEase[] eases { get; }

    /// <summary>
    /// The key segment for <paramref name="time"/>: <paramref name="key"/> is the key at or before it
    /// (−1 before the first) and <paramref name="percent"/> the eased way to the next key (0 at or after the last).
    /// </summary>
    protected void Segment(float time, out int key, out float percent)
    {
        key = KeyAt(time);
        percent = 0f;
        if (key < 0 || key >= times.Length - 1) return;
        float t0 = times[key], t1 = times[key + 1];
        float p = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
        percent = eases[key].Evaluate(p);
    }
}
