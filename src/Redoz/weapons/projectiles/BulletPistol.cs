namespace Redoz;

/// <summary>An enemy pistol bullet: straight, the base rule (it hurts only the player).</summary>
public sealed class BulletPistol : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletPistol>(PoolKind.BulletPistol);
}
