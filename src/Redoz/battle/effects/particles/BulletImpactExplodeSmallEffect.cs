/*
 * Sets up a small, short blast by overriding only the radius, lifetime and debris count of
 * BlastEffect.
 */
namespace Redoz;

/// <summary>A shell bursting: a small explosion.</summary>
public sealed class BulletImpactExplodeSmallEffect : BlastEffect
{
    public const float RADIUS = 0.35f;
    public const float LIFETIME = 0.45f;

    protected override float Radius => RADIUS;
    protected override float Lifetime => LIFETIME;
    protected override int DebrisCount => 4;
}
