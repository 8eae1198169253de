using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The behaviour shell of every hostile unit. Lifecycle:
/// <list type="number">
/// <item>creation (<see cref="Awake"/>): the unit core, then <see cref="InitSkin"/>, <see cref="InitWeapon"/>, <see cref="InitSortingLayerSkeleton"/>;
/// on <see cref="Start"/> it listens to its rig's start, complete and event callbacks;</item>
/// <item><see cref="Active(int,int,Vector2)"/> → <see cref="Renew"/>: state <see cref="EnemyState.Idle"/>, sensors on;</item>
/// <item>idle ⇄ patrol until a sensor reports the player, then attack (approach and the kind's attack), back to idle through
/// <see cref="CancelCombat"/> or to patrol through <see cref="StartChasingTarget"/>;</item>
/// <item>at 0 hit points <see cref="Die"/>: the death animation, the drop roll, then <see cref="BaseUnit.Deactive"/> and its pool.</item>
/// </list>
/// It also holds how an enemy takes a hit, applies the hit's debuffs, flushes red, shows its number,
/// keeps its health bar and announces its death. Kinds override a few hooks: their stats asset, weapon,
/// attack rule and death event. Delays are plain timers counted down in <see cref="Update"/>, so nothing
/// is allocated per frame and a stopped battle stops them too.
/// </summary>
public abstract class BaseEnemy : BaseUnit, IZoneMember
{
    public const float CRIT_TEXT_OFFSET_Y = 1f;
    /// <summary>At or above this share of hit points the "more damage when high" debuff bites.</summary>
    public const float HIGH_HP_PERCENT = 0.5f;
    public const float HEALTH_BAR_SHOW_SECONDS = 2f;
    public const string TEXT_REFLECT = "REFLECT";
    public const float TEXT_REFLECT_SIZE = 3.5f;
    public static readonly Color TEXT_REFLECT_COLOR = new(0f, 1f, 1f, 1f);

    // Tuning shared by every enemy.
    /// <summary>Length of the probes ahead of the feet (walls, jump obstacles).</summary>
    public const float PROBE_LENGTH = 0.15f;
    /// <summary>A sensor switched off after the player left it comes back on after this.</summary>
    public const float SENSOR_REARM_SECONDS = 0.5f;
    public const float READY_AFTER_AIM_SECONDS = 0.5f;
    public const float JUMP_BLOCK_SECONDS = 0.5f;
    public const float DELAY_TARGET_PLAYER_SECONDS = 0.5f;
    /// <summary>Closer than this along x the enemy stops walking toward its target.</summary>
    public const float MIN_APPROACH_DISTANCE = 0.3f;
    public const float PATROL_ARRIVE_DISTANCE = 0.1f;
    public const float PATROL_MIN_DISTANCE = 0.5f;
    public const float PATROL_MAX_DISTANCE = 3f;
    public const float INITIAL_PATROL_DISTANCE = 0.5f;
    public const float RUN_SPEED_FACTOR = 1.5f;
    /// <summary>How far ahead an enemy that lost sight of the player runs on.</summary>
    public const float CHASE_DISTANCE = 5f;
    /// <summary>How far inside a zone wall's centre line an enemy of that zone turns back (the wall is a unit thick).</summary>
    public const float ROAM_WALL_CLEARANCE = 1f;
    public const float MIN_CLOSE_RANGE = 1.5f;
    public const float FADE_IN_SECONDS = 2.5f;
    public const float STUN_END_ANGULAR_DRAG = 0.05f;
    public const int SORTING_ORDER_MIN = 200;
    public const int SORTING_ORDER_MAX = 700;
    /// <summary>The slow motion of a boss's death, and the wait the stage's end is posted with.</summary>
    public const float BOSS_DIE_SLOW_MOTION_SECONDS = 3.5f;
    public const float BOSS_FINISH_STAGE_DELAY = 0.5f;
    /// <summary>How far ahead the aim bone rests when there is nothing to aim at.</summary>
    public const float STRAIGHT_AIM_DISTANCE = 3f;

    public const int TRACK_BODY = 0;
    public const int TRACK_ACTION = 1;

    // ---- switches set at spawn ----
    public bool isMiniBoss;
    /// <summary>Final bosses are immune to reflected damage.</summary>
    public bool isFinalBoss;
    // Placement, from the stage's enemy record (or set by a spawner).
    public int zoneId;
    public int packId;
    public bool isMainUnit = true;
    public bool canMove = true;
    public bool canJump = true;
    /// <summary>Walks on over ledges instead of turning back at them (side spawns, runners).</summary>
    public bool isRunPassArea = true;
    /// <summary>The player's melee weapon reaches it; also what makes it stunnable.</summary>
    public bool isEffectMeleeWeapon = true;
    /// <summary>Fades in when activated.</summary>
    public bool isInvisibleWhenActive;
    /// <summary>Coins always dropped at death, on top of the rolled item.</summary>
    public int bounty;

    public EnemyState state;

    // ---- editor values (set by each kind's template) ----
    public Vector2 moveForce = new(0.35f, 0f);
    public Vector2 jumpForce = new(0f, 6f);
    /// <summary>Mirrored with the facing, so the probe points stay ahead.</summary>
    public Transform? groupTransformPoints;
    public Transform? frontCheckPoint;
    public Transform? groundCheckPoint;
    public Vector2 basePosition;
    public FarSensor? farSensor;
    public NearSensor? nearSensor;
    public Collider2D? bodyCollider;
    public Collider2D? footCollider;
    public AudioClip? soundAttack;
    public int layerMaskCheckJump = BattleLayers.GroundMask;
    public int layerMaskCheckObstacle = BattleLayers.GroundMask;

