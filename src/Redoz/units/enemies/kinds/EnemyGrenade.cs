/*
 * Drives an enemy that alternates between rounds of gunfire and rounds of grenades. AttackTarget
 * starts the shoot or throw animation, HandleAnimationEvent releases the projectile, and
 * HandleAnimationCompleted counts finished attacks and asks for the next mode. The change to
 * grenades passes through switchToGrenadeTimer, which AttackTarget counts down, while the change
 * back to the gun is immediate. SwitchMode sets mode, counters, prop and aim together, and
 * ResetRounds returns all of it to a fresh gun round when combat ends, a chase starts or the
 * object is renewed.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The grenadier: it alternates a gun mode (shots at its rate; after the third completed shot it turns to
/// grenades half a second later) and a grenade mode (a throw at the player's position at most every three
/// seconds; after the second throw back to the gun). Each switch shows the matching prop in hand and makes it
/// ready again one second later.
/// </summary>
public sealed class EnemyGrenade : BaseEnemy
{
    public const int ID = 2;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Grenade/enemy_grenade_lv{0}";
    public const int SHOTS_PER_ROUND = 3;
    public const int THROWS_PER_ROUND = 2;
    public const float THROW_INTERVAL = 3f;
    public const float SWITCH_TO_GRENADE_DELAY = 0.5f;
    public const float READY_AFTER_SWITCH = 1f;

    public Template grenadePrefab = EnemyWeaponTemplates.Grenade;
    public bool isGrenadeMode;
    public bool isThrowing;
    public int shootCount;
    public int throwCount;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first throw never waits for
    /// THROW_INTERVAL.
    /// </summary>
    public float lastTimeThrow = float.NegativeInfinity;
    private float switchToGrenadeTimer;
    /// <summary>
    /// Set by the first mode switch and cleared only by ResetRounds; while it is set, ReadyToAttack
    /// does nothing.
    /// </summary>
    private bool hasSwitched;

    private SO_EnemyHasProjectileStats? ProjectileStats => baseStats as SO_EnemyHasProjectileStats;

    protected override bool AimsAtTarget => !isGrenadeMode;
    protected override EventID? DeathEvent => EventID.KillEnemyGrenade;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_EnemyHasProjectileStats>(FORMAT_PATH_STATS, level);

    public override void Renew()
    {
        ResetRounds();
        base.Renew();
    }

    private void ResetRounds()
    {
        isGrenadeMode = isThrowing = hasSwitched = false;
        shootCount = throwCount = 0;
        switchToGrenadeTimer = 0f;
        lastTimeThrow = float.NegativeInfinity;
        ShowGrenadeProp(false);
    }

    protected override void AttackTarget()
    {
        GetCloseToTarget();
        CheckAllowAttackTarget();
        // While the delay runs, neither attack can start, though he still closes in. It counts
        // only during calls to this method, and 0 means that no switch is pending.
        if (switchToGrenadeTimer > 0f)
        {
            if ((switchToGrenadeTimer -= Time.deltaTime) <= 0f) SwitchMode(true);
            return;
        }
        float now = Time.time;
        if (!isGrenadeMode)
        {
            if (isAllowAttackTarget && isReadyAttack && IsAttackRateElapsed())
            {
                lastTimeAttack = now;
                PlayAnimationShoot(TRACK_ACTION);
            }
        }
        else if (!isThrowing && isReadyAttack && now - lastTimeThrow > THROW_INTERVAL)
        {
            // Stamped when the throw starts: one begun at 20 s allows the next only after 23 s,
            // and only once its animation has completed. Mode switches keep this value.
            lastTimeThrow = now;
            isThrowing = true;
            PlayAnimationThrow();
        }
    }

    private void SwitchMode(bool toGrenade)
    {
        switchToGrenadeTimer = 0f;
        hasSwitched = true;
        isGrenadeMode = toGrenade;
        // Both counters restart here, so each mode begins with a full round whichever way the
        // switch goes.
        shootCount = throwCount = 0;
        ShowGrenadeProp(toGrenade);
        if (toGrenade) ActiveAim(false);
        else ActiveAim(true);
        // Comes after the aim change, so the attack waits out this delay in the new mode.
        ReadyToAttackAfter(READY_AFTER_SWITCH);
    }

    /// <summary>After a mode switch the switch's own delay decides readiness, not the end of the aim.</summary>
    public override void ReadyToAttack()
    {
        if (!hasSwitched) base.ReadyToAttack();
    }

    private void ShowGrenadeProp(bool shown)
    {
        // A null attachment empties the slot, which hides the prop.
        if (HasRig) skeletonAnimation!.skeleton.SetAttachment(FootSoldierRig.GrenadeSlot, shown ? FootSoldierRig.GrenadeProp : null);
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        // A shoot event that arrives after the change to grenades fires nothing.
        if (e.name == eventShoot && !isGrenadeMode) ReleaseAttack();
        else if (e.name == eventThrowGrenade && isThrowing && target != null)
        {
            var stats = ProjectileStats;
            // Reads the target's position at the moment of release; missing projectile stats give
            // a grenade with 0 damage and 0 radius.
            ReleaseGrenade(grenadePrefab, WeaponMath.Flat(target.transform.position), stats?.ProjectileDamage ?? 0f, stats?.ProjectileDamageRadius ?? 0f);
        }
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        // Animations that finish outside the attack state do not count towards a round.
        if (isDead || state != EnemyState.Attack) return;
        string name = entry.animation.name;
        if (name == shoot && !isGrenadeMode)
        {
            // Shots count on completion, not on firing: the counter goes 1, 2, 3, and the third
            // starts the 0.5 s delay. SwitchMode clears it later.
            if (++shootCount >= SHOTS_PER_ROUND) switchToGrenadeTimer = SWITCH_TO_GRENADE_DELAY;
        }
        else if (name == throwGrenade && isThrowing)
        {
            isThrowing = false;
            skeletonAnimation?.state.ClearTrack(TRACK_ACTION);
            // The first completed throw leaves the count at 1 and stays in grenade mode; the
            // second reaches 2 and returns to the gun at once.
            if (++throwCount >= THROWS_PER_ROUND) SwitchMode(false);
        }
    }

    public override void CancelCombat()
    {
        ResetRounds();
        base.CancelCombat();
    }

    public override void StartChasingTarget()
    {
        // A chase drops a half-finished round and any pending switch, so the next fight opens with
        // the gun.
        ResetRounds();
        base.StartChasingTarget();
    }

    protected override void ReturnToPool() => StoreIn<EnemyGrenade>(PoolKind.EnemyGrenade);
}
