using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A pooled projectile with a trigger collider. A weapon takes it from its kind's pool (see
/// <see cref="PoolingController.Take{T}"/>), calls <see cref="Active"/> with the hit record, a release
/// point and a speed; it then flies along its x axis every frame, applies the record to what it
/// touches by its kind's rule, shows its impact and returns to its pool.
/// <para>The base rule, by the projectile's tag: a player bullet ("Bullet Redoz") damages the unit
/// registered for a touched "Enemy Body Part" or "Destructible Obstacle" collider, or for a touched
/// collider whose root is tagged "Enemy"; an enemy bullet ("Bullet Enemy") damages the registered unit
/// of a touched collider whose root is tagged "Player" and posts <see cref="EventID.EnemyShootHitPlayer"/>.
/// Any contact, a wall too, then shows the impact and ends the projectile.</para>
/// <para><see cref="Deactive"/> hides the projectile and stores it in its pool once: a second call does
/// nothing until the next <see cref="Active"/>.</para>
/// </summary>
public abstract class BaseBullet : Component
{
    public const float DEFAULT_LIFE_TIME = 2f;
    /// <summary>How far past the camera's side and top markers a projectile may fly before it ends.</summary>
    public const float OUT_OF_SCREEN_MARGIN = 0.7f;
    /// <summary>
    /// There is no bottom test (a shot aimed down may still land on ground below the screen), but one
    /// that has fallen this far below the camera's bottom marker can meet nothing any more and ends, so
    /// shots into a pit do not fly for ever.
    /// </summary>
    public const float FAR_BELOW_SCREEN = 10f;
    /// <summary>A stretched hit box covers the flight of this long: two frames, more than the gap between two physics steps.</summary>
    public const float SWEEP_SECONDS = 0.035f;

    public bool isTrackingLifeTime;
    public bool isDeactiveWhenOutScreen = true;
    public float lifeTime = DEFAULT_LIFE_TIME;
    public float timerLifeTime;
    /// <summary>Units per second.</summary>
    public float moveSpeed;
    /// <summary>What a homing projectile chases (optional).</summary>
    public Transform? target;
    /// <summary>The record of the shot, shared with the weapon and with the other projectiles of the same shot.</summary>
    public AttackData? attackData;
    // The record this projectile holds while it flies, so its shooter does not hand it out again.
    private AttackData? heldRecord;
    public Rigidbody2D? rigid;
    public AudioSource? audioSource;
    /// <summary>The template this projectile was made from (kinds that release copies of themselves use it).</summary>
    public Template? template;

    // The impact of the base rule; kinds set their own.
    public EffectObjectName impactEffect = EffectObjectName.BulletImpactNormal;
    public float impactShakeAmount;
    public float impactShakeDuration;
    /// <summary>An effect clip name played on impact (null: none).</summary>
    public string? impactSound;

    /// <summary>
    /// A box hit area that trails behind the nose (its front edge at <see cref="hitBoxFront"/>): on each
    /// activation it is stretched to cover the distance flown between two physics steps, so a fast
    /// projectile cannot pass a thin enemy unseen. Null for projectiles with another hit area.
    /// </summary>
    public BoxCollider2D? hitBox;
    public float hitBoxFront;
    public float hitBoxMinLength;

    /// <summary>Between <see cref="Active"/> and <see cref="Deactive"/>.</summary>
    public bool IsActive { get; private set; }

    public Vector2 Position => WeaponMath.Flat(transform.position);

    /// <summary>The unit x axis of the projectile (it flies along it).</summary>
    public Vector2 Right => transform.right;

