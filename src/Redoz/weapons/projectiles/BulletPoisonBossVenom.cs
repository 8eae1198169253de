namespace Redoz;

/// <summary>The Venom boss's poison shot: straight, the base rule.</summary>
public sealed class BulletPoisonBossVenom : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletPoisonBossVenom>(PoolKind.BulletPoisonBossVenom);
}
