namespace Redoz;

/// <summary>The Scar-H's heavy bullet: the base rule with a small explosive impact.</summary>
public sealed class BulletScarHGun : BaseBullet
{
    public BulletScarHGun() => impactEffect = EffectObjectName.BulletImpactExplodeSmall;

    protected override void ReturnToPool() => StoreIn<BulletScarHGun>(PoolKind.BulletScarHGun);
}
