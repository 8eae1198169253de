using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 105, the fire-ball gun: one growing ball per shot that burns what it passes every damage tick of the asset, up to the asset's distance.</summary>
public sealed class GunFireBall : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Fire Ball/gun_fire_ball_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunFireBallStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<FireBall>(PoolKind.BulletFireBall);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: false);

    protected override void ActivateBullet(BaseBullet bullet, AttackData attackData)
    {
        var stats = baseStats as SO_GunFireBallStats;
        ((FireBall)bullet).Active(attackData, firePoint!, bulletSpeed, stats?.TimeApplyDamage ?? 0f, stats?.Distance ?? 0f, null);
    }
}
