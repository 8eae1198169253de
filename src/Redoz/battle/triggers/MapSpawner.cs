using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What every trigger point and building that brings enemies in shares: enemies are taken by unit id from
/// their kind's pool (<see cref="takeEnemy"/>, the shared enemy templates unless replaced), activated and
/// registered with the battle; only the soldier's touch counts. A kind no template builds yet is left out
/// and said once in the log, so a stage with a missing kind still plays.
/// </summary>
public abstract class MapSpawner : Component
{
    /// <summary>How an inactive enemy of an id is taken from its pool; null when no template builds that id.</summary>
    public Func<int, BaseEnemy?> takeEnemy = EnemyTemplates.Take;
    /// <summary>Unit ids this spawner picks from, uniformly.</summary>
    public List<int> enemyIds = new();

    private bool hasWarnedMissing;

    /// <summary>True when the topmost parent of the touching collider is the soldier.</summary>
    public static bool IsPlayer(Collider2D? other) => other != null && other.transform.root.gameObject.CompareTag(BattleTags.PLAYER);

    public static BaseUnit? Player => GameController.Current?.Player;

    /// <summary>An inactive enemy of a uniformly drawn kind of <see cref="enemyIds"/>, or null (logged once).</summary>
    protected BaseEnemy? TakeRandomEnemy(out int id)
    {
        id = enemyIds.Count == 0 ? -1 : enemyIds[Rng.Range(0, enemyIds.Count)];
        return TakeEnemy(id);
    }

    protected BaseEnemy? TakeEnemy(int id)
    {
        var enemy = id < 0 ? null : takeEnemy(id);
        if (enemy == null && !hasWarnedMissing)
        {
            hasWarnedMissing = true;
            Log.Warning($"{gameObject.name} at x {transform.position.X:0.##}: no enemy of id {id} can be made; it brings none");
        }
        return enemy;
    }

    /// <summary>Activates <paramref name="enemy"/> as kind <paramref name="id"/> and registers it with the battle.</summary>
    protected static void ActivateAndRegister(BaseEnemy enemy, int id, int level, Vector2 position)
    {
        enemy.Active(id, level, position);
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
    }

    protected static void TargetPlayer(BaseEnemy enemy)
    {
        var player = Player;
        if (player != null) enemy.SetTarget(player);
    }

    protected static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
