/*
 * Gives DebrisEffect six grey chips thrown at 1.2 to 3 units a second; their 0.1 width keeps the
 * dust between radius 0.15 and 0.35.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A small stone crumbling.</summary>
public sealed class StoneBrokenSmallEffect : DebrisEffect
{
    public const float LIFETIME = 0.6f;

    protected override float Lifetime => LIFETIME;
    protected override int PieceCount => 6;
    protected override Vector2 PieceSize => new(0.1f, 0.09f);
    protected override Color PieceColor => new(0.5f, 0.48f, 0.46f);
    protected override float PieceSpeed => 3f;
}
