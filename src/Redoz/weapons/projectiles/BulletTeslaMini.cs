namespace Redoz;

/// <summary>The small tesla gun's bolt: the base rule with an electric impact; a stun, when rolled, travels in the record.</summary>
public sealed class BulletTeslaMini : BaseBullet
{
    public BulletTeslaMini() => impactEffect = EffectObjectName.BulletImpactTeslaMini;

    protected override void ReturnToPool() => StoreIn<BulletTeslaMini>(PoolKind.BulletTeslaMini);
}
