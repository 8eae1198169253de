namespace Redoz;

/// <summary>The Uzi's bullet: a plain bullet of the base rule.</summary>
public sealed class BulletUzi : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletUzi>(PoolKind.BulletUzi);
}
