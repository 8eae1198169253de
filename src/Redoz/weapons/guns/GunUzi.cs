using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 0, the Uzi: one jittering bullet per shot; a diagonal burst when the soldier starts aiming up.</summary>
public sealed class GunUzi : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Uzi/gun_uzi_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletUzi>(PoolKind.BulletUzi);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: true);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossFirePoint, bool isFacingRight)
    {
        base.ReleaseCrossBullets(attackData, crossFirePoint, isFacingRight);
        ReleaseBurst(attackData, crossFirePoint);
    }
}
