using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The tank family. A tank never drives up to its target: it patrols in long legs, turns its turret toward
/// the target it senses and fires its kind's shell at its rate, with a muzzle flash and a puff of dust at the
/// muzzle. Alive, its colliders are on the vehicle layer; a wreck keeps to the ground layer only. Its death
/// is a big explosion; it posts <see cref="EventID.KillEnemyTank"/> before <see cref="EventID.UnitDie"/> and,
/// when a grenade dealt the killing hit, <see cref="EventID.KillTankByGrenade"/> after it.
/// </summary>
public abstract class BaseEnemyTank : BaseEnemy
{
    public const float TANK_PATROL_MIN_DISTANCE = 2f;
    public const float TANK_PATROL_MAX_DISTANCE = 4.5f;
    public const float TANK_FIRST_PATROL_DISTANCE = 2f;

    public Template? bulletPrefab;
    public Template? muzzlePrefab;
    /// <summary>The dust blown up around the muzzle at each shot.</summary>
    public EffectObjectName dustMuzzlePrefab = EffectObjectName.GroundSmoke;
    public Transform? firePoint;
    public Transform? muzzlePoint;
    /// <summary>Where the turret turns, in the mirrored points group.</summary>
    public Transform? turretPivot;
    public BaseMuzzle? muzzle;
    /// <summary>Extra colliders that move with the body (the track wheels), switched with <see cref="BaseEnemy.bodyCollider"/>.</summary>
    public Collider2D[] wheelColliders = Array.Empty<Collider2D>();
    /// <summary>Keeps <see cref="firePoint"/> on the barrel's end; moved there again before each shot, since a turn this frame has not reached it yet.</summary>
    public BoneFollower? firePointFollower;

    protected readonly ReusableHit hit = new();

    /// <summary>Whether the kind needs a clear line to its target before it fires.</summary>
    protected abstract bool NeedsLineOfSight { get; }

    /// <summary>Where the kind's effects are parented (the gun's muzzle or the muzzle's parent).</summary>
    protected abstract Transform? EffectsParent { get; }

    /// <summary>Releases one shell of the kind at the target.</summary>
    protected abstract void Fire(BaseUnit at);

    protected override bool AimsAtTarget => true;

    /// <summary>The turret turns toward the target's body; without one it rests straight ahead.</summary>
    public override void TrackAimPoint()
    {
        if (aimBone == null) return;
        if (target != null) aimBone.SetWorldPosition(target.BodyCenterPoint);
        else aimBone.Clear();
    }

    /// <summary>Tanks only turn to face the target; they never approach it.</summary>
    public override void GetCloseToTarget() { }

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        StopMoving();
        PlayAnimationIdle();
    }

    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
    }

    public override void OnUnitGetOutNearSensor(BaseUnit unit) => nearbyVictims.Remove(unit);

    /// <summary>The turret has no raise animation: the tank is ready as soon as it has a target.</summary>
    public override void ActiveAim(bool isActive) => isReadyAttack = isActive;

    protected override void AttackTarget()
    {
        if (NeedsLineOfSight)
        {
            CheckAllowAttackTarget();
            if (!isAllowAttackTarget) return;
        }
        if (!IsAttackRateElapsed()) return;
        lastTimeAttack = Time.time;
        PlayAnimationShoot(TRACK_ACTION);
        PlaySound(soundAttack);
        firePointFollower?.Follow();
        Fire(target!);
        PlayMuzzleEffects();
    }

    private void PlayMuzzleEffects()
    {
        if (muzzlePoint == null) return;
        if (muzzle == null && muzzlePrefab != null)
        {
            muzzle = Instantiate<BaseMuzzle>(muzzlePrefab, EffectsParent);
            if (muzzle != null && EffectsParent != muzzlePoint) muzzle.transform.localPosition = muzzlePoint.localPosition;
        }
        muzzle?.Active();
        if (dustMuzzlePrefab != EffectObjectName.None) EffectController.Instance?.SpawnParticleEffect(dustMuzzlePrefab, Flat(muzzlePoint.position));
    }

    protected override float PatrolMinDistance => TANK_PATROL_MIN_DISTANCE;
    protected override float PatrolMaxDistance => TANK_PATROL_MAX_DISTANCE;
    protected override float InitialPatrolDistance => TANK_FIRST_PATROL_DISTANCE;

    /// <summary>Alive on the vehicle layer; a wreck on the feet's layer, which meets the ground and nothing else.</summary>
    public override void SetColliderLayers(bool isActive)
    {
        int layer = isActive ? BattleLayers.VEHICLE_ENEMY : BattleLayers.ENEMY_FOOT;
        if (bodyCollider != null) bodyCollider.gameObject.layer = layer;
        if (footCollider != null) footCollider.gameObject.layer = layer;
        for (int i = 0; i < wheelColliders.Length; i++) wheelColliders[i].gameObject.layer = layer;
    }

    protected override EventID? DeathEvent => EventID.KillEnemyTank;

    public override void StartDie()
    {
        base.StartDie();
        MachineWreck.Explode(Flat(transform.position));
    }

    public override void TakeDamage(AttackData attackData)
    {
        bool wasAlive = !isDead;
        base.TakeDamage(attackData);
        if (wasAlive && isDead && attackData.weapon == WeaponType.Grenade)
            EventDispatcher.Instance.PostEvent(EventID.KillTankByGrenade, this, null);
    }
}
