using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What every boss shares. Lifecycle:
/// <list type="number">
/// <item><see cref="BossSpawner.Spawn"/> makes it new (bosses are not pooled), gives it its arena and activates it at
/// the spawn position; <see cref="Renew"/> marks it a final boss that melee weapons do not reach, not ready, and
/// fills the HUD's boss bar;</item>
/// <item>the first frame runs its entrance (<see cref="StartEntrance"/>); the entrance ends by scheduling the first action;</item>
/// <item>one action at a time: an action's start clears <see cref="BaseEnemy.isReadyAttack"/> and schedules, after a
/// fixed delay (<see cref="After"/>), the ready flag and exactly one action flag; <see cref="BossAttack"/> consumes
/// the flag; the action's end chooses the next one;</item>
/// <item>at half hit points it shows its rage once (<see cref="OnRage"/>); the kinds read <see cref="IsRage"/>;</item>
/// <item>at 0 hit points the enemy death with the final-boss branch, plus a chain of blasts, debris and shaking.</item>
/// </list>
/// Delays and moves are plain timers counted in <see cref="Update"/>: nothing allocates per frame, a dead boss runs
/// no step, and deactivation drops whatever was pending.
/// </summary>
public abstract class BaseBoss : BaseEnemy
{
    /// <summary>At or below this share of hit points the rage values apply.</summary>
    public const float RAGE_HP_PERCENT = 0.5f;
    public const float HIT_FLASH = 0.4f;
    public const float HIT_FLASH_FADE_PER_SECOND = 4f;
    public const int DEATH_BLASTS = 8;
    public const float DEATH_BLAST_INTERVAL = 0.22f;
    public const float DEATH_BLAST_SHAKE = 0.35f;
    public const float DEATH_BLAST_SHAKE_SECONDS = 0.4f;
    public const float RAGE_SHAKE = 0.4f;
    public const float RAGE_SHAKE_SECONDS = 0.8f;
    public const float RAGE_AURA_PULSE_PER_SECOND = 3f;
    public const float RAGE_AURA_MIN_ALPHA = 0.15f;
    public const float RAGE_AURA_MAX_ALPHA = 0.4f;

    /// <summary>The name the player reads on the boss bar.</summary>
    public string displayName = "";
    /// <summary>Half the size of the box the death blasts go off in, around the body centre.</summary>
    public Vector2 deathBlastExtent = new(1.2f, 0.8f);
    /// <summary>A glow behind the body, shown and pulsing in rage.</summary>
    public SpriteRenderer? rageAura;
    public Color rageAuraColor = new(1f, 0.2f, 0.1f, 1f);
    /// <summary>A rig slot that shows <see cref="rageAttachment"/> in rage (angry eyes, cracks, glowing vents).</summary>
    public string? rageSlot;
    public string? rageAttachment;
    public AudioClip? soundRage;
    /// <summary>The ground marker of the boss's aimed attacks (a landing, a charge's end).</summary>
    public BossGroundMarker? marker;

    /// <summary>Game time when the boss appeared, for timing a boss kill.</summary>
    public float appearTime;
    public bool isEntranceStarted;
    public bool isEntranceDone;

    private Vector2 moveFrom;
    private Vector2 moveTo;
    private float moveSeconds;
    private float moveElapsed;
    private bool isMovingLinear;
    private Action? moveDone;
    private float stepTimer;
    private Action? pendingStep;
    private bool isRageShown;
    private bool isHudNamed;
    private int deathBlastsLeft;
    private bool isDeathAnimationDone;
    private float deathBlastTimer;
    private float flash;
    private float rageAuraPhase;

    /// <summary>Rage values apply at or below half hit points.</summary>
    public bool IsRage => HpPercent <= RAGE_HP_PERCENT;

    /// <summary>Strictly below half, where a few rules say so (the tank's repeated charges, the plant's second sweep).</summary>
    public bool IsBelowHalf => HpPercent < RAGE_HP_PERCENT;

    public bool IsRageShown => isRageShown;
    public bool IsMovingLinear => isMovingLinear;
    public bool HasPendingStep => pendingStep != null;

    /// <summary>The boss's type, from its unit id.</summary>
    public BossType Type => (BossType)id;

