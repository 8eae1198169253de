using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The rocket chaser's missile. It first glides to the gun's ready point in 0.2 s, then picks the nearest
/// living enemy within 15 units (by body centre; on a tie the later one in the registry) and steers its
/// nose toward it while it flies; with none it flies straight. Touching an enemy's body part hits that
/// part; touching an enemy blasts every unit around it with the blast falloff; any contact ends it with a
/// medium explosion.
/// </summary>
public sealed class BulletRocketChaser : BaseBullet
{
    public const float PREPARE_SECONDS = 0.2f;
    public const float SEEK_RANGE = 15f;
    public const float DEFAULT_TURN_SPEED = 50f;
    public const int MAX_VICTIMS = 10;

    /// <summary>Rate of the steering step, per second.</summary>
    public float turnSpeed = DEFAULT_TURN_SPEED;
    public LayerMask layerVictim = BattleLayers.Mask(BattleLayers.ENEMY_BODY) | BattleLayers.Mask(BattleLayers.VEHICLE_ENEMY) | BattleLayers.Mask(BattleLayers.DEFAULT);
    public Vector2 readyPosition;
    public bool isReady;
    public bool isPreparing;
    public bool isFacingRight;
    public SpriteRenderer? sprRenderer;
    public TrailRenderer? trail;
    public readonly Collider2D[] victims = new Collider2D[MAX_VICTIMS];

    private readonly List<BaseUnit> units = new();
    private readonly Action onReady;

    public BulletRocketChaser()
    {
        impactEffect = EffectObjectName.BulletImpactExplodeMedium;
        impactSound = SoundNames.SFX_EXPLOSIVE;
        onReady = OnReady;
    }

    /// <summary>The base form readies the rocket where it is released.</summary>
    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent) =>
        Active(attackData, WeaponMath.Flat(releasePoint.position), releasePoint, moveSpeed, parent);

    public void Active(AttackData attackData, Vector2 readyPosition, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        target = null;
        TakeRecord(attackData);
        this.moveSpeed = moveSpeed;
        this.readyPosition = readyPosition;
        SetTagAndLayer();
        Place(releasePoint.position, WeaponMath.WorldAngle(releasePoint), parent);
        isReady = false;
        isPreparing = true;
        isFacingRight = readyPosition.X > releasePoint.position.X;
        if (sprRenderer != null) sprRenderer.flipY = !isFacingRight;
        Show();
    }

    protected override void OnShown() => trail?.Clear();

    public override void Move()
    {
        if (isPreparing)
        {
            isPreparing = false;
            transform.MoveTo(readyPosition, PREPARE_SECONDS).SetTarget(this).OnComplete(onReady);
        }
        if (!isReady) return;
        if (target != null && !target.gameObject.activeInHierarchy) target = null;
        if (target != null)
        {
            var goal = WeaponMath.UnitToward(Position, WeaponMath.Flat(target.position));
            var turned = WeaponMath.StepToward(Right, goal, turnSpeed * Time.deltaTime);
            if (turned.LengthSquared() > 1e-8f) transform.rotation = WeaponMath.Angle(turned);
        }
        base.Move();
    }

    private void OnReady()
    {
        isReady = true;
        target = FindNearestEnemy();
    }

    /// <summary>The body centre of the nearest registered living enemy within <see cref="SEEK_RANGE"/>, or null.</summary>
    private Transform? FindNearestEnemy()
    {
        var registry = GameController.Current;
        if (registry == null) return null;
        registry.GetUnits(units);
        BaseUnit? best = null;
        float bestDistance = SEEK_RANGE;
        var from = Position;
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.isDead || !unit.CompareTag(BattleTags.ENEMY)) continue;
            float d = Vector2.Distance(from, unit.BodyCenterPoint);
            if (d > bestDistance) continue;
            bestDistance = d;
            best = unit;
        }
        units.Clear();
        return best == null ? null : best.bodyCenterPoint ?? best.transform;
    }

    protected override void OnContact(Collider2D other)
    {
        if (attackData != null)
        {
            if (other.CompareTag(BattleTags.ENEMY_BODY_PART)) GameController.Current?.GetUnit(other.gameObject)?.TakeDamage(attackData);
            else if (other.transform.root.gameObject.CompareTag(BattleTags.ENEMY)) Blast();
        }
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>Every collider around (not a body part) whose root is a registered unit takes the record with the blast falloff.</summary>
    private void Blast()
    {
        var registry = GameController.Current;
        if (registry == null) return;
        var center = Position;
        float radius = attackData!.radiusDealDamage;
        int found = Physics2D.OverlapCircleNonAlloc(center, radius, victims, layerVictim);
        for (int i = 0; i < found; i++)
        {
            var collider = victims[i];
            victims[i] = null!;
            if (collider.CompareTag(BattleTags.ENEMY_BODY_PART)) continue;
            var unit = registry.GetUnit(collider.transform.root.gameObject);
            if (unit == null) continue;
            attackData.damage *= WeaponMath.BlastFalloff(Vector2.Distance(center, unit.BodyCenterPoint), radius);
            unit.TakeDamage(attackData);
        }
    }

    protected override void OnDeactive()
    {
        target = null;
        Tween.Kill(this);
    }

    protected override void ReturnToPool() => StoreIn<BulletRocketChaser>(PoolKind.BulletRocketChaser);
}
