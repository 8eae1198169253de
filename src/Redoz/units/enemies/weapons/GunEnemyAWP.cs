namespace Redoz;

/// <summary>The sniper's rifle: sniper rounds, and a laser sight from the muzzle that shows where it aims.</summary>
public sealed class GunEnemyAWP : BaseGunEnemy
{
    public SniperLaser? laserAim;

    protected override BaseBullet? TakeBullet() => Take<BulletSniper>(PoolKind.BulletSniper);

    public bool IsLaserShown => laserAim != null && laserAim.gameObject.activeSelf;

    public void ShowLaser(bool shown)
    {
        if (laserAim != null && laserAim.gameObject.activeSelf != shown) laserAim.gameObject.SetActive(shown);
    }
}
