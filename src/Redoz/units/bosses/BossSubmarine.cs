using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The submarine that fights the boat at the end of the river. It surfaces ahead of the boat and cycles: a volley
/// of rockets at where the boat is; above half health it then sends frogmen over the side, and goes on once at
/// most one of them is left (checked again when the last has come out, so it never waits on frogmen who are all
/// down already); in rage the rockets are followed by torpedoes along the water, then the frogmen. Whenever it
/// would choose its next action with the boat close in front, it rams it instead: its bow glows, it lunges 3.5
/// and backs off. A boat landing from a hop beside its frogmen crushes them.
/// </summary>
public sealed class BossSubmarine : BaseBoss
{
    public const string FORMAT_PATH_STATS = "Scriptable Object/Boss/Boss Submarine/boss_submarine_lv{0}";
    public const float ENTRANCE_SECONDS = 4f;
    public const float ENTRANCE_SHAKE = 0.3f;
    public const float ENTRANCE_SHAKE_SECONDS = 3.5f;
    public const float ACTION_DELAY = 0.5f;
    /// <summary>Its frogmen come up from this far under its water line.</summary>
    public const float UNDER_WATER_DEPTH = 1f;
    /// <summary>The boat closer in front than this (along x) is rammed.</summary>
    public const float GORE_DISTANCE = 5f;
    public const float GORE_DELAY = 1f;
    public const float GORE_RUN = 3.5f;
    public const float GORE_OUT_SECONDS = 1f;
    public const float GORE_BACK_SECONDS = 1.5f;
    public const float GORE_IMPULSE = 6f;
    public const float GORE_SHAKE = 0.3f;
    public const float GORE_SHAKE_SECONDS = 0.5f;
    /// <summary>A boat landing within this of a frogman (along x), and him no more than <see cref="CRUSH_DEPTH"/> under it, crushes him.</summary>
    public const float CRUSH_RANGE_X = 1.2f;
    public const float CRUSH_DEPTH = 1.3f;
    public const int CRUSH_DAMAGE_MIN = 100;
    /// <summary>Exclusive: the crush draws 100 to 149.</summary>
    public const int CRUSH_DAMAGE_END = 150;
    /// <summary>The frogmen's phase goes on once this many or fewer are left.</summary>
    public const int MARINES_LEFT_TO_GO_ON = 1;
    public const float DEFAULT_TORPEDO_SPEED = 5f;
    /// <summary>The chance, in percent, that a frogman drops a first-aid pack.</summary>
    public const float MARINE_HEALTH_DROP_RATE = 35f;
    /// <summary>Its rockets climb high over where the boat was and fall on it nearly straight down, which a driver can leave; the last aim is marked on the water.</summary>
    public const float ROCKET_TURN_SPEED = 6f;
    public const float ROCKET_APEX_HEIGHT = 3.5f;

    public Template rocketPrefab = ProjectileTemplates.RocketBossSubmarine;
    public Template torpedoPrefab = ProjectileTemplates.Torpedo;
    public int marineId = EnemyMarine.ID;
    public Transform? rocketFirePoint;
    public Transform? torpedoFirePoint;
    /// <summary>Where the frogmen surface, in the world (the arena sets it); its height is where they stand.</summary>
    public Vector2 marineSpawnPoint;
    public BossSubmarineColliderGore? colliderGore;
    public Vector2 rocketMuzzleLocal;
    public Vector2 torpedoMuzzleLocal;
    public string shootRocket = BossSubmarineRig.ShootRocket;
    public string idleToRocket = BossSubmarineRig.IdleToRocket;
    public string spawn = BossSubmarineRig.Spawn;
    public string shootTorpedo = BossSubmarineRig.ShootTorpedo;
    public string preGore = BossSubmarineRig.PreGore;
    public string gore = BossSubmarineRig.Gore;
    public string eventShootRocket = BossSubmarineRig.EventShootRocket;
    public string eventShootTorpedo = BossSubmarineRig.EventShootTorpedo;
    public AudioClip? soundOpenDoor;
    public AudioClip? soundShootRocket;
    public AudioClip? soundShootTorpedo;
    public AudioClip? soundPreGore;
    public AudioClip?[] soundMarineAppear = Array.Empty<AudioClip?>();

