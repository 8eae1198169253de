using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A homing missile of helicopters and bosses. It flies straight for <see cref="delayBeforeChase"/> seconds;
/// then, while it has a target and has chased for less than <see cref="timeOutChase"/>, it steps its
/// nose toward the target every <see cref="delaySeek"/> seconds by at most <see cref="turnSpeed"/> × the
/// frame time. It always flies along its nose. The base rule, a medium explosion that jolts the camera.
/// </summary>
public class HomingMissile : BaseBullet
{
    public const float DEFAULT_TURN_SPEED = 3f;
    public const float DEFAULT_DELAY_BEFORE_CHASE = 0.3f;
    public const float DEFAULT_DELAY_SEEK = 0.01f;
    public const float DEFAULT_TIME_OUT_CHASE = 2.5f;
    public const float FAN_DEGREES = 45f;
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.35f;

    public float turnSpeed = DEFAULT_TURN_SPEED;
    public float delayBeforeChase = DEFAULT_DELAY_BEFORE_CHASE;
    public float delaySeek = DEFAULT_DELAY_SEEK;
    public float timeOutChase = DEFAULT_TIME_OUT_CHASE;
    public float timer;
    public float timerSeek;
    public float countTimeOutChase;
    public TrailRenderer? trail;

    public HomingMissile()
    {
        impactEffect = EffectObjectName.BulletImpactExplodeMedium;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    protected override void OnShown() => trail?.Clear();

    public override void Move()
    {
        float dt = Time.deltaTime;
        timer += dt;
        if (timer >= delayBeforeChase && target != null && countTimeOutChase < timeOutChase)
        {
            countTimeOutChase += dt;
            timerSeek += dt;
            if (timerSeek > delaySeek)
            {
                timerSeek = 0f;
                var goal = WeaponMath.UnitToward(Position, WeaponMath.Flat(target.position));
                var turned = WeaponMath.StepToward(Right, goal, turnSpeed * dt);
                if (turned.LengthSquared() > 1e-8f) transform.rotation = WeaponMath.Angle(turned);
            }
        }
        base.Move();
    }

    /// <summary>Turns a freshly released missile by <paramref name="index"/> × 45° (fan launches).</summary>
    public void Rotate(int index) => transform.rotation += index * FAN_DEGREES;

    protected override void OnDeactive()
    {
        timer = 0f;
        timerSeek = 0f;
        countTimeOutChase = 0f;
        target = null;
    }

    protected override void ReturnToPool() => StoreIn<HomingMissile>(PoolKind.HomingMissile);
}
