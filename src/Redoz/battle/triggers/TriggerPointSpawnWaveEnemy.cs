using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A wave of soldiers: the soldier walking in brings <see cref="totalEnemies"/> of them at once, spread around the spawn point, all going for him. It fires once.</summary>
public sealed class TriggerPointSpawnWaveEnemy : MapSpawner
{
    /// <summary>How far either side of the spawn point each soldier of the wave appears.</summary>
    public const float SPREAD_X = 5f;

    public int totalEnemies = 10;
    public int minLevel = 1;
    public int maxLevel = 3;
    public Transform? spawnPointCenter;
    public Collider2D? col;
    /// <summary>The wave as it was sent (reused; empty before the soldier walks in).</summary>
    public readonly List<BaseEnemy> spawned = new();

    protected override void Awake() => col ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (col == null || !col.enabled || !IsPlayer(other)) return;
        col.enabled = false;
        var center = spawnPointCenter != null ? spawnPointCenter.position : transform.position;
        for (int i = 0; i < totalEnemies; i++)
        {
            var enemy = TakeRandomEnemy(out int id);
            if (enemy == null) continue;
            int level = SpawnerLevels.IsCampaign ? SpawnerLevels.StageLevel() : Rng.Range(minLevel, maxLevel + 1);
            var at = new Vector2(center.X + Rng.Range(-SPREAD_X, SPREAD_X), center.Y);
            enemy.Active(id, level, at);
            TargetPlayer(enemy);
            GameController.Current?.AddUnit(enemy.gameObject, enemy);
            spawned.Add(enemy);
        }
    }
}