    // ---- rig names ----
    public string? aimBoneName = FootSoldierRig.AimBone;
    public string gunBone = FootSoldierRig.GunBone;
    public string knifeBone = FootSoldierRig.KnifeBone;
    public string firePointBone = FootSoldierRig.FirePointBone;
    public string idle = FootSoldierRig.Idle;
    public string move = FootSoldierRig.Move;
    public string moveFast = FootSoldierRig.MoveFast;
    public string shoot = FootSoldierRig.Shoot;
    public string throwGrenade = FootSoldierRig.ThrowGrenade;
    public string meleeAttack = FootSoldierRig.MeleeAttack;
    public string aim = FootSoldierRig.Aim;
    public string[] dieAnimationNames = FootSoldierRig.DieAnimations;
    public string eventMeleeAttack = FootSoldierRig.EventMeleeAttack;
    public string eventThrowGrenade = FootSoldierRig.EventThrowGrenade;
    public string eventShoot = FootSoldierRig.EventShoot;
    public string defaultSkin = FootSoldierRig.SkinDefault;
    public string skinMap1 = FootSoldierRig.SkinMap1;
    public string skinMap2 = FootSoldierRig.SkinMap2;
    public string skinMap3 = FootSoldierRig.SkinMap3;
    public GameObject? effectStun;
    /// <summary>A kind's own picture for the rig's headgear or pack slot (an officer's cap, a grenade pouch); null keeps the skin's.</summary>
    public string? headgear;
    public string? pack;
    /// <summary>Where a thrown grenade leaves the hand, and the throw's direction when facing right.</summary>
    public Transform? throwGrenadePoint;
    public Vector2 throwGrenadeDirection = new(0.6f, 0.8f);

    // ---- weapons ----
    /// <summary>One weapon template per map (campaign) or to pick from (survival); empty: no weapon.</summary>
    public Template[] weaponPrefabs = Array.Empty<Template>();
    /// <summary>The weapon made from <see cref="weaponPrefabs"/> at creation, or null.</summary>
    public BaseEnemyWeapon? weapon;

    // ---- combat ----
    public BaseUnit? target;
    public bool isNotAllowMoveForward;
    public bool isRunning;
    public bool isReadyAttack;
    public bool isAllowAttackTarget;
    public bool flagGetCloseToTarget;
    public bool flagMove = true;
    public bool flagJumpPassObstacle;
    public float timeChangePatrolPoint;
    public float closeUpRange;
    public float lastTimeAttack = float.NegativeInfinity;
    public float timeCountPatrol;
    public Vector3 destinationMove;
    // Room for a squad up front: the first unit in reach must not grow the list mid-fight.
    public readonly List<BaseUnit> nearbyVictims = new(4);
    public bool isBlinkingEffect;
    public float minTimeMove = 1f;
    public float maxTimeMove = 3f;
    /// <summary>The near sensor's radius as built; each renewal draws the close range from it anew.</summary>
    public float nearSensorBaseRadius;
    /// <summary>
    /// The stretch of x an enemy of a zone keeps to: between its zone's walls, whether they stand yet or not,
    /// so it is still inside when they close and can be shot. Unbounded for enemies of no zone.
    /// </summary>
    public float roamMinX = float.NegativeInfinity;
    public float roamMaxX = float.PositiveInfinity;

    /// <summary>What the last death roll dropped (reused; the drop controller copies what it keeps).</summary>
    public readonly List<ItemDropData> droppedItems = new();

    protected BoneOverride? aimBone;
    private bool isFacingRight = true;
    private bool isFadingIn;
    private string skinName = FootSoldierRig.SkinDefault;

    // Pending delays (seconds left; 0 = none).
    private float farSensorRearmTimer;
    private float nearSensorRearmTimer;
    private float readyAttackTimer;
    private float jumpBlockTimer;
    private float delayTargetPlayerTimer;

    private static readonly Func<int, int, int> drawInt = Rng.Range;
    // One record per enemy for its shots and one for its grenades: the values are the same every time,
    // and bullets in flight only read them, so nothing is allocated per shot.
    private AttackData? shotRecord;
    private AttackData? grenadeRecord;
    private readonly Action endStun;
    private readonly Action bossSlowMotionDone;
    private readonly Action<float> alphaSetter;
    private readonly Action fadeInDone;

    protected BaseEnemy()
    {
        endStun = EndStun;
        bossSlowMotionDone = OnBossSlowMotionDone;
        alphaSetter = AlphaSetter;
        fadeInDone = FadeInDone;
    }

    public int ZoneId => zoneId;
    public bool IsMainUnit => isMainUnit;
    public override bool IsFacingRight => isFacingRight;
    protected float FacingSign => isFacingRight ? 1f : -1f;
    /// <summary>The rig skin chosen at creation.</summary>
    public string SkinName => skinName;
    public bool IsFadingIn => isFadingIn;

    /// <summary>The rifle-style speed of this kind's bullets, from its stats asset.</summary>
    public float BulletSpeed => baseStats?.BulletSpeed ?? 0f;

    protected bool HasRig => skeletonAnimation != null && skeletonAnimation.isValid;

    // ---- creation ----

    protected override void Awake()
    {
        base.Awake();
        bareKillingBlow = AttackData.BareDamage(this, 0f);
        deathNotice = new UnitDieData(this, bareKillingBlow);
        if (nearSensor != null && nearSensorBaseRadius <= 0f) nearSensorBaseRadius = nearSensor.col.radius;
        if (HasRig && !string.IsNullOrEmpty(aimBoneName) && skeletonAnimation!.skeleton.FindBone(aimBoneName) != null)
            aimBone = skeletonAnimation.GetBoneOverride(aimBoneName);
        InitSkin();
        InitWeapon();
        InitSortingLayerSkeleton();
    }

    protected override void Start()
    {
        if (!HasRig) return;
        var animState = skeletonAnimation!.state;
        animState.Start += HandleAnimationStart;
        animState.Complete += HandleAnimationCompleted;
        animState.Event += HandleAnimationEvent;
    }

    /// <summary>The map number of the current campaign stage ("2.4" → 2), or 0 outside the campaign.</summary>
    public static int CurrentMapNumber() =>
        GameData.mode == GameMode.Campaign && GameData.currentStage != null ? MapUtils.MapNumber(GameData.currentStage.id) : 0;

