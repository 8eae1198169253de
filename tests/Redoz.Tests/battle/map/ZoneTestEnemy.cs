using Redoz.Engine;

namespace Redoz.Tests.battle.map;

/// <summary>An enemy whose zone and main-unit flag a test sets after activating it, built like the battle tests' enemy.</summary>
public sealed class ZoneTestEnemy : BaseEnemy
{
    public const int ID = 43;

    public static readonly Template template = new("Tests/zone_test_enemy", Build);

    private static GameObject Build()
    {
        var root = new GameObject("Zone Test Enemy") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<CircleCollider2D>().radius = TestEnemy.BODY_RADIUS;
        root.AddComponent<ZoneTestEnemy>();
        return root;
    }

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(TestEnemy.FORMAT_PATH_STATS, level);

    /// <summary>
    /// Ten times full health kills from any health, but the stats must be loaded first.
    /// </summary>
    public void Kill() => TakeDamage(stats.maxHp * 10f);
}