    /// <summary>Takes the points the arena gives (base position aside, which <see cref="BossSpawner"/> sets).</summary>
    public virtual void SetArena(BossArena arena) { }

    public override void Active(int id, int level, Vector2 position)
    {
        base.Active(id, level, position);
        appearTime = Time.time;
    }

    public override void Renew()
    {
        isHudNamed = false;
        base.Renew();
        isFinalBoss = true;
        isEffectMeleeWeapon = false;
        isReadyAttack = false;
        canMove = canJump = false;
        isEntranceStarted = isEntranceDone = false;
        isMovingLinear = false;
        moveDone = null;
        pendingStep = null;
        isRageShown = false;
        deathBlastsLeft = 0;
        isDeathAnimationDone = false;
        flash = 0f;
        ActiveSensor(false);
        if (rigid != null) rigid.bodyType = RigidbodyType2D.Kinematic;
        if (rageAura != null) rageAura.gameObject.SetActive(false);
        marker?.Hide();
        if (HasRig) skeletonAnimation!.flashPhase = 0f;
    }

    /// <summary>One fixed order for every boss, in place of a foot soldier's random one: see <see cref="BossBodyBuilder.BODY_SORTING_ORDER"/>.</summary>
    public override void InitSortingLayerSkeleton()
    {
        // The foot soldier's draw still comes first: a seed replays the same fight it always did.
        base.InitSortingLayerSkeleton();
        if (skeletonAnimation == null) return;
        skeletonAnimation.sortingOrder = BossBodyBuilder.BODY_SORTING_ORDER;
        weapon?.SetSortingOrder(skeletonAnimation.sortingOrder);
    }

    // ---- every frame ----

    protected override void Update()
    {
        float dt = Time.deltaTime;
        UpdateFlash(dt);
        if (isDead)
        {
            ReleaseSoldier();
            // The blasts keep their own beat through the slow motion of the death.
            UpdateDeathBlasts(Time.unscaledDeltaTime);
            return;
        }
        UpdateLinearMove(dt);
        UpdateStep(dt);
        if (isDead) return;
        if (!isEntranceStarted)
        {
            isEntranceStarted = true;
            StartEntrance();
        }
        if (!isRageShown && IsRage) ShowRage();
        UpdateRageAura(dt);
        EnsureTarget();
        KeepSoldierInSight();
        UpdateBoss(dt);
        if (isReadyAttack && target != null) BossAttack();
    }

    /// <summary>The kind's own per-frame work before its attack (facing, aiming, a running volley).</summary>
    protected virtual void UpdateBoss(float dt) { }

    /// <summary>Starts the scripted entrance; its end must schedule the first action.</summary>
    protected abstract void StartEntrance();

    /// <summary>Consumes the action flag that the last scheduled step set.</summary>
    protected abstract void BossAttack();

    /// <summary>Ends the entrance: marks it done and, for the bosses that announce the fight, posts <see cref="EventID.FinalBossStart"/>.</summary>
    protected void EntranceDone(bool postFightStart)
    {
        isEntranceDone = true;
        if (postFightStart) EventDispatcher.Instance.PostEvent(EventID.FinalBossStart, this, null);
    }

    /// <summary>How far beyond its hit box a boss's drawing reaches (guns, treads, arms), in world units.</summary>
    public const float DRAWN_BEYOND_BODY = 0.5f;
    private SkeletonAnimation? liftedSoldier;

    /// <summary>
    /// The soldier who stands under or inside the boss is drawn in front of its body, so the player never
    /// loses him behind it; he goes back to his usual place once he steps out or the boss is gone.
    /// </summary>
    private void KeepSoldierInSight()
    {
        var soldier = target as Redoz;
        bool inside = soldier != null && soldier.skeletonAnimation != null && bodyCollider is BoxCollider2D box
            && BoxBounds(box, DRAWN_BEYOND_BODY).Overlaps(BoxBounds(soldier.colliderBody, 0f));
        if (!inside)
        {
            ReleaseSoldier();
            return;
        }
        if (liftedSoldier != null && liftedSoldier != soldier!.skeletonAnimation) ReleaseSoldier();
        liftedSoldier = soldier!.skeletonAnimation!;
        liftedSoldier.sortingOrder = BossBodyBuilder.SOLDIER_IN_FRONT_ORDER;
    }

