using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What every combatant has: stats, identity, status flags, a health bar and the one damage entry
/// point <see cref="TakeDamage(AttackData)"/>. Units are pooled, never built per spawn:
/// <list type="number">
/// <item>creation (<see cref="Awake"/>, once per object): finds the body and audio source, remembers the bar's full width;</item>
/// <item><see cref="Active"/>: id, level and place, then <see cref="Renew"/> (flags cleared, stats from the level's asset, full hit points);</item>
/// <item>the battle: hits, debuffs, <see cref="Die"/>;</item>
/// <item><see cref="Deactive"/>: routines stopped, registry left, object hidden, back to its pool. A second call does nothing until the next <see cref="Active"/>.</item>
/// </list>
/// The base kind ignores damage; enemies, the soldier and obstacles say how they take it.
/// Hit points are small floats; numbers shown to the player are ten times larger.
/// </summary>
public abstract class BaseUnit : Component
{
    /// <summary>How far past the camera's markers a unit counts as off screen.</summary>
    public const float OUT_OF_SCREEN_MARGIN = 0.5f;
    public const float HURT_TINT_SECONDS = 0.1f;
    /// <summary>Displayed numbers are the internal values times this.</summary>
    public const float DAMAGE_DISPLAY_SCALE = 10f;
    public const float BARE_DAMAGE_TEXT_SIZE = 3.5f;
    public static readonly Color BARE_DAMAGE_TEXT_COLOR = new(1f, 0f, 0f, 1f);
    /// <summary>How far from the damage point a number's inner edge may start (hit numbers, bare damage).</summary>
    public const float TEXT_SPREAD_X = 0.25f;
    public const float BARE_TEXT_SPREAD_X = 0.12f;
    public const float TEXT_RISE_MAX = 0.5f;
    /// <summary>
    /// The nearest a number's inner edge comes to the middle. Left numbers end there and right ones start there, so
    /// two side by side never read as one long number, whatever their widths.
    /// </summary>
    public const float TEXT_LANE_EDGE = 0.05f;
    /// <summary>Heights the numbers take turns at, so a burst of hits climbs instead of piling up.</summary>
    private const int TEXT_HEIGHT_BANDS = 3;

    public SO_BaseUnitStats? baseStats;
    public readonly UnitStats stats = new();
    /// <summary>Kind id: enemy id, boss id, or the soldier's character id.</summary>
    public int id;
    public int level;

    public bool isDead;
    /// <summary>Takes no damage. Not cleared by <see cref="Renew"/>.</summary>
    public bool isImmortal;
    public bool isStun;
    public bool isKnockBack;
    public bool isOnVehicle;

    public UnitHealthBar? healthBar;
    /// <summary>The bar's full width, read once at creation.</summary>
    public float healthBarSizeX;
    public Transform? bodyCenterPoint;
    public Transform? aimPoint;
    public Transform? showDamagePoint;
    public AudioClip?[] soundDie = Array.Empty<AudioClip?>();
    public List<ItemDropData> itemDropList = new();

    /// <summary>The colour the body is drawn with; the hurt tint flushes it red. It tints the unit's skeleton when it has one.</summary>
    public Color bodyColor = Color.white;
    /// <summary>The unit's rig, looked up on the unit's object and below at creation (may be absent).</summary>
    public SkeletonAnimation? skeletonAnimation;

    protected Rigidbody2D? rigid;
    protected AudioSource? audioSource;
    private bool isMoving;
    private bool isHurtTintRunning;
    private readonly Action<float> hurtTintSetter;
    private readonly Action hurtTintDone;

    protected BaseUnit()
    {
        hurtTintSetter = SetHurtTint;
        hurtTintDone = EndHurtTint;
    }

    /// <summary>True from <see cref="Deactive"/> until the next <see cref="Active"/>.</summary>
    public bool IsDeactivated { get; private set; }

    public virtual float HpPercent => stats.maxHp > 0f ? Math.Clamp(stats.hp / stats.maxHp, 0f, 1f) : 0f;

    public virtual bool IsMoving
    {
        get => isMoving;
        set => isMoving = value;
    }

    public virtual bool IsFacingRight => false;
    public bool IsDisableAction => isStun || isKnockBack;
    public Rigidbody2D? Rigid => rigid;

    public Vector2 BodyCenterPoint => Flat(bodyCenterPoint != null ? bodyCenterPoint.position : transform.position);

    /// <summary>
    /// Units that must keep moving when the battle stops every other unit (the racing boat carries
    /// the soldier through the death and gun-drop pauses).
    /// </summary>
    public virtual bool KeepsRunningWhenUnitsStop => false;

    // ---- creation ----

