/*
 * Gives DebrisEffect eight long, thin brown pieces at its default speed; their 0.32 width makes
 * the dust swell from radius 0.48 towards 1.12.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A wooden crate splintering into planks.</summary>
public sealed class WoodBoxBrokenEffect : DebrisEffect
{
    public const float LIFETIME = 0.9f;

    protected override float Lifetime => LIFETIME;
    protected override int PieceCount => 8;
    protected override Vector2 PieceSize => new(0.32f, 0.08f);
    protected override Color PieceColor => new(0.6f, 0.4f, 0.2f);
}
