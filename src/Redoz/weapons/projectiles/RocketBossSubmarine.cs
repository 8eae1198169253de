/*
 * Steers a pooled rocket by turning its transform a little on each Move before the base class
 * moves it, with a looping flight sound that runs from showing to deactivation.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The Submarine boss's rocket: it turns toward <see cref="destination"/> at <see cref="turnSpeed"/> and flies on. The base rule, a medium explosion.</summary>
public sealed class RocketBossSubmarine : BaseBullet
{
    public const float DEFAULT_TURN_SPEED = 4f;

    public float turnSpeed = DEFAULT_TURN_SPEED;
    public AudioClip? soundExplode;
    public AudioClip? soundMoving;
    /// <summary>
    /// Nothing here resets this, so a reused rocket keeps its last target until a new one is set.
    /// </summary>
    public Vector3 destination;

    public RocketBossSubmarine() => impactEffect = EffectObjectName.BulletImpactExplodeMedium;

    protected override void OnShown()
    {
        if (soundMoving != null && audioSource != null)
        {
            audioSource.clip = soundMoving;
            audioSource.loop = true;
            audioSource.Play();
        }
    }

    public override void Move()
    {
        var goal = WeaponMath.UnitToward(Position, WeaponMath.Flat(destination));
        // Scaled by frame time: at turnSpeed 4, a 0.02 s frame gives a step of 0.08.
        var turned = WeaponMath.StepToward(Right, goal, turnSpeed * Time.deltaTime);
        // A near-zero vector has no usable direction, so the old rotation stays.
        if (turned.LengthSquared() > 1e-8f) transform.rotation = WeaponMath.Angle(turned);
        base.Move();
    }

    public override void SpawnHitEffect()
    {
        base.SpawnHitEffect();
        SoundManager.Instance?.PlaySfx(soundExplode ?? SoundManager.Instance.GetAudioClip(SoundNames.SFX_EXPLOSIVE));
    }

    protected override void OnDeactive() => audioSource?.Stop();

    protected override void ReturnToPool() => StoreIn<RocketBossSubmarine>(PoolKind.RocketBossSubmarine);
}
