/*
 * Runs a thrown bomb from launch to burst and back to its pool. Create builds the object with its
 * body and collider; TrainingGrenadeKind.Throw sets the kind and calls Launch, which restarts the
 * fuse and the motion. Update counts the fuse down and calls Burst, which deals the damage,
 * switches the object off and stores it for the next throw.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A plain fused bomb, dropped by the bomb barrage until the skill bomb replaces it: it flies and bounces,
/// then bursts after its fuse, hurting each unit in its radius once, harder near the middle. It returns to
/// its kind's pool.
/// </summary>
public sealed class TrainingGrenade : Renderer
{
    public const float FUSE_SECONDS = 1.2f;
    public const float BODY_RADIUS = 0.1f;
    /// <summary>Damage at the rim as a share of the full damage.</summary>
    public const float RIM_DAMAGE_SHARE = 0.5f;
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_SECONDS = 0.2f;
    private const int MAX_HITS = 32;
    private static readonly Color BODY_COLOR = new(0.25f, 0.35f, 0.2f, 1f);
    private static readonly Color FUSE_COLOR = new(1f, 0.75f, 0.2f, 1f);

    private static readonly int hitMask = BattleLayers.Mask(BattleLayers.ENEMY_BODY) | BattleLayers.Mask(BattleLayers.VEHICLE_ENEMY);
    /// <summary>
    /// Reused by each burst to avoid an allocation. It caps a burst at 32 colliders, not 32 units,
    /// as one unit may own several.
    /// </summary>
    private readonly Collider2D[] hits = new Collider2D[MAX_HITS];
    private readonly List<BaseUnit> struck = new();

    public TrainingGrenadeKind? kind;
    private AttackData? attackData;
    private float fuse;
    private Rigidbody2D body = null!;

    public TrainingGrenade() => sortingLayer = SortingLayers.Bullets;

    public static TrainingGrenade Create()
    {
        var go = new GameObject("Training Grenade") { layer = BattleLayers.BULLET_REDOZ };
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = BODY_RADIUS;
        return go.AddComponent<TrainingGrenade>();
    }

    protected override void Awake() => body = GetComponent<Rigidbody2D>()!;

    /// <summary>
    /// Must reset whatever the last flight left, since the grenade may come from the pool: the old
    /// velocity is zeroed before the impulse, or it would add to the new throw.
    /// </summary>
    public void Launch(Vector2 at, Vector2 force, AttackData data)
    {
        attackData = data;
        fuse = FUSE_SECONDS;
        transform.position = new Vector3(at, 0f);
        gameObject.SetActive(true);
        body.position = at;
        body.velocity = Vector2.Zero;
        body.AddForce(force, ForceMode2D.Impulse);
    }

    protected override void Update()
    {
        fuse -= Time.deltaTime;
        if (fuse <= 0f) Burst();
    }

    private void Burst()
    {
        var center = new Vector2(transform.position.X, transform.position.Y);
        var data = attackData;
        // The radius comes from the attack, not from the kind, so a barrage bomb can burst at 1.4
        // while the kind says 1.6. Without attack data it is 0 and only the effect and shake play.
        float radius = data?.radiusDealDamage ?? 0f;
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.ExplosionBomb, center);
        CameraFollow.Current?.AddShake(SHAKE_AMOUNT, SHAKE_SECONDS);
        var controller = GameController.Current;
        if (data != null && controller != null && radius > 0f)
        {
            int count = Physics2D.OverlapCircleNonAlloc(center, radius, hits, hitMask);
            struck.Clear();
            for (int i = 0; i < count; i++)
            {
                // The collider may sit on a child object, so the root is looked up when the
                // collider's own object is not a registered unit.
                var unit = controller.GetUnit(hits[i].gameObject) ?? controller.GetUnit(hits[i].transform.root.gameObject);
                if (unit == null || unit.isDead || struck.Contains(unit)) continue;
                struck.Add(unit);
                float distance = Vector2.Distance(unit.BodyCenterPoint, center);
                // Falls in a straight line from 1 at the center to 0.5 at the rim: at 0.8 of a 1.6
                // radius the share is 0.75, so 30 damage becomes 22.5. The clamp keeps 0.5 for a
                // unit whose collider overlaps the circle while its body center lies outside.
                float share = 1f - (1f - RIM_DAMAGE_SHARE) * Math.Clamp(distance / radius, 0f, 1f);
                unit.TakeDamage(new AttackData(data.attacker, data.damage * share, radius, false, WeaponType.Grenade, data.weaponId, data.debuffs));
            }
            struck.Clear();
        }
        Array.Clear(hits);
        attackData = null;
        gameObject.SetActive(false);
        // Stored last, so a throw set off by TakeDamage during the burst cannot pop this grenade
        // while it is still in use.
        kind?.Store(this);
    }

    public override void Draw(DrawContext dc)
    {
        var p = new Vector2(transform.position.X, transform.position.Y);
        dc.FillCircle(p, BODY_RADIUS, BODY_COLOR);
        // The fuse sparks faster as it runs down.
        if (((int)(fuse * 10f) & 1) == 0) dc.FillCircle(p + new Vector2(0f, BODY_RADIUS), BODY_RADIUS * 0.5f, FUSE_COLOR);
    }
}
