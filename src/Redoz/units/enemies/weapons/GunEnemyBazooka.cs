namespace Redoz;

/// <summary>The bazooka: a rocket that homes on the target's body centre.</summary>
public sealed class GunEnemyBazooka : BaseGunEnemy
{
    protected override BaseBullet? TakeBullet() => Take<BulletBazooka>(PoolKind.BulletBazooka);

    protected override void OnFired(BaseEnemy shooter, BaseBullet bullet)
    {
        var target = shooter.target;
        if (target != null) bullet.SetTarget(target.bodyCenterPoint != null ? target.bodyCenterPoint : target.transform);
    }
}
