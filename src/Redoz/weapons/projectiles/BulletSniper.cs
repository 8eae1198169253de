namespace Redoz;

/// <summary>An enemy sniper's round: straight, the base rule, a small explosive impact.</summary>
public sealed class BulletSniper : BaseBullet
{
    public BulletSniper() => impactEffect = EffectObjectName.BulletImpactExplodeSmall;

    protected override void ReturnToPool() => StoreIn<BulletSniper>(PoolKind.BulletSniper);
}
