using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 102, the Famas: one bullet per shot; a diagonal burst when the soldier starts aiming up.</summary>
public sealed class GunFamas : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Famas/gun_famas_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletFamasGun>(PoolKind.BulletFamasGun);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: false);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossFirePoint, bool isFacingRight)
    {
        base.ReleaseCrossBullets(attackData, crossFirePoint, isFacingRight);
        ReleaseBurst(attackData, crossFirePoint);
    }
}
