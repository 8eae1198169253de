using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Redoz.Engine;

/// <summary>Conversions between the engine's vectors and the solver's, and the angle units of each.</summary>
internal static class AetherMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToEngine(AetherVector2 v) => new(v.X, v.Y);

    /// <summary>The rigid part (turn, then move) of a pose, as a row-vector matrix like <see cref="Transform"/>'s.</summary>
    public static Matrix3x2 Rigid(Vector2 position, float radians) =>
        Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(position);

    public static bool Near(in Matrix3x2 a, in Matrix3x2 b, float linear, float translation) =>
        MathF.Abs(a.M11 - b.M11) <= linear && MathF.Abs(a.M12 - b.M12) <= linear &&
        MathF.Abs(a.M21 - b.M21) <= linear && MathF.Abs(a.M22 - b.M22) <= linear &&
        MathF.Abs(a.M31 - b.M31) <= translation && MathF.Abs(a.M32 - b.M32) <= translation;
}
