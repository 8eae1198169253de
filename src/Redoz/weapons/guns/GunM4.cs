using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 1, the M4: one jittering bullet per shot; a diagonal burst when the soldier starts aiming up.</summary>
public sealed class GunM4 : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/M4CQB/gun_M4_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletMachineGunM4>(PoolKind.BulletMachineGunM4);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: true);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossFirePoint, bool isFacingRight)
    {
        base.ReleaseCrossBullets(attackData, crossFirePoint, isFacingRight);
        ReleaseBurst(attackData, crossFirePoint);
    }
}
