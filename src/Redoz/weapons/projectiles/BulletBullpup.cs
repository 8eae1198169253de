namespace Redoz;

/// <summary>The Bullpup's bullet: a plain bullet of the base rule.</summary>
public sealed class BulletBullpup : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletBullpup>(PoolKind.BulletBullpup);
}
