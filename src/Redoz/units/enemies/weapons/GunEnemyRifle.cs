namespace Redoz;

/// <summary>The foot soldiers' rifle: rifle bullets.</summary>
public sealed class GunEnemyRifle : BaseGunEnemy
{
    protected override BaseBullet? TakeBullet() => Take<BulletRifle>(PoolKind.BulletRifle);
}
