using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 5, the P100: one jittering spinning disc per shot; a diagonal burst when the soldier starts aiming up.</summary>
public sealed class GunP100 : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/P100/gun_p100_lv{0}";

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletP100>(PoolKind.BulletP100);

    public override void ReleaseBullet(AttackData attackData) => ReleaseProjectile(attackData, jitter: true);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossFirePoint, bool isFacingRight)
    {
        base.ReleaseCrossBullets(attackData, crossFirePoint, isFacingRight);
        ReleaseBurst(attackData, crossFirePoint);
    }
}