    /// <summary>Campaign map 1–3 picks that map's skin, survival one of the three at random; an empty name keeps the default.</summary>
    public virtual void InitSkin()
    {
        string chosen = defaultSkin;
        int pick = GameData.mode == GameMode.Survival ? Rng.Range(1, 4) : CurrentMapNumber();
        string byMap = pick switch { 1 => skinMap1, 2 => skinMap2, 3 => skinMap3, _ => "" };
        if (!string.IsNullOrEmpty(byMap)) chosen = byMap;
        skinName = chosen;
        if (HasRig && skeletonAnimation!.skeletonData!.FindSkin(chosen) != null) skeletonAnimation.skeleton.SetSkin(chosen);
    }

    /// <summary>Index = map − 1 in campaign, random in survival, else 0, clamped; the weapon is made under the enemy and bound to its hand.</summary>
    public virtual void InitWeapon()
    {
        if (weaponPrefabs.Length == 0) return;
        int index = GameData.mode == GameMode.Survival ? Rng.Range(0, weaponPrefabs.Length) : CurrentMapNumber() - 1;
        index = Math.Clamp(index, 0, weaponPrefabs.Length - 1);
        weapon = Instantiate<BaseEnemyWeapon>(weaponPrefabs[index], transform);
        if (weapon == null || !HasRig) return;
        weapon.Bind(this, skeletonAnimation!);
        weapon.SetShown(true);
    }

    /// <summary>A random draw order in [200, 700), so a crowd overlaps the same way for as long as it lives.</summary>
    public virtual void InitSortingLayerSkeleton()
    {
        if (skeletonAnimation == null) return;
        skeletonAnimation.sortingOrder = Rng.Range(SORTING_ORDER_MIN, SORTING_ORDER_MAX);
        weapon?.SetSortingOrder(skeletonAnimation.sortingOrder);
    }

    // ---- activation ----

    /// <summary>
    /// Activation from a stage's enemy record: id and position from the record, the stage's enemy
    /// <paramref name="level"/>, then zone, pack, main-unit and movement flags, bounty and items.
    /// </summary>
    public virtual void Active(EnemySpawnData data, int level)
    {
        Active(data.id, level, new Vector2(data.position.x, data.position.y));
        zoneId = data.zoneId;
        packId = data.packId;
        isMainUnit = data.isMainUnit;
        canMove = data.isCanMove;
        canJump = data.isCanJump;
        isRunPassArea = data.isRunPassArea;
        bounty = data.bounty;
        itemDropList.Clear();
        itemDropList.AddRange(data.items);
    }

    /// <summary>The unit activation, then a fade-in when <see cref="isInvisibleWhenActive"/>.</summary>
    public override void Active(int id, int level, Vector2 position)
    {
        base.Active(id, level, position);
        if (rigid != null) rigid.position = position;
        if (isInvisibleWhenActive) FadeIn();
    }

    /// <summary>Each activation starts with a full bar, hidden until the first hit, and every switch and timer at its default.</summary>
    public override void Renew()
    {
        base.Renew();
        UpdateHealthBar(false);
        ActiveHealthBar(false);
        zoneId = packId = 0;
        roamMinX = float.NegativeInfinity;
        roamMaxX = float.PositiveInfinity;
        isImmortal = false;
        flagJumpPassObstacle = false;
        canMove = canJump = isMainUnit = isRunPassArea = true;
        flagGetCloseToTarget = false;
        flagMove = true;
        isEffectMeleeWeapon = true;
        effectStun?.SetActive(false);
        bounty = 0;
        target = null;
        isRunning = isReadyAttack = isAllowAttackTarget = isNotAllowMoveForward = false;
        lastTimeAttack = float.NegativeInfinity;
        timeCountPatrol = 0f;
        farSensorRearmTimer = nearSensorRearmTimer = readyAttackTimer = jumpBlockTimer = delayTargetPlayerTimer = 0f;
        if (transform.parent != null) transform.SetParent(null, true);
        if (rigid != null)
        {
            rigid.velocity = Vector2.Zero;
            rigid.angularVelocity = 0f;
        }
        timeChangePatrolPoint = Rng.Range(minTimeMove, maxTimeMove);
        SetCloseRange();
        InitPatrolPoint();
        ResetRig();
        SetBodyColor(Color.white);
        ResetAim();
        UpdateTransformPoints();
        SetColliderLayers(true);
        ActiveSensor(true);
        nearbyVictims.Clear();
        droppedItems.Clear();
        itemDropList.Clear();
        state = EnemyState.None;
        SwitchState(EnemyState.Idle);
    }

    /// <summary>Alpha 0 → 1 over <see cref="FADE_IN_SECONDS"/>, then <see cref="FadeInDone"/>.</summary>
    public virtual void FadeIn()
    {
        isFadingIn = true;
        AlphaSetter(0f);
        Tween.To(alphaSetter, 0f, 1f, FADE_IN_SECONDS).SetTarget(this).OnComplete(fadeInDone);
    }

    public virtual void FadeInDone() => isFadingIn = false;

    public void AlphaSetter(float alpha)
    {
        if (HasRig) skeletonAnimation!.skeleton.color = bodyColor with { a = alpha };
    }

    public void ColorSetter(Color color) => SetBodyColor(color);

    public void ChangeColorToDefault() => SetBodyColor(Color.white);

    /// <summary>A side spawn or a boss's minion: after half a second it goes for the player wherever he is.</summary>
    public virtual void DelayTargetPlayer() => delayTargetPlayerTimer = DELAY_TARGET_PLAYER_SECONDS;

    private void TargetPlayerNow()
    {
        var player = GameController.Current?.Player;
        if (player == null || player.isDead) return;
        SetTarget(player);
        flagGetCloseToTarget = true;
        PlayAnimationMoveFast();
    }

    // ---- every frame ----

