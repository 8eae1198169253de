using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's melee range: a trigger that keeps the soldier's list of close enemies. Only enemies the
/// melee weapon can reach join it, so an armoured one close by does not make him put his gun away.
/// </summary>
public sealed class ColliderDetectNearbyEnemies : Component
{
    public Redoz? owner;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var enemy = Find(other);
        if (enemy != null && enemy.isEffectMeleeWeapon) owner?.OnEnemyEnterNearby(enemy);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = Find(other);
        if (unit != null) owner?.OnEnemyExitNearby(unit);
    }

    private static BaseEnemy? Find(Collider2D other)
    {
        if (other.isTrigger) return null;
        var root = other.transform.root.gameObject;
        if (!root.CompareTag(BattleTags.ENEMY)) return null;
        return GameController.Current?.GetUnit(root) as BaseEnemy;
    }
}
