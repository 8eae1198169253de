namespace Redoz;

/// <summary>One of the spread gun's five bullets: a plain bullet of the base rule.</summary>
public sealed class BulletSpreadGun : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletSpreadGun>(PoolKind.BulletSpreadGun);
}
