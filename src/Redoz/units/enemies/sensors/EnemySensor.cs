using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A circle trigger on a child of an enemy that notices the player. It passes on only colliders whose
/// root is tagged "Player" and registered as a unit in the battle, and only while its owner is alive.
/// The circle sits on the enemy-sensor layer, which meets the soldier's body and nothing else.
/// </summary>
public abstract class EnemySensor : Component
{
    public CircleCollider2D col = null!;
    public BaseEnemy? owner;

    protected override void Awake()
    {
        col ??= GetComponent<CircleCollider2D>()!;
        owner ??= GetComponentInParent<BaseEnemy>();
    }

    public float Radius
    {
        get => col.radius;
        set => col.radius = value;
    }

    public bool IsOn
    {
        get => col.enabled;
        set => col.enabled = value;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var unit = PlayerUnitOf(other);
        if (unit != null) OnUnitIn(owner!, unit);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = PlayerUnitOf(other);
        if (unit != null) OnUnitOut(owner!, unit);
    }

    private BaseUnit? PlayerUnitOf(Collider2D other)
    {
        if (owner == null || owner.isDead || owner.IsDeactivated) return null;
        var root = other.transform.root.gameObject;
        if (!root.CompareTag(BattleTags.PLAYER)) return null;
        return GameController.Current?.GetUnit(root);
    }

    protected abstract void OnUnitIn(BaseEnemy enemy, BaseUnit unit);
    protected abstract void OnUnitOut(BaseEnemy enemy, BaseUnit unit);
}