    protected override void Update()
    {
        if (isDead) return;
        CountDownTimers(Time.deltaTime);
        if (isDead || !enabled) return;
        UpdateDirection();
        OnDirectionUpdated();
        Idle();
        Patrol();
        Attack();
    }

    /// <summary>Kinds that aim track their aim point here, after the facing is known.</summary>
    protected virtual void OnDirectionUpdated()
    {
        if (AimsAtTarget) TrackAimPoint();
    }

    /// <summary>Gun kinds: the aim bone follows the target, the gun comes up when a target is taken and down when it is dropped.</summary>
    protected virtual bool AimsAtTarget => false;

    /// <summary>The gun goes down and must come up again before the next shot.</summary>
    protected void LowerAim()
    {
        if (!AimsAtTarget) return;
        ActiveAim(false);
        isReadyAttack = false;
        readyAttackTimer = 0f;
    }

    private void CountDownTimers(float dt)
    {
        if (farSensorRearmTimer > 0f && (farSensorRearmTimer -= dt) <= 0f)
        {
            farSensorRearmTimer = 0f;
            if (farSensor != null) farSensor.IsOn = true;
            flagGetCloseToTarget = false;
            StartChasingTarget();
        }
        if (nearSensorRearmTimer > 0f && (nearSensorRearmTimer -= dt) <= 0f)
        {
            nearSensorRearmTimer = 0f;
            if (nearSensor != null) nearSensor.IsOn = true;
            if (target != null)
            {
                flagGetCloseToTarget = true;
                flagMove = true;
                PlayAnimationMoveFast();
            }
        }
        if (readyAttackTimer > 0f && (readyAttackTimer -= dt) <= 0f)
        {
            readyAttackTimer = 0f;
            isReadyAttack = true;
        }
        if (jumpBlockTimer > 0f && (jumpBlockTimer -= dt) <= 0f)
        {
            jumpBlockTimer = 0f;
            flagJumpPassObstacle = false;
        }
        if (delayTargetPlayerTimer > 0f && (delayTargetPlayerTimer -= dt) <= 0f)
        {
            delayTargetPlayerTimer = 0f;
            TargetPlayerNow();
        }
    }

    /// <summary>Sets <see cref="isReadyAttack"/> after <paramref name="seconds"/> (kinds that switch weapons use it too).</summary>
    protected void ReadyToAttackAfter(float seconds)
    {
        isReadyAttack = false;
        readyAttackTimer = MathF.Max(seconds, float.Epsilon);
    }

    /// <summary>Faces the target, or without one (and able to move) the destination; then mirrors the probe points.</summary>
    public override void UpdateDirection()
    {
        float x = transform.position.X;
        if (target != null) SetFacing(target.transform.position.X >= x);
        else if (canMove && destinationMove.X != x) SetFacing(destinationMove.X > x);
        UpdateTransformPoints();
    }

    /// <summary>Turns to face the point at <paramref name="x"/> (an enemy carried in faces where it goes).</summary>
    public void FaceTowards(float x)
    {
        SetFacing(x >= transform.position.X);
        UpdateTransformPoints();
    }

    protected void SetFacing(bool right)
    {
        if (isFacingRight == right) return;
        isFacingRight = right;
        if (HasRig) skeletonAnimation!.skeleton.flipX = !right;
    }

    public virtual void UpdateTransformPoints()
    {
        if (groupTransformPoints == null) return;
        float sx = isFacingRight ? 1f : -1f;
        if (groupTransformPoints.localScale.X != sx) groupTransformPoints.localScale = new Vector3(sx, 1f, 1f);
    }

    /// <summary>In idle (and able to move) the patrol clock runs; when it reaches <see cref="timeChangePatrolPoint"/> the enemy patrols.</summary>
    public override void Idle()
    {
        if (state != EnemyState.Idle || !canMove) return;
        timeCountPatrol += Time.deltaTime;
        if (timeCountPatrol < timeChangePatrolPoint) return;
        timeCountPatrol = 0f;
        SwitchState(EnemyState.Patrol);
    }

    /// <summary>Walks to the destination; blocked ahead it turns back, arrived it idles.</summary>
    public virtual void Patrol()
    {
        if (state != EnemyState.Patrol) return;
        if (!CheckAllowMovePatrol())
        {
            if (isRunning)
            {
                isRunning = false;
                PlayAnimationMove();
            }
            SetDestinationPatrol(false);
            StopMoving();
            return;
        }
        if (MathF.Abs(transform.position.X - destinationMove.X) <= PATROL_ARRIVE_DISTANCE) SwitchState(EnemyState.Idle);
        else Move();
    }

    /// <summary>An impulse of <see cref="moveForce"/> the way it faces, x-speed capped at the move speed (×1.5 running).</summary>
    public override void Move()
    {
        if (rigid == null || IsDisableAction) return;
        float side = FacingSign;
        float cap = stats.moveSpeed * (isRunning ? RUN_SPEED_FACTOR : 1f);
        rigid.AddForce(new Vector2(moveForce.X * side, moveForce.Y), ForceMode2D.Impulse);
        var v = rigid.velocity;
        if (MathF.Abs(v.X) > cap) rigid.velocity = new Vector2(side * cap, v.Y);
    }

    /// <summary>The state gate of every kind's attack: only in attack, and with a live target (else <see cref="CancelCombat"/>).</summary>
    public override void Attack()
    {
        if (state != EnemyState.Attack) return;
        if (target == null || target.isDead || target.IsDeactivated || !target.IsAlive())
        {
            CancelCombat();
            return;
        }
        AttackTarget();
    }

    /// <summary>The kind's own attack rule, each frame in attack with a live target. The base rule is the rifle soldier's.</summary>
    protected virtual void AttackTarget()
    {
        GetCloseToTarget();
        CheckAllowAttackTarget();
        if (isAllowAttackTarget && isReadyAttack && IsAttackRateElapsed())
        {
            lastTimeAttack = Time.time;
            PlayAnimationShoot(TRACK_ACTION);
        }
    }

