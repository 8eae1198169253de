using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A short-lived pool of poison the plant's laser leaves where it burns the ground. A soldier standing in it is
/// slowed (once, however often he steps in and out of its edge while inside) and hurt every
/// <see cref="timeApplyDamage"/> seconds; the pool dries up after <see cref="lifeTime"/>, taking its slow with it.
/// The plant keeps a few of these and reuses them.
/// </summary>
public sealed class BossVenomPoisonPool : Component
{
    public const float DEFAULT_LIFE_TIME = 5f;
    public const float DEFAULT_DAMAGE = 5f;
    public const float DEFAULT_TIME_APPLY_DAMAGE = 1f;
    public const float DEFAULT_SLOW_PERCENT = 0.5f;
    public const float BUBBLE_PER_SECOND = 4f;

    public bool isActive;
    public BoxCollider2D? col;
    public readonly List<BaseUnit> victims = new(2);
    public float lifeTime = DEFAULT_LIFE_TIME;
    public float damage = DEFAULT_DAMAGE;
    public float timeApplyDamage = DEFAULT_TIME_APPLY_DAMAGE;
    public float slowPercent = DEFAULT_SLOW_PERCENT;
    public float timeOut;
    public float lastTimeDealDamage = float.NegativeInfinity;
    public SpriteRenderer? look;
    public Color color = new(0.45f, 1f, 0.25f, 0.85f);
    private float phase;

    protected override void Awake()
    {
        col ??= GetComponent<BoxCollider2D>();
        // The pools lie on the ground, not on the plant.
        if (transform.parent != null) transform.SetParent(null, true);
        gameObject.SetActive(false);
    }

    public void Active(Vector2 position)
    {
        transform.position = new Vector3(position, 0f);
        timeOut = 0f;
        isActive = true;
        gameObject.SetActive(true);
    }

    public void Deactive()
    {
        for (int i = 0; i < victims.Count; i++) (victims[i] as ISlowableUnit)?.RemoveMoveSpeedSlow(slowPercent);
        victims.Clear();
        isActive = false;
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isActive) return;
        var unit = BaseBullet.FindPlayerVictim(other);
        if (unit == null || victims.Contains(unit)) return;
        victims.Add(unit);
        (unit as ISlowableUnit)?.AddMoveSpeedSlow(slowPercent);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = ContactVictims.RemoveFor(victims, other, BaseBullet.FindPlayerVictim(other));
        (unit as ISlowableUnit)?.RemoveMoveSpeedSlow(slowPercent);
    }

    protected override void Update()
    {
        if (!isActive) return;
        float dt = Time.deltaTime;
        timeOut += dt;
        if (timeOut >= lifeTime)
        {
            Deactive();
            return;
        }
        if (victims.Count > 0 && Time.time - lastTimeDealDamage > timeApplyDamage)
        {
            lastTimeDealDamage = Time.time;
            for (int i = victims.Count - 1; i >= 0; i--) victims[i].TakeDamage(damage);
        }
        if (look == null) return;
        phase = (phase + dt * BUBBLE_PER_SECOND) % MathF.Tau;
        float fade = MathF.Min(1f, (lifeTime - timeOut) * 2f);
        look.color = color with { a = color.a * fade * (0.8f + 0.2f * MathF.Sin(phase)) };
    }

    /// <summary>A pool object: a flat trigger on the ground and its bubbling green look.</summary>
    public static BossVenomPoisonPool Create(Transform owner, Vector2 size)
    {
        var go = new GameObject("Poison Pool") { layer = BattleLayers.MAP_TRIGGER };
        go.transform.SetParent(owner, false);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = size;
        box.offset = new Vector2(0f, size.Y / 2f);
        var pool = go.AddComponent<BossVenomPoisonPool>();
        pool.col = box;
        var lookObject = WeaponKit.Child(go.transform, "Look", new Vector2(0f, 0.05f));
        pool.look = WeaponKit.Picture(lookObject, WeaponKit.Fx("glow"), SortingLayers.Effects, 2, pool.color);
        lookObject.transform.localScale = new Vector3(size.X * 1.2f, 0.45f, 1f);
        var bubbles = WeaponKit.Child(go.transform, "Bubbles", new Vector2(0f, 0.1f));
        WeaponKit.Picture(bubbles, WeaponKit.Fx("shockwave"), SortingLayers.Effects, 3, new Color(0.6f, 1f, 0.35f, 0.7f));
        bubbles.transform.localScale = new Vector3(size.X * 0.9f, 0.25f, 1f);
        return pool;
    }
}
