namespace Redoz;

/// <summary>The Famas's bullet: a plain bullet of the base rule.</summary>
public sealed class BulletFamasGun : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletFamasGun>(PoolKind.BulletFamasGun);
}
