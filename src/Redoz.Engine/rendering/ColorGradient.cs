namespace Redoz.Engine;

/// <summary>A colour over a 0–1 parameter: straight blends between keys, held beyond the ends.</summary>
public sealed class ColorGradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    /// <summary>Keys as (time, colour) pairs, in any order.</summary>
    public ColorGradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        var sorted = (ValueTuple<float, Color>[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        times = new float[sorted.Length];
        colors = new Color[sorted.Length];
        for (int i = 0; i < sorted.Length; i++) (times[i], colors[i]) = sorted[i];
    }

    public static ColorGradient Constant(Color c) => new((0f, c));
    public static ColorGradient Linear(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>A colour that keeps its hue and fades its alpha from 1 to 0.</summary>
    public static ColorGradient FadeOut(Color c) => new((0f, c), (1f, c.WithAlpha(0f)));

    public int keyCount => times.Length;

    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        int last = times.Length - 1;
        if (t >= times[last]) return colors[last];
        int i = 1;
        while (times[i] < t) i++;
        float t0 = times[i - 1], t1 = times[i];
        return Color.Lerp(colors[i - 1], colors[i], t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
    }
}
