namespace Redoz;

/// <summary>The officers' pistol: pistol bullets.</summary>
public sealed class GunEnemyPistol : BaseGunEnemy
{
    protected override BaseBullet? TakeBullet() => Take<BulletPistol>(PoolKind.BulletPistol);
}
