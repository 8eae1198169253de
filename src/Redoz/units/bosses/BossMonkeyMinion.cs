/*
 * Runs a minion through two phases, told apart by flagEntrance: Walk carries it to standPosition
 * while it is immortal, then Update turns it to its target and attacks. AttackTarget only starts
 * the throwing clip; the clip's event releases the stone and its completion allows the next throw.
 * The caller must set standPosition before the first update, because Walk measures the way there
 * only once. Renew puts the minion back at the start of this path.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One of the ape boss's brood. It fades in at the boss's minion point, walks to its stand position untouchable,
/// then stands and lobs small stones at the player at its rate. When the boss dies it goes with it.
/// </summary>
public sealed class BossMonkeyMinion : BaseEnemy
{
    public const int ID = 90;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Boss/Boss Monkey Minion/boss_monkey_minion_lv{0}";

    public Template stonePrefab = ProjectileTemplates.StoneBossMonkeyMinion;
    public Transform? stoneStartPoint;
    public Vector2 stoneStartLocal = new(0.35f, 1.5f);
    public Vector2 stoneDirection = new(0.6f, 0.8f);
    public string throwStone = EnemyMonkeyRig.Smash;
    public string eventThrowStone = FootSoldierRig.EventMeleeAttack;
    public AudioClip? soundAppear;
    public bool flagThrow;
    public bool flagEntrance;
    public Vector2 mostLeftPoint;
    public Vector2 mostRightPoint;
    public Vector2 standPosition;
    public int stonesThrown;

    private Vector2 walkFrom;
    private float walkSeconds;
    private float walkElapsed;
    private readonly ReusableHit hit = new();

    public bool IsAtStand => !flagEntrance;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    protected override void Start()
    {
        base.Start();
        // The sender is not looked at. Minions already dead or deactivated are passed over, so
        // they do not die a second time.
        this.RegisterListener(EventID.BossMonkeyDie, (_, _) => { if (!isDead && !IsDeactivated) Die(); });
    }

    public override void Renew()
    {
        base.Renew();
        ActiveSensor(false);
        isReadyAttack = false;
        isImmortal = true;
        flagThrow = false;
        flagEntrance = true;
        stonesThrown = 0;
        walkElapsed = 0f;
        // Zero tells Walk that the way has not been measured yet.
        walkSeconds = 0f;
        PlaySound(soundAppear);
    }

    /// <summary>
    /// Does not call the base update. Until the walk ends, Attack is not reached from here.
    /// </summary>
    protected override void Update()
    {
        if (isDead) return;
        if (flagEntrance) Walk(Time.deltaTime);
        else if (isReadyAttack)
        {
            // Facing is settled before the points are updated and the attack runs, so a throw uses
            // the side the target is on now.
            if (target != null) SetFacing(target.transform.position.X >= transform.position.X);
            UpdateTransformPoints();
            Attack();
        }
    }

    /// <summary>The walk to the stand position: even speed at its move speed, body still; then it can be hurt and fights.</summary>
    private void Walk(float dt)
    {
        if (walkSeconds <= 0f)
        {
            walkFrom = Flat(transform.position);
            // Distance over speed: 3 units at speed 2 take 1.5 seconds. The 0.1 floor avoids
            // dividing by zero, and Epsilon keeps the result above zero when the minion already
            // stands there, so this setup does not repeat.
            walkSeconds = MathF.Max(MathF.Abs(standPosition.X - walkFrom.X) / MathF.Max(stats.moveSpeed, 0.1f), float.Epsilon);
            // Kinematic for the walk, so that gravity and forces do not work against the positions
            // written below.
            if (rigid != null) rigid.bodyType = RigidbodyType2D.Kinematic;
            SetFacing(standPosition.X >= walkFrom.X);
            UpdateTransformPoints();
            PlayAnimationMove();
        }
        walkElapsed += dt;
        float t = MathF.Min(walkElapsed / walkSeconds, 1f);
        // The height of the start is kept; only the x of standPosition is used. After 0.75 of 1.5
        // seconds t is 0.5, half the way.
        var p = Vector2.Lerp(walkFrom, new Vector2(standPosition.X, walkFrom.Y), t);
        transform.position = new Vector3(p, 0f);
        if (rigid != null) rigid.position = p;
        if (t < 1f) return;
        flagEntrance = false;
        if (rigid != null) rigid.bodyType = RigidbodyType2D.Dynamic;
        isImmortal = false;
        isReadyAttack = true;
        PlayAnimationIdle();
    }

    protected override void AttackTarget()
    {
        // flagThrow blocks a new throw until the clip ends, even if the attack rate has already
        // elapsed. The rate is counted from the start of a throw, not from the stone's release.
        if (flagThrow || !IsAttackRateElapsed()) return;
        lastTimeAttack = Time.time;
        flagThrow = true;
        PlayOnce(TRACK_ACTION, throwStone);
    }

    private void ReleaseStone()
    {
        if (target == null || stoneStartPoint == null) return;
        var direction = new Vector2(stoneDirection.X * FacingSign, stoneDirection.Y);
        var p = transform.position;
        // The offset is mirrored with the facing: at x 10, facing left, the stone starts at 9.65.
        stoneStartPoint.position = new Vector3(p.X + stoneStartLocal.X * FacingSign, p.Y + stoneStartLocal.Y, 0f);
        stoneStartPoint.rotation = WeaponMath.Angle(direction);
        var stone = PoolingController.Instance.Take<StoneBossMonkeyMinion>(PoolKind.StoneBossMonkeyMinion, stonePrefab);
        stone.Active(hit.Plain(this, stats.damage), stoneStartPoint, new Vector3(target.BodyCenterPoint, 0f), null);
        stonesThrown++;
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        // Asking for flagThrow as well keeps an event that arrives after CancelCombat from
        // releasing a stone.
        if (e.name == eventThrowStone && flagThrow) ReleaseStone();
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead || entry.trackIndex != TRACK_ACTION || entry.animation.name != throwStone) return;
        flagThrow = false;
        PlayAnimationIdle();
    }

    public override void CancelCombat()
    {
        // A clip that is cut short may not report its completion, and a flag left up would make
        // AttackTarget return each time.
        flagThrow = false;
        base.CancelCombat();
    }

    protected override void ReturnToPool() => StoreIn<BossMonkeyMinion>(PoolKind.BossMonkeyMinion);
}
