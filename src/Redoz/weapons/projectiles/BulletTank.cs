namespace Redoz;

/// <summary>A tank's shell fired straight: the base rule, a medium explosion that jolts the camera.</summary>
public sealed class BulletTank : BaseBullet
{
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.35f;

    public BulletTank()
    {
        impactEffect = EffectObjectName.BulletImpactExplodeMedium;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    protected override void ReturnToPool() => StoreIn<BulletTank>(PoolKind.BulletTank);
}