    public bool isMovingToBase;
    public bool flagRocket;
    public bool flagTorpedo;
    public bool flagMarine;
    public bool isSpawningMarines;
    /// <summary>From the frogmen's call until their phase goes on: the phase goes on once only.</summary>
    public bool isMarinePhase;
    public bool isGoring;
    public float underWaterPosY;
    public Vector3 destinationRocket;
    public BossMarineAction nextAction;
    public readonly Dictionary<GameObject, EnemyMarine> activeMarines = new();

    /// <summary>Counts for tests and tuning.</summary>
    public int rocketsFired;
    public int torpedoesFired;
    public int marinesSpawned;
    public int gores;
    public int goreHits;

    private SO_BossSubmarineStats? submarineStats;
    private int rocketsLeft;
    private int torpedoesLeft;
    private int marinesLeft;
    private float marineTimer;
    private float goreBaseX;
    private readonly ItemDropData marineHealthDrop = new(ItemDropType.Health, 0f, MARINE_HEALTH_DROP_RATE);
    private readonly ReusableHit rocketHit = new();
    private readonly ReusableHit torpedoHit = new();
    private readonly ReusableHit goreHit = new();
    private readonly List<EnemyMarine> crushBuffer = new();
    private readonly Action arrivedAtBase;
    private readonly Action readyRocket;
    private readonly Action readyTorpedo;
    private readonly Action readyMarine;
    private readonly Action nextRocket;
    private readonly Action startGoreRun;
    private readonly Action goreOut;
    private readonly Action goreBack;
    private readonly Action marinesDone;

    public BossSubmarine()
    {
        arrivedAtBase = ArrivedAtBase;
        readyRocket = () => { isReadyAttack = true; flagRocket = true; };
        readyTorpedo = () => { isReadyAttack = true; flagTorpedo = true; };
        readyMarine = () => { isReadyAttack = true; flagMarine = true; };
        nextRocket = NextRocket;
        startGoreRun = StartGoreRun;
        goreOut = GoreOut;
        goreBack = GoreBack;
        marinesDone = MarinesDone;
    }

    public SO_BossSubmarineStats? SubmarineStats => submarineStats;
    public int MarinesStillToCome => marinesLeft;

    protected override void LoadScriptableObject()
    {
        submarineStats = StatsAssetLoader.Load<SO_BossSubmarineStats>(FORMAT_PATH_STATS, level);
        baseStats = submarineStats;
    }

