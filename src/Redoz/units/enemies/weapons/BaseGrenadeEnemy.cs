using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A grenade thrown by an enemy: pooled, launched at the speed that lands it on the target point along the
/// thrower's throw direction under gravity. Its first collision with anything not of an enemy blows it up
/// once: every registered player unit within the radius takes the record, weakened by distance (see
/// <see cref="DamageFactor"/>). It also goes back to its pool once it leaves the camera's box.
/// </summary>
public class BaseGrenadeEnemy : Component
{
    public const int MAX_VICTIMS = 10;

    public Transform? groundCheck;
    public int layerVictim = BattleLayers.Mask(BattleLayers.REDOZ);
    public bool isExploding;
    public AttackData? attackData;
    public readonly Collider2D[] victims = new Collider2D[MAX_VICTIMS];
    public Rigidbody2D? rigid;

    private readonly BaseUnit?[] hitUnits = new BaseUnit?[MAX_VICTIMS];
    // Each victim's weakened copy of the record; the victim applies it at once and keeps nothing.
    private AttackData? blastRecord;

    /// <summary>Thrown and not yet exploded or put away.</summary>
    public bool IsActive { get; private set; }

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        WeaponKit.EnsureEngineSystems();
    }

    /// <summary>A grenade from the enemy grenade pool, or a new one of <paramref name="template"/>.</summary>
    public static BaseGrenadeEnemy Take(Template template) =>
        PoolingController.Instance.Take<BaseGrenadeEnemy>(PoolKind.BaseGrenadeEnemy, template);

    /// <summary>The share of the blast's damage at <paramref name="distance"/> from its centre: full within half a unit, down to 60 % at the radius.</summary>
    public static float DamageFactor(float distance, float radius) => WeaponMath.BlastFalloff(distance, radius);

    /// <summary>
    /// The velocity that carries a throw from <paramref name="start"/> along <paramref name="direction"/> (its
    /// angle; its sign of x is the side) down to <paramref name="target"/> under <paramref name="gravity"/>.
    /// </summary>
    public static Vector2 LaunchVelocity(Vector2 start, Vector2 target, Vector2 direction, float gravity)
    {
        float angle = MathF.Atan2(direction.Y, MathF.Abs(direction.X));
        float speed = MathUtils.CalculateLaunchSpeed(MathF.Abs(target.X - start.X), start.Y - target.Y, gravity, angle);
        float side = direction.X < 0f ? -1f : 1f;
        return new Vector2(side * MathF.Cos(angle), MathF.Sin(angle)) * speed;
    }

    public virtual void Active(AttackData attackData, Vector2 startPoint, Vector2 targetPoint, Vector2 throwDirection)
    {
        this.attackData = attackData;
        isExploding = false;
        transform.SetParent(null, true);
        transform.position = new Vector3(startPoint, 0f);
        transform.rotation = 0f;
        IsActive = true;
        gameObject.SetActive(true);
        rigid ??= GetComponent<Rigidbody2D>();
        if (rigid == null) return;
        rigid.position = startPoint;
        rigid.angularVelocity = 0f;
        rigid.velocity = LaunchVelocity(startPoint, targetPoint, throwDirection, Physics2D.gravity.Length() * rigid.gravityScale);
    }

    protected override void Update()
    {
        if (IsActive && IsOutOfCameraBox()) Deactive();
    }

    private bool IsOutOfCameraBox()
    {
        var cam = CameraFollow.Current;
        if (cam == null) return false;
        var p = transform.position;
        return p.X < cam.left.position.X || p.X > cam.right.position.X || p.Y < cam.bottom.position.Y || p.Y > cam.top.position.Y;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!IsActive || isExploding) return;
        if (collision.collider.transform.root.gameObject.CompareTag(BattleTags.ENEMY)) return;
        isExploding = true;
        Explode();
    }

    /// <summary>The blast on the player's side, back to the pool, the large impact and its sound.</summary>
    public virtual void Explode()
    {
        if (!IsActive) return;
        var center = WeaponMath.Flat(transform.position);
        if (attackData != null) DamageAround(center, attackData);
        Deactive();
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeLarge, center);
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_EXPLOSIVE);
    }

    private void DamageAround(Vector2 center, AttackData record)
    {
        var registry = GameController.Current;
        if (registry == null) return;
        float radius = record.radiusDealDamage;
        int found = Physics2D.OverlapCircleNonAlloc(center, radius, victims, layerVictim);
        int hits = 0;
        for (int i = 0; i < found; i++)
        {
            var root = victims[i].transform.root.gameObject;
            victims[i] = null!;
            if (!root.CompareTag(BattleTags.PLAYER)) continue;
            var unit = registry.GetUnit(root);
            if (unit == null || Array.IndexOf(hitUnits, unit, 0, hits) >= 0) continue;
            hitUnits[hits++] = unit;
            float damage = record.damage * DamageFactor(Vector2.Distance(center, unit.BodyCenterPoint), radius);
            blastRecord ??= new AttackData(record.attacker, damage, radius);
            blastRecord.attacker = record.attacker;
            blastRecord.damage = damage;
            blastRecord.radiusDealDamage = radius;
            blastRecord.weapon = record.weapon;
            blastRecord.weaponId = record.weaponId;
            unit.TakeDamage(blastRecord);
        }
        Array.Clear(hitUnits);
    }

    public void Deactive()
    {
        if (!IsActive) return;
        IsActive = false;
        gameObject.SetActive(false);
        PoolingController.Instance.Release(PoolKind.BaseGrenadeEnemy, this, underHolder: true);
    }
}
