namespace Redoz;

/// <summary>The Megatron boss's bolt: straight, the base rule, a medium explosion with a strong camera jolt.</summary>
public sealed class BulletBossMegatron : BaseBullet
{
    public const float SHAKE_AMOUNT = 0.3f;
    public const float SHAKE_DURATION = 0.5f;

    public BulletBossMegatron()
    {
        impactEffect = EffectObjectName.BulletImpactExplodeMedium;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    protected override void ReturnToPool() => StoreIn<BulletBossMegatron>(PoolKind.BulletBossMegatron);
}
