/*
 * Fires a fan of pooled bullets by hand instead of through ReleaseProjectile, so ammunition,
 * aiming and the muzzle flash are handled in ReleaseBullet.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 100, the spread gun: five bullets fanned at −20°, −10°, 0°, +10° and +20° for one unit of ammunition.</summary>
public sealed class GunSpread : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Spread/gun_spread_lv{0}";
    public const int BULLETS = 5;
    public const float FAN_STEP = 10f;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletSpreadGun>(PoolKind.BulletSpreadGun);

    public override void ReleaseBullet(AttackData attackData)
    {
        ConsumeAmmo(1);
        if (!HasAmmo) return;
        if (firePoint != null)
        {
            // Integer division truncates toward zero, so i runs from -5 / 2 = -2 to 2, giving five
            // turns centred on the barrel.
            for (int i = -BULLETS / 2; i <= BULLETS / 2; i++)
            {
                var bullet = TakeBullet();
                if (bullet == null) continue;
                ActivateBullet(bullet, attackData);
                // Added after activation, on top of the rotation the bullet then has.
                bullet.transform.rotation += i * FAN_STEP;
            }
        }
        ActiveMuzzle();
    }
}
