using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The Submarine boss's rocket: it turns toward <see cref="destination"/> at <see cref="turnSpeed"/> and flies on. With an
/// <see cref="apexHeight"/> it first climbs to that height over the destination and comes down on it from there, so it falls
/// steeply on where it was aimed. The base rule, a medium explosion.
/// </summary>
public sealed class RocketBossSubmarine : BaseBullet
{
    public const float DEFAULT_TURN_SPEED = 4f;

    public float turnSpeed = DEFAULT_TURN_SPEED;
    public AudioClip? soundExplode;
    public AudioClip? soundMoving;
    public Vector3 destination;
    /// <summary>How high over the destination it climbs before it dives (0: straight at it).</summary>
    public float apexHeight;
    /// <summary>Within this of the point over the destination it starts its dive.</summary>
    public const float APEX_REACH = 1f;
    private bool isDiving;

    public RocketBossSubmarine() => impactEffect = EffectObjectName.BulletImpactExplodeMedium;

    protected override void OnShown()
    {
        isDiving = apexHeight <= 0f;
        if (soundMoving != null && audioSource != null)
        {
            audioSource.clip = soundMoving;
            audioSource.loop = true;
            audioSource.Play();
        }
    }

    public override void Move()
    {
        var aim = WeaponMath.Flat(destination);
        var apex = new Vector2(aim.X, aim.Y + apexHeight);
        if (!isDiving && (Vector2.Distance(Position, apex) <= APEX_REACH || Position.Y >= apex.Y)) isDiving = true;
        var goal = WeaponMath.UnitToward(Position, isDiving ? aim : apex);
        var turned = WeaponMath.StepToward(Right, goal, turnSpeed * Time.deltaTime);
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