    public override void SetArena(BossArena arena) => marineSpawnPoint = arena.minionSpawnPoint;

    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.UnitDie, (_, param) => OnUnitDie(param as UnitDieData));
        this.RegisterListener(EventID.BoatTriggerWater, (_, param) => { if (param is Vector3 p) OnBoatTriggerWater(p); });
    }

    public override void Renew()
    {
        base.Renew();
        isMovingToBase = flagRocket = flagTorpedo = flagMarine = isSpawningMarines = isMarinePhase = isGoring = false;
        nextAction = BossMarineAction.None;
        rocketsLeft = torpedoesLeft = marinesLeft = 0;
        rocketsFired = torpedoesFired = marinesSpawned = gores = goreHits = 0;
        activeMarines.Clear();
        colliderGore?.SetOn(false);
        // The hull cannot be hit while it comes up; it can once it has.
        if (bodyCollider != null) bodyCollider.enabled = false;
    }

    // ---- entrance ----

    protected override void StartEntrance()
    {
        isMovingToBase = true;
        FaceTarget();
        PlayAnimationIdle();
        Shake(ENTRANCE_SHAKE, ENTRANCE_SHAKE_SECONDS);
        MoveLinear(basePosition, ENTRANCE_SECONDS, arrivedAtBase);
    }

    private void ArrivedAtBase()
    {
        isMovingToBase = false;
        EntranceDone(postFightStart: true);
        if (bodyCollider != null) bodyCollider.enabled = true;
        underWaterPosY = transform.position.Y - UNDER_WATER_DEPTH;
        ActiveRocket();
    }

    protected override void UpdateBoss(float dt)
    {
        if (!isGoring) FaceTarget();
        UpdateMarineSpawns(dt);
    }

    // ---- choosing ----

    public void ActiveRocket()
    {
        isReadyAttack = false;
        After(ACTION_DELAY, readyRocket);
    }

    public void ActiveTorpedo()
    {
        marker?.Hide();
        isReadyAttack = false;
        After(ACTION_DELAY, readyTorpedo);
    }

    public void ActiveMarine()
    {
        isReadyAttack = false;
        isSpawningMarines = true;
        isMarinePhase = true;
        After(ACTION_DELAY, readyMarine);
    }

    protected override void BossAttack()
    {
        if (flagRocket)
        {
            flagRocket = false;
            PlayOnce(TRACK_ACTION, idleToRocket);
        }
        else if (flagTorpedo)
        {
            flagTorpedo = false;
            torpedoesLeft = Math.Max(1, submarineStats?.NumberOfBullet ?? 1);
            PlayOnce(TRACK_ACTION, shootTorpedo);
        }
        else if (flagMarine)
        {
            flagMarine = false;
            PlayOnce(TRACK_ACTION, spawn);
            PlaySound(soundOpenDoor);
        }
    }

    /// <summary>With the boat close in front it rams; otherwise the action <see cref="nextAction"/> names.</summary>
    public void CheckGore()
    {
        if (isDead) return;
        marker?.Hide();
        float d = target != null ? transform.position.X - target.transform.position.X : 0f;
        if (d > 0f && d < GORE_DISTANCE)
        {
            ActiveGore();
            return;
        }
        switch (nextAction)
        {
            case BossMarineAction.Torpedo: ActiveTorpedo(); break;
            case BossMarineAction.SpawnMarine: ActiveMarine(); break;
            default: ActiveRocket(); break;
        }
    }

    // ---- rockets ----

    private void StartRocketVolley()
    {
        rocketsLeft = Math.Max(1, IsRage ? submarineStats?.RageNumberOfRocket ?? 1 : submarineStats?.NumberOfRocket ?? 1);
        NextRocket();
    }

    private void NextRocket()
    {
        if (target != null) destinationRocket = target.transform.position;
        // The tell: where this rocket will come down glows on the water.
        marker?.Show(new Vector2(destinationRocket.X, destinationRocket.Y), 0f);
        PlayOnce(TRACK_ACTION, shootRocket);
    }

    private void FireRocket()
    {
        if (rocketFirePoint == null || submarineStats == null) return;
        float angle = BossSubmarineRig.LauncherRaised;
        PlaceFirePoint(rocketFirePoint, rocketMuzzleLocal, IsFacingRight ? angle : 180f - angle);
        var rocket = PoolingController.Instance.Take<RocketBossSubmarine>(PoolKind.RocketBossSubmarine, rocketPrefab);
        rocket.destination = destinationRocket;
        rocket.turnSpeed = ROCKET_TURN_SPEED;
        rocket.apexHeight = ROCKET_APEX_HEIGHT;
        var record = rocketHit.Plain(this, IsRage ? submarineStats.RageRocketDamage : submarineStats.RocketDamage);
        rocket.Active(record, rocketFirePoint, IsRage ? submarineStats.RageRocketSpeed : submarineStats.RocketSpeed, null);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeSmall, Flat(rocketFirePoint.position));
        PlaySound(soundShootRocket);
        rocketsFired++;
    }

    private void RocketShot()
    {
        rocketsLeft--;
        if (rocketsLeft > 0)
        {
            After(submarineStats?.TimeDelayRocket ?? ACTION_DELAY, nextRocket);
            return;
        }
        ClearAction();
        AfterVolley(BossMarineAction.Torpedo);
    }

    /// <summary>Above half health the frogmen come next (or the ram, with the boat close); in rage <paramref name="rageNext"/> does.</summary>
    private void AfterVolley(BossMarineAction rageNext)
    {
        if (!IsRage)
        {
            nextAction = BossMarineAction.SpawnMarine;
            CheckGore();
        }
        else if (rageNext == BossMarineAction.Torpedo) ActiveTorpedo();
        else ActiveMarine();
    }

    // ---- torpedoes ----

    private void FireTorpedo()
    {
        if (torpedoFirePoint == null) return;
        PlaceFirePoint(torpedoFirePoint, torpedoMuzzleLocal, IsFacingRight ? 0f : 180f);
        var torpedo = PoolingController.Instance.Take<Torpedo>(PoolKind.Torpedo, torpedoPrefab);
        torpedo.Active(torpedoHit.Plain(this, stats.damage), torpedoFirePoint, submarineStats?.BulletSpeed ?? DEFAULT_TORPEDO_SPEED, null);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeSmall, Flat(torpedoFirePoint.position));
        PlaySound(soundShootTorpedo);
        torpedoesFired++;
    }

    private void TorpedoShot()
    {
        torpedoesLeft--;
        if (torpedoesLeft > 0)
        {
            PlayOnce(TRACK_ACTION, shootTorpedo);
            return;
        }
        AfterVolley(BossMarineAction.SpawnMarine);
    }

    // ---- frogmen ----

    private void StartMarineSpawns()
    {
        marinesLeft = Math.Max(1, IsRage ? submarineStats?.RageNumberOfMarine ?? 1 : submarineStats?.NumberOfMarine ?? 1);
        marineTimer = 0f;
    }

    private void UpdateMarineSpawns(float dt)
    {
        if (marinesLeft <= 0) return;
        marineTimer -= dt;
        if (marineTimer > 0f) return;
        marineTimer = submarineStats?.TimeDelaySpawnMarine ?? 1f;
        SpawnMarine();
        marinesLeft--;
        // The wait after the last one is the step that ends the spawning.
        if (marinesLeft == 0) After(marineTimer, marinesDone);
    }

    private void SpawnMarine()
    {
        if (soundMarineAppear.Length > 0) PlaySound(soundMarineAppear[Rng.Range(0, soundMarineAppear.Length)]);
        if (EnemyTemplates.Take(marineId) is not EnemyMarine marine) return;
        int marineLevel = IsRage ? submarineStats?.RageMarineLevel ?? 1 : submarineStats?.MarineLevel ?? 1;
        marine.ActiveFromWater(Math.Max(1, marineLevel), new Vector2(marineSpawnPoint.X, underWaterPosY), marineSpawnPoint.Y);
        marine.zoneId = -1;
        // Some frogmen carry a first-aid pack: a boat fight has no other way to heal.
        marine.itemDropList.Add(marineHealthDrop);
        var player = GameController.Current?.Player;
        if (player != null && !player.isDead) marine.SetTarget(player);
        GameController.Current?.AddUnit(marine.gameObject, marine);
        activeMarines[marine.gameObject] = marine;
        marinesSpawned++;
    }

    /// <summary>The last frogman is out: the spawning ends, and with at most one of them left the phase goes on at once.</summary>
    private void MarinesDone()
    {
        isSpawningMarines = false;
        PlayAnimationIdle();
        GoOnWhenMarinesAreDown();
    }

    private void OnUnitDie(UnitDieData? data)
    {
        if (data?.unit == null || isDead || !activeMarines.Remove(data.unit.gameObject)) return;
        GoOnWhenMarinesAreDown();
    }

    private void GoOnWhenMarinesAreDown()
    {
        if (!isMarinePhase || isSpawningMarines || activeMarines.Count > MARINES_LEFT_TO_GO_ON) return;
        isMarinePhase = false;
        nextAction = BossMarineAction.Rocket;
        CheckGore();
    }

    /// <summary>The boat came down from a hop at <paramref name="p"/>: every frogman beside it and not deep under it is crushed.</summary>
    public void OnBoatTriggerWater(Vector3 p)
    {
        if (isDead) return;
        crushBuffer.Clear();
        foreach (var marine in activeMarines.Values)
        {
            var m = marine.transform.position;
            if (MathF.Abs(m.X - p.X) <= CRUSH_RANGE_X && p.Y - m.Y <= CRUSH_DEPTH) crushBuffer.Add(marine);
        }
        for (int i = 0; i < crushBuffer.Count; i++)
            if (crushBuffer[i].IsAlive()) crushBuffer[i].TakeDamage(Rng.Range(CRUSH_DAMAGE_MIN, CRUSH_DAMAGE_END));
        crushBuffer.Clear();
    }

    // ---- the ram ----

    public void ActiveGore()
    {
        isReadyAttack = false;
        flagRocket = flagTorpedo = flagMarine = false;
        isGoring = true;
        goreBaseX = basePosition.X;
        PlayOnce(TRACK_ACTION, preGore);
        PlaySound(soundPreGore);
        // The tell: where the bow will reach glows on the water through the wind-up.
        marker?.Show(new Vector2(transform.position.X + FacingSign * (BossSubmarineRig.HalfLength + 0.4f - GORE_RUN), transform.position.Y), 0f);
        After(GORE_DELAY, startGoreRun);
    }

    private void StartGoreRun()
    {
        colliderGore?.SetOn(true);
        PlayLoop(TRACK_ACTION, gore);
        gores++;
        MoveLinear(new Vector2(transform.position.X + FacingSign * GORE_RUN, transform.position.Y), GORE_OUT_SECONDS, goreOut);
    }

    private void GoreOut()
    {
        colliderGore?.SetOn(false);
        marker?.Hide();
        ClearAction();
        MoveLinear(new Vector2(goreBaseX, transform.position.Y), GORE_BACK_SECONDS, goreBack);
    }

    private void GoreBack()
    {
        isGoring = false;
        CheckGore();
    }

    /// <summary>The ram met the boat: the hit, a shove away along its bow, and a shake.</summary>
    public void OnGoreHit(BaseUnit unit)
    {
        if (isDead || submarineStats == null || !ContactVictims.IsHittable(unit)) return;
        unit.TakeDamage(goreHit.Plain(this, IsRage ? submarineStats.RageGoreDamage : submarineStats.GoreDamage));
        unit.AddForce(new Vector2(FacingSign, 0f), GORE_IMPULSE, ForceMode2D.Impulse);
        Shake(GORE_SHAKE, GORE_SHAKE_SECONDS);
        goreHits++;
    }

    // ---- the rig ----

    /// <summary>The action track let go: the body's idle puts the pod, hatch and hull back.</summary>
    private void ClearAction()
    {
        if (HasRig) skeletonAnimation!.state.ClearTrack(TRACK_ACTION);
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        if (e.name == eventShootRocket && trackEntry.animation.name == shootRocket) FireRocket();
        else if (e.name == eventShootTorpedo && trackEntry.animation.name == shootTorpedo) FireTorpedo();
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead || entry.trackIndex != TRACK_ACTION) return;
        string name = entry.animation.name;
        if (name == idleToRocket) StartRocketVolley();
        else if (name == shootRocket) RocketShot();
        else if (name == shootTorpedo) TorpedoShot();
        else if (name == spawn) StartMarineSpawns();
    }

    public override void StartDie()
    {
        marinesLeft = 0;
        isGoring = isMovingToBase = false;
        colliderGore?.SetOn(false);
        activeMarines.Clear();
        EventDispatcher.Instance.PostEvent(EventID.BossSubmarineDie, this, null);
        base.StartDie();
    }
}
