namespace Redoz;

/// <summary>A bazooka soldier's rocket: homing as <see cref="HomingMissile"/>, from its own pool.</summary>
public sealed class BulletBazooka : HomingMissile
{
    protected override void ReturnToPool() => StoreIn<BulletBazooka>(PoolKind.BulletBazooka);
}
