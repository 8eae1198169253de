using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The charged energy ball. Its charge p (0.5 to 1) scales it; it passes through walls and ends on the
/// first enemy it hits, with an impact by charge: a large blast and a camera jolt from 0.95, a medium one
/// from 0.7, a plain one below.
/// </summary>
public sealed class BulletKamePower : BaseBullet
{
    public const float FULL_CHARGE = 0.95f;
    public const float MEDIUM_CHARGE = 0.7f;
    public const float FULL_SHAKE_AMOUNT = 0.2f;
    public const float FULL_SHAKE_DURATION = 0.2f;

    public float percentCharge = 1f;

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent) =>
        Active(attackData, releasePoint, moveSpeed, 1f, parent);

    public void Active(AttackData attackData, Transform releasePoint, float moveSpeed, float percentCharge, Transform? parent)
    {
        this.percentCharge = percentCharge;
        base.Active(attackData, releasePoint, moveSpeed, parent);
        transform.localScale = new Vector3(percentCharge, percentCharge, percentCharge);
    }

    protected override void OnContact(Collider2D other)
    {
        var victim = attackData != null ? FindVictim(other) : null;
        if (victim == null) return;
        victim.TakeDamage(attackData!);
        SpawnHitEffect();
        Deactive();
    }

    public override void SpawnHitEffect()
    {
        var effects = EffectController.Instance;
        if (percentCharge >= FULL_CHARGE)
        {
            effects?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeLarge, Position);
            CameraFollow.Current?.AddShake(FULL_SHAKE_AMOUNT, FULL_SHAKE_DURATION);
        }
        else if (percentCharge >= MEDIUM_CHARGE)
        {
            effects?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeMedium, Position);
        }
        else
        {
            effects?.SpawnParticleEffect(EffectObjectName.BulletImpactNormal, Position);
        }
    }

    protected override void ReturnToPool() => StoreIn<BulletKamePower>(PoolKind.BulletKamePower);
}
