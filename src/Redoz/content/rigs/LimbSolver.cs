using System.Numerics;

namespace Redoz;

/// <summary>
/// Two-bone reach used while writing keys: which angles put the end of a limb (hand, ankle) on a point.
/// Angles are degrees counter-clockwise in the limb root's parent space.
/// </summary>
internal static class LimbSolver
{
    /// <summary>
    /// Angles of the first segment (direction from the root) and of the second relative to the first, so a
    /// chain of <paramref name="upper"/> and <paramref name="lower"/> from <paramref name="root"/> ends at
    /// <paramref name="target"/> (or reaches toward it when too far). <paramref name="bendLeft"/> bends the
    /// middle joint to the left of the root-to-target line (knees forward for a rig facing right).
    /// </summary>
    public static (float first, float second) Solve(Vector2 root, float upper, float lower, Vector2 target, bool bendLeft)
    {
        var d = target - root;
        float dist = Math.Clamp(d.Length(), MathF.Abs(upper - lower) + 1e-4f, upper + lower - 1e-4f);
        float toward = MathF.Atan2(d.Y, d.X);
        float cosA = Math.Clamp((upper * upper + dist * dist - lower * lower) / (2f * upper * dist), -1f, 1f);
        float a = MathF.Acos(cosA);
        float first = bendLeft ? toward + a : toward - a;
        var joint = root + new Vector2(MathF.Cos(first), MathF.Sin(first)) * upper;
        var rest = target - joint;
        float second = MathF.Atan2(rest.Y, rest.X) - first;
        return (Norm(RigGeometry.Deg(first)), Norm(RigGeometry.Deg(second)));
    }

    private static float Norm(float deg)
    {
        deg %= 360f;
        if (deg > 180f) deg -= 360f;
        if (deg < -180f) deg += 360f;
        return deg;
    }
}
