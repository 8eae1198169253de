using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The hovering professor. It floats in and shields itself while any of its orbiting drones flies: the drones turn
/// about it and shoot; then it hops aside and shoots again, and comes over the player to sweep the floor with its
/// energy pulse before it returns to its base. With every drone down it laughs, shields itself once more and calls
/// two rounds of soldiers; when the last of them has fallen it drops its shield and pulses, and back at its base it
/// hangs there open a while before it laughs again. Moves take their distance over the asset's move speed.
/// </summary>
public sealed class BossProfessor : BaseBoss
{
    public const string FORMAT_PATH_STATS = "Scriptable Object/Boss/Boss Professor/boss_professor_lv{0}";
    public const float ENTRANCE_DELAY = 0.5f;
    public const float ENTRANCE_SECONDS = 3f;
    public const float ENTRANCE_SHAKE = 0.5f;
    public const float ACTION_DELAY = 1f;
    public const float MOVE_DELAY = 0.5f;
    public const float SIDE_LIMIT = 5.4f;
    public const float HOP_MIN = 3f;
    public const float HOP_MAX = 5.4f;
    public const float HOP_UP_MIN = 0.5f;
    public const float HOP_UP_MAX = 1f;
    public const float PULSE_SWEEP = 6f;
    public const float PULSE_SWEEP_DELAY = 1f;
    public const float SUMMON_ROUND_SECONDS = 1f;
    public const int SUMMON_ROUNDS = 2;
    public const float DELAY_IMMORTAL_SPAWN = 1.5f;
    /// <summary>
    /// With its drones gone it hangs open at its base this long after each sweep, before it laughs and calls its
    /// soldiers: without that, its only open moments are its pulses, too short for a plain gun to bring it down.
    /// </summary>
    public const float REST_SECONDS = 4f;
    /// <summary>With this many drones or fewer left, the shield starts over when one falls.</summary>
    public const int SHIELD_REPLAY_MAX = 4;

    public Template bulletSatellitePrefab = ProjectileTemplates.BulletBossProfessor;
    public string pulse = BossProfessorRig.Pulse;
    public string extendSub = BossProfessorRig.ExtendSub;
    public string narrowSub = BossProfessorRig.NarrowSub;
    public string idleToImmortal = BossProfessorRig.IdleToImmortal;
    public string immortal = BossProfessorRig.Immortal;
    public string laugh = BossProfessorRig.Laugh;
    public Transform? groupSatellite;
    public AudioClip? soundShoot;
    public AudioClip? soundPulse;
    public AudioClip? soundAppear;
    public AudioClip? soundLaugh;
    public GameObject? effectImmortal;
    public BossProfessorEnergyPulse? energyPulse;
    public BossProfessorSatellite[] satellites = Array.Empty<BossProfessorSatellite>();
    /// <summary>The kinds of soldier it calls (unit ids).</summary>
    public int[] minionIds = { EnemyRifle.ID, EnemyKnife.ID, EnemyGrenade.ID };
    public bool flagShoot;
    public bool flagPulse;
    public bool flagSpawn;
    public bool flagRotate;
    public bool isRotateRight;
    public bool isAtBase;
    public float timerShoot;
    public int numberSatelliteActive;
    public float mostLeftPointX;
    public float mostRightPointX;
    public Vector2 pointSpawnLeft;
    public Vector2 pointSpawnRight;
    public readonly Dictionary<GameObject, BaseEnemy> minions = new();

    /// <summary>Counts for tests and tuning.</summary>
    public int satelliteShots;
    /// <summary>The drones' latest shots.</summary>
    public readonly BossShotLog dronesFired = new();
    public int pulses;
    public int summoned;

    private SO_BossProfessorStats? professorStats;
    private float shootTickTimer;
    private int summonRoundsLeft;
    private float summonTimer;
    private Vector2 pulseFrom;
    private float sweepSide;
    private readonly Action startEntranceMove;
    private readonly Action arrivedAtBase;
    private readonly Action readyShoot;
    private readonly Action readyPulse;
    private readonly Action readySpawn;
    private readonly Action hopDone;
    private readonly Action overPlayer;
    private readonly Action startSweep;
    private readonly Action sweepBack;
    private readonly Action sweepDone;
    private readonly Action backAtBase;
    private readonly Action hopAside;
    private readonly Action moveOverPlayer;
    private readonly Action restDone;

