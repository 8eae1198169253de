using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Directions of weapon points as they are drawn. A soldier faces left by mirroring its weapon group,
/// which a transform's rotation alone does not show, so directions come from the world matrix.
/// </summary>
public static class WeaponMath
{
    public const float RAD_TO_DEG = 180f / MathF.PI;
    public const float DEG_TO_RAD = MathF.PI / 180f;

    /// <summary>The world direction of the transform's x axis (mirroring included).</summary>
    public static Vector2 WorldRight(Transform t)
    {
        var m = t.localToWorldMatrix;
        return Normalized(new Vector2(m.M11, m.M12), Vector2.UnitX);
    }

    /// <summary>The world direction of the transform's y axis (mirroring included).</summary>
    public static Vector2 WorldUp(Transform t)
    {
        var m = t.localToWorldMatrix;
        return Normalized(new Vector2(m.M21, m.M22), Vector2.UnitY);
    }

    /// <summary>The angle in degrees of <see cref="WorldRight"/>.</summary>
    public static float WorldAngle(Transform t) => Angle(WorldRight(t));

    /// <summary>−1 when the transform is drawn mirrored, else 1: turns made relative to it follow the mirror.</summary>
    public static float MirrorSign(Transform t) => t.localToWorldMatrix.GetDeterminant() < 0f ? -1f : 1f;

    public static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * RAD_TO_DEG;

    public static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * DEG_TO_RAD), MathF.Sin(degrees * DEG_TO_RAD));

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The blast falloff of rockets, cannon shells and grenades: ratio = (d − 0.5) / (r − 0.5); the factor
    /// is 1 below ratio 0, else 1 − 0.4 × min(ratio, 1). A radius of 0.5 or less leaves the inner half unit at 1.
    /// </summary>
    public static float BlastFalloff(float distance, float radius)
    {
        float ratio = (distance - 0.5f) / (radius - 0.5f);
        if (float.IsNaN(ratio) || ratio < 0f) return 1f;
        return 1f - 0.4f * MathF.Min(ratio, 1f);
    }

    /// <summary>
    /// Steps <paramref name="current"/> toward <paramref name="goal"/> by at most <paramref name="maxStep"/> (a vector step,
    /// not an angle), as the homing projectiles turn their nose.
    /// </summary>
    public static Vector2 StepToward(Vector2 current, Vector2 goal, float maxStep)
    {
        var delta = goal - current;
        float length = delta.Length();
        if (length <= maxStep || length == 0f) return goal;
        return current + delta / length * maxStep;
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, or zero when they are closer than 0.00001.</summary>
    public static Vector2 UnitToward(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length();
        return length > 0.00001f ? d / length : Vector2.Zero;
    }

    private static Vector2 Normalized(Vector2 v, Vector2 fallback)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }
}
