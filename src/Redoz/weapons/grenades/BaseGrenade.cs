using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A hand grenade: a pooled physics object the soldier throws with one impulse. Hitting an enemy blows
/// it up at once; landing on anything else except the soldier blows it up half a second later, even if it
/// rolls on. The blast hurts every enemy, body part and obstacle within the record's radius once (a unit
/// with several colliders in range still takes one hit), each with the blast falloff applied to the shared
/// record in turn, and posts how many enemies it killed. <see cref="Deactive"/> works once per throw.
/// </summary>
public class BaseGrenade : BaseWeapon
{
    public const int MAX_VICTIMS = 10;
    public const float DELAY_EXPLODE = 0.5f;
    public const float TEXT_OFFSET_Y = 1.5f;
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.35f;

    public SO_GrenadeStats? baseStats;
    /// <summary>The "BANG" text's template.</summary>
    public Template? effectTextPrefab;
    public LayerMask layerVictim = BattleLayers.Mask(BattleLayers.ENEMY_BODY) | BattleLayers.Mask(BattleLayers.VEHICLE_ENEMY) | BattleLayers.Mask(BattleLayers.DEFAULT);
    public bool isExploding;
    public AttackData? attackData;
    public readonly Collider2D[] victims = new Collider2D[MAX_VICTIMS];
    public Rigidbody2D? rigid;
    /// <summary>The template this grenade was made from: <see cref="Create"/> copies it when the pool is empty.</summary>
    public Template? template;

    private readonly BaseUnit?[] hitUnits = new BaseUnit?[MAX_VICTIMS];

    /// <summary>Thrown and not yet exploded or put away.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The number of enemies the last blast killed.</summary>
    public int LastKillCount { get; private set; }

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        WeaponKit.EnsureEngineSystems();
    }

    /// <summary>Stores the level; the first call loads the battle grenade's asset ("Grenade Base") for it, whatever the grenade's id.</summary>
    public override void Init(int level) => base.Init(level);

    public override void LoadScriptableObject()
    {
        baseStats = StatsAssetLoader.Load<SO_GrenadeStats>(StaticValue.FORMAT_PATH_BASE_STATS_GRENADE, level);
        if (baseStats != null) damage = baseStats.Damage;
    }

    /// <summary>Grenades add nothing to the thrower's stats.</summary>
    public override void ApplyOptions(BaseUnit unit) { }

    /// <summary>Throwing is the soldier's (<see cref="Active"/>).</summary>
    public override void Attack(AttackData attackData) { }

    /// <summary>A grenade from the battle's grenade pool, or a fresh copy of this one's template.</summary>
    public virtual BaseGrenade? Create() => template == null ? null : Take(template);

    /// <summary>A grenade of <paramref name="grenadeTemplate"/> from the battle's grenade pool, or a fresh one.</summary>
    public static BaseGrenade Take(Template grenadeTemplate) =>
        PoolingController.Instance.Take<BaseGrenade>(PoolKind.BaseGrenade, grenadeTemplate);

    /// <summary>The throw: stores the record, goes under <paramref name="parent"/> at <paramref name="startPoint"/>, shows itself and takes <paramref name="throwForce"/> as one impulse.</summary>
    public virtual void Active(AttackData attackData, Vector2 startPoint, Vector2 throwForce, Transform? parent)
    {
        this.attackData = attackData;
        isExploding = false;
        transform.SetParent(parent, true);
        transform.position = new Vector3(startPoint, 0f);
        transform.rotation = 0f;
        IsActive = true;
        gameObject.SetActive(true);
        rigid ??= GetComponent<Rigidbody2D>();
        if (rigid == null) return;
        rigid.velocity = Vector2.Zero;
        rigid.angularVelocity = 0f;
        rigid.AddForce(throwForce, ForceMode2D.Impulse);
    }

    /// <summary>The collision handler: an enemy blows it up now; anything but the soldier blows it up after <see cref="DELAY_EXPLODE"/>.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!IsActive || isExploding) return;
        if (collision.collider.transform.root.gameObject.CompareTag(BattleTags.ENEMY))
        {
            isExploding = true;
            Explode();
        }
        else if (!collision.collider.CompareTag(BattleTags.PLAYER))
        {
            isExploding = true;
            Invoke(nameof(Explode), DELAY_EXPLODE);
        }
    }

    /// <summary>Puts the grenade away: pending calls stop, it hides and goes back to the grenade pool. Only the first call after a throw does anything.</summary>
    public virtual void Deactive()
    {
        if (!IsActive) return;
        IsActive = false;
        CancelInvoke();
        StopAllCoroutines();
        gameObject.SetActive(false);
        PoolingController.Instance.Release(PoolKind.BaseGrenade, this, underHolder: true);
    }

    /// <summary>The blast (see the class summary), then the explosion, the "BANG", the sound and a camera jolt.</summary>
    public virtual void Explode()
    {
        if (!IsActive) return;
        var center = WeaponMath.Flat(transform.position);
        LastKillCount = attackData != null ? DamageAround(center) : 0;
        EventDispatcher.Instance.PostEvent(EventID.GrenadeKillEnemyAtOnce, this, LastKillCount);
        Deactive();
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeLarge, center);
        SpawnTextBang(center + new Vector2(0f, TEXT_OFFSET_Y));
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_EXPLOSIVE);
        CameraFollow.Current?.AddShake(SHAKE_AMOUNT, SHAKE_DURATION);
    }

    /// <summary>Hurts each unit in range once and returns how many enemies the blast itself killed.</summary>
    private int DamageAround(Vector2 center)
    {
        var registry = GameController.Current;
        if (registry == null) return 0;
        float radius = attackData!.radiusDealDamage;
        int found = Physics2D.OverlapCircleNonAlloc(center, radius, victims, layerVictim);
        int hits = 0, kills = 0;
        for (int i = 0; i < found; i++)
        {
            var victim = VictimOf(victims[i], registry);
            victims[i] = null!;
            if (victim == null || Array.IndexOf(hitUnits, victim, 0, hits) >= 0) continue;
            hitUnits[hits++] = victim;
            bool wasDead = victim.isDead;
            attackData.damage *= WeaponMath.BlastFalloff(Vector2.Distance(center, victim.BodyCenterPoint), radius);
            victim.TakeDamage(attackData);
            if (!wasDead && victim.isDead && victim.CompareTag(BattleTags.ENEMY)) kills++;
        }
        Array.Clear(hitUnits);
        return kills;
    }

    private static BaseUnit? VictimOf(Collider2D collider, GameController registry)
    {
        var own = collider.gameObject;
        if (own.CompareTag(BattleTags.ENEMY_BODY_PART) || own.CompareTag(BattleTags.DESTRUCTIBLE_OBSTACLE)) return registry.GetUnit(own);
        var root = collider.transform.root.gameObject;
        return root.CompareTag(BattleTags.ENEMY) ? registry.GetUnit(root) : null;
    }

    private void SpawnTextBang(Vector2 at)
    {
        var pooled = PoolingController.Instance.Pool<EffectTextBANG>(PoolKind.TextBANG).New();
        var text = pooled ?? (effectTextPrefab != null ? Instantiate<EffectTextBANG>(effectTextPrefab) : null);
        text?.ActiveAmongTexts(at, null);
    }
}
