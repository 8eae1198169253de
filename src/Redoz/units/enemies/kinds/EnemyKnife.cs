using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The knife fighter: runs in close and slashes whoever is inside its near circle at its rate. On the map-2
/// (lab) skin it carries a riot shield and plays the shield set of animations.
/// </summary>
public sealed class EnemyKnife : BaseEnemy
{
    public const int ID = 3;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Knife/enemy_knife_lv{0}";
    public const float CLOSE_RANGE_MIN = 1f;
    public const float CLOSE_RANGE_MAX = 1.6f;

    public string idleShield = FootSoldierRig.IdleShield;
    public string walkShield = FootSoldierRig.WalkShield;
    public string runShield = FootSoldierRig.RunShield;
    public string meleeAttackShield = FootSoldierRig.MeleeAttackShield;
    public string[] dieShieldAnimationNames = FootSoldierRig.DieShieldAnimations;

    public bool isSwinging;

    public bool IsUsingShield { get; private set; }

    protected override EventID? DeathEvent => EventID.KillEnemyKnife;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    public EnemyKnife()
    {
        idle = FootSoldierRig.IdleKnife;
        move = FootSoldierRig.MoveKnife;
        moveFast = FootSoldierRig.RunKnife;
    }

    public override void InitSkin()
    {
        base.InitSkin();
        IsUsingShield = SkinName == skinMap2 && !string.IsNullOrEmpty(skinMap2);
        if (!IsUsingShield) return;
        idle = idleShield;
        move = walkShield;
        moveFast = runShield;
        meleeAttack = meleeAttackShield;
        dieAnimationNames = dieShieldAnimationNames;
    }

    public override void SetCloseRange()
    {
        if (nearSensor == null) return;
        closeUpRange = Rng.Range(CLOSE_RANGE_MIN, CLOSE_RANGE_MAX);
        nearSensor.Radius = closeUpRange;
    }

    public override void Renew()
    {
        isSwinging = false;
        base.Renew();
    }

    protected override void AttackTarget()
    {
        GetCloseToTarget();
        // Nobody in reach (a fighter that may not walk, the player out of the close circle): no slashing at the air.
        if (flagGetCloseToTarget || isSwinging || nearbyVictims.Count == 0 || !IsAttackRateElapsed()) return;
        lastTimeAttack = Time.time;
        isSwinging = true;
        PlayAnimationMeleeAttack();
        (weapon as BaseMeleeWeaponEnemy)?.ShowSwing();
    }

    /// <summary>The blade lands: everyone still in the near circle takes the hit.</summary>
    private void StrikeNearbyVictims()
    {
        PlaySound(soundAttack);
        for (int i = nearbyVictims.Count - 1; i >= 0; i--)
        {
            var victim = nearbyVictims[i];
            if (victim.isDead || victim.IsDeactivated) continue;
            victim.TakeDamage(GetCurentAttackData());
        }
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        if (e.name == eventMeleeAttack && isSwinging) StrikeNearbyVictims();
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead || entry.animation.name != meleeAttack) return;
        isSwinging = false;
        skeletonAnimation?.state.ClearTrack(TRACK_ACTION);
    }

    public override void CancelCombat()
    {
        isSwinging = false;
        base.CancelCombat();
    }

    protected override void ReturnToPool() => StoreIn<EnemyKnife>(PoolKind.EnemyKnife);
}
