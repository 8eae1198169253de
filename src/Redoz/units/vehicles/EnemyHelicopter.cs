using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The attack helicopter. It flies from one of the battle camera's patrol points to the next, nose down
/// toward where it goes; at each it hovers, becomes ready a second after arriving, fires homing-missile
/// salvos at its target at its rate and moves on <see cref="timeIdle"/> seconds after it became ready
/// (drawn once per activation). The missiles of a salvo leave in turn with the start headings −1, 0, 1.
/// Spawners call <see cref="GetNextDestination"/> and <see cref="BaseEnemy.SetTarget"/> right after activating it.
/// </summary>
public sealed class EnemyHelicopter : BaseEnemyAircraft, IAirPatrol
{
    public const int ID = 100;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Helicopter/enemy_helicopter_lv{0}";
    public const float MIN_TIME_IDLE = 5f;
    public const float MAX_TIME_IDLE = 7f;
    public const float ARRIVE_DISTANCE = 0.05f;
    public const float READY_AFTER_ARRIVAL_SECONDS = 1f;
    /// <summary>How far the body leans into its flight.</summary>
    public const float TILT_DEGREES = 15f;
    /// <summary>How fast the lean eases in and out (a share of the way per second).</summary>
    public const float TILT_EASE = 6f;

    public int indexMove = -1;
    public Template? bombPrefab;
    public EffectObjectName dustMuzzlePrefab = EffectObjectName.BulletImpactExplodeSmall;
    public Transform? missileReleasePoint;
    public int indexRotate = -1;
    public bool isMovingToDestination;
    public float lastTimeIdle;
    public float timeIdle;

    private readonly ReusableHit hit = new();
    private float readyTimer;
    private float tilt;
    private float tiltGoal;

    public SO_EnemyHelicopterStats? HelicopterStats => baseStats as SO_EnemyHelicopterStats;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_EnemyHelicopterStats>(FORMAT_PATH_STATS, level);

    public override void Renew()
    {
        base.Renew();
        indexMove = -1;
        indexRotate = -1;
        timeIdle = Rng.Range(MIN_TIME_IDLE, MAX_TIME_IDLE);
        isMovingToDestination = true;
        readyTimer = 0f;
        tilt = tiltGoal = 0f;
        ApplyTilt();
        PlayAnimationIdle();
    }

    /// <summary>The next of the camera's patrol points becomes the destination.</summary>
    public void GetNextDestination()
    {
        var cam = CameraFollow.Current;
        if (cam == null) return;
        var point = cam.GetNextDestination(ref indexMove);
        SetDestinationMove(new Vector2(point.X, point.Y));
    }

    public override void UpdateDirection()
    {
        float x = transform.position.X;
        if (isMovingToDestination) { if (destinationMove.X != x) SetFacing(destinationMove.X > x); }
        else if (target != null) SetFacing(target.transform.position.X >= x);
        UpdateTransformPoints();
    }

    public override void Attack()
    {
        float dt = Time.deltaTime;
        EaseTilt(dt);
        if (state == EnemyState.Attack && (target == null || target.isDead)) return;
        if (isMovingToDestination)
        {
            Fly(dt);
            return;
        }
        if (!isReadyAttack)
        {
            if (readyTimer > 0f && (readyTimer -= dt) <= 0f) BecomeReady();
            return;
        }
        if (Time.time - lastTimeIdle > timeIdle)
        {
            GetNextDestination();
            tiltGoal = IsFacingRight ? -TILT_DEGREES : TILT_DEGREES;
            isReadyAttack = false;
            isMovingToDestination = true;
            SetFlightSound(true);
            PlayAnimationIdle();
            return;
        }
        if (target != null && IsAttackRateElapsed())
        {
            lastTimeAttack = Time.time;
            PlayAnimationShoot(TRACK_ACTION);
            PlaySound(soundAttack);
            FireSalvo();
        }
    }

    private void Fly(float dt)
    {
        var p = transform.position;
        if (MathF.Abs(destinationMove.X - p.X) > ARRIVE_DISTANCE)
        {
            tiltGoal = destinationMove.X > p.X ? -TILT_DEGREES : TILT_DEGREES;
            var to = new Vector3(destinationMove.X, destinationMove.Y, 0f);
            var step = to - new Vector3(p.X, p.Y, 0f);
            float length = step.Length();
            float travel = stats.moveSpeed * dt;
            var next = length <= travel ? to : new Vector3(p.X, p.Y, 0f) + step / length * travel;
            transform.position = next;
            if (rigid != null) rigid.position = new Vector2(next.X, next.Y);
            return;
        }
        transform.position = new Vector3(destinationMove.X, destinationMove.Y, 0f);
        if (rigid != null) rigid.position = new Vector2(destinationMove.X, destinationMove.Y);
        isMovingToDestination = false;
        SetFlightSound(false);
        tiltGoal = 0f;
        isReadyAttack = false;
        readyTimer = READY_AFTER_ARRIVAL_SECONDS;
    }

    private void BecomeReady()
    {
        readyTimer = 0f;
        isReadyAttack = true;
        lastTimeIdle = Time.time;
    }

    private void EaseTilt(float dt)
    {
        if (tilt == tiltGoal) return;
        tilt += (tiltGoal - tilt) * Math.Clamp(TILT_EASE * dt, 0f, 1f);
        if (MathF.Abs(tilt - tiltGoal) < 0.05f) tilt = tiltGoal;
        ApplyTilt();
    }

    private void ApplyTilt()
    {
        if (skeletonAnimation != null) skeletonAnimation.transform.localRotation = tilt;
    }

    /// <summary>One salvo: <see cref="SO_EnemyHelicopterStats.NumberOfProjectilePerShot"/> missiles homing on the target, then a puff at the launcher.</summary>
    public void FireSalvo()
    {
        var s = HelicopterStats;
        if (s == null || missileReleasePoint == null || bombPrefab == null || target == null) return;
        var record = hit.Plain(this, s.ProjectileDamage);
        record.radiusDealDamage = s.ProjectileDamageRadius;
        var homeOn = target.bodyCenterPoint ?? target.transform;
        for (int i = 0; i < s.NumberOfProjectilePerShot; i++)
        {
            var missile = PoolingController.Instance.Take<HomingMissile>(PoolKind.HomingMissile, bombPrefab);
            missile.Active(record, missileReleasePoint, s.ProjectileSpeed, null);
            missile.Rotate(indexRotate);
            missile.SetTarget(homeOn);
            indexRotate = indexRotate + 1 < 2 ? indexRotate + 1 : -1;
        }
        if (dustMuzzlePrefab != EffectObjectName.None) EffectController.Instance?.SpawnParticleEffect(dustMuzzlePrefab, Flat(missileReleasePoint.position));
    }

    public override void StartDie()
    {
        base.StartDie();
        tiltGoal = tilt;
    }

    protected override void ReturnToPool() => StoreIn<EnemyHelicopter>(PoolKind.EnemyHelicopter);
}