    protected bool IsAttackRateElapsed() => stats.attackTimePerSecond > 0f && Time.time - lastTimeAttack > stats.AttackRate;

    // ---- states ----

    public void SwitchState(EnemyState newState)
    {
        if (state == newState) return;
        state = newState;
        switch (newState)
        {
            case EnemyState.Idle: StartIdle(); break;
            case EnemyState.Patrol: StartPatrol(); break;
            case EnemyState.Attack: StartAttack(); break;
            case EnemyState.Die: StartDie(); break;
        }
    }

    public virtual void StartIdle()
    {
        PlayAnimationIdle();
        StopMoving();
        isRunning = false;
    }

    public virtual void StartPatrol()
    {
        SetDestinationPatrol(Rng.Range(0, 2) == 0);
        if (isRunning) PlayAnimationMoveFast();
        else PlayAnimationMove();
    }

    public virtual void StartAttack()
    {
        timeCountPatrol = 0f;
        StopMoving();
        if (AimsAtTarget) ActiveAim(true);
    }

    /// <summary>A leg of <see cref="PatrolMinDistance"/>–<see cref="PatrolMaxDistance"/> ahead (or behind) at the current height.</summary>
    /// <summary>How far one patrol leg goes, at least and at most, and how far ahead the first destination lies.</summary>
    protected virtual float PatrolMinDistance => PATROL_MIN_DISTANCE;
    protected virtual float PatrolMaxDistance => PATROL_MAX_DISTANCE;
    protected virtual float InitialPatrolDistance => INITIAL_PATROL_DISTANCE;

    public virtual void SetDestinationPatrol(bool isMoveForward)
    {
        float d = Rng.Range(PatrolMinDistance, PatrolMaxDistance);
        float ahead = isMoveForward ? FacingSign : -FacingSign;
        var p = transform.position;
        SetDestinationMove(new Vector2(p.X + ahead * d, p.Y));
    }

    public virtual void InitPatrolPoint()
    {
        var p = transform.position;
        SetDestinationMove(new Vector2(p.X + FacingSign * InitialPatrolDistance, p.Y));
    }

    public void SetDestinationMove(Vector2 destination) => destinationMove = new Vector3(destination, 0f);

    /// <summary>Keeps the enemy's walking between <paramref name="minX"/> and <paramref name="maxX"/> (see <see cref="roamMinX"/>).</summary>
    public void KeepWithin(float minX, float maxX)
    {
        roamMinX = minX;
        roamMaxX = maxX;
    }

    /// <summary>At an end of its stretch and facing out of it.</summary>
    public bool IsAtRoamLimit() => FacingSign > 0f ? transform.position.X >= roamMaxX : transform.position.X <= roamMinX;

    // ---- probes ----

    private Vector2 ProbeStart => frontCheckPoint != null ? Flat(frontCheckPoint.position) : BodyCenterPoint;

    private Vector2 ProbeDirection => frontCheckPoint != null ? WeaponMath.WorldRight(frontCheckPoint) : new Vector2(FacingSign, 0f);

    /// <summary>Whether the short probe ahead meets something of <paramref name="mask"/>.</summary>
    protected bool ProbeAhead(int mask)
    {
        var from = ProbeStart;
        return Physics2D.Linecast(from, from + ProbeDirection * PROBE_LENGTH, mask).collider != null;
    }

    /// <summary>Whether there is ground between the front probe point and the ground probe point below it.</summary>
    protected bool HasGroundAhead()
    {
        if (groundCheckPoint == null) return true;
        return Physics2D.Linecast(ProbeStart, Flat(groundCheckPoint.position), BattleLayers.GroundMask).collider != null;
    }

    /// <summary>Blocked by a wall ahead, or by the lack of ground ahead (a patrol never walks off a ledge).</summary>
    public virtual bool CheckAllowMovePatrol() => !IsAtRoamLimit() && !ProbeAhead(layerMaskCheckObstacle) && HasGroundAhead();

    /// <summary>Blocked by a wall ahead, or (unless it may run past ledges) by the lack of ground ahead.</summary>
    public virtual bool CheckAllowMoveForwardToTarget() =>
        !IsAtRoamLimit() && !ProbeAhead(layerMaskCheckObstacle) && (isRunPassArea || HasGroundAhead());

    /// <summary>Line of sight: nothing of the obstacle layers between the two body centres.</summary>
    public virtual void CheckAllowAttackTarget()
    {
        isAllowAttackTarget = target != null
            && Physics2D.Linecast(BodyCenterPoint, target.BodyCenterPoint, layerMaskCheckObstacle).collider == null;
    }

    public virtual bool IsTargetInCloseRange() =>
        target != null && MathF.Abs(target.transform.position.X - transform.position.X) <= closeUpRange;

    // ---- combat ----

    /// <summary>Only when there is no target yet: the unit becomes the target and the enemy attacks.</summary>
    public override void SetTarget(BaseUnit unit)
    {
        if (target != null) return;
        target = unit;
        SwitchState(EnemyState.Attack);
    }

    /// <summary>No target, back to idle.</summary>
    public virtual void CancelCombat()
    {
        LowerAim();
        target = null;
        flagGetCloseToTarget = false;
        SwitchState(EnemyState.Idle);
    }

    /// <summary>Drops the target and runs on 5 units in the direction it faces.</summary>
    public virtual void StartChasingTarget()
    {
        LowerAim();
        target = null;
        isRunning = true;
        SwitchState(EnemyState.Patrol);
        // After the patrol start, which picks a random point of its own.
        var p = transform.position;
        SetDestinationMove(new Vector2(p.X + FacingSign * CHASE_DISTANCE, p.Y));
        PlayAnimationMoveFast();
    }

