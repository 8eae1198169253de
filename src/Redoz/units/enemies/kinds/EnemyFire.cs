using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A flamethrower soldier. The flame (a <see cref="Fire"/> zone at the nozzle) lights when the player enters
/// the far circle and goes out when he leaves it or dies; while it burns it hurts every
/// <c>_timeApplyDamage</c> seconds and slows whoever stands in it. He walks in with the flame held out
/// (the shoot pose over the run) and, once close, plants his feet and sprays (the shoot pose on the body track).
/// </summary>
public sealed class EnemyFire : BaseEnemy
{
    public const int ID = 5;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Fire/enemy_fire_lv{0}";
    public const float MIN_CLOSE_RANGE_FIRE = 2f;
    public const float MAX_CLOSE_RANGE_FIRE = 3f;

    public Template? firePrefab;
    public Fire? fire;

    private readonly Action<Component, object?> onPlayerDie;
    private bool isListening;

    public EnemyFire() => onPlayerDie = OnPlayerDie;

    public SO_EnemyFireStats? FireStats => baseStats as SO_EnemyFireStats;
    public bool IsFlameOn => fire != null && fire.isActive;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_EnemyFireStats>(FORMAT_PATH_STATS, level);

    /// <summary>The flame is made once, under the enemy, riding on the nozzle and pointing the way he faces.</summary>
    public override void InitWeapon()
    {
        base.InitWeapon();
        if (firePrefab == null) return;
        fire = Instantiate<Fire>(firePrefab, transform);
        if (fire == null) return;
        fire.owner = this;
        if (!HasRig || skeletonAnimation!.skeleton.FindBone(firePointBone) == null) return;
        var follower = fire.GetComponent<BoneFollower>() ?? fire.AddComponent<BoneFollower>();
        // A level jet: the nozzle bobs with the walk, the flame does not swing with it.
        follower.followRotation = false;
        follower.SetBone(skeletonAnimation, firePointBone);
    }

    protected override void Start()
    {
        base.Start();
        if (isListening) return;
        isListening = true;
        EventDispatcher.Instance.RegisterListener(EventID.PlayerDie, onPlayerDie);
    }

    public override void Renew()
    {
        base.Renew();
        FlameOff();
    }

    public override void SetCloseRange()
    {
        if (nearSensor == null) return;
        closeUpRange = Rng.Range(MIN_CLOSE_RANGE_FIRE, MAX_CLOSE_RANGE_FIRE);
        nearSensor.Radius = closeUpRange;
    }

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        base.OnUnitGetInFarSensor(unit);
        if (target != unit) return;
        FlameOn();
        PlaySprayPose();
    }

    public override void OnUnitGetOutFarSensor(BaseUnit unit)
    {
        if (unit == target) FlameOff();
        base.OnUnitGetOutFarSensor(unit);
    }

    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        base.OnUnitGetInNearSensor(unit);
        if (IsFlameOn) PlaySprayPose();
    }

    public override void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        base.OnUnitGetOutNearSensor(unit);
        if (IsFlameOn) PlaySprayPose();
    }

    public override void CancelCombat()
    {
        FlameOff();
        base.CancelCombat();
    }

    public override void StartChasingTarget()
    {
        FlameOff();
        base.StartChasingTarget();
    }

    protected override void AttackTarget()
    {
        GetCloseToTarget();
        if (IsFlameOn) PlaySprayPose();
    }

    /// <summary>Spraying on the run is the shoot pose over the legs; standing close it is the whole body's pose.</summary>
    private void PlaySprayPose()
    {
        if (!HasRig) return;
        bool close = nearbyVictims.Count > 0 || !canMove || !flagGetCloseToTarget;
        if (close)
        {
            if (skeletonAnimation!.state.GetCurrent(TRACK_ACTION) != null) skeletonAnimation.state.ClearTrack(TRACK_ACTION);
            PlayLoop(TRACK_BODY, shoot);
        }
        else
        {
            PlayLoop(TRACK_ACTION, shoot);
            if (!flagMove) PlayLoop(TRACK_BODY, idle);
        }
    }

    private void FlameOn()
    {
        if (fire == null || fire.isActive) return;
        PlaySound(soundAttack);
        fire.Active();
    }

    private void FlameOff()
    {
        if (fire != null && fire.isActive) fire.Deactive();
        if (HasRig) skeletonAnimation!.state.ClearTrack(TRACK_ACTION);
    }

    private void OnPlayerDie(Component sender, object? param)
    {
        if (IsDeactivated || isDead) return;
        FlameOff();
        if (target != null) CancelCombat();
    }

    /// <summary>Walking or idling with the flame out shows the body animations again.</summary>
    public override void PlayAnimationIdle()
    {
        if (IsFlameOn && state == EnemyState.Attack) return;
        base.PlayAnimationIdle();
    }

    public override void PlayAnimationMoveFast()
    {
        if (IsFlameOn && HasRig) PlayLoop(TRACK_ACTION, shoot);
        base.PlayAnimationMoveFast();
    }

    public override void StartDie()
    {
        FlameOff();
        base.StartDie();
    }

    protected override void OnDeactive()
    {
        base.OnDeactive();
        FlameOff();
    }

    protected override EventID? DeathEvent => EventID.KillEnemyFire;

    protected override void ReturnToPool() => StoreIn<EnemyFire>(PoolKind.EnemyFire);
}