    private void ReleaseSoldier()
    {
        if (liftedSoldier == null) return;
        if (liftedSoldier.IsAlive()) liftedSoldier.sortingOrder = RedozTemplate.RIG_SORTING_ORDER;
        liftedSoldier = null;
    }

    protected override void OnDisable()
    {
        ReleaseSoldier();
        base.OnDisable();
    }

    private static Rect BoxBounds(BoxCollider2D box, float margin)
    {
        var p = box.transform.position;
        float x = p.X + box.offset.X - box.size.X * 0.5f - margin;
        float y = p.Y + box.offset.Y - box.size.Y * 0.5f - margin;
        return new Rect(x, y, box.size.X + 2f * margin, box.size.Y + 2f * margin);
    }

    private void EnsureTarget()
    {
        if (target != null && !target.isDead && !target.IsDeactivated) return;
        var player = GameController.Current?.Player;
        target = player != null && !player.isDead && !player.IsDeactivated ? player : null;
    }

    /// <summary>Turns to the target and mirrors the fire points with the rig.</summary>
    protected void FaceTarget()
    {
        if (target == null) return;
        FaceTowards(target.transform.position.X);
    }

    // ---- scheduled steps ----

    /// <summary>Runs <paramref name="step"/> after <paramref name="seconds"/> of game time, replacing any step still pending.</summary>
    protected void After(float seconds, Action step)
    {
        pendingStep = step;
        stepTimer = seconds;
    }

    protected void CancelStep() => pendingStep = null;

    private void UpdateStep(float dt)
    {
        if (pendingStep == null) return;
        stepTimer -= dt;
        if (stepTimer > 0f) return;
        var step = pendingStep;
        pendingStep = null;
        step();
    }

    // ---- moves ----

    /// <summary>Moves in a straight line to <paramref name="to"/> over <paramref name="seconds"/> at an even speed, then calls <paramref name="done"/>.</summary>
    protected void MoveLinear(Vector2 to, float seconds, Action? done)
    {
        moveFrom = Flat(transform.position);
        moveTo = to;
        moveSeconds = MathF.Max(seconds, float.Epsilon);
        moveElapsed = 0f;
        moveDone = done;
        isMovingLinear = true;
    }

    protected void StopLinearMove()
    {
        isMovingLinear = false;
        moveDone = null;
    }

    private void UpdateLinearMove(float dt)
    {
        if (!isMovingLinear) return;
        moveElapsed += dt;
        float t = MathF.Min(moveElapsed / moveSeconds, 1f);
        PlaceAt(Vector2.Lerp(moveFrom, moveTo, t));
        if (t < 1f) return;
        isMovingLinear = false;
        var done = moveDone;
        moveDone = null;
        done?.Invoke();
    }

    protected void PlaceAt(Vector2 p)
    {
        transform.position = new Vector3(p, 0f);
        if (rigid != null) rigid.position = p;
    }

    /// <summary>A point given facing right, in the world as the boss faces now.</summary>
    public Vector2 FacingPoint(Vector2 local)
    {
        var p = transform.position;
        return new Vector2(p.X + local.X * FacingSign, p.Y + local.Y);
    }

    /// <summary>Puts a fire point at <paramref name="local"/> (facing right) with its x axis along <paramref name="worldAngle"/>.</summary>
    protected void PlaceFirePoint(Transform point, Vector2 local, float worldAngle)
    {
        point.position = new Vector3(FacingPoint(local), 0f);
        point.rotation = worldAngle;
    }

    protected static void Shake(float amount, float seconds) => CameraFollow.Current?.AddShake(amount, seconds);

    // ---- looks ----

    /// <summary>A boss takes fire all the time: a brief white flash per hit reads better on it than a red flush.</summary>
    public override void EffectTakeDamage() => flash = HIT_FLASH;

    private void UpdateFlash(float dt)
    {
        if (flash <= 0f || !HasRig) return;
        flash = MathF.Max(0f, flash - HIT_FLASH_FADE_PER_SECOND * dt);
        skeletonAnimation!.flashPhase = flash;
    }

