/*
 * Fires through the shared routine of BaseGun without jitter and adds a camera shake to shots that
 * succeed.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Gun 4, the shotgun: one short blast per shot that jolts the camera.</summary>
public sealed class Shotgun : BaseGun
{
    public const string PATH_STATS = "Scriptable Object/Gun/Shotgun/shotgun_lv{0}";
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.2f;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_GunStats>(PATH_STATS, level);

    protected override BaseBullet? TakeBullet() => TakeBullet<BulletShotgun>(PoolKind.BulletShotgun);

    public override void ReleaseBullet(AttackData attackData)
    {
        // The shake depends on ReleaseProjectile returning true, so a refused shot leaves the
        // camera still; with no current camera it is skipped.
        if (ReleaseProjectile(attackData, jitter: false)) CameraFollow.Current?.AddShake(SHAKE_AMOUNT, SHAKE_DURATION);
    }
}
