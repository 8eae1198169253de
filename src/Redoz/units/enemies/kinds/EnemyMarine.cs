using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A frogman the submarine sends up. On activation he comes out of the water: immortal and blind, he fades in
/// over <see cref="FADE_IN_SECONDS_MARINE"/>, leaps (<c>jumpForward</c>) and rises or sinks to <see cref="underWaterY"/>
/// over <see cref="EMERGE_SECONDS"/> with his body kinematic and colliders off; then he is a normal, mortal enemy,
/// ready to attack. He walks to his target and, within reach (squared distance <see cref="REACH_SQUARED"/> and
/// height <see cref="REACH_HEIGHT"/>), slashes at his rate; the cut lands only if the target is still within reach.
/// All marines go when the submarine dies (<see cref="RemoveAll"/>).
/// </summary>
public sealed class EnemyMarine : BaseEnemy
{
    public const int ID = 9;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Marine/enemy_marine_lv{0}";
    public const float FADE_IN_SECONDS_MARINE = 0.5f;
    public const float EMERGE_SECONDS = 1f;
    public const float REACH_SQUARED = 1.3f;
    public const float REACH_HEIGHT = 1.2f;

    public string jumpForward = EnemyMarineRig.JumpForward;
    /// <summary>The height he comes up to; NaN keeps the height he was activated at.</summary>
    public float underWaterY = float.NaN;

    public bool isEmerging;
    public bool isSwinging;

    private float emergeTime;
    private float emergeFromY;
    private float emergeToY;
    private bool hasLeapt;
    private readonly Action<Component, object?> onSubmarineDie;
    private bool isListening;
    private static readonly List<BaseUnit> unitBuffer = new();

    public EnemyMarine() => onSubmarineDie = OnSubmarineDie;

    private readonly ReusableHit hit = new();

    /// <summary>The plain hit, from one record reused for every shot and blow.</summary>
    public override AttackData GetCurentAttackData() => hit.Plain(this, stats.damage);

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    protected override void Start()
    {
        base.Start();
        if (isListening) return;
        isListening = true;
        EventDispatcher.Instance.RegisterListener(EventID.BossSubmarineDie, onSubmarineDie);
    }

    /// <summary>Every marine in the battle leaves it (the submarine calls this when it dies).</summary>
    public static void RemoveAll()
    {
        var registry = GameController.Current;
        if (registry == null) return;
        unitBuffer.Clear();
        registry.GetUnits(unitBuffer);
        for (int i = 0; i < unitBuffer.Count; i++)
            if (unitBuffer[i] is EnemyMarine marine && marine.IsAlive() && !marine.IsDeactivated) marine.Deactive();
        unitBuffer.Clear();
    }

    private void OnSubmarineDie(Component sender, object? param)
    {
        if (!IsDeactivated) Deactive();
    }

    /// <summary>Activation always comes out of the water.</summary>
    public override void Active(int id, int level, Vector2 position)
    {
        base.Active(id, level, position);
        BeginEmerge();
    }

    /// <summary>Comes up at <paramref name="position"/> and rises to <paramref name="landY"/>.</summary>
    public void ActiveFromWater(int level, Vector2 position, float landY)
    {
        underWaterY = landY;
        Active(ID, level, position);
    }

    private void BeginEmerge()
    {
        isEmerging = true;
        hasLeapt = false;
        isSwinging = false;
        isImmortal = true;
        isReadyAttack = false;
        ActiveSensor(false);
        SetPhysical(false);
        emergeTime = 0f;
        emergeFromY = transform.position.Y;
        emergeToY = float.IsNaN(underWaterY) ? emergeFromY : underWaterY;
        AlphaSetter(0f);
    }

    /// <summary>Body kinematic and colliders off while he comes up; dynamic with colliders on once he stands.</summary>
    private void SetPhysical(bool on)
    {
        if (rigid != null)
        {
            rigid.bodyType = on ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
            rigid.velocity = Vector2.Zero;
        }
        if (bodyCollider != null) bodyCollider.enabled = on;
        if (footCollider != null) footCollider.enabled = on;
    }

    private void StepEmerge(float dt)
    {
        emergeTime += dt;
        if (emergeTime < FADE_IN_SECONDS_MARINE)
        {
            AlphaSetter(emergeTime / FADE_IN_SECONDS_MARINE);
            return;
        }
        if (!hasLeapt)
        {
            hasLeapt = true;
            AlphaSetter(1f);
            PlayOnce(TRACK_BODY, jumpForward);
        }
        float t = MathF.Min(1f, (emergeTime - FADE_IN_SECONDS_MARINE) / EMERGE_SECONDS);
        var p = transform.position;
        var at = new Vector2(p.X, emergeFromY + (emergeToY - emergeFromY) * t);
        transform.position = new Vector3(at, p.Z);
        if (rigid != null) rigid.position = at;
        if (t >= 1f) EndEmerge();
    }

    private void EndEmerge()
    {
        isEmerging = false;
        isImmortal = false;
        SetPhysical(true);
        ActiveSensor(true);
        isReadyAttack = true;
        PlayAnimationIdle();
    }

    protected override void Update()
    {
        if (isEmerging && !isDead)
        {
            StepEmerge(Time.deltaTime);
            return;
        }
        base.Update();
    }

    public bool IsTargetWithinReach()
    {
        if (target == null) return false;
        var d = target.BodyCenterPoint - BodyCenterPoint;
        return d.LengthSquared() <= REACH_SQUARED && MathF.Abs(d.Y) <= REACH_HEIGHT;
    }

    protected override void AttackTarget()
    {
        GetCloseToTarget();
        if (isSwinging || !isReadyAttack || !IsTargetWithinReach() || !IsAttackRateElapsed()) return;
        lastTimeAttack = Time.time;
        isSwinging = true;
        PlayAnimationMeleeAttack();
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        if (e.name != eventMeleeAttack || !isSwinging) return;
        PlaySound(soundAttack);
        if (target != null && IsTargetWithinReach() && ContactVictims.IsHittable(target)) target.TakeDamage(GetCurentAttackData());
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead) return;
        if (entry.trackIndex == TRACK_ACTION && entry.animation.name == meleeAttack) isSwinging = false;
    }

    public override void CancelCombat()
    {
        isSwinging = false;
        base.CancelCombat();
    }

    protected override void OnDeactive()
    {
        base.OnDeactive();
        isEmerging = false;
        AlphaSetter(1f);
        SetPhysical(true);
    }

    protected override void ReturnToPool() => StoreIn<EnemyMarine>(PoolKind.EnemyMarine);
}
