/*
 * Runs a boss fight as a loop of timers, flags and animation callbacks, with no central state
 * variable. A delayed Ready method raises a flag, BossAttack uses it to start a wind-up animation,
 * and that animation's completion or events call FireLaser or StartVolley. UpdateBoss then
 * advances the sweep or the volley each frame, and the end of one attack schedules the other. Both
 * attacks share aimPosition, which also turns the head. A missed link stops the loop, so keep the
 * animation names and events matched to the rig.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The poison plant boss, rooted where it stands and hit only on its head. It opens a second after it appears,
/// then alternates: a laser from its mouth that sweeps the floor (once above half health, out and back below it),
/// leaving pools of poison where it burns the ground; then a volley of poison spit from its three pods. Before the
/// laser a sight line shows where it will strike; before a volley its pods swell.
/// </summary>
public sealed class BossVenom : BaseBoss
{
    public const string FORMAT_PATH_STATS = "Scriptable Object/Boss/Boss Venom/boss_venom_lv{0}";
    public const float APPEAR_SECONDS = 1f;
    public const float DELAY_CHANGE_ACTION = 0.3f;
    public const float SCAN_START_DELAY = 0.5f;
    /// <summary>
    /// Units per second: one 1.5 second leg covers at most 15 units, and a beam that arrives sooner
    /// rests at the end point until its time is up.
    /// </summary>
    public const float SCAN_SPEED = 10f;
    public const float SCAN_FIRST_SECONDS = 1.5f;
    /// <summary>
    /// Length of the whole out-and-back sweep, not of the return alone: 1.5 seconds each way.
    /// </summary>
    public const float SCAN_PING_PONG_SECONDS = 3f;
    public const int POISON_POOLS = 4;
    public const float POOL_HALF_WIDTH = 0.8f;
    public static readonly Vector2 POISON_POOL_SIZE = new(2f * POOL_HALF_WIDTH, 0.35f);
    /// <summary>Where the aim rests when it is reset: ahead of and below the mouth, facing right.</summary>
    public static readonly Vector2 DEFAULT_AIM = new(4f, -1.5f);

    public Template bulletPrefab = ProjectileTemplates.BulletPoisonBossVenom;
    /// <summary>
    /// May be null: the sweep, its timing and the change to the spit still run, only without a
    /// beam.
    /// </summary>
    public LaserBossVenom? laser;
    public Vector2 mouthLocal;
    /// <summary>The three pods the spit leaves from, facing right.</summary>
    public Vector2[] poisonFireLocals = Array.Empty<Vector2>();
    /// <summary>
    /// Matched by index with poisonFireLocals; a pod missing from either array does not fire.
    /// </summary>
    public Transform[] poisonFirePoints = Array.Empty<Transform>();
    public string idleToLaser = BossVenomRig.IdleToLaser;
    public string idleToShoot = BossVenomRig.IdleToShoot;
    public string shootToIdle = BossVenomRig.ShootToIdle;
    public string shootLaser = BossVenomRig.ShootLaser;
    public string shootPoison = BossVenomRig.ShootPoison;
    public string eventShootLaser = BossVenomRig.EventShootLaser;
    public string eventShootPoison1 = BossVenomRig.EventShootPoison1;
    public string eventShootPoison2 = BossVenomRig.EventShootPoison2;
    public string eventShootPoison3 = BossVenomRig.EventShootPoison3;
    public AudioClip? soundChangeState1;
    public AudioClip? soundChangeState2;
    public AudioClip? soundShootPoison;
    public AudioClip? soundLaser;

    /// <summary>
    /// Set by ReadyLaser and cleared by BossAttack, so each wind-up starts once; flagPoison works
    /// the same way for the spit.
    /// </summary>
    public bool flagLaser;
    public bool flagPoison;
    public bool isScanningLaser;
    /// <summary>
    /// Fixed in ActiveLaser, so crossing half health during a sweep changes only the next one.
    /// </summary>
    public bool isPingPongLaser;
    /// <summary>Where the head and the laser aim, in the world.</summary>
    public Vector2 aimPosition;
    /// <summary>
    /// Seconds since the beam began to move; the still wait before it is not counted.
    /// </summary>
    public float timerScanLaser;
    public Vector2 pingPointLaser;
    public Vector2 pongPointLaser;
    public Vector2 furthestLaserPoint;
    public Vector2 nearestLaserPoint;
    public readonly List<BossVenomPoisonPool> poisonPools = new(POISON_POOLS);
    /// <summary>Its latest spits (a rage volley's fifteen fit).</summary>
    public readonly BossShotLog spitFired = new();

    /// <summary>Counts for tests and tuning.</summary>
    public int lasersFired;
    public int volleys;
    public int poisonShots;
    public int poolsPlaced;
    /// <summary>How long the last sweep ran, in seconds.</summary>
    public float lastScanSeconds;

    private SO_BossVenomStats? venomStats;
    private BoneOverride? headAim;
    private Bone? mouthBone;
    /// <summary>
    /// True while the beam is lit but holds still on its first mark, before isScanningLaser takes
    /// over.
    /// </summary>
    private bool isWaitingScan;
    private float scanDelay;
    /// <summary>
    /// Rounds still to play, not bullets: one round is one shootPoison animation, whose events can
    /// fire up to three pods.
    /// </summary>
    private int volleyLeft;
    private float volleyTimer;
    private bool isVolleyRunning;
    private readonly ReusableHit laserHit = new();
    private readonly ReusableHit poisonHit = new();
    /// <summary>
    /// The callbacks are built once in the constructor because passing a method name to After would
    /// allocate a new delegate on every cycle.
    /// </summary>
    private readonly Action appearDone;
    private readonly Action readyLaser;
    private readonly Action readyPoison;
    private readonly Action activeLaser;

    public BossVenom()
    {
        appearDone = AppearDone;
        readyLaser = ReadyLaser;
        readyPoison = ReadyPoison;
        activeLaser = ActiveLaser;
    }

    public SO_BossVenomStats? VenomStats => venomStats;
    /// <summary>
    /// Follows the animated bone, so it moves with the pose. mouthBone is found only when there is
    /// a rig, which is why skeletonAnimation is not checked here.
    /// </summary>
    public Vector2 MouthPoint => mouthBone != null ? skeletonAnimation!.GetBoneWorldPosition(mouthBone) : FacingPoint(mouthLocal);
    /// <summary>From the end of a sweep until the volley's last spit has left the pods: the spit's wind-up and the volley.</summary>
    public bool IsSpitPhase { get; private set; }
    public bool IsHeadHittable => bodyCollider != null && bodyCollider.enabled;
    public Vector2 DefaultAimPoint => FacingPoint(mouthLocal + DEFAULT_AIM);

    protected override void LoadScriptableObject()
    {
        venomStats = StatsAssetLoader.Load<SO_BossVenomStats>(FORMAT_PATH_STATS, level);
        baseStats = venomStats;
    }

    public override void SetArena(BossArena arena)
    {
        // The two points serve twice, as limits for the first mark and as ends of the sweep, so
        // they must be set before the first laser.
        isInvisibleWhenActive = true;
        furthestLaserPoint = arena.furthestLaserPoint;
        nearestLaserPoint = arena.nearestLaserPoint;
    }

    protected override void Awake()
    {
        base.Awake();
        if (HasRig && skeletonAnimation!.skeleton.FindBone(BossVenomRig.Head) != null)
            headAim = skeletonAnimation.GetBoneOverride(BossVenomRig.Head);
        if (HasRig) mouthBone = skeletonAnimation!.skeleton.FindBone(BossVenomRig.Mouth);
        // Each pool detaches itself from the boss in its own Awake, so it stays put in the world
        // and ReturnToPool has to destroy it.
        for (int i = 0; i < POISON_POOLS; i++) poisonPools.Add(BossVenomPoisonPool.Create(transform, POISON_POOL_SIZE));
    }

    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.LaserPoisonHitGround, (sender, param) =>
        {
            // The event reaches listeners whoever sent it; the sender check keeps this boss from
            // placing pools for another one's laser.
            if (sender == laser && param is Vector2 point) PlacePoisonPool(point);
        });
    }

    public override void Renew()
    {
        base.Renew();
        flagLaser = flagPoison = isScanningLaser = isPingPongLaser = isWaitingScan = isVolleyRunning = false;
        IsSpitPhase = false;
        lasersFired = volleys = poisonShots = poolsPlaced = 0;
        timerScanLaser = 0f;
        volleyLeft = 0;
        // The head stays off until AppearDone, so the boss cannot be hit there during its
        // entrance.
        SetHeadHittable(false);
        laser?.SetOn(false);
        laser?.ShowSight(false);
        // Deactive also lifts the slow from soldiers still inside, which hiding the object alone
        // would not do.
        for (int i = 0; i < poisonPools.Count; i++) if (poisonPools[i].isActive) poisonPools[i].Deactive();
        aimPosition = DefaultAimPoint;
    }

    private void SetHeadHittable(bool on)
    {
        if (bodyCollider != null) bodyCollider.enabled = on;
    }

    // ---- entrance ----

    protected override void StartEntrance()
    {
        // Turn first: DefaultAimPoint is worked out from the current facing.
        FaceTarget();
        aimPosition = DefaultAimPoint;
        After(APPEAR_SECONDS, appearDone);
    }

    private void AppearDone()
    {
        SetHeadHittable(true);
        EntranceDone(postFightStart: true);
        ActiveLaser();
    }

    protected override void UpdateBoss(float dt)
    {
        // Facing is locked from the moment the beam lights until the sweep ends, and through the
        // volley, since a turn would move the fire points to the other side in mid-attack.
        if (!isScanningLaser && !isWaitingScan && !isVolleyRunning) FaceTarget();
        UpdateScan(dt);
        UpdateVolley(dt);
        // Comes last because the scan and the volley may both have moved aimPosition in this
        // frame.
        headAim?.SetWorldRotation(WeaponMath.Angle(aimPosition - MouthPoint));
    }

    // ---- aim ----

    public override void ResetAim() => aimPosition = DefaultAimPoint;

    /// <summary>The laser's first mark: the target's height, its x held between the nearest and farthest laser points.</summary>
    private void AimLaserAtTarget()
    {
        if (target == null) return;
        var t = Flat(target.transform.position);
        // The farthest point may lie on either side, and Math.Clamp throws if its minimum exceeds
        // its maximum. With points at x -6 and 2, a target at 5 gives a mark at 2.
        float lo = MathF.Min(furthestLaserPoint.X, nearestLaserPoint.X);
        float hi = MathF.Max(furthestLaserPoint.X, nearestLaserPoint.X);
        aimPosition = new Vector2(Math.Clamp(t.X, lo, hi), t.Y);
    }

    private void AimAtTarget()
    {
        if (target != null) aimPosition = target.BodyCenterPoint;
    }

    // ---- the laser ----

    public void ActiveLaser()
    {
        if (isDead) return;
        isReadyAttack = false;
        // The reset gives the aim used when there is no target, as AimLaserAtTarget then changes
        // nothing.
        ResetAim();
        AimLaserAtTarget();
        timerScanLaser = 0f;
        isPingPongLaser = IsBelowHalf;
        After(DELAY_CHANGE_ACTION, readyLaser);
    }

    private void ReadyLaser()
    {
        isReadyAttack = true;
        flagLaser = true;
        PlaySound(soundChangeState1);
    }

    protected override void BossAttack()
    {
        if (flagLaser)
        {
            flagLaser = false;
            PlayOnce(TRACK_BODY, idleToLaser);
            PlaySound(soundLaser);
            // The sight line stays on through the wind-up until FireLaser swaps it for the beam.
            laser?.ShowSight(true);
        }
        else if (flagPoison)
        {
            flagPoison = false;
            PlayOnce(TRACK_BODY, idleToShoot);
        }
    }

    private void FireLaser()
    {
        // The beam's pose loops; only its first cycle lights the beam.
        if (isWaitingScan || isScanningLaser || (laser != null && laser.IsOn)) return;
        laser?.ShowSight(false);
        laser?.SetOn(true);
        lasersFired++;
        isWaitingScan = true;
        // The beam burns in place for this half second, so it is lit for about 2 seconds in all,
        // or 3.5 when it goes out and back.
        scanDelay = SCAN_START_DELAY;
    }

    private void UpdateScan(float dt)
    {
        if (isWaitingScan)
        {
            scanDelay -= dt;
            // Once the delay has run out the code falls through, so the sweep takes its first step
            // in this same frame.
            if (scanDelay > 0f) return;
            isWaitingScan = false;
            isScanningLaser = true;
            timerScanLaser = 0f;
            float targetX = target != null ? target.transform.position.X : aimPosition.X;
            // Compares the mark with where the target is now. With the farthest point at x -8, the
            // nearest at 4 and the mark at 0, a target that has moved to -3 sends the beam to -8
            // first; one that stood still sends it to 4.
            pingPointLaser = aimPosition.X > targetX ? furthestLaserPoint : nearestLaserPoint;
            pongPointLaser = pingPointLaser == furthestLaserPoint ? nearestLaserPoint : furthestLaserPoint;
        }
        if (!isScanningLaser) return;
        timerScanLaser += dt;
        float end = isPingPongLaser ? SCAN_PING_PONG_SECONDS : SCAN_FIRST_SECONDS;
        if (timerScanLaser >= end)
        {
            StopLaser();
            return;
        }
        // A single sweep stops at 1.5 seconds and so never picks the pong point; a double one
        // heads for ping at 1.4 seconds, for pong at 1.6 and stops at 3.
        var toward = timerScanLaser < SCAN_FIRST_SECONDS ? pingPointLaser : pongPointLaser;
        aimPosition = MoveTowards(aimPosition, toward, SCAN_SPEED * dt);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        // Lands exactly on the goal when it is within one step, so the beam cannot overshoot, and
        // the tiny-length test avoids dividing by zero. From (0, 0) to (3, 4) with step 1 gives
        // (0.6, 0.8).
        return length <= step || length < 1e-6f ? to : from + d / length * step;
    }

    private void StopLaser()
    {
        lastScanSeconds = timerScanLaser;
        isScanningLaser = false;
        timerScanLaser = 0f;
        // Reads the beam's last contact before it is switched off, so the sweep leaves a pool
        // where it ended.
        if (laser != null && laser.IsLastHitGround) PlacePoisonPool(laser.lastEnd);
        laser?.SetOn(false);
        ResetAim();
        PlayAnimationIdle();
        ActiveShootPoison();
    }

    /// <summary>The laser's damage: the rage value at or below half health.</summary>
    public AttackData LaserHit() =>
        laserHit.Plain(this, venomStats == null ? 0f : IsRage ? venomStats.RageLaserDamage : venomStats.LaserDamage);

    /// <summary>Leaves a pool of poison at <paramref name="point"/>, reusing the oldest when all are out.</summary>
    public void PlacePoisonPool(Vector2 point)
    {
        if (isDead || poisonPools.Count == 0) return;
        BossVenomPoisonPool? free = null;
        // Starts below zero so that a pool placed this very frame, with timeOut 0, can still be
        // chosen.
        float oldest = -1f;
        for (int i = 0; i < poisonPools.Count; i++)
        {
            var pool = poisonPools[i];
            if (!pool.isActive)
            {
                free = pool;
                break;
            }
            // Reached only for active pools. With ages 4.2, 3.1, 1 and 0.5 the first is taken; any
            // idle pool ends the search at once.
            if (pool.timeOut > oldest)
            {
                oldest = pool.timeOut;
                free = pool;
            }
        }
        if (free == null) return;
        // Ends the old pool properly before moving it, so its victims lose their slow and do not
        // stay listed at the new place.
        if (free.isActive) free.Deactive();
        free.Active(point);
        poolsPlaced++;
    }

    // ---- the volley ----

    public void ActiveShootPoison()
    {
        if (isDead) return;
        isReadyAttack = false;
        // Raised here rather than in StartVolley, so the phase includes the delay and the wind-up.
        IsSpitPhase = true;
        ResetAim();
        AimAtTarget();
        After(DELAY_CHANGE_ACTION, readyPoison);
    }

    private void ReadyPoison()
    {
        isReadyAttack = true;
        flagPoison = true;
        PlaySound(soundChangeState2);
    }

    private void StartVolley()
    {
        if (venomStats == null) return;
        // The number of rounds is fixed for the whole volley, while FirePoison reads rage again
        // for each bullet's damage and speed.
        volleyLeft = IsRage ? venomStats.RageShootTimes : venomStats.ShootTimes;
        // Zero makes the first round start on the next UpdateVolley call.
        volleyTimer = 0f;
        isVolleyRunning = true;
        volleys++;
    }

    private void UpdateVolley(float dt)
    {
        if (!isVolleyRunning) return;
        volleyTimer -= dt;
        if (volleyTimer > 0f) return;
        // Checked only after the last round's delay has passed, which gives its animation time to
        // spit. Three rounds with a 1 second delay start at 0, 1 and 2 seconds, and the volley
        // closes at 3.
        if (volleyLeft <= 0)
        {
            isVolleyRunning = false;
            IsSpitPhase = false;
            PlayOnce(TRACK_BODY, shootToIdle);
            return;
        }
        volleyLeft--;
        volleyTimer = venomStats?.DelayShootTime ?? 0f;
        PlaySound(soundShootPoison);
        AimAtTarget();
        // Only plays the animation; the bullets leave when its events reach HandleAnimationEvent.
        PlayOnce(TRACK_BODY, shootPoison);
    }

    private void FirePoison(int pod)
    {
        if (pod >= poisonFirePoints.Length || pod >= poisonFireLocals.Length || venomStats == null) return;
        var point = poisonFirePoints[pod];
        var from = FacingPoint(poisonFireLocals[pod]);
        // With no target the spit flies level in the direction the boss faces.
        var toward = target != null ? target.BodyCenterPoint - from : new Vector2(FacingSign, 0f);
        // Must come before bullet.Active, which is given this transform as its starting point.
        PlaceFirePoint(point, poisonFireLocals[pod], WeaponMath.Angle(toward));
        var bullet = PoolingController.Instance.Take<BulletPoisonBossVenom>(PoolKind.BulletPoisonBossVenom, bulletPrefab);
        float damage = IsRage ? venomStats.RageDamage : venomStats.Damage;
        float speed = IsRage ? venomStats.RageBulletSpeed : venomStats.BulletSpeed;
        bullet.Active(poisonHit.Plain(this, damage), point, speed, null);
        spitFired.Add(bullet);
        poisonShots++;
    }

    // ---- the rig ----

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (isDead) return;
        string name = e.name;
        if (name == eventShootLaser) FireLaser();
        else if (name == eventShootPoison1) FirePoison(0);
        else if (name == eventShootPoison2) FirePoison(1);
        else if (name == eventShootPoison3) FirePoison(2);
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead || entry.trackIndex != TRACK_BODY) return;
        string name = entry.animation.name;
        // The beam pose loops until StopLaser returns to idle. Its own completions, and those of
        // shootPoison, match no branch here, because UpdateScan and UpdateVolley time those
        // stages.
        if (name == idleToLaser) PlayLoop(TRACK_BODY, shootLaser);
        else if (name == idleToShoot) StartVolley();
        else if (name == shootToIdle)
        {
            PlayAnimationIdle();
            ResetAim();
            After(DELAY_CHANGE_ACTION, activeLaser);
        }
    }

    public override void StartDie()
    {
        // Clearing these stops the sweep and the volley. Pools already on the ground are not
        // removed here; PlacePoisonPool only refuses new ones after death.
        isScanningLaser = isWaitingScan = isVolleyRunning = false;
        laser?.SetOn(false);
        laser?.ShowSight(false);
        // Releases the head bone so that aiming no longer overrides its pose.
        headAim?.Clear();
        base.StartDie();
    }

    protected override void ReturnToPool()
    {
        for (int i = 0; i < poisonPools.Count; i++)
        {
            // Deactivate before destroying, or a soldier standing in the pool would keep its slow.
            if (poisonPools[i].isActive) poisonPools[i].Deactive();
            Destroy(poisonPools[i].gameObject);
        }
        base.ReturnToPool();
    }
}