    /// <summary>The creation hook: kinds that extend it call this first.</summary>
    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
        skeletonAnimation ??= GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (healthBar != null) healthBarSizeX = healthBar.size.X;
    }

    // ---- hooks for kinds ----

    public virtual void EffectTakeDamage() { }

    /// <summary>Each kind loads <see cref="baseStats"/> for its <see cref="level"/> here.</summary>
    protected virtual void LoadScriptableObject() { }

    public virtual void StopMoving()
    {
        if (rigid == null) return;
        rigid.velocity = new Vector2(0f, rigid.velocity.Y);
        rigid.angularVelocity = 0f;
    }

    public virtual void Idle() { }
    public virtual void Move() { }
    public virtual void UpdateDirection() { }
    public virtual void Jump() { }
    public virtual void Attack() { }

    public virtual void Die()
    {
        isDead = true;
        PlaySoundDie();
    }

    public virtual void ApplyDebuffs(AttackData attackData) { }

    public virtual void PlaySound(AudioClip? clip)
    {
        if (clip == null || audioSource == null) return;
        audioSource.PlayOneShot(clip, 1f);
    }

    public virtual void PlaySoundDie()
    {
        if (soundDie.Length == 0) return;
        var clip = soundDie[Rng.Range(0, soundDie.Length)];
        if (clip == null) return;
        if (audioSource != null) audioSource.PlayOneShot(clip, 1f);
        else SoundManager.Instance?.PlaySfx(clip);
    }

    /// <summary>The damage number of a hit (its look follows the hit's kind: grenade, critical or normal).</summary>
    public virtual void ShowTextDamageTaken(AttackData attackData)
    {
        if (showDamagePoint == null) return;
        var effects = EffectController.Instance;
        if (effects == null) return;
        var offset = NextTextOffset(TEXT_SPREAD_X, out var alignment);
        Keep(effects.SpawnTextDamageTMP(Flat(showDamagePoint.position) + offset, attackData, null, alignment));
    }

    /// <summary>The number of bare damage: exact (no spread), red.</summary>
    public virtual void ShowTextDamageTaken(float damage)
    {
        if (showDamagePoint == null) return;
        var effects = EffectController.Instance;
        if (effects == null) return;
        var at = Flat(showDamagePoint.position) + NextTextOffset(BARE_TEXT_SPREAD_X, out var alignment);
        int shown = (int)MathF.Round(damage * DAMAGE_DISPLAY_SCALE, MidpointRounding.ToEven);
        Keep(effects.SpawnTextTMP(at, BARE_DAMAGE_TEXT_COLOR, NumberText.Get(shown), BARE_DAMAGE_TEXT_SIZE, null, alignment));
    }

    /// <summary>How many of a unit's numbers float at full strength; older ones fade out early.</summary>
    public const int DAMAGE_TEXTS_KEPT = 3;

    private int damageTextsShown;
    // The unit's latest numbers with the showing each belonged to (pooled texts move on to other units).
    private readonly TextDamage?[] keptTexts = new TextDamage?[DAMAGE_TEXTS_KEPT];
    private readonly int[] keptShowings = new int[DAMAGE_TEXTS_KEPT];

    /// <summary>
    /// Every hit shows its number, but a stream of them (a beam ticking many times a second) would pile up into an
    /// unreadable column: when a new one comes, the unit's number from <see cref="DAMAGE_TEXTS_KEPT"/> hits ago is
    /// told to fade out now.
    /// </summary>
    private void Keep(TextDamage text)
    {
        int slot = (damageTextsShown - 1) % DAMAGE_TEXTS_KEPT;
        var older = keptTexts[slot];
        if (older != null && older.Showing == keptShowings[slot]) older.FadeOutEarly();
        keptTexts[slot] = text;
        keptShowings[slot] = text.Showing;
    }

    /// <summary>
    /// Where the next number goes from the damage point: still random within ±<paramref name="spreadX"/> across and
    /// up to <see cref="TEXT_RISE_MAX"/> up, but rapid hits take turns left and right and step through the heights,
    /// so numbers of one target spread out instead of being drawn over each other. A left number is drawn ending
    /// at its point and a right one starting at it (<paramref name="alignment"/>).
    /// </summary>
    private Vector2 NextTextOffset(float spreadX, out WorldTextAlignment alignment)
    {
        int turn = damageTextsShown++;
        float side = (turn & 1) == 0 ? -1f : 1f;
        float bandHeight = TEXT_RISE_MAX / TEXT_HEIGHT_BANDS;
        // Sides alternate and heights cycle, so two numbers on one side in a row sit two bands (a line) apart.
        int band = turn % TEXT_HEIGHT_BANDS;
        alignment = side < 0f ? WorldTextAlignment.Right : WorldTextAlignment.Left;
        return new Vector2(side * Rng.Range(TEXT_LANE_EDGE, spreadX), band * bandHeight + Rng.Range(0f, bandHeight));
    }

    // The rig's callbacks; kinds subscribe them to their skeleton's animation state.
    public virtual void HandleAnimationStart(TrackEntry entry) { }
    public virtual void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e) { }
    public virtual void HandleAnimationCompleted(TrackEntry entry) { }

    public virtual void AvoidSlideOnInclinedPlane() { }
    public virtual void ReloadStats() { }

    /// <summary>Applies one hit. The base kind takes no damage.</summary>
    public virtual void TakeDamage(AttackData attackData) { }

    /// <summary>Applies a bare amount without attacker (hazards, scripted damage). The base kind takes no damage.</summary>
    public virtual void TakeDamage(float damage) { }

    public virtual void Renew()
    {
        isDead = false;
        isStun = false;
        isKnockBack = false;
        LoadScriptableObject();
        stats.Init(baseStats);
    }

    public virtual void AddForce(Vector2 dir, float force, ForceMode2D forceMode)
    {
        rigid?.AddForce(dir * force, forceMode);
    }

    public virtual void Active(int id, int level, Vector2 position)
    {
        this.id = id;
        this.level = level;
        transform.position = new Vector3(position, 0f);
        IsDeactivated = false;
        Renew();
        enabled = true;
        gameObject.SetActive(true);
    }

    /// <summary>
    /// Takes the unit out of the battle: timed routines and calls stop, the kind cleans up
    /// (<see cref="OnDeactive"/>), the unit leaves the registry, its object hides and it goes back to
    /// its pool (<see cref="ReturnToPool"/>). Only the first call after an activation does anything.
    /// </summary>
    public void Deactive()
    {
        if (IsDeactivated) return;
        IsDeactivated = true;
        StopAllCoroutines();
        CancelInvoke();
        Tween.Kill(this);
        EndHurtTint();
        OnDeactive();
        GameController.Current?.RemoveUnit(gameObject);
        gameObject.SetActive(false);
        ReturnToPool();
    }

    /// <summary>The kind's own clean-up while the object is still visible.</summary>
    protected virtual void OnDeactive() { }

    /// <summary>Pooled kinds store themselves in their pool here (see <see cref="StoreIn{T}"/>); the base kind is not pooled.</summary>
    protected virtual void ReturnToPool() { }

    /// <summary>Stores this unit in the battle's pool of <paramref name="kind"/>, typed as <typeparamref name="T"/>.</summary>
    protected void StoreIn<T>(PoolKind kind) where T : BaseUnit =>
        PoolingController.Instance.Pool<T>(kind).Store((T)this);

    public virtual void UpdateHealthBar(bool isAutoHide) { }

    /// <summary>Shows or hides the bar's holder object (and drops a pending auto-hide).</summary>
    public virtual void ActiveHealthBar(bool isActive)
    {
        if (healthBar == null) return;
        healthBar.CancelHide();
        var holder = healthBar.transform.parent;
        (holder != null ? holder.gameObject : healthBar.gameObject).SetActive(isActive);
    }

    public virtual void SetTarget(BaseUnit unit) { }

    /// <summary>The unit's plain hit: its own damage, single target, never critical.</summary>
    public virtual AttackData GetCurentAttackData() =>
        new(this, stats.damage, 0f, false, WeaponType.NormalGun, AttackData.NO_WEAPON_ID, null);

    /// <summary>Past the camera's edge markers by more than <see cref="OUT_OF_SCREEN_MARGIN"/> on any side.</summary>
    public virtual bool IsOutOfScreen()
    {
        var cam = CameraFollow.Instance;
        var p = transform.position;
        return p.X < cam.left.position.X - OUT_OF_SCREEN_MARGIN || p.X > cam.right.position.X + OUT_OF_SCREEN_MARGIN
            || p.Y < cam.bottom.position.Y - OUT_OF_SCREEN_MARGIN || p.Y > cam.top.position.Y + OUT_OF_SCREEN_MARGIN;
    }

    public virtual void GetStun(float duration) { }
    public virtual void FallBackward(float duration) { }

    /// <summary>A routine that waits for <paramref name="wait"/> (a wait object, or null for one frame), then calls back. Start it on the unit so deactivation cancels it.</summary>
    public IEnumerator DelayAction(Action callback, object? wait)
    {
        yield return wait;
        callback();
    }

    // ---- hurt tint ----

    /// <summary>Flushes the body red for a moment; a tint already running is left alone. Its tween targets the unit, so deactivation ends it.</summary>
    protected void PlayHurtTint()
    {
        if (isHurtTintRunning) return;
        isHurtTintRunning = true;
        Tween.To(hurtTintSetter, 1f, 0f, HURT_TINT_SECONDS).SetTarget(this).OnComplete(hurtTintDone);
    }

    private void SetHurtTint(float greenBlue) => SetBodyColor(new Color(1f, greenBlue, greenBlue, 1f));

    private void EndHurtTint()
    {
        SetBodyColor(Color.white);
        isHurtTintRunning = false;
    }

    /// <summary>Sets <see cref="bodyColor"/> and tints the rig with it.</summary>
    protected void SetBodyColor(Color color)
    {
        bodyColor = color;
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.skeleton.color = color;
    }

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
