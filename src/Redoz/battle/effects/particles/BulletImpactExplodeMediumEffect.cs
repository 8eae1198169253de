namespace Redoz;

/// <summary>A rocket bursting: a medium explosion.</summary>
public sealed class BulletImpactExplodeMediumEffect : BlastEffect
{
    public const float RADIUS = 0.6f;
    public const float LIFETIME = 0.6f;

    protected override float Radius => RADIUS;
    protected override float Lifetime => LIFETIME;
}
