using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The tank boss. It rolls in to its base, then cycles: a lobbed rocket from its cannon; when the rocket hits the
/// player it sprays plasma, when it misses it charges at a far player (three charges in a row below half health)
/// or sprays plasma at a near one; after the plasma spray, the cannon again. Only the results of its own rockets count.
/// The charge's end is marked on the ground during the wind-up, and so is where each rocket will land.
/// Its guns do not bear under its own hull: a player that close is backed away from before the cannon or the
/// plasma, as far as the arena allows; a charge, too, stops with the whole hull inside the arena's walls. The cycle never waits on a rocket that was not fired or that ended unseen.
/// </summary>
public sealed class BossMegatank : BaseBoss
{
    public const string FORMAT_PATH_STATS = "Scriptable Object/Boss/Boss Megatank/boss_megatank_lv{0}";
    public const float ENTRANCE_SECONDS = 3f;
    public const float ENTRANCE_SHAKE = 0.3f;
    public const float ACTION_DELAY = 1f;
    /// <summary>Farther than this along x after a missed rocket, the tank charges.</summary>
    public const float GORE_DISTANCE = 2f;
    public const float GORE_SECONDS = 1f;
    public const float GORE_SHAKE = 0.15f;
    public const float GORE_SHAKE_SECONDS = 1f;
    /// <summary>Below half health a charge is followed by up to this many more.</summary>
    public const int RAGE_EXTRA_GORES = 2;
    public const float WHEEL_KNOCK_DOWN_SECONDS = 1.5f;
    public const float WHEEL_HIT_SHAKE = 0.3f;
    public const float WHEEL_HIT_SHAKE_SECONDS = 0.5f;
    /// <summary>How far the plasma gun may turn from straight ahead, up and down.</summary>
    public const float PLASMA_AIM_UP = 35f;
    public const float PLASMA_AIM_DOWN = -25f;
    public const float GUN_SHOOT_EMPTY_DELAY = 0.1f;
    public const float GUN_SHOOT_MIX = 0.5f;
    /// <summary>A player nearer than this along x stands under the hull, where neither gun reaches him.</summary>
    public const float HULL_REACH = 2.3f;
    /// <summary>Backing off, the tank stops this far from the player along x.</summary>
    public const float BACK_OFF_RANGE = 4.5f;
    public const float BACK_OFF_SPEED = 3f;
    /// <summary>A back-off shorter than this is not worth it: the arena's wall is right behind.</summary>
    public const float MIN_BACK_OFF = 0.75f;
    /// <summary>The hull's half length, kept inside the arena's walls when backing off.</summary>
    public const float HALF_LENGTH = 1.95f;
    public const int TRACK_WEAPON = 1;
    public const int TRACK_EXTRA = 2;

    public Template bulletPlasmaPrefab = ProjectileTemplates.BulletPlasma;
    public Template rocketPrefab = ProjectileTemplates.RocketBossMegatank;
    public BossMegatankColliderWheel? colWheel;
    public Transform? firePointPlasma;
    public Transform? firePointCannon;
    /// <summary>Where the cannon's muzzle and the plasma gun's pivot are, facing right (the fire points are put there for each shot).</summary>
    public Vector2 cannonMuzzleLocal;
    public Vector2 plasmaPivotLocal;
    public float plasmaLength = BossMegatankRig.PlasmaLength;
    public Vector2 cannonFireDirection = new(0.55f, 0.83f);
    public string cannonShoot = BossMegatankRig.CannonShoot;
    public string gunShoot = BossMegatankRig.GunShoot;
    public string preGore = BossMegatankRig.PreGore;
    public string gore1 = BossMegatankRig.Gore1;
    public string gore2 = BossMegatankRig.Gore2;
    public string cannonRecoil = BossMegatankRig.CannonRecoil;
    public AudioClip? soundPregore;
    public AudioClip? soundGore;
    public AudioClip? soundPlasma;
    public AudioClip? soundCannon;

    public bool isMovingToBase;
    public bool flagCannon;
    public bool flagPlasma;
    public bool isGoring;
    public bool isBackingOff;
    /// <summary>From the charge's wind-up (its end marked) to its start.</summary>
    public bool isWindingUp;
    public Vector2 destinationGore;
    public float countGunPlasma;
    public int countGoreTime;
    /// <summary>Rockets and plasma shots fired and charges made, for tests and tuning.</summary>
    public int rocketsFired;
    public int plasmaShots;
    public int gores;
    public int backOffs;
    /// <summary>The rocket fired and not yet ended, or null.</summary>
    public RocketBossMegatank? rocketInFlight;

