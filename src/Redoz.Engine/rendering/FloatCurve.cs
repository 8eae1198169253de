namespace Redoz.Engine;

/// <summary>A value over a 0–1 parameter (a particle's life, a line's length): straight lines between keys, held flat beyond the ends.</summary>
public sealed class FloatCurve
{
    private readonly float[] times;
    private readonly float[] values;

    /// <summary>Keys as (time, value) pairs, in any order.</summary>
    public FloatCurve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        var sorted = (ValueTuple<float, float>[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        times = new float[sorted.Length];
        values = new float[sorted.Length];
        for (int i = 0; i < sorted.Length; i++) (times[i], values[i]) = sorted[i];
    }

    public static FloatCurve Constant(float value) => new((0f, value));
    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    /// <summary>Rises from <paramref name="from"/> to <paramref name="peak"/> by <paramref name="peakAt"/>, then falls to <paramref name="to"/>.</summary>
    public static FloatCurve Peak(float from, float peak, float peakAt, float to) => new((0f, from), (peakAt, peak), (1f, to));

    public int keyCount => times.Length;

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        int last = times.Length - 1;
        if (t >= times[last]) return values[last];
        int i = 1;
        while (times[i] < t) i++;
        float t0 = times[i - 1], t1 = times[i];
        float f = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
        return values[i - 1] + (values[i] - values[i - 1]) * f;
    }
}