    /// <summary>
    /// Walks toward the target while approaching: with nothing to jump ahead, on when at least 0.3 away and the
    /// way is open, else it stands; with a jump obstacle ahead it jumps (once per half second, from the ground) and walks on.
    /// </summary>
    public virtual void GetCloseToTarget()
    {
        if (!canMove || target == null || !flagGetCloseToTarget) return;
        bool jumpObstacle = ProbeAhead(layerMaskCheckJump);
        if (!jumpObstacle && !flagJumpPassObstacle)
        {
            isNotAllowMoveForward = !CheckAllowMoveForwardToTarget();
            if (MathF.Abs(target.transform.position.X - transform.position.X) >= MIN_APPROACH_DISTANCE && !isNotAllowMoveForward)
            {
                if (!flagMove)
                {
                    flagMove = true;
                    PlayAnimationMoveFast();
                }
                Move();
            }
            else
            {
                if (flagMove)
                {
                    flagMove = false;
                    PlayAnimationIdle();
                }
                StopMoving();
            }
            return;
        }
        if (jumpObstacle && canJump && !flagJumpPassObstacle && HasGroundAhead() && rigid != null)
        {
            rigid.AddForce(jumpForce, ForceMode2D.Impulse);
            flagJumpPassObstacle = true;
            jumpBlockTimer = JUMP_BLOCK_SECONDS;
        }
        if (!IsAtRoamLimit()) Move();
    }

    /// <summary>Marks the enemy ready to attack half a second after its aim is up.</summary>
    public virtual void ReadyToAttack() => ReadyToAttackAfter(READY_AFTER_AIM_SECONDS);

    /// <summary>The attack leaves: the attack sound, then the weapon fires. Called at the shoot event.</summary>
    public virtual void ReleaseAttack()
    {
        PlaySound(soundAttack);
        if (weapon is BaseGunEnemy gun) gun.Attack(this);
    }

    /// <summary>
    /// Throws a grenade of <paramref name="grenadePrefab"/> at <paramref name="targetPoint"/> with a record of
    /// <paramref name="damage"/> and <paramref name="radius"/> (a normal-gun hit of no weapon id).
    /// </summary>
    protected BaseGrenadeEnemy ReleaseGrenade(Template grenadePrefab, Vector2 targetPoint, float damage, float radius)
    {
        var grenade = BaseGrenadeEnemy.Take(grenadePrefab);
        var from = throwGrenadePoint != null ? Flat(throwGrenadePoint.position) : BodyCenterPoint;
        var direction = new Vector2(throwGrenadeDirection.X * FacingSign, throwGrenadeDirection.Y);
        grenadeRecord ??= new AttackData(this, damage, radius, false, WeaponType.NormalGun, AttackData.NO_WEAPON_ID);
        grenadeRecord.damage = damage;
        grenadeRecord.radiusDealDamage = radius;
        grenade.Active(grenadeRecord, from, targetPoint, direction);
        return grenade;
    }

    /// <summary>
    /// The enemy's plain hit (its damage, single target, never critical): one record reused for every shot.
    /// A projectile that weakens its record in place (a blast's falloff) must work on a copy.
    /// </summary>
    public override AttackData GetCurentAttackData()
    {
        shotRecord ??= new AttackData(this, stats.damage, 0f, false, WeaponType.NormalGun, AttackData.NO_WEAPON_ID, null);
        shotRecord.damage = stats.damage;
        return shotRecord;
    }

    // ---- sensors ----

    public virtual void ActiveSensor(bool isActive)
    {
        if (farSensor != null) farSensor.IsOn = isActive;
        if (nearSensor != null) nearSensor.IsOn = isActive;
    }

    /// <summary>A random close range in [1.5, the near sensor's built radius], which the near sensor takes.</summary>
    public virtual void SetCloseRange()
    {
        if (nearSensor == null) return;
        float top = nearSensorBaseRadius > 0f ? nearSensorBaseRadius : nearSensor.Radius;
        closeUpRange = Rng.Range(MathF.Min(MIN_CLOSE_RANGE, top), top);
        nearSensor.Radius = closeUpRange;
    }

