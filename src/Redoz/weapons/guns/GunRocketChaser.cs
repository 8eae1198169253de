using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 101, the rocket chaser: one homing rocket per shot, readied at <see cref="rocketReadyPosition"/>, with the asset's blast radius.</summary>
public sealed class GunRocketChaser : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Rocket Chaser/gun_rocket_chaser_lv{0}";

    /// <summary>Where the rocket glides before it starts homing.</summary>
    public Transform? rocketReadyPosition;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunRocketChaserStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletRocketChaser>(PoolKind.BulletRocketChaser);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: false);

    protected override void ActivateBullet(BaseBullet bullet, AttackData attackData)
    {
        if (baseStats is SO_GunRocketChaserStats stats) attackData.radiusDealDamage = stats.RadiusDealDamage;
        var ready = WeaponMath.Flat((rocketReadyPosition ?? firePoint!).position);
        ((BulletRocketChaser)bullet).Active(attackData, ready, firePoint!, bulletSpeed, null);
    }
}