    public BossProfessor()
    {
        startEntranceMove = StartEntranceMove;
        arrivedAtBase = ArrivedAtBase;
        readyShoot = () => { isReadyAttack = true; flagShoot = true; };
        readyPulse = () => { isReadyAttack = true; flagPulse = true; };
        readySpawn = ReadySpawn;
        hopDone = () => { isAtBase = false; ActiveShoot(true); };
        overPlayer = ActivePulse;
        startSweep = StartSweep;
        sweepBack = SweepBack;
        sweepDone = SweepDone;
        backAtBase = BackAtBase;
        hopAside = HopAside;
        moveOverPlayer = MoveOverPlayer;
        restDone = RestDone;
    }

    public SO_BossProfessorStats? ProfessorStats => professorStats;
    public int SummonRoundsLeft => summonRoundsLeft;

    protected override void LoadScriptableObject()
    {
        professorStats = StatsAssetLoader.Load<SO_BossProfessorStats>(FORMAT_PATH_STATS, level);
        baseStats = professorStats;
    }

    /// <summary>Where its soldiers come in, left and right.</summary>
    public void SetPointSpawnMinion(Vector2 left, Vector2 right)
    {
        pointSpawnLeft = left;
        pointSpawnRight = right;
    }

    public override void SetArena(BossArena arena) => SetPointSpawnMinion(arena.minionSpawnLeftPoint, arena.minionSpawnRightPoint);

    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.UnitDie, (_, param) => OnUnitDie(param as UnitDieData));
        this.RegisterListener(EventID.BossProfessorSatelliteDie, (sender, _) => OnSatelliteDie(sender as BossProfessorSatellite));
    }

    public override void Renew()
    {
        base.Renew();
        flagShoot = flagPulse = flagSpawn = flagRotate = isAtBase = false;
        satelliteShots = pulses = summoned = 0;
        IsPulseComing = IsResting = false;
        sweepSide = 0f;
        dronesFired.Clear();
        summonRoundsLeft = 0;
        minions.Clear();
        numberSatelliteActive = satellites.Length;
        mostLeftPointX = basePosition.X - SIDE_LIMIT;
        mostRightPointX = basePosition.X + SIDE_LIMIT;
        for (int i = 0; i < satellites.Length; i++) satellites[i].PutAway();
        energyPulse?.SetOn(false);
        SetImmortal(false);
    }

    // ---- entrance ----

    protected override void StartEntrance() => After(ENTRANCE_DELAY, startEntranceMove);

    private void StartEntranceMove()
    {
        PlaySound(soundAppear);
        Shake(ENTRANCE_SHAKE, ENTRANCE_SECONDS);
        PlayAnimationIdle();
        MoveLinear(basePosition, ENTRANCE_SECONDS, arrivedAtBase);
    }

    private void ArrivedAtBase()
    {
        float satelliteHp = professorStats?.SatelliteHp ?? 1f;
        for (int i = 0; i < satellites.Length; i++) satellites[i].Init(satelliteHp);
        numberSatelliteActive = satellites.Length;
        isAtBase = true;
        EntranceDone(postFightStart: false);
        ActiveImmortal(true);
        ActiveShoot(true);
    }

    protected override void UpdateBoss(float dt)
    {
        FaceTarget();
        if (flagRotate && groupSatellite != null && professorStats != null)
            groupSatellite.localRotation += (isRotateRight ? -1f : 1f) * professorStats.RotateSpeed * dt;
        UpdateSummons(dt);
    }

    // ---- the shield ----

    public void ActiveImmortal(bool on)
    {
        SetImmortal(on);
        if (!HasRig) return;
        if (on)
        {
            skeletonAnimation!.state.SetAnimation(3, idleToImmortal, false);
            skeletonAnimation.state.AddAnimation(3, immortal, true, 0f);
        }
        else skeletonAnimation!.state.ClearTrack(3);
    }

    private void SetImmortal(bool on)
    {
        isImmortal = on;
        effectImmortal?.SetActive(on);
    }

    private void OnSatelliteDie(BossProfessorSatellite? satellite)
    {
        if (satellite == null || satellite.boss != this || isDead) return;
        numberSatelliteActive--;
        if (numberSatelliteActive < 1) ActiveImmortal(false);
        else if (numberSatelliteActive <= SHIELD_REPLAY_MAX) ActiveImmortal(true);
    }

    // ---- shooting ----

    public void ActiveShoot(bool rotateRight)
    {
        isReadyAttack = false;
        timerShoot = 0f;
        shootTickTimer = 0f;
        PlayAnimationIdle();
        PlayOnce(TRACK_ACTION, extendSub);
        flagRotate = true;
        isRotateRight = rotateRight;
        After(ACTION_DELAY, readyShoot);
    }

    protected override void BossAttack()
    {
        if (flagShoot) UpdateShooting();
        else if (flagPulse)
        {
            flagPulse = false;
            PlayOnce(TRACK_ACTION, pulse);
        }
        else if (flagSpawn)
        {
            flagSpawn = false;
            summonRoundsLeft = SUMMON_ROUNDS;
            summonTimer = 0f;
        }
    }

    private void UpdateShooting()
    {
        if (professorStats == null) return;
        float dt = Time.deltaTime;
        if (timerShoot < professorStats.ShootDuration)
        {
            timerShoot += dt;
            shootTickTimer -= dt;
            if (shootTickTimer > 0f) return;
            shootTickTimer = stats.AttackRate;
            PlaySound(soundShoot);
            for (int i = 0; i < satellites.Length; i++) satellites[i].Shoot();
            return;
        }
        flagShoot = false;
        flagRotate = false;
        isReadyAttack = false;
        PlayOnce(TRACK_ACTION, narrowSub);
        After(MOVE_DELAY, numberSatelliteActive > 0 && isAtBase ? hopAside : moveOverPlayer);
    }

    private void HopAside()
    {
        float side = Rng.Range(0, 2) == 0 ? -1f : 1f;
        var p = Flat(transform.position);
        // Held within its side limits, so it never hops out of its arena.
        var to = new Vector2(Math.Clamp(p.X + side * Rng.Range(HOP_MIN, HOP_MAX), mostLeftPointX, mostRightPointX), p.Y + Rng.Range(HOP_UP_MIN, HOP_UP_MAX));
        MoveTimed(to, hopDone);
    }

    /// <summary>From its move over the player until its pulse's sweep is over.</summary>
    public bool IsPulseComing { get; private set; }

    private void MoveOverPlayer()
    {
        IsPulseComing = true;
        float x = target != null ? target.transform.position.X : transform.position.X;
        MoveTimed(new Vector2(Math.Clamp(x, mostLeftPointX, mostRightPointX), transform.position.Y), overPlayer);
    }

    /// <summary>A move at the asset's speed: its distance over the move speed.</summary>
    private void MoveTimed(Vector2 to, Action done)
    {
        float speed = MathF.Max(stats.moveSpeed, 0.1f);
        MoveLinear(to, Vector2.Distance(Flat(transform.position), to) / speed, done);
    }

    // ---- the energy pulse ----

    public void ActivePulse()
    {
        isReadyAttack = false;
        PlayAnimationIdle();
        After(ACTION_DELAY, readyPulse);
    }

    private void PulseCharged()
    {
        energyPulse?.SetOn(true);
        PlaySound(soundPulse);
        pulses++;
        pulseFrom = Flat(transform.position);
        After(PULSE_SWEEP_DELAY, startSweep);
    }

    /// <summary>Which way its pulse sweeps first (−1 left, 1 right): towards its base from where it stands, until the sweep has begun.</summary>
    public float PulseSweepSide => sweepSide != 0f ? sweepSide : transform.position.X > basePosition.X ? -1f : 1f;

    private void StartSweep()
    {
        sweepSide = PulseSweepSide;
        float dx = sweepSide * PULSE_SWEEP;
        float x = Math.Clamp(transform.position.X + dx, mostLeftPointX, mostRightPointX);
        MoveTimed(new Vector2(x, transform.position.Y), sweepBack);
    }

    private void SweepBack() => MoveTimed(pulseFrom, sweepDone);

    private void SweepDone()
    {
        IsPulseComing = false;
        sweepSide = 0f;
        energyPulse?.SetOn(false);
        MoveTimed(basePosition, backAtBase);
    }

    private void BackAtBase()
    {
        isAtBase = true;
        if (numberSatelliteActive > 0)
        {
            ActiveShoot(true);
            return;
        }
        isReadyAttack = false;
        IsResting = true;
        PlayAnimationIdle();
        After(REST_SECONDS, restDone);
    }

    /// <summary>Hanging open at its base after a sweep, its drones gone.</summary>
    public bool IsResting { get; private set; }

    private void RestDone()
    {
        IsResting = false;
        ActiveSpawn();
    }

    /// <summary>The pulse's damage.</summary>
    public AttackData PulseHit() => pulseHit.Plain(this, professorStats?.EnergyPulseDamage ?? 0f);

    private readonly ReusableHit pulseHit = new();

    // ---- the summons ----

    public void ActiveSpawn()
    {
        isReadyAttack = false;
        PlayAnimationIdle();
        PlaySound(soundLaugh);
        PlayLoop(TRACK_ACTION, laugh);
        After(DELAY_IMMORTAL_SPAWN, readySpawn);
    }

    private void ReadySpawn()
    {
        ActiveImmortal(true);
        isReadyAttack = true;
        flagSpawn = true;
        if (HasRig) skeletonAnimation!.state.ClearTrack(TRACK_ACTION);
    }

    private void UpdateSummons(float dt)
    {
        if (summonRoundsLeft <= 0) return;
        summonTimer -= dt;
        if (summonTimer > 0f) return;
        summonTimer = SUMMON_ROUND_SECONDS;
        Summon(pointSpawnLeft);
        Summon(pointSpawnRight);
        summonRoundsLeft--;
        if (summonRoundsLeft == 0) isReadyAttack = false;
    }

    private void Summon(Vector2 at)
    {
        if (minionIds.Length == 0 || professorStats == null) return;
        int id = minionIds[Rng.Range(0, minionIds.Length)];
        var enemy = EnemyTemplates.Take(id);
        if (enemy == null) return;
        int minLevel = Math.Max(1, professorStats.EnemyMinLevel);
        int levelPick = Rng.Range(minLevel, Math.Max(minLevel, professorStats.EnemyMaxLevel) + 1);
        enemy.Active(id, levelPick, at);
        enemy.zoneId = -1;
        enemy.isRunPassArea = true;
        enemy.DelayTargetPlayer();
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
        minions[enemy.gameObject] = enemy;
        summoned++;
    }

    /// <summary>A soldier it called fell; when none is left, and only once its last round has come, the next phase starts.</summary>
    private void OnUnitDie(UnitDieData? data)
    {
        if (data?.unit == null || !minions.Remove(data.unit.gameObject) || isDead) return;
        if (minions.Count > 0 || summonRoundsLeft > 0) return;
        if (numberSatelliteActive > 0) ActiveShoot(true);
        else
        {
            ActiveImmortal(false);
            MoveOverPlayer();
        }
    }

    // ---- the rig ----

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead) return;
        if (entry.trackIndex == TRACK_ACTION && entry.animation.name == pulse) PulseCharged();
    }

    public override void StartDie()
    {
        summonRoundsLeft = 0;
        IsResting = false;
        flagRotate = false;
        energyPulse?.SetOn(false);
        for (int i = 0; i < satellites.Length; i++) satellites[i].PutAway();
        SetImmortal(false);
        base.StartDie();
    }
}
