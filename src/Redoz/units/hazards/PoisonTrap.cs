using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A short-lived poison pool (left by a boss, taken from its pool by <see cref="Active"/>). The soldier standing
/// in it is slowed by <see cref="slowPercent"/> of his base move speed, once however many of his colliders touch
/// it, and takes <see cref="damage"/> every <see cref="timeApplyDamage"/>; the slow ends when his last collider
/// leaves, when he dies, or when the pool dries up after <see cref="lifeTime"/> seconds.
/// </summary>
public sealed class PoisonTrap : Component
{
    public bool isActive;
    public Collider2D? col;
    public readonly HazardVictims victims = new();
    public float lifeTime = 5f;
    public float damage = 5f;
    public float timeApplyDamage = 1f;
    public float slowPercent = 0.5f;
    public float timeOut;
    public float lastTimeDealDamage = float.NegativeInfinity;

    private bool listening;

    protected override void Awake() => col ??= GetComponent<Collider2D>();

    protected override void Start()
    {
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData data && data.unit != null) Release(data.unit); });
    }

    public void Active(Vector2 position)
    {
        transform.position = new Vector3(position, transform.position.Z);
        timeOut = 0f;
        isActive = true;
        gameObject.SetActive(true);
    }

    public void Deactive()
    {
        foreach (var unit in victims.units) Slow(unit, false);
        victims.Clear();
        isActive = false;
        gameObject.SetActive(false);
        PoolingController.Instance.Release(PoolKind.PoisonTrap, this);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var unit = Victim(other);
        if (unit != null && victims.Enter(unit)) Slow(unit, true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = GameController.Current?.GetUnit(other.transform.root.gameObject);
        if (unit != null && victims.Exit(unit)) Slow(unit, false);
    }

    private void Release(BaseUnit unit)
    {
        if (victims.Remove(unit)) Slow(unit, false);
    }

    protected override void Update()
    {
        if (!isActive) return;
        timeOut += Time.deltaTime;
        if (timeOut >= lifeTime)
        {
            Deactive();
            return;
        }
        if (Time.time - lastTimeDealDamage <= timeApplyDamage) return;
        lastTimeDealDamage = Time.time;
        var units = victims.units;
        for (int i = units.Count - 1; i >= 0; i--) units[i].TakeDamage(damage);
    }

    /// <summary>Only the soldier, and only as a registered unit.</summary>
    private static BaseUnit? Victim(Collider2D other)
    {
        var root = other.transform.root.gameObject;
        var unit = GameController.Current?.GetUnit(root);
        return unit != null && root.CompareTag(BattleTags.PLAYER) && !unit.isDead ? unit : null;
    }

    private void Slow(BaseUnit unit, bool isOn)
    {
        if (unit is not Redoz soldier) return;
        if (isOn) soldier.AddMoveSpeedSlow(slowPercent);
        else soldier.RemoveMoveSpeedSlow(slowPercent);
    }
}
