namespace Redoz;

/// <summary>An enemy rifle bullet: straight, the base rule (it hurts only the player).</summary>
public sealed class BulletRifle : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletRifle>(PoolKind.BulletRifle);
}
