namespace Redoz;

/// <summary>A grenade or heavy shell bursting: a large explosion.</summary>
public sealed class BulletImpactExplodeLargeEffect : BlastEffect
{
    public const float RADIUS = 0.95f;
    public const float LIFETIME = 0.8f;

    protected override float Radius => RADIUS;
    protected override float Lifetime => LIFETIME;
    protected override int DebrisCount => 10;
}
