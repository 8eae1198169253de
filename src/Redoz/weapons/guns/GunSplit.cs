using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 104, the split gun: one bullet per shot that bursts into five on its first hit, the children carrying the asset's split damage.</summary>
public sealed class GunSplit : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Split/gun_split_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunSplitStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletSplitGun>(PoolKind.BulletSplitGun);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: false);

    protected override void ActivateBullet(BaseBullet bullet, AttackData attackData)
    {
        float split = (baseStats as SO_GunSplitStats)?.DamageSplit ?? 0f;
        ((BulletSplitGun)bullet).Active(attackData, firePoint!, bulletSpeed, split, true, null, PoolingController.Instance.groupBullet);
    }
}
