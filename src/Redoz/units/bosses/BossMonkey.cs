/*
 * Drives the ape's fight as a chain: a timer raises a flag, the attack hook turns the flag into an
 * animation, and the end of that animation picks the next link. ActiveStone, ActiveSpike and
 * ActiveSpawn start the timers, BossAttack spends the flags, and HandleAnimationCompleted leads on
 * to StoneThrown, SlamDone or RoarDone. Two links wait on events instead: a slam is over when the
 * spike trap reports back, and the minion phase when a minion's death is posted. SetArena must
 * hand over the minion points and the trap before those phases use them.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The ape boss. It leaps into its arena and fights in a loop carried by <see cref="nextAction"/>: two stones, a
/// ground slam that brings down the ceiling's spikes; a spike that hit the player earns one more stone, a dodged
/// trap another slam; then it roars and calls its brood, and while they come its body cannot be hit; the first
/// minion to fall after the last has come makes it fight again (a slam, or two stones then a slam). Its strength
/// rises in bands: below 65 % and below 35 % hit points its stones, spikes and brood grow.
/// </summary>
public sealed class BossMonkey : BaseBoss
{
    public const string FORMAT_PATH_STATS = "Scriptable Object/Boss/Boss Monkey/boss_monkey_lv{0}";
    public const float ENTRANCE_SECONDS = 0.5f;
    public const float ENTRANCE_SHAKE = 1f;
    public const float ENTRANCE_SHAKE_SECONDS = 1.5f;
    public const float ACTION_DELAY = 0.5f;
    public const float NEXT_STONE_DELAY = 1f;
    public const float SLAM_SHAKE = 0.2f;
    public const float SLAM_SHAKE_SECONDS = 0.3f;
    public const float ROAR_SHAKE = 0.2f;
    public const float ROAR_SHAKE_SECONDS = 2f;
    public const float MINION_SPAWN_INTERVAL = 0.5f;
    public const float BAND_65 = 0.65f;
    public const float BAND_35 = 0.35f;
    public const int OPENING_STONES = 2;

    public Template minionPrefab = EnemyTemplates.MonkeyMinion;
    public Template stonePrefab = ProjectileTemplates.StoneBossMonkey;
    /// <summary>Where the stone leaves the hand, facing right, and the direction it is thrown along.</summary>
    public Vector2 stoneStartLocal = new(0.6f, 2.6f);
    public Transform? stoneStartPoint;
    public Vector2 stoneDirection = new(0.5f, 0.87f);
    public string throwStone = BossMonkeyRig.ThrowStone;
    public string groundSlam = BossMonkeyRig.GroundSlam;
    public string roar1 = BossMonkeyRig.Roar1;
    public string roar2 = BossMonkeyRig.Roar2;
    public string appear = BossMonkeyRig.Appear;
    public string eventThrowStone = BossMonkeyRig.EventThrowStone;
    public string eventSlam = BossMonkeyRig.EventSlam;
    public AudioClip? soundAppear;
    public AudioClip? soundSpawn;
    public AudioClip? soundThrowStone;
    public AudioClip? soundSlam;

    /// <summary>
    /// Read when a volley or a spike trap ends. SpawnMinions sends the ape to its roar; at a trap's
    /// end any other value marks the round's first slam, which still earns a stone or a second
    /// slam.
    /// </summary>
    public BossMonkeyNextAction nextAction;
    public bool flagStone;
    public bool flagSpike;
    public bool flagSpawn;
    /// <summary>
    /// Up from the call of the last minion until FightAgain; a minion's death resumes the fight
    /// only in that window.
    /// </summary>
    public bool flagChangeStateAfterSpawn;
    public int totalStone;
    public int countStone;
    public bool isSpikeHitPlayer;
    public Vector2 minionSpawnPoint;
    public Vector2 minionMostLeftPoint;
    public Vector2 minionMostRightPoint;
    public Vector2 spawnSlamSmokeLocal = new(1.3f, 0f);
    public BossMonkeySpikeTrap? spikeTrap;
    /// <summary>
    /// Minions called and not yet reported dead. Only Renew empties it whole, so a survivor of one
    /// brood stays listed through the next, and its death can end that phase too.
    /// </summary>
    public readonly Dictionary<GameObject, BossMonkeyMinion> activeMinions = new();

    /// <summary>Counts for tests and tuning: stones thrown, slams made, minions called.</summary>
    public int stonesThrown;
    public int slams;
    public int minionsCalled;
    public float lastStoneDamage;

    private SO_BossMonkeyStats? monkeyStats;
    private int minionsToCall;
    private int minionLevel;
    private float minionTimer;
    private readonly DropSpikeData dropSpikeData = new();
    private readonly ReusableHit stoneHit = new();
    private readonly Action arrived;
    private readonly Action readyStone;
    private readonly Action readySpike;
    private readonly Action readySpawn;

    public BossMonkey()
    {
        // Reaching basePosition triggers nothing, because the fight opens when the appear
        // animation completes. The other three delegates are kept in fields since naming the
        // method in each After call would create a new delegate.
        arrived = () => { };
        readyStone = ReadyStone;
        readySpike = ReadySpike;
        readySpawn = ReadySpawn;
    }

    public SO_BossMonkeyStats? MonkeyStats => monkeyStats;
    public bool IsBodyHittable => bodyCollider != null && bodyCollider.enabled;

    protected override void LoadScriptableObject()
    {
        monkeyStats = StatsAssetLoader.Load<SO_BossMonkeyStats>(FORMAT_PATH_STATS, level);
        baseStats = monkeyStats;
    }

    /// <summary>The minion points: where they come out and the stretch they stand on.</summary>
    public void SetPoints(Vector2 spawnPoint, Vector2 mostLeft, Vector2 mostRight)
    {
        minionSpawnPoint = spawnPoint;
        minionMostLeftPoint = mostLeft;
        minionMostRightPoint = mostRight;
    }

    /// <summary>
    /// Claiming the trap matters: its Begin ignores a start while its boss field is null or differs
    /// from the boss in the data, and this ape would then wait for an end that is not posted.
    /// </summary>
    public override void SetArena(BossArena arena)
    {
        SetPoints(arena.minionSpawnPoint, arena.minionMostLeftPoint, arena.minionMostRightPoint);
        spikeTrap = arena.spikeTrap;
        if (spikeTrap != null) spikeTrap.boss = this;
    }

    protected override void Start()
    {
        base.Start();
        // These events are not tied to one boss, so each handler filters for itself: spike hits by
        // their attacker, trap ends by the trap reference, deaths by membership in activeMinions.
        this.RegisterListener(EventID.BossMonkeySpikeHitPlayer, (sender, _) => OnSpikeHitPlayer(sender as Spike));
        this.RegisterListener(EventID.BossMonkeySpikeTrapEnd, (sender, _) => OnSpikeTrapEnd(sender as BossMonkeySpikeTrap));
        this.RegisterListener(EventID.UnitDie, (_, param) => OnUnitDie(param as UnitDieData));
    }

    public override void Renew()
    {
        base.Renew();
        nextAction = BossMonkeyNextAction.None;
        flagStone = flagSpike = flagSpawn = flagChangeStateAfterSpawn = isSpikeHitPlayer = false;
        totalStone = countStone = 0;
        stonesThrown = slams = minionsCalled = 0;
        minionsToCall = 0;
        activeMinions.Clear();
        // The body stays untouchable through the entrance; AppearDone turns it on.
        SetBodyHittable(false);
    }

    private void SetBodyHittable(bool on)
    {
        if (bodyCollider != null) bodyCollider.enabled = on;
    }

    // ---- bands ----

    /// <summary>0 above 65 % hit points, 1 below 65 %, 2 below 35 %.</summary>
    public int Band => HpPercent < BAND_35 ? 2 : HpPercent < BAND_65 ? 1 : 0;

    /// <summary>
    /// The band is read afresh on each access, with strict comparisons: at exactly 0.65 the ape is
    /// still in band 0, at 0.5 it is in band 1 and uses the Hp65 value, at 0.2 in band 2. Without
    /// loaded stats these properties give 0.
    /// </summary>
    public float StoneDamage => monkeyStats == null ? 0f : Band switch { 2 => monkeyStats.Hp35_StoneDamage, 1 => monkeyStats.Hp65_StoneDamage, _ => monkeyStats.StoneDamage };
    public int NumberSpikes => monkeyStats == null ? 0 : Band switch { 2 => monkeyStats.Hp35_NumberSpikes, 1 => monkeyStats.Hp65_NumberSpikes, _ => monkeyStats.NumberSpikes };
    public float SpikeDamage => monkeyStats == null ? 0f : Band switch { 2 => monkeyStats.Hp35_SpikeDamage, 1 => monkeyStats.Hp65_SpikeDamage, _ => monkeyStats.SpikeDamage };
    public float SpikeSpeed => monkeyStats == null ? 0f : Band switch { 2 => monkeyStats.Hp35_SpikeSpeed, 1 => monkeyStats.Hp65_SpikeSpeed, _ => monkeyStats.SpikeSpeed };
    public float SpikeDelay => monkeyStats == null ? 0f : Band switch { 2 => monkeyStats.Hp35_SpikeDelay, 1 => monkeyStats.Hp65_SpikeDelay, _ => monkeyStats.SpikeDelay };
    public int NumberMinions => monkeyStats == null ? 0 : Band switch { 2 => monkeyStats.Hp35_NumberMinions, 1 => monkeyStats.Hp65_NumberMinions, _ => monkeyStats.NumberMinions };

    // ---- entrance ----

    protected override void StartEntrance()
    {
        PlaySound(soundAppear);
        PlayOnce(TRACK_BODY, appear);
        Shake(ENTRANCE_SHAKE, ENTRANCE_SHAKE_SECONDS);
        FaceTarget();
        MoveLinear(basePosition, ENTRANCE_SECONDS, arrived);
    }

    private void AppearDone()
    {
        SetBodyHittable(true);
        PlayLoop(TRACK_BODY, idle);
        EntranceDone(postFightStart: false);
        // Set before the volley so that StoneThrown finds something other than SpawnMinions after
        // the second stone and goes on to a slam.
        nextAction = BossMonkeyNextAction.DropSpike;
        ActiveStone(OPENING_STONES);
    }

    protected override void UpdateBoss(float dt)
    {
        if (isEntranceDone) FaceTarget();
        UpdateMinionCalls(dt);
    }

    // ---- actions ----

    public void ActiveStone(int count)
    {
        // Lowered for the pause, so the ape does not count as ready until the timer's callback
        // raises it again together with the matching flag.
        isReadyAttack = false;
        PlayAnimationIdle();
        countStone = 0;
        totalStone = count;
        After(ACTION_DELAY, readyStone);
    }

    public void ActiveSpike()
    {
        isReadyAttack = false;
        PlayAnimationIdle();
        After(ACTION_DELAY, readySpike);
    }

    public void ActiveSpawn()
    {
        isReadyAttack = false;
        PlayAnimationIdle();
        After(ACTION_DELAY, readySpawn);
    }

    private void ReadyStone()
    {
        isReadyAttack = true;
        flagStone = true;
    }

    private void ReadySpike()
    {
        isReadyAttack = true;
        flagSpike = true;
    }

    private void ReadySpawn()
    {
        isReadyAttack = true;
        flagSpawn = true;
    }

    /// <summary>
    /// Each flag is lowered as its animation starts, so one timer gives one attack. Between the
    /// stones of a volley isReadyAttack is not lowered here, and a call that finds no flag up does
    /// nothing.
    /// </summary>
    protected override void BossAttack()
    {
        if (flagStone)
        {
            flagStone = false;
            PlaySound(soundThrowStone);
            PlayOnce(TRACK_BODY, throwStone);
        }
        else if (flagSpike)
        {
            flagSpike = false;
            PlaySound(soundSpawn);
            PlayOnce(TRACK_BODY, groundSlam);
        }
        else if (flagSpawn)
        {
            flagSpawn = false;
            PlaySound(soundSpawn);
            Shake(ROAR_SHAKE, ROAR_SHAKE_SECONDS);
            PlayOnce(TRACK_BODY, Rng.Range(0, 2) == 0 ? roar1 : roar2);
        }
    }

    private void ReleaseStone()
    {
        // Without a target or a hand point no stone leaves, yet the volley still advances, because
        // StoneThrown counts finished animations and not released stones.
        if (target == null || stoneStartPoint == null) return;
        // Only x is mirrored: facing left with FacingSign -1, (0.5, 0.87) becomes (-0.5, 0.87), so
        // the throw still goes upwards.
        var direction = new Vector2(stoneDirection.X * FacingSign, stoneDirection.Y);
        PlaceFirePoint(stoneStartPoint, stoneStartLocal, WeaponMath.Angle(direction));
        var stone = PoolingController.Instance.Take<StoneBossMonkey>(PoolKind.StoneBossMonkey, stonePrefab);
        // Taken at the release, so a band crossed during the swing already counts for this stone.
        lastStoneDamage = StoneDamage;
        stone.Active(stoneHit.Plain(this, lastStoneDamage), stoneStartPoint, new Vector3(target.BodyCenterPoint, 0f), null);
        marker?.Show(Flat(target.transform.position), 0f);
        stonesThrown++;
    }

    /// <summary>
    /// Counts a finished throw and decides what follows. With totalStone 2, the first call makes
    /// countStone 1 and waits for another stone; the second makes it 2 and leaves the volley.
    /// </summary>
    private void StoneThrown()
    {
        countStone++;
        PlayAnimationIdle();
        if (countStone < totalStone)
        {
            // Goes straight to ReadyStone, because ActiveStone would set countStone back to 0 and
            // the volley would not end.
            After(NEXT_STONE_DELAY, readyStone);
            return;
        }
        if (nextAction == BossMonkeyNextAction.SpawnMinions) ActiveSpawn();
        else ActiveSpike();
        // Cleared so that the end of the coming trap is taken for the first of its round and not
        // as the cue to roar.
        nextAction = BossMonkeyNextAction.None;
    }

    private void Slam()
    {
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.GroundSmoke, FacingPoint(spawnSlamSmokeLocal));
        Shake(SLAM_SHAKE, SLAM_SHAKE_SECONDS);
        PlaySound(soundSlam);
        slams++;
    }

    private void SlamDone()
    {
        PlayAnimationIdle();
        // The same data object is refilled for each slam. The trap copies the numbers in Begin, so
        // a refill does not alter a drop already running.
        var data = dropSpikeData.Set(this, NumberSpikes, SpikeDamage, SpikeSpeed, SpikeDelay);
        EventDispatcher.Instance.PostEvent(EventID.BossMonkeySpikeTrapStart, this, data);
        // With no trap to answer, the slam is over at once.
        if (spikeTrap == null) OnSpikeTrapEnd(null);
    }

    private void OnSpikeHitPlayer(Spike? spike)
    {
        if (isDead || spike?.attackData?.attacker != this) return;
        // Only noted here and answered when the trap ends, so several spikes hitting in one drop
        // still earn a single stone.
        isSpikeHitPlayer = true;
    }

    private void OnSpikeTrapEnd(BossMonkeySpikeTrap? trap)
    {
        // When no trap is set, SlamDone passes null and the comparison holds because spikeTrap is
        // null as well.
        if (isDead || IsDeactivated || trap != spikeTrap) return;
        if (nextAction == BossMonkeyNextAction.SpawnMinions)
        {
            ActiveSpawn();
            nextAction = BossMonkeyNextAction.None;
            return;
        }
        // First trap of the round: the roar is booked, but one more attack comes before it. A
        // stone reaches the roar through StoneThrown, a second slam through the branch above.
        nextAction = BossMonkeyNextAction.SpawnMinions;
        if (isSpikeHitPlayer)
        {
            isSpikeHitPlayer = false;
            ActiveStone(1);
        }
        else ActiveSpike();
    }

    // ---- the brood ----

    private void RoarDone()
    {
        SetBodyHittable(false);
        PlayAnimationIdle();
        // Number and level are fixed at the end of the roar, so losing hit points later does not
        // change this brood.
        minionsToCall = NumberMinions;
        minionLevel = monkeyStats?.LevelMinions ?? 1;
        // At zero the first minion comes on the next update with minions due. A brood of three
        // therefore appears at about 0, 0.5 and 1 second.
        minionTimer = 0f;
        // With nobody to call, no death would come to end the phase and the body would stay
        // untouchable, so the fight resumes at once.
        if (minionsToCall <= 0) FightAgain();
    }

    private void UpdateMinionCalls(float dt)
    {
        if (minionsToCall <= 0) return;
        minionTimer -= dt;
        if (minionTimer > 0f) return;
        minionTimer = MINION_SPAWN_INTERVAL;
        CallMinion();
        minionsToCall--;
        // The last minion has just been listed in activeMinions, so there is still a death to wait
        // for even if the earlier ones have already fallen.
        if (minionsToCall == 0) flagChangeStateAfterSpawn = true;
    }

    private void CallMinion()
    {
        var minion = PoolingController.Instance.Take<BossMonkeyMinion>(PoolKind.BossMonkeyMinion, minionPrefab);
        minion.isInvisibleWhenActive = true;
        minion.mostLeftPoint = minionMostLeftPoint;
        minion.mostRightPoint = minionMostRightPoint;
        // Set before the minion's first update, when its walk is measured from this x.
        minion.standPosition = new Vector2(Rng.Range(minionMostLeftPoint.X, minionMostRightPoint.X), minionMostLeftPoint.Y);
        minion.Active(BossMonkeyMinion.ID, Math.Max(1, minionLevel), minionSpawnPoint);
        var player = GameController.Current?.Player;
        if (player != null && !player.isDead) minion.SetTarget(player);
        GameController.Current?.AddUnit(minion.gameObject, minion);
        // Assigned through the indexer and not Add, which would throw if a pooled object were
        // still listed.
        activeMinions[minion.gameObject] = minion;
        minionsCalled++;
    }

    private void OnUnitDie(UnitDieData? data)
    {
        // Remove both checks that the minion is this ape's and strikes it off. It comes before the
        // other tests so that deaths during the calling phase are struck off too, though they do
        // not resume the fight.
        if (data?.unit is not BossMonkeyMinion minion || !activeMinions.Remove(minion.gameObject)) return;
        if (isDead || !flagChangeStateAfterSpawn) return;
        FightAgain();
    }

    /// <summary>The brood has come and one has fallen: the body can be hit again, and a slam or two stones follow.</summary>
    private void FightAgain()
    {
        // Lowered first, so further deaths in this brood do not start a second chain of attacks
        // beside the running one.
        flagChangeStateAfterSpawn = false;
        SetBodyHittable(true);
        // nextAction is already None on this path, so the slam counts as the first of a new round,
        // just as the one after the two stones does.
        if (Rng.Range(0, 2) == 0) ActiveSpike();
        else
        {
            nextAction = BossMonkeyNextAction.DropSpike;
            ActiveStone(OPENING_STONES);
        }
    }

    // ---- the rig ----

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (isDead) return;
        if (e.name == eventThrowStone) ReleaseStone();
        else if (e.name == eventSlam) Slam();
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        // Completed body animations carry the sequence forward. A clip whose name matches none of
        // the strings below would leave the fight standing at that link.
        if (isDead || entry.trackIndex != TRACK_BODY) return;
        string name = entry.animation.name;
        if (name == appear) AppearDone();
        else if (name == throwStone) StoneThrown();
        else if (name == groundSlam) SlamDone();
        else if (name == roar1 || name == roar2) RoarDone();
    }

    public override void StartDie()
    {
        // Stops the calls still due, so no new minion arrives after the death event that takes the
        // brood along.
        minionsToCall = 0;
        SetBodyHittable(false);
        EventDispatcher.Instance.PostEvent(EventID.BossMonkeyDie, this, null);
        base.StartDie();
    }
}
