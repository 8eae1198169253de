using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The one door a boss comes in by, for a stage's boss trigger and a survival boss wave alike: the boss is made
/// new from its template (bosses are not pooled), given its arena and its base position, activated at the spawn
/// position with the level the caller worked out, aimed at the player, registered, and its HUD bar filled.
/// The caller keeps what the arena does around it (walls, camera lock, warning, music).
/// </summary>
public static class BossSpawner
{
    /// <summary>The boss of <paramref name="type"/> in <paramref name="arena"/> at <paramref name="level"/>, or null when there is no such boss.</summary>
    public static BaseBoss? Spawn(BossType type, int level, BossArena arena)
    {
        if (EnemyTemplates.Take((int)type) is not BaseBoss boss) return null;
        boss.basePosition = arena.basePosition;
        boss.SetArena(arena);
        boss.Active((int)type, level, arena.spawnPosition);
        var controller = GameController.Current;
        var player = controller?.Player;
        if (player != null && !player.isDead) boss.SetTarget(player);
        controller?.AddUnit(boss.gameObject, boss);
        UIController.Current?.hudBoss?.UpdateHP(1f);
        return boss;
    }
}
