using System.Numerics;

namespace Redoz;

/// <summary>
/// A walk or run cycle of the legs: each ankle follows a loop (forward contact, stance under the hip,
/// push-off behind, knee-high recovery) half a cycle apart, and the hip dips at each landing.
/// </summary>
internal sealed class GaitCycle
{
    // (phase, x ahead of the hip, ankle height, foot angle) of one ankle over a cycle, for a run.
    private static readonly (float u, float x, float y, float foot)[] Path =
    {
        (0f, 0.19f, 0.065f, 8f),
        (0.125f, 0.09f, 0.055f, 0f),
        (0.25f, 0f, 0.055f, 0f),
        (0.375f, -0.11f, 0.06f, -8f),
        (0.5f, -0.2f, 0.11f, -30f),
        (0.625f, -0.17f, 0.21f, -60f),
        (0.75f, -0.02f, 0.25f, -25f),
        (0.875f, 0.14f, 0.17f, 5f),
    };

    // Hip height change over half a cycle (one step): down on landing, up in flight.
    private static readonly float[] Bob = { -0.02f, -0.045f, -0.025f, 0.01f };

    public float stride { get; init; } = 1f;
    public float lift { get; init; } = 1f;
    public float bob { get; init; } = 1f;

    /// <summary>Leg and hip pose at <paramref name="u"/> of the cycle (0 = near foot lands).</summary>
    public Pose Legs(float u)
    {
        var (fx, fy, ff) = Sample(u);
        var (bx, by, bf) = Sample(u + 0.5f);
        float hip = BobAt(u) * bob;
        float ground = HumanoidRig.AnkleHeight;
        return HumanoidPoses.Legs(
            new Vector2(fx * stride, ground + (fy - 0.055f) * lift),
            new Vector2(bx * stride, ground + (by - 0.055f) * lift),
            ff * lift, bf * lift, 0f, hip);
    }

    public static float BobAt(float u)
    {
        float half = (u * 2f) % 1f;
        float k = half * Bob.Length;
        int i = (int)k;
        float t = k - i;
        return Bob[i % Bob.Length] + (Bob[(i + 1) % Bob.Length] - Bob[i % Bob.Length]) * t;
    }

    private static (float x, float y, float foot) Sample(float u)
    {
        u %= 1f;
        int n = Path.Length;
        float k = u * n;
        int i = (int)k;
        float t = k - i;
        // Catmull-Rom through the loop keeps the ankle path round.
        var p0 = Path[(i + n - 1) % n];
        var p1 = Path[i % n];
        var p2 = Path[(i + 1) % n];
        var p3 = Path[(i + 2) % n];
        return (Cr(p0.x, p1.x, p2.x, p3.x, t), Cr(p0.y, p1.y, p2.y, p3.y, t), p1.foot + (p2.foot - p1.foot) * t);
    }

    private static float Cr(float a, float b, float c, float d, float t) =>
        0.5f * (2f * b + (c - a) * t + (2f * a - 5f * b + 4f * c - d) * t * t + (3f * b - a - 3f * c + d) * t * t * t);
}
