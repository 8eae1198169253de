namespace Redoz;

/// <summary>A submarine's torpedo: straight, the base rule, a medium explosion that jolts the camera.</summary>
public sealed class Torpedo : BaseBullet
{
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.35f;

    public Torpedo()
    {
        impactEffect = EffectObjectName.BulletImpactExplodeMedium;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    protected override void ReturnToPool() => StoreIn<Torpedo>(PoolKind.Torpedo);
}
