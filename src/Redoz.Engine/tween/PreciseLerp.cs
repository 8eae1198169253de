using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Interpolation written as a·(1−t) + b·t, which gives exactly a at t = 0 and exactly b at t = 1
/// (the usual a + (b−a)·t can miss b by a rounding step). Tweens and clips rely on it for exact end values.
/// </summary>
internal static class PreciseLerp
{
    public static float Of(float a, float b, float t) => a * (1f - t) + b * t;

    public static Vector3 Of(Vector3 a, Vector3 b, float t) => new(Of(a.X, b.X, t), Of(a.Y, b.Y, t), Of(a.Z, b.Z, t));

    public static Color Of(Color a, Color b, float t) => new(Of(a.r, b.r, t), Of(a.g, b.g, t), Of(a.b, b.b, t), Of(a.a, b.a, t));
}
