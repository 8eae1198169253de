namespace Redoz;

/// <summary>A plasma bolt: straight, the base rule, a medium explosion with a strong camera jolt.</summary>
public sealed class BulletPlasma : BaseBullet
{
    public const float SHAKE_AMOUNT = 0.3f;
    public const float SHAKE_DURATION = 0.5f;

    public BulletPlasma()
    {
        impactEffect = EffectObjectName.BulletImpactExplodeMedium;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    protected override void ReturnToPool() => StoreIn<BulletPlasma>(PoolKind.BulletPlasma);
}
