using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 2, the Scar-H: one heavy bullet per shot; a diagonal burst when the soldier starts aiming up.</summary>
public sealed class GunScarH : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/ScarH/gun_scar_H_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletScarHGun>(PoolKind.BulletScarHGun);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: false);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossFirePoint, bool isFacingRight)
    {
        base.ReleaseCrossBullets(attackData, crossFirePoint, isFacingRight);
        ReleaseBurst(attackData, crossFirePoint);
    }
}