    public virtual void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        float nearRadius = nearSensor != null ? nearSensor.Radius : 0f;
        if (Vector2.Distance(unit.BodyCenterPoint, BodyCenterPoint) <= nearRadius) return;
        if (canMove)
        {
            flagGetCloseToTarget = true;
            flagMove = true;
            PlayAnimationMoveFast();
        }
        else PlayAnimationIdle();
    }

    public virtual void OnUnitGetOutFarSensor(BaseUnit unit)
    {
        if (!canMove)
        {
            CancelCombat();
            return;
        }
        if (farSensor != null) farSensor.IsOn = false;
        farSensorRearmTimer = SENSOR_REARM_SECONDS;
    }

    public virtual void OnUnitGetInNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            flagGetCloseToTarget = false;
            PlayAnimationIdle();
            StopMoving();
        }
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
    }

    public virtual void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            if (nearSensor != null) nearSensor.IsOn = false;
            nearSensorRearmTimer = SENSOR_REARM_SECONDS;
        }
        nearbyVictims.Remove(unit);
    }

    // ---- colliders ----

    /// <summary>
    /// Alive, the body is on the enemy-body layer (bullets hit it) and the feet on the foot layer. Dead, the
    /// body joins the feet, which meet the ground and nothing else: a falling corpse stays on the floor
    /// without soaking up the player's shots.
    /// </summary>
    public virtual void SetColliderLayers(bool isActive)
    {
        if (bodyCollider != null) bodyCollider.gameObject.layer = isActive ? BattleLayers.ENEMY_BODY : BattleLayers.ENEMY_FOOT;
        if (footCollider != null) footCollider.gameObject.layer = BattleLayers.ENEMY_FOOT;
    }

    // ---- aim ----

    public virtual void TrackAimPoint()
    {
        if (aimBone == null) return;
        if (target != null)
        {
            aimBone.SetWorldPosition(target.BodyCenterPoint);
            return;
        }
        var p = transform.position;
        aimBone.SetWorldPosition(new Vector2(p.X + FacingSign * STRAIGHT_AIM_DISTANCE, p.Y + HumanoidRig.ShoulderHeight));
    }

    public virtual void ResetAim() => aimBone?.Clear();

    /// <summary>Raises the weapon (the aim animation, once; its end makes the enemy ready) or lowers it.</summary>
    public virtual void ActiveAim(bool isActive)
    {
        if (!HasRig) return;
        if (isActive) skeletonAnimation!.state.SetAnimation(TRACK_ACTION, aim, false);
        else skeletonAnimation!.state.ClearTrack(TRACK_ACTION);
    }

    // ---- stun ----

    /// <summary>
    /// Ignored for bosses, enemies already stunned and enemies the melee weapon does not reach. Otherwise it
    /// stands idle, its behaviour off, for <paramref name="duration"/> seconds.
    /// </summary>
    public override void GetStun(float duration)
    {
        if (isDead || isFinalBoss || isMiniBoss || isStun || !isEffectMeleeWeapon) return;
        isStun = true;
        effectStun?.SetActive(true);
        StopMoving();
        PlayAnimationIdle();
        if (rigid != null)
        {
            rigid.angularDrag = 0f;
            rigid.velocity = Vector2.Zero;
        }
        enabled = false;
        StartCoroutine(DelayAction(endStun, new WaitForSeconds(duration)));
    }

    private void EndStun()
    {
        isStun = false;
        if (rigid != null) rigid.angularDrag = STUN_END_ANGULAR_DRAG;
        enabled = true;
        effectStun?.SetActive(false);
    }

    // ---- damage ----

    /// <summary>
    /// The standard victim path: ignored while immortal or dead, or when the attacker has died; a
    /// critical hit shows "CRIT" and posts <see cref="EventID.GetCriticalHit"/>; debuffs may change the
    /// damage; positive damage flushes the body, shows the number and lowers hit points; the bar is
    /// refreshed; at 0 hit points the enemy dies and posts <see cref="EventID.UnitDie"/> once.
    /// </summary>
    public override void TakeDamage(AttackData attackData)
    {
        if (isImmortal || isDead) return;
        if (attackData.attacker == null || attackData.attacker.isDead) return;

        if (attackData.isCritical)
        {
            EffectController.Instance?.SpawnTextCRIT(BodyCenterPoint + new Vector2(0f, CRIT_TEXT_OFFSET_Y), null);
            EventDispatcher.Instance.PostEvent(EventID.GetCriticalHit, this, null);
        }

        ApplyDebuffs(attackData);

        if (attackData.damage > 0f)
        {
            EffectTakeDamage();
            ShowTextDamageTaken(attackData);
            stats.AdjustStats(-attackData.damage, StatsType.Hp);
        }

        UpdateHealthBar(true);
        if (stats.hp <= 0f) DieAndAnnounce(attackData);
    }

    /// <summary>Bare damage: no attacker, no debuffs, no critical; a kill still announces itself (with a bare-damage record).</summary>
    public override void TakeDamage(float damage)
    {
        if (isImmortal || isDead) return;
        if (damage > 0f)
        {
            EffectTakeDamage();
            ShowTextDamageTaken(damage);
            stats.AdjustStats(-damage, StatsType.Hp);
        }
        UpdateHealthBar(true);
        if (stats.hp <= 0f) DieAndAnnounce(BareKillingBlow(damage));
    }

    // Made when the unit is created and refilled at each death, so a kill allocates nothing.
    private AttackData? bareKillingBlow;
    private UnitDieData? deathNotice;

    private AttackData BareKillingBlow(float damage)
    {
        bareKillingBlow ??= AttackData.BareDamage(this, damage);
        bareKillingBlow.damage = damage;
        return bareKillingBlow;
    }

    private void DieAndAnnounce(AttackData killingBlow)
    {
        Die();
        deathNotice = deathNotice?.Set(this, killingBlow) ?? new UnitDieData(this, killingBlow);
        EventDispatcher.Instance.PostEvent(EventID.UnitDie, this, deathNotice);
    }

    public override void ApplyDebuffs(AttackData attackData)
    {
        var debuffs = attackData.debuffs;
        if (debuffs == null) return;
        for (int i = 0; i < debuffs.Count; i++)
        {
            var debuff = debuffs[i];
            switch (debuff.type)
            {
                case DebuffType.Stun:
                    GetStun(debuff.duration);
                    break;
                case DebuffType.TakeMoreDamageWhenHighHP:
                    if (HpPercent >= HIGH_HP_PERCENT) attackData.damage *= 1f + debuff.damage / CriticalHit.PERCENT;
                    break;
                case DebuffType.Reflect:
                    if (isFinalBoss) attackData.damage = 0f;
                    else EffectController.Instance?.SpawnTextTMP(BodyCenterPoint, TEXT_REFLECT_COLOR, TEXT_REFLECT, TEXT_REFLECT_SIZE, null);
                    break;
            }
        }
    }

    public override void EffectTakeDamage() => PlayHurtTint();

    /// <summary>Fill to the share of hit points left; shown while above 0; with auto-hide it goes again <see cref="HEALTH_BAR_SHOW_SECONDS"/> after the last hit.</summary>
    public override void UpdateHealthBar(bool isAutoHide)
    {
        if (healthBar == null) return;
        float percent = HpPercent;
        healthBar.size = new Vector2(healthBarSizeX * percent, healthBar.size.Y);
        ActiveHealthBar(percent > 0f);
        if (isAutoHide && percent > 0f) healthBar.HideAfter(HEALTH_BAR_SHOW_SECONDS);
    }

    // ---- death ----

    /// <summary>Tweens and timers stop, the death sound plays, the rig resets and the enemy enters <see cref="EnemyState.Die"/>.</summary>
    public override void Die()
    {
        if (isDead) return;
        Tween.Kill(this);
        base.Die();
        StopAllCoroutines();
        CancelInvoke();
        farSensorRearmTimer = nearSensorRearmTimer = readyAttackTimer = jumpBlockTimer = delayTargetPlayerTimer = 0f;
        isStun = false;
        enabled = true;
        effectStun?.SetActive(false);
        ResetRig();
        SwitchState(EnemyState.Die);
    }

    /// <summary>No target, aim and sensors off, a death animation, the drop roll and the kind's death event.</summary>
    public virtual void StartDie()
    {
        target = null;
        ResetAim();
        SetColliderLayers(false);
        ActiveSensor(false);
        StopMoving();
        PlayAnimationDie();
        GetItemDrop();
        if (droppedItems.Count > 0) ItemDropController.Current?.Spawn(droppedItems, BodyCenterPoint, this);
        var killEvent = DeathEvent;
        if (killEvent.HasValue) EventDispatcher.Instance.PostEvent(killEvent.Value, this, null);
        if (isMiniBoss || isFinalBoss) StartBossDeath();
        if (!HasRig) FinishDeath();
    }

    /// <summary>A boss goes out big: the HUD goes (campaign), explosions, a slow motion that ends the stage or the survival boss wave.</summary>
    private void StartBossDeath()
    {
        if (GameData.mode == GameMode.Campaign) UIController.Current?.ActiveIngameUI(false);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.ExplosionMultiple, Flat(transform.position));
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_EXPLOSIVE);
        var slowMotion = CameraFollow.Current?.slowMotion;
        if (slowMotion != null) slowMotion.Show(BOSS_DIE_SLOW_MOTION_SECONDS, bossSlowMotionDone);
        else OnBossSlowMotionDone();
        if (isFinalBoss) EventDispatcher.Instance.PostEvent(EventID.FinalBossDie, this, id);
    }

    private void OnBossSlowMotionDone()
    {
        if (GameData.mode == GameMode.Campaign) EventDispatcher.Instance.PostEvent(EventID.FinishStage, this, BOSS_FINISH_STAGE_DELAY);
        else EventDispatcher.Instance.PostEvent(EventID.BossSurvivalDie, this, null);
    }

    /// <summary>What the kind posts when it dies (none by default).</summary>
    protected virtual EventID? DeathEvent => null;

    /// <summary>Rolls <see cref="itemDropList"/> (see <see cref="ItemDropRoll"/>) into <see cref="droppedItems"/>, plus the bounty's coin.</summary>
    public virtual void GetItemDrop()
    {
        droppedItems.Clear();
        int index = ItemDropRoll.Roll(itemDropList, drawInt);
        if (index >= 0) droppedItems.Add(itemDropList[index]);
        if (bounty >= 1)
        {
            bountyDrop.value = bounty;
            droppedItems.Add(bountyDrop);
        }
    }

    // The coins every kill drops, refilled rather than made anew (drops read it only while they spawn).
    private readonly ItemDropData bountyDrop = new(ItemDropType.Coin, 0f, ItemDropRoll.WHOLE);

    /// <summary>The death animation is over: the rig resets and the enemy leaves the battle for its pool.</summary>
    protected virtual void FinishDeath()
    {
        ResetRig();
        Deactive();
    }

    /// <summary>Tracks cleared and the set-up pose, with the weapon's look put back in the hand.</summary>
    protected void ResetRig()
    {
        if (!HasRig) return;
        skeletonAnimation!.state.ClearTracks();
        skeletonAnimation.skeleton.SetToSetupPose();
        weapon?.ApplyLook();
        ShowKindLook(FootSoldierRig.HeadgearSlot, headgear);
        ShowKindLook(FootSoldierRig.PackSlot, pack);
    }

    private void ShowKindLook(string slot, string? look)
    {
        var skeleton = skeletonAnimation!.skeleton;
        if (look == null || skeleton.FindSlot(slot) == null || skeleton.GetAttachment(slot, look) == null) return;
        skeleton.SetAttachment(slot, look);
    }

    protected override void OnDeactive()
    {
        isFadingIn = false;
        target = null;
        nearbyVictims.Clear();
        farSensorRearmTimer = nearSensorRearmTimer = readyAttackTimer = jumpBlockTimer = delayTargetPlayerTimer = 0f;
    }

    // ---- animations ----

    /// <summary>Sets a looping animation on a track unless it is already playing there.</summary>
    protected void PlayLoop(int track, string name)
    {
        if (!HasRig || string.IsNullOrEmpty(name)) return;
        var current = skeletonAnimation!.state.GetCurrent(track);
        if (current != null && current.loop && current.animation.name == name) return;
        skeletonAnimation.state.SetAnimation(track, name, true);
    }

    protected void PlayOnce(int track, string name)
    {
        if (!HasRig || string.IsNullOrEmpty(name)) return;
        skeletonAnimation!.state.SetAnimation(track, name, false);
    }

    public virtual void PlayAnimationIdle() => PlayLoop(TRACK_BODY, idle);
    public virtual void PlayAnimationMove() => PlayLoop(TRACK_BODY, move);
    public virtual void PlayAnimationMoveFast() => PlayLoop(TRACK_BODY, moveFast);
    public virtual void PlayAnimationShoot(int trackIndex) => PlayOnce(trackIndex, shoot);
    public virtual void PlayAnimationMeleeAttack() => PlayOnce(TRACK_ACTION, meleeAttack);
    public virtual void PlayAnimationThrow() => PlayOnce(TRACK_ACTION, throwGrenade);

    public virtual void PlayAnimationDie()
    {
        if (!HasRig || dieAnimationNames.Length == 0) return;
        skeletonAnimation!.state.ClearTracks();
        skeletonAnimation.state.SetAnimation(TRACK_BODY, dieAnimationNames[Rng.Range(0, dieAnimationNames.Length)], false);
    }

    // ---- the rig's callbacks ----

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        if (e.name == eventShoot) ReleaseAttack();
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        string name = entry.animation.name;
        if (isDead)
        {
            if (entry.trackIndex == TRACK_BODY && Array.IndexOf(dieAnimationNames, name) >= 0 && !IsDeactivated) FinishDeath();
            return;
        }
        if (name == aim && entry.trackIndex == TRACK_ACTION) ReadyToAttack();
    }
}
