using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Poison water: the soldier and enemies standing in it take <see cref="damagePerSecond"/> on every tick (more
/// than <see cref="timeApplyDamage"/> apart; the whole value each tick). Riders of a vehicle and the dead are safe.
/// </summary>
public sealed class PoisonWater : Component
{
    public float damagePerSecond = 20f;
    public float timeApplyDamage = 0.5f;
    public Collider2D? col;
    public readonly HazardVictims victims = new();
    public float lastTimeDealDamage = float.NegativeInfinity;

    private bool listening;

    protected override void Awake() => col ??= GetComponent<Collider2D>();

    protected override void Start()
    {
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData data && data.unit != null) victims.Remove(data.unit); });
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var unit = Victim(other);
        // The splash is the unit's, not each of its colliders'.
        if (unit != null && victims.Enter(unit)) SoundManager.Instance?.PlaySfx(SoundNames.SFX_TRIGGER_WATER);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = GameController.Current?.GetUnit(other.transform.root.gameObject);
        if (unit != null) victims.Exit(unit);
    }

    protected override void Update()
    {
        if (victims.Count == 0 || Time.time - lastTimeDealDamage <= timeApplyDamage) return;
        lastTimeDealDamage = Time.time;
        var units = victims.units;
        for (int i = units.Count - 1; i >= 0; i--) units[i].TakeDamage(damagePerSecond);
    }

    private static BaseUnit? Victim(Collider2D other)
    {
        var root = other.transform.root.gameObject;
        if (!root.CompareTag(BattleTags.PLAYER) && !root.CompareTag(BattleTags.ENEMY)) return null;
        var unit = GameController.Current?.GetUnit(root);
        return unit != null && !unit.isDead && !unit.isOnVehicle ? unit : null;
    }
}
