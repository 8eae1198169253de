using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A marksman who holds his post: he never patrols or walks up. While he has a target his laser sight shows;
/// he raises the rifle while the target is at least <see cref="MIN_AIM_DISTANCE"/> away along x and fires at his
/// rate. Inside his near circle he drops the rifle for a knife and slashes at his knife rate; once the target
/// is out of it again he takes the rifle back, ready to fire <see cref="GUN_READY_SECONDS"/> later.
/// </summary>
public sealed class EnemySniper : BaseEnemy
{
    public const int ID = 4;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Sniper/enemy_sniper_lv{0}";
    public const float MIN_AIM_DISTANCE = 0.7f;
    public const float GUN_READY_SECONDS = 1f;
    public const float MIN_CLOSE_RANGE_SNIPER = 0.9f;
    public const float MAX_CLOSE_RANGE_SNIPER = 1.25f;

    /// <summary>The held-aim loop played after the raise and after each shot.</summary>
    public string aimHold = EnemySniperRig.AimHold;
    public Template? knifePrefab;
    public BaseMeleeWeaponEnemy? knife;

    public bool isUsingKnife;
    public bool isKnifeSwinging;
    public bool isAiming;
    public float lastTimeKnifeAttack = float.NegativeInfinity;

    private AttackData? lastHit;
    private float gunReadyAt = float.NegativeInfinity;

    public SO_EnemySniperStats? SniperStats => baseStats as SO_EnemySniperStats;
    public GunEnemyAWP? Gun => weapon as GunEnemyAWP;
    public float KnifeRate => SniperStats is { KnifeAttackTimePerSecond: > 0f } s ? 1f / s.KnifeAttackTimePerSecond : float.PositiveInfinity;

    private readonly ReusableHit hit = new();
    private readonly ReusableHit knifeHit = new();

    /// <summary>The plain hit, from one record reused for every shot and blow.</summary>
    public override AttackData GetCurentAttackData() => hit.Plain(this, stats.damage);

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_EnemySniperStats>(FORMAT_PATH_STATS, level);

    public override void InitWeapon()
    {
        base.InitWeapon();
        if (knifePrefab == null) return;
        knife = Instantiate<BaseMeleeWeaponEnemy>(knifePrefab, transform);
        if (knife == null || !HasRig) return;
        knife.Bind(this, skeletonAnimation!);
        knife.SetShown(false);
    }

    public override void Renew()
    {
        base.Renew();
        lastHit = null;
        lastTimeKnifeAttack = float.NegativeInfinity;
        isKnifeSwinging = isAiming = false;
        TakeGun(afterKnife: false);
        Gun?.ShowLaser(false);
    }

    /// <summary>He stands where he was placed: idling never turns into a patrol.</summary>
    public override void Idle() { }

