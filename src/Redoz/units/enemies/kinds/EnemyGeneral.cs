/*
 * Runs the combat choice of an enemy that normally shoots and throws a grenade when its shots stop
 * landing. AttackTarget compares the time since lastTimeHitPlayer with timeSwitchGrenade and
 * starts either the shoot or the throw animation. The bullet or grenade itself leaves later, in
 * HandleAnimationEvent, and HandleAnimationCompleted ends the throw. isThrowing links these steps
 * and keeps the two attacks from overlapping, so every path that ends combat or reuses the object
 * must clear it.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The officer: he shoots his pistol while it keeps finding the player, each hit restarting the clock; once
/// <see cref="timeSwitchGrenade"/> seconds pass without a hit (the player hides or dodges) he throws one
/// grenade at the player's position instead and the clock starts again.
/// </summary>
public sealed class EnemyGeneral : BaseEnemy
{
    public const int ID = 1;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy General/enemy_general_lv{0}";
    public const float DEFAULT_TIME_SWITCH_GRENADE = 4f;

    public Template grenadePrefab = EnemyWeaponTemplates.Grenade;
    public float timeSwitchGrenade = DEFAULT_TIME_SWITCH_GRENADE;
    public float lastTimeHitPlayer;
    public bool isThrowing;

    private readonly Action<Component, object?> onShootHitPlayer;

    public EnemyGeneral() => onShootHitPlayer = OnShootHitPlayer;

    private SO_EnemyHasProjectileStats? ProjectileStats => baseStats as SO_EnemyHasProjectileStats;

    protected override bool AimsAtTarget => true;
    protected override EventID? DeathEvent => EventID.KillEnemyGeneral;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_EnemyHasProjectileStats>(FORMAT_PATH_STATS, level);

    protected override void Start()
    {
        base.Start();
        EventDispatcher.Instance.RegisterListener(EventID.EnemyShootHitPlayer, onShootHitPlayer);
    }

    private void OnShootHitPlayer(Component sender, object? param)
    {
        // The event is shared by all listeners, so the attacker test keeps another soldier's hit
        // from restarting this one's clock.
        if (param is AttackData hit && hit.attacker == this) lastTimeHitPlayer = Time.time;
    }

    public override void Renew()
    {
        isThrowing = false;
        base.Renew();
    }

    public override void SetTarget(BaseUnit unit)
    {
        // Tested before the base call, while target still holds the old value. A first sighting
        // starts the clock, so he does not throw at once; a repeated sighting leaves it running.
        if (target == null) lastTimeHitPlayer = Time.time;
        base.SetTarget(unit);
    }

    protected override void AttackTarget()
    {
        GetCloseToTarget();
        CheckAllowAttackTarget();
        if (isThrowing) return;
        float now = Time.time;
        // With the default of 4, a last hit at 10 s keeps him shooting up to and including 14 s;
        // the first call after that starts a throw.
        if (now - lastTimeHitPlayer <= timeSwitchGrenade)
        {
            if (isAllowAttackTarget && isReadyAttack && IsAttackRateElapsed())
            {
                lastTimeAttack = now;
                PlayAnimationShoot(TRACK_ACTION);
            }
            return;
        }
        isThrowing = true;
        // Restarted as the throw begins, not when it lands, so gunfire gets a full interval before
        // the next grenade.
        lastTimeHitPlayer = now;
        PlayAnimationThrow();
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        // A shoot event arriving from an animation still playing during a throw releases no
        // bullet.
        if (e.name == eventShoot && !isThrowing) ReleaseAttack();
        else if (e.name == eventThrowGrenade && isThrowing && target != null)
        {
            var stats = ProjectileStats;
            // Aims at where the target stands at release, not where it stood when the throw began.
            // Without projectile stats, damage and radius fall back to 0.
            ReleaseGrenade(grenadePrefab, WeaponMath.Flat(target.transform.position), stats?.ProjectileDamage ?? 0f, stats?.ProjectileDamageRadius ?? 0f);
        }
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead || entry.animation.name != throwGrenade || !isThrowing) return;
        isThrowing = false;
        // The throw took the hand off the gun: raise it again.
        if (state == EnemyState.Attack) ActiveAim(true);
    }

    public override void CancelCombat()
    {
        isThrowing = false;
        base.CancelCombat();
    }

    protected override void ReturnToPool() => StoreIn<EnemyGeneral>(PoolKind.EnemyGeneral);
}
