namespace Redoz.Engine;

/// <summary>The timing from one key to the next: linear, stepped or a cubic curve through (cx1, cy1) and (cx2, cy2).</summary>
public readonly record struct KeyEase(CurveType type, float cx1 = 0f, float cy1 = 0f, float cx2 = 1f, float cy2 = 1f)
{
    public static readonly KeyEase Linear = new(CurveType.Linear);
    public static readonly KeyEase Stepped = new(CurveType.Stepped);
    public static readonly KeyEase In = Bezier(0.5f, 0f, 1f, 1f);
    public static readonly KeyEase Out = Bezier(0f, 0f, 0.5f, 1f);
    public static readonly KeyEase InOut = Bezier(0.45f, 0f, 0.55f, 1f);

    /// <summary>Overshoots a little past the next key and settles: for snaps and recoils.</summary>
    public static readonly KeyEase OutBack = Bezier(0.3f, 1.6f, 0.6f, 1f);

    public static KeyEase Bezier(float cx1, float cy1, float cx2, float cy2) => new(CurveType.Bezier, cx1, cy1, cx2, cy2);

    /// <summary>Eased progress for linear progress <paramref name="p"/> in [0, 1].</summary>
    public float Evaluate(float p)
    {
        switch (type)
        {
            case CurveType.Stepped: return p >= 1f ? 1f : 0f;
            case CurveType.Linear: return p;
        }
        if (p <= 0f) return 0f;
        if (p >= 1f) return 1f;
        // Solve x(s) = p on the cubic (x is monotonic for control x in [0,1]), then read y(s). Newton steps
        // get there in two or three tries where plain halving took fifteen (every animated bone of every
        // unit, every frame); the bracket keeps each step safe where the slope goes flat.
        float lo = 0f, hi = 1f, s = p;
        for (int i = 0; i < 20; i++)
        {
            float miss = Cubic(s, cx1, cx2) - p;
            if (MathF.Abs(miss) < 1e-5f) break;
            if (miss < 0f) lo = s; else hi = s;
            float slope = Slope(s, cx1, cx2);
            float next = slope > 1e-6f ? s - miss / slope : -1f;
            s = next > lo && next < hi ? next : (lo + hi) * 0.5f;
        }
        return Cubic(s, cy1, cy2);
    }

    private static float Cubic(float s, float c1, float c2)
    {
        float u = 1f - s;
        return 3f * u * u * s * c1 + 3f * u * s * s * c2 + s * s * s;
    }

    /// <summary>The derivative of <see cref="Cubic"/> in s.</summary>
    private static float Slope(float s, float c1, float c2)
    {
        float u = 1f - s;
        return 3f * u * u * c1 + 6f * u * s * (c2 - c1) + 3f * s * s * (1f - c2);
    }
}