    // He never runs or walks: calls that would start a run (a delayed targeting, a re-armed sensor) leave him standing.
    public override void PlayAnimationMove() => PlayAnimationIdle();
    public override void PlayAnimationMoveFast() => PlayAnimationIdle();

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        PlayAnimationIdle();
    }

    /// <summary>Out of sight he forgets the target and stands on (no chase).</summary>
    public override void OnUnitGetOutFarSensor(BaseUnit unit) => CancelCombat();

    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
        TakeKnife();
    }

    public override void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        nearbyVictims.Remove(unit);
        if (nearbyVictims.Count == 0 && isUsingKnife) TakeGun(afterKnife: true);
    }

    public override void SetCloseRange()
    {
        if (nearSensor == null) return;
        closeUpRange = Rng.Range(MIN_CLOSE_RANGE_SNIPER, MAX_CLOSE_RANGE_SNIPER);
        nearSensor.Radius = closeUpRange;
    }

    public override void CancelCombat()
    {
        base.CancelCombat();
        SetAiming(false);
        Gun?.ShowLaser(false);
    }

    protected override void OnDirectionUpdated()
    {
        Gun?.ShowLaser(target != null && !isUsingKnife);
        bool wantAim = target != null && !isUsingKnife && !isKnifeSwinging
            && MathF.Abs(target.transform.position.X - transform.position.X) >= MIN_AIM_DISTANCE;
        SetAiming(wantAim);
        if (isAiming) TrackAimPoint();
    }

    protected override void AttackTarget()
    {
        if (isUsingKnife)
        {
            if (!isKnifeSwinging && nearbyVictims.Count > 0 && Time.time - lastTimeKnifeAttack > KnifeRate)
            {
                lastTimeKnifeAttack = Time.time;
                isKnifeSwinging = true;
                PlayAnimationMeleeAttack();
            }
            return;
        }
        if (!isAiming) return;
        CheckAllowAttackTarget();
        if (isAllowAttackTarget && isReadyAttack && IsAttackRateElapsed())
        {
            lastTimeAttack = Time.time;
            PlayAnimationShoot(TRACK_ACTION);
        }
    }

    private void SetAiming(bool on)
    {
        if (isAiming == on) return;
        isAiming = on;
        if (on) ActiveAim(true);
        else
        {
            ActiveAim(false);
            ResetAim();
        }
    }

    /// <summary>The knife in hand (the rifle and its sight put away); a swing may start at once.</summary>
    private void TakeKnife()
    {
        if (isUsingKnife) return;
        isUsingKnife = true;
        SetAiming(false);
        Gun?.ShowLaser(false);
        weapon?.SetShown(false);
        knife?.SetShown(true);
    }

    /// <summary>
    /// The rifle back in hand. On renewal it becomes ready when the first raise is up; back from the knife it is
    /// ready <see cref="GUN_READY_SECONDS"/> later, and a raise in between does not make it sooner.
    /// </summary>
    private void TakeGun(bool afterKnife)
    {
        isUsingKnife = false;
        isKnifeSwinging = false;
        knife?.HideSwing();
        knife?.SetShown(false);
        weapon?.SetShown(true);
        if (!afterKnife)
        {
            isReadyAttack = false;
            gunReadyAt = float.NegativeInfinity;
            return;
        }
        if (HasRig) skeletonAnimation!.state.ClearTrack(TRACK_ACTION);
        gunReadyAt = Time.time + GUN_READY_SECONDS;
        ReadyToAttackAfter(GUN_READY_SECONDS);
    }

    public override void ReadyToAttack() => ReadyToAttackAfter(MathF.Max(READY_AFTER_AIM_SECONDS, gunReadyAt - Time.time));

    /// <summary>Every victim in the near circle takes the knife's hit.</summary>
    private void ReleaseKnife()
    {
        PlaySound(soundAttack);
        float damage = SniperStats?.KnifeDamage ?? stats.damage;
        for (int i = 0; i < nearbyVictims.Count; i++)
        {
            var victim = nearbyVictims[i];
            if (!ContactVictims.IsHittable(victim)) continue;
            victim.TakeDamage(knifeHit.Plain(this, damage));
        }
    }

    public override void PlayAnimationMeleeAttack()
    {
        base.PlayAnimationMeleeAttack();
        knife?.ShowSwing();
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        if (e.name == eventMeleeAttack && isUsingKnife) ReleaseKnife();
        else if (e.name == eventShoot && !isUsingKnife) ReleaseAttack();
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead || entry.trackIndex != TRACK_ACTION) return;
        string name = entry.animation.name;
        if (name == meleeAttack)
        {
            isKnifeSwinging = false;
            knife?.HideSwing();
        }
        else if ((name == aim || name == shoot) && isAiming && HasRig) skeletonAnimation!.state.SetAnimation(TRACK_ACTION, aimHold, true);
    }

    /// <summary>The killing blow is remembered, so the death can say whether a rifle of the AWP family felled him.</summary>
    public override void TakeDamage(AttackData attackData)
    {
        if (!isImmortal && !isDead) lastHit = attackData;
        base.TakeDamage(attackData);
    }

    public override void TakeDamage(float damage)
    {
        if (!isImmortal && !isDead) lastHit = null;
        base.TakeDamage(damage);
    }

    protected override EventID? DeathEvent => EventID.KillEnemySniper;

    public override void StartDie()
    {
        SetAiming(false);
        Gun?.ShowLaser(false);
        isKnifeSwinging = false;
        knife?.HideSwing();
        base.StartDie();
        if (lastHit != null && IsAwpFamily(lastHit.weaponId)) EventDispatcher.Instance.PostEvent(EventID.KillEnemySniperByGunAWP, this, null);
    }

    /// <summary>The sniper-hunting guns: the AWP.</summary>
    public static bool IsAwpFamily(int weaponId) => weaponId == StaticValue.GUN_ID_AWP;

    protected override void ReturnToPool() => StoreIn<EnemySniper>(PoolKind.EnemySniper);
}
