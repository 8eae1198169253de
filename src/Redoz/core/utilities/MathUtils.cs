using System.Numerics;

namespace Redoz;

public static class MathUtils
{
    /// <summary>
    /// The launch speed that lands a projectile thrown at <paramref name="angle"/> (radians above the horizontal)
    /// under <paramref name="gravity"/> (a positive magnitude) <paramref name="distance"/> units away and
    /// <paramref name="yOffset"/> units lower (negative: higher). When no speed reaches the target at that angle
    /// the formula has no real answer; then the speed of the flattest throw the angle allows is returned
    /// (finite, never NaN) so the projectile still flies toward the target.
    /// </summary>
    public static float CalculateLaunchSpeed(float distance, float yOffset, float gravity, float angle)
    {
        float denominator = 2f * MathF.Cos(angle) * (distance * MathF.Sin(angle) + yOffset * MathF.Cos(angle));
        if (!(denominator > 0f) || !float.IsFinite(denominator))
        {
            // Unreachable at this angle: fall back to the speed that would reach the same distance on level ground.
            float level = MathF.Abs(MathF.Sin(2f * angle));
            return level > 1e-4f ? MathF.Sqrt(MathF.Abs(distance) * MathF.Abs(gravity) / level) : MathF.Sqrt(MathF.Abs(distance) * MathF.Abs(gravity));
        }
        return distance * MathF.Sqrt(gravity) / MathF.Sqrt(denominator);
    }

    /// <summary><paramref name="vector"/> minus its part along the unit <paramref name="planeNormal"/>.</summary>
    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - planeNormal * Vector3.Dot(planeNormal, vector);
}
