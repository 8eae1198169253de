using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 6, the Bullpup: one jittering bullet per shot; a diagonal burst when the soldier starts aiming up.</summary>
public sealed class GunBullpup : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Bullpup/gun_bullpup_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletBullpup>(PoolKind.BulletBullpup);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: true);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossFirePoint, bool isFacingRight)
    {
        base.ReleaseCrossBullets(attackData, crossFirePoint, isFacingRight);
        ReleaseBurst(attackData, crossFirePoint);
    }
}