    /// <summary>The rage shows once: the kind's rage slot lights up, the aura glows, the ground shakes and the boss roars.</summary>
    private void ShowRage()
    {
        isRageShown = true;
        ShowRageLook();
        Shake(RAGE_SHAKE, RAGE_SHAKE_SECONDS);
        PlaySound(soundRage);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.ExplosionGas, BodyCenterPoint);
        OnRage();
    }

    private void ShowRageLook()
    {
        if (rageAura != null) rageAura.gameObject.SetActive(true);
        if (HasRig && rageSlot != null && rageAttachment != null) skeletonAnimation!.skeleton.SetAttachment(rageSlot, rageAttachment);
    }

    /// <summary>The kind's own reaction to entering rage.</summary>
    protected virtual void OnRage() { }

    private void UpdateRageAura(float dt)
    {
        if (!isRageShown || rageAura == null) return;
        rageAuraPhase = (rageAuraPhase + dt * RAGE_AURA_PULSE_PER_SECOND) % MathF.Tau;
        float u = 0.5f + 0.5f * MathF.Sin(rageAuraPhase);
        rageAura.color = rageAuraColor with { a = RAGE_AURA_MIN_ALPHA + (RAGE_AURA_MAX_ALPHA - RAGE_AURA_MIN_ALPHA) * u };
    }

    // ---- the boss bar ----

    /// <summary>Bosses have no floating bar: every refresh goes to the HUD's boss panel (its face and name once per activation).</summary>
    public override void UpdateHealthBar(bool isAutoHide)
    {
        var hud = UIController.Current?.hudBoss;
        if (hud == null) return;
        if (!isHudNamed)
        {
            isHudNamed = true;
            hud.SetIconBoss(id);
            hud.SetNameBoss(displayName);
        }
        hud.UpdateHP(HpPercent);
    }

    // ---- death ----

    public override void StartDie()
    {
        pendingStep = null;
        StopLinearMove();
        marker?.Hide();
        base.StartDie();
        UIController.Current?.hudBoss?.HideUI();
        deathBlastsLeft = DEATH_BLASTS;
        deathBlastTimer = 0f;
        if (isRageShown) ShowRageLook();
    }

    /// <summary>Blasts go off one after another over the body while it dies, each with debris and a shake.</summary>
    private void UpdateDeathBlasts(float dt)
    {
        if (deathBlastsLeft <= 0) return;
        deathBlastTimer -= dt;
        if (deathBlastTimer > 0f) return;
        deathBlastTimer = DEATH_BLAST_INTERVAL;
        deathBlastsLeft--;
        var c = BodyCenterPoint;
        var at = new Vector2(c.X + Rng.Range(-deathBlastExtent.X, deathBlastExtent.X), c.Y + Rng.Range(-deathBlastExtent.Y, deathBlastExtent.Y));
        var effects = EffectController.Instance;
        effects?.SpawnParticleEffect(deathBlastsLeft % 2 == 0 ? EffectObjectName.ExplosionBomb : EffectObjectName.BulletImpactExplodeLarge, at);
        effects?.SpawnParticleEffect(EffectObjectName.StoneBrokenMedium, at);
        Shake(DEATH_BLAST_SHAKE, DEATH_BLAST_SHAKE_SECONDS);
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_EXPLOSIVE);
        if (deathBlastsLeft > 0) return;
        effects?.SpawnParticleEffect(EffectObjectName.ExplosionMultiple, c);
        if (isDeathAnimationDone) base.FinishDeath();
    }

    /// <summary>The body goes only when both its death animation and its chain of blasts are over.</summary>
    protected override void FinishDeath()
    {
        isDeathAnimationDone = true;
        if (deathBlastsLeft <= 0) base.FinishDeath();
    }

    /// <summary>The remaining blasts of the death sequence.</summary>
    public int DeathBlastsLeft => deathBlastsLeft;

    protected override void OnDeactive()
    {
        base.OnDeactive();
        pendingStep = null;
        StopLinearMove();
        marker?.Hide();
        if (rageAura != null) rageAura.gameObject.SetActive(false);
    }

    /// <summary>Bosses are made new for each fight, so a finished one goes for good, with its detached marker.</summary>
    protected override void ReturnToPool()
    {
        if (marker != null) Destroy(marker.gameObject);
        Destroy(gameObject);
    }
}