    /// <summary>The creation hook: finds the body and the sound player.</summary>
    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        audioSource ??= GetComponent<AudioSource>();
        WeaponKit.EnsureEngineSystems();
    }

    /// <summary>Every frame: <see cref="Move"/>, then <see cref="TrackingDeactive"/>.</summary>
    protected override void Update()
    {
        if (!IsActive) return;
        Move();
        if (IsActive) TrackingDeactive();
    }

    /// <summary>Along the x axis at <see cref="moveSpeed"/>.</summary>
    public virtual void Move()
    {
        var step = Right * (moveSpeed * Time.deltaTime);
        transform.position += new Vector3(step, 0f);
    }

    /// <summary>
    /// In survival a projectile that tracks its lifetime ends after <see cref="lifeTime"/> (campaign does not
    /// count it); otherwise one that leaves the screen (left, right or top, by <see cref="OUT_OF_SCREEN_MARGIN"/>) ends.
    /// </summary>
    public virtual void TrackingDeactive()
    {
        if (isTrackingLifeTime && GameData.mode == GameMode.Survival)
        {
            timerLifeTime += Time.deltaTime;
            if (timerLifeTime >= lifeTime) Deactive();
            return;
        }
        if (isDeactiveWhenOutScreen && IsOutOfScreen(OUT_OF_SCREEN_MARGIN)) Deactive();
    }

    /// <summary>
    /// Past the camera's left or right marker, or above its top marker, by more than <paramref name="margin"/>
    /// (below the bottom marker only by <see cref="FAR_BELOW_SCREEN"/>).
    /// </summary>
    protected bool IsOutOfScreen(float margin)
    {
        var cam = CameraFollow.Current;
        if (cam == null) return false;
        var p = transform.position;
        return p.X < cam.left.position.X - margin || p.X > cam.right.position.X + margin || p.Y > cam.top.position.Y + margin
            || p.Y < cam.bottom.position.Y - FAR_BELOW_SCREEN;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsActive) OnContact(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsActive) OnContactExit(other);
    }

    /// <summary>The contact handler: the base rule (see the class summary).</summary>
    protected virtual void OnContact(Collider2D other)
    {
        if (attackData != null)
        {
            if (CompareTag(BattleTags.BULLET_REDOZ))
            {
                FindEnemyVictim(other)?.TakeDamage(attackData);
            }
            else if (CompareTag(BattleTags.BULLET_ENEMY))
            {
                var player = FindPlayerVictim(other);
                if (player != null)
                {
                    player.TakeDamage(attackData);
                    EventDispatcher.Instance.PostEvent(EventID.EnemyShootHitPlayer, this, attackData);
                }
            }
        }
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>A collider the projectile was touching left it (kinds that keep victims use it).</summary>
    protected virtual void OnContactExit(Collider2D other) { }

    /// <summary>
    /// The player bullets' victim lookup: the unit registered for <paramref name="other"/>'s own object when it is
    /// tagged "Enemy Body Part" or "Destructible Obstacle", else for its root object when that is tagged "Enemy".
    /// </summary>
    public static BaseUnit? FindEnemyVictim(Collider2D other)
    {
        var registry = GameController.Current;
        if (registry == null) return null;
        var own = other.gameObject;
        if (own.CompareTag(BattleTags.ENEMY_BODY_PART) || own.CompareTag(BattleTags.DESTRUCTIBLE_OBSTACLE)) return registry.GetUnit(own);
        var root = other.transform.root.gameObject;
        return root.CompareTag(BattleTags.ENEMY) ? registry.GetUnit(root) : null;
    }

    /// <summary>The enemy projectiles' victim lookup: the unit registered for <paramref name="other"/>'s root when that is tagged "Player".</summary>
    public static BaseUnit? FindPlayerVictim(Collider2D other)
    {
        var root = other.transform.root.gameObject;
        return root.CompareTag(BattleTags.PLAYER) ? GameController.Current?.GetUnit(root) : null;
    }

    /// <summary>The base lookup for this projectile's side: enemies for a player bullet, the player for an enemy bullet, none otherwise.</summary>
    public BaseUnit? FindVictim(Collider2D other)
    {
        if (CompareTag(BattleTags.BULLET_REDOZ)) return FindEnemyVictim(other);
        if (CompareTag(BattleTags.BULLET_ENEMY)) return FindPlayerVictim(other);
        return null;
    }

    /// <summary>The impact: <see cref="impactEffect"/> here, with the kind's camera shake and sound.</summary>
    public virtual void SpawnHitEffect()
    {
        if (impactEffect != EffectObjectName.None) EffectController.Instance?.SpawnParticleEffect(impactEffect, Position);
        if (impactShakeAmount > 0f) CameraFollow.Current?.AddShake(impactShakeAmount, impactShakeDuration);
        if (impactSound != null) SoundManager.Instance?.PlaySfx(impactSound);
    }

    /// <summary>By the attacker's tag: "Player" → tag and layer "Bullet Redoz"; "Enemy" → "Bullet Enemy"; else untagged on layer 0. Nothing without a record.</summary>
    public virtual void SetTagAndLayer()
    {
        if (attackData?.attacker == null) return;
        var attacker = attackData.attacker.gameObject;
        if (attacker.CompareTag(BattleTags.PLAYER))
        {
            gameObject.tag = BattleTags.BULLET_REDOZ;
            gameObject.layer = BattleLayers.BULLET_REDOZ;
        }
        else if (attacker.CompareTag(BattleTags.ENEMY))
        {
            gameObject.tag = BattleTags.BULLET_ENEMY;
            gameObject.layer = BattleLayers.BULLET_ENEMY;
        }
        else
        {
            gameObject.tag = BattleTags.UNTAGGED;
            gameObject.layer = BattleLayers.DEFAULT;
        }
    }

    /// <summary>
    /// Takes the record and speed, sets tag and layer, moves to the release point's position and drawn
    /// direction, goes under <paramref name="parent"/> (null: the scene root) and shows itself.
    /// </summary>
    public virtual void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        TakeRecord(attackData);
        this.moveSpeed = moveSpeed;
        SetTagAndLayer();
        Place(releasePoint.position, WeaponMath.WorldAngle(releasePoint), parent);
        Show();
    }

    /// <summary>Carries <paramref name="record"/> and holds it until the projectile is put away.</summary>
    protected void TakeRecord(AttackData record)
    {
        heldRecord?.Release();
        attackData = record;
        heldRecord = record;
        record.Hold();
    }

    /// <summary>Under <paramref name="parent"/> at a world position and angle.</summary>
    protected void Place(Vector3 position, float angle, Transform? parent)
    {
        transform.SetParent(parent, true);
        transform.position = new Vector3(position.X, position.Y, 0f);
        transform.rotation = angle;
    }

    /// <summary>Marks the projectile live and shows it.</summary>
    protected void Show()
    {
        StretchHitBox();
        timerLifeTime = 0f;
        IsActive = true;
        enabled = true;
        gameObject.SetActive(true);
        OnShown();
    }

    private void StretchHitBox()
    {
        if (hitBox == null) return;
        float length = MathF.Max(hitBoxMinLength, moveSpeed * SWEEP_SECONDS);
        hitBox.size = new Vector2(length, hitBox.size.Y);
        hitBox.offset = new Vector2(hitBoxFront - length * 0.5f, hitBox.offset.Y);
    }

    /// <summary>The kind's reset once it is live and visible (trails, scales, sounds).</summary>
    protected virtual void OnShown() { }

    /// <summary>Sets the transform a homing projectile chases.</summary>
    public void SetTarget(Transform? target) => this.target = target;

    /// <summary>Hides the projectile and stores it in its pool; only the first call after an activation does anything.</summary>
    public void Deactive()
    {
        if (!IsActive) return;
        IsActive = false;
        heldRecord?.Release();
        heldRecord = null;
        timerLifeTime = 0f;
        CancelInvoke();
        StopAllCoroutines();
        OnDeactive();
        gameObject.SetActive(false);
        ReturnToPool();
    }

    /// <summary>The kind's clean-up while it is still visible.</summary>
    protected virtual void OnDeactive() { }

    /// <summary>Stores the projectile in its own kind's pool (see <see cref="StoreIn{T}"/>).</summary>
    protected abstract void ReturnToPool();

    /// <summary>Stores this projectile in the pool of <paramref name="kind"/>, typed as <typeparamref name="T"/>, under the bullets' holder.</summary>
    protected void StoreIn<T>(PoolKind kind) where T : BaseBullet =>
        PoolingController.Instance.Release(kind, (T)this, underHolder: true);
}