    private SO_BossMegatankStats? tankStats;
    private BoneOverride? plasmaAim;
    private readonly ReusableHit rocketHit = new();
    private readonly ReusableHit plasmaHit = new();
    private readonly ReusableHit goreHit = new();
    private readonly Action arrivedAtBase;
    private readonly Action readyCannon;
    private readonly Action readyPlasma;
    private readonly Action readyGore;
    private readonly Action goreArrived;
    private readonly Action backedOff;
    private Action? afterBackOff;

    public BossMegatank()
    {
        arrivedAtBase = ArrivedAtBase;
        readyCannon = ReadyCannon;
        readyPlasma = ReadyPlasma;
        readyGore = ReadyGore;
        goreArrived = GoreArrived;
        backedOff = BackedOff;
    }

    public SO_BossMegatankStats? TankStats => tankStats;

    protected override void LoadScriptableObject()
    {
        tankStats = StatsAssetLoader.Load<SO_BossMegatankStats>(FORMAT_PATH_STATS, level);
        baseStats = tankStats;
    }

    protected override void Awake()
    {
        base.Awake();
        if (HasRig && skeletonAnimation!.skeleton.FindBone(BossMegatankRig.PlasmaGun) != null)
            plasmaAim = skeletonAnimation.GetBoneOverride(BossMegatankRig.PlasmaGun);
    }

    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.RocketMegatankHitPlayer, (sender, _) => OnRocketResult(sender, true));
        this.RegisterListener(EventID.RocketMegatankMissPlayer, (sender, _) => OnRocketResult(sender, false));
    }

    public override void Renew()
    {
        base.Renew();
        isMovingToBase = flagCannon = flagPlasma = isGoring = isBackingOff = isWindingUp = false;
        afterBackOff = null;
        countGunPlasma = 0f;
        countGoreTime = 0;
        rocketsFired = plasmaShots = gores = backOffs = 0;
        rocketInFlight = null;
        colWheel?.SetOn(false);
        plasmaAim?.Clear();
    }

    // ---- entrance ----

    protected override void StartEntrance()
    {
        isMovingToBase = true;
        FaceTowards(basePosition.X);
        PlayLoop(TRACK_BODY, move);
        Shake(ENTRANCE_SHAKE, ENTRANCE_SECONDS);
        MoveLinear(basePosition, ENTRANCE_SECONDS, arrivedAtBase);
    }

    private void ArrivedAtBase()
    {
        isMovingToBase = false;
        EntranceDone(postFightStart: true);
        PlayAnimationIdle();
        StopMoving();
        ActiveCannon();
    }

    protected override void UpdateBoss(float dt)
    {
        if (!isMovingToBase && !isGoring) FaceTarget();
        // A rocket gone without landing (fallen off the map, taken back by its pool) counts as a miss.
        if (rocketInFlight != null && (!rocketInFlight.IsActive || rocketInFlight.attackData?.attacker != this)) OnRocketLost();
    }

    // ---- actions ----

    public void ActiveCannon()
    {
        isReadyAttack = false;
        ResetAim();
        After(ACTION_DELAY, readyCannon);
    }

    private void ReadyCannon()
    {
        if (BackOffFirst(readyCannon)) return;
        isReadyAttack = true;
        flagCannon = true;
        flagPlasma = false;
        countGunPlasma = 0f;
    }

    public void ActivePlasma()
    {
        isReadyAttack = false;
        After(ACTION_DELAY, readyPlasma);
    }

    private void ReadyPlasma()
    {
        if (BackOffFirst(readyPlasma)) return;
        isReadyAttack = true;
        flagPlasma = true;
        flagCannon = false;
        countGunPlasma = 0f;
    }

    public void ActiveGore()
    {
        isReadyAttack = false;
        ResetAim();
        After(ACTION_DELAY, readyGore);
    }

    private void ReadyGore()
    {
        isReadyAttack = true;
        flagCannon = flagPlasma = false;
        isWindingUp = true;
        PlayOnce(TRACK_BODY, preGore);
        PlayLoop(TRACK_WEAPON, gore2);
        FaceTarget();
        PlaySound(soundPregore);
        // The tell: where the charge will stop glows on the ground through the wind-up.
        if (target != null) marker?.Show(new Vector2(InsideArena(target.transform.position.X), transform.position.Y), 0f);
    }

    protected override void BossAttack()
    {
        if (flagCannon)
        {
            FaceTarget();
            flagCannon = false;
            PlayOnce(TRACK_WEAPON, cannonShoot);
            if (target != null) marker?.Show(Flat(target.transform.position), 0f);
        }
        else if (flagPlasma) UpdatePlasma();
    }

    private void UpdatePlasma()
    {
        if (target == null || tankStats == null) return;
        FaceTarget();
        AimPlasmaAt(target.BodyCenterPoint);
        if (countGunPlasma >= tankStats.PlasmaDuration)
        {
            ActiveCannon();
            return;
        }
        countGunPlasma += Time.deltaTime;
        float interval = IsRage && tankStats.RageAttackTimeSecond > 0f ? 1f / tankStats.RageAttackTimeSecond : stats.AttackRate;
        if (Time.time - lastTimeAttack <= interval) return;
        lastTimeAttack = Time.time;
        if (HasRig)
        {
            skeletonAnimation!.state.SetAnimation(TRACK_WEAPON, gunShoot, false);
            skeletonAnimation.state.AddEmptyAnimation(TRACK_WEAPON, GUN_SHOOT_MIX, GUN_SHOOT_EMPTY_DELAY);
        }
        FirePlasma();
    }

    private void FirePlasma()
    {
        if (firePointPlasma == null || tankStats == null) return;
        var bullet = PoolingController.Instance.Take<BulletPlasma>(PoolKind.BulletPlasma, bulletPlasmaPrefab);
        float damage = IsRage ? tankStats.RageGunDamage : stats.damage;
        float speed = IsRage ? tankStats.RageBulletSpeed : tankStats.BulletSpeed;
        bullet.Active(plasmaHit.Plain(this, damage), firePointPlasma, speed, null);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeSmall, Flat(firePointPlasma.position));
        PlaySound(soundPlasma);
        plasmaShots++;
    }

    /// <summary>The gun turns toward <paramref name="point"/> within its arc; the fire point follows the muzzle.</summary>
    private void AimPlasmaAt(Vector2 point)
    {
        if (firePointPlasma == null) return;
        var d = point - FacingPoint(plasmaPivotLocal);
        float side = FacingSign;
        float local = Math.Clamp(WeaponMath.Angle(new Vector2(d.X * side, d.Y)), PLASMA_AIM_DOWN, PLASMA_AIM_UP);
        float world = side > 0f ? local : 180f - local;
        float r = local * MathF.PI / 180f;
        PlaceFirePoint(firePointPlasma, plasmaPivotLocal + new Vector2(MathF.Cos(r), MathF.Sin(r)) * plasmaLength, world);
        plasmaAim?.SetWorldRotation(world);
    }

    public override void ResetAim()
    {
        plasmaAim?.Clear();
        if (firePointPlasma != null) PlaceFirePoint(firePointPlasma, plasmaPivotLocal + new Vector2(plasmaLength, 0f), IsFacingRight ? 0f : 180f);
    }

    private void FireRocket()
    {
        if (firePointCannon == null || tankStats == null || target == null)
        {
            // Nobody to fire at as the cannon came up (the soldier gone from the battle): the cannon comes round again.
            ActiveCannon();
            return;
        }
        var dir = new Vector2(cannonFireDirection.X * FacingSign, cannonFireDirection.Y);
        PlaceFirePoint(firePointCannon, cannonMuzzleLocal, WeaponMath.Angle(dir));
        var rocket = PoolingController.Instance.Take<RocketBossMegatank>(PoolKind.RocketBossMegatank, rocketPrefab);
        var record = rocketHit.Plain(this, IsRage ? tankStats.RageRocketDamage : tankStats.RocketDamage);
        record.radiusDealDamage = tankStats.RocketRadius;
        var end = target.transform.position;
        rocket.Active(record, firePointCannon, end, null);
        rocketInFlight = rocket;
        marker?.Show(Flat(end), 0f);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeMedium, Flat(firePointCannon.position));
        PlaySound(soundCannon);
        rocketsFired++;
    }

    /// <summary>A rocket of this tank ended: on the player, plasma; elsewhere, a charge at a far player or plasma at a near one.</summary>
    private void OnRocketResult(object? sender, bool isHitPlayer)
    {
        if (isDead || IsDeactivated || sender is not RocketBossMegatank rocket || rocket.attackData?.attacker != this) return;
        rocketInFlight = null;
        marker?.Hide();
        if (isHitPlayer) ActivePlasma();
        else ActOnMiss();
    }

    private void OnRocketLost()
    {
        rocketInFlight = null;
        marker?.Hide();
        ActOnMiss();
    }

    private void ActOnMiss()
    {
        float dx = target != null ? MathF.Abs(target.transform.position.X - transform.position.X) : 0f;
        if (dx > GORE_DISTANCE) ActiveGore();
        else ActivePlasma();
    }

    // ---- backing off ----

    /// <summary>
    /// With the player under the hull, rolls back (facing him) to <see cref="BACK_OFF_RANGE"/> from him inside the
    /// arena's walls, then runs <paramref name="then"/>; false when he is not that close or there is no room.
    /// </summary>
    private bool BackOffFirst(Action then)
    {
        if (target == null) return false;
        float x = transform.position.X, targetX = target.transform.position.X;
        if (MathF.Abs(targetX - x) >= HULL_REACH) return false;
        float away = targetX >= x ? -1f : 1f;
        float goal = targetX + away * BACK_OFF_RANGE;
        goal = InsideArena(goal);
        float distance = MathF.Abs(goal - x);
        if (distance < MIN_BACK_OFF) return false;
        isBackingOff = true;
        backOffs++;
        PlayLoop(TRACK_BODY, move);
        afterBackOff = then;
        MoveLinear(new Vector2(goal, transform.position.Y), distance / BACK_OFF_SPEED, backedOff);
        return true;
    }

    /// <summary>The nearest x to <paramref name="x"/> where the whole hull stands between the arena's walls (the camera's limits).</summary>
    private static float InsideArena(float x)
    {
        var camera = CameraFollow.Current;
        if (camera == null) return x;
        float low = camera.marginLeft + HALF_LENGTH;
        return Math.Clamp(x, low, MathF.Max(low, camera.marginRight - HALF_LENGTH));
    }

    private void BackedOff()
    {
        isBackingOff = false;
        StopMoving();
        PlayAnimationIdle();
        var next = afterBackOff;
        afterBackOff = null;
        next?.Invoke();
    }

    // ---- the charge ----

    private void StartGoreRun()
    {
        isWindingUp = false;
        PlaySound(soundGore);
        PlayLoop(TRACK_WEAPON, gore1);
        PlayLoop(TRACK_EXTRA, gore2);
        colWheel?.SetOn(true);
        // It runs at him but never out through the arena's wall.
        float x = InsideArena(target != null ? target.transform.position.X : transform.position.X);
        destinationGore = new Vector2(x, transform.position.Y);
        marker?.Show(destinationGore, 0f);
        Shake(GORE_SHAKE, GORE_SHAKE_SECONDS);
        isGoring = true;
        gores++;
        MoveLinear(destinationGore, GORE_SECONDS, goreArrived);
    }

    private void GoreArrived()
    {
        isGoring = false;
        StopMoving();
        FaceTarget();
        PlaceAt(destinationGore);
        if (HasRig)
        {
            skeletonAnimation!.state.ClearTrack(TRACK_WEAPON);
            skeletonAnimation.state.ClearTrack(TRACK_EXTRA);
        }
        colWheel?.SetOn(false);
        marker?.Hide();
        PlayAnimationIdle();
        if (IsBelowHalf && countGoreTime < RAGE_EXTRA_GORES)
        {
            countGoreTime++;
            ActiveGore();
        }
        else
        {
            countGoreTime = 0;
            ActivePlasma();
        }
    }

    /// <summary>The wheel met the player during a charge: one hit, a knock-down, a shake, and the wheel goes cold.</summary>
    public void OnWheelHit(BaseUnit unit)
    {
        if (isDead || tankStats == null || !ContactVictims.IsHittable(unit)) return;
        unit.TakeDamage(goreHit.Plain(this, IsRage ? tankStats.RageGoreDamage : tankStats.GoreDamage));
        if (!unit.isDead) unit.FallBackward(WHEEL_KNOCK_DOWN_SECONDS);
        PlaySound(soundGore);
        Shake(WHEEL_HIT_SHAKE, WHEEL_HIT_SHAKE_SECONDS);
        colWheel?.SetOn(false);
    }

    // ---- the rig ----

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead) return;
        string name = entry.animation.name;
        if (name == cannonShoot && entry.trackIndex == TRACK_WEAPON)
        {
            FireRocket();
            PlayOnce(TRACK_WEAPON, cannonRecoil);
        }
        else if (name == preGore && entry.trackIndex == TRACK_BODY)
        {
            PlayAnimationIdle();
            StartGoreRun();
        }
    }

    public override void StartDie()
    {
        colWheel?.SetOn(false);
        isGoring = isMovingToBase = isBackingOff = isWindingUp = false;
        afterBackOff = null;
        base.StartDie();
    }
}
