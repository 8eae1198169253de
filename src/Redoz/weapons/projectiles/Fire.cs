using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The flame of an enemy flamethrower soldier. A player unit that enters it is slowed by the
/// owner's slow percent while it stays (see <see cref="ISlowableUnit"/>), and every victim is burned
/// whenever more than <see cref="timeApplyDamage"/> seconds of game time have passed since the last burn,
/// with a plain hit of the owner's asset damage.
/// </summary>
public sealed class Fire : Component
{
    public const float DEFAULT_TIME_APPLY_DAMAGE = 0.3f;
    public const float DEFAULT_SLOW_PERCENT = 0.1f;

    public bool isActive;
    public AudioClip? soundFire;
    public ParticleSystem? fireEffect;
    public AudioSource? aud;
    /// <summary>The flamethrower soldier (an <c>EnemyFire</c>).</summary>
    public BaseUnit? owner;
    public Collider2D? col;
    public readonly List<BaseUnit> victims = new();
    public float timeApplyDamage = DEFAULT_TIME_APPLY_DAMAGE;
    /// <summary>Share of move speed a victim loses (0 to 1).</summary>
    public float slowPercent = DEFAULT_SLOW_PERCENT;
    public float timeOut;
    public float lastTimeDealDamage;
    /// <summary>One burn record for every tick: the flame burns for as long as the player stands in it.</summary>
    private readonly ReusableHit burn = new();

    protected override void Awake()
    {
        aud ??= GetComponent<AudioSource>();
        col ??= GetComponent<Collider2D>();
        owner ??= GetComponentInParent<BaseUnit>();
        if (aud != null)
        {
            aud.loop = true;
            if (soundFire != null) aud.clip = soundFire;
        }
        ReadOwnerStats();
    }

    /// <summary>Takes the tick and the slow (percent / 100, clamped to [0, 1]) from the owner's flame asset.</summary>
    private void ReadOwnerStats()
    {
        if (owner?.baseStats is not SO_EnemyFireStats stats) return;
        timeApplyDamage = stats.TimeApplyDamage;
        slowPercent = Math.Clamp(stats.SlowPercent / 100f, 0f, 1f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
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

    public void Active()
    {
        ReadOwnerStats();
        isActive = true;
        gameObject.SetActive(true);
        fireEffect?.Play();
        if (aud != null && aud.clip != null) aud.Play();
    }

    public void Deactive()
    {
        for (int i = 0; i < victims.Count; i++) (victims[i] as ISlowableUnit)?.RemoveMoveSpeedSlow(slowPercent);
        victims.Clear();
        isActive = false;
        aud?.Stop();
        fireEffect?.Stop();
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isActive || owner == null) return;
        if (Time.time - lastTimeDealDamage <= timeApplyDamage) return;
        lastTimeDealDamage = Time.time;
        float damage = owner.baseStats?.Damage ?? owner.stats.damage;
        for (int i = 0; i < victims.Count; i++)
        {
            if (!ContactVictims.IsHittable(victims[i])) continue;
            victims[i].TakeDamage(burn.Plain(owner, damage));
        }
    }
}
