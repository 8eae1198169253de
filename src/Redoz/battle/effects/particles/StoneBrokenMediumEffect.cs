/*
 * Gives DebrisEffect ten grey chunks thrown at 1.8 to 4.5 units a second; their 0.2 width makes
 * the dust grow from radius 0.3 towards 0.7.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A boulder breaking up.</summary>
public sealed class StoneBrokenMediumEffect : DebrisEffect
{
    public const float LIFETIME = 0.8f;

    protected override float Lifetime => LIFETIME;
    protected override int PieceCount => 10;
    protected override Vector2 PieceSize => new(0.2f, 0.17f);
    protected override Color PieceColor => new(0.5f, 0.48f, 0.46f);
    protected override float PieceSpeed => 4.5f;
}
