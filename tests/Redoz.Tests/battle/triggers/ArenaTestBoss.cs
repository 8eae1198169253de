/*
 * Records which arena points a boss is handed, for tests of the three point interfaces.
 * RegisterStats puts one stats asset per level under the test enemy's path, and
 * LoadScriptableObject looks them up there by level, so the registration has to come before a boss
 * is set up. Each setter adds its own name to told and replaces points: told keeps the order of
 * calls, while points holds just the latest call's values, in parameter order.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.triggers;

/// <summary>A stand-in boss that takes every kind of arena point and records what it was told.</summary>
public sealed class ArenaTestBoss : BaseEnemy, IMinionRangeBoss, IMinionSidesBoss, ILaserRangeBoss
{
    public const int ID = 1099;

    public static readonly Template template = new("Tests/arena_test_boss", Build);

    public readonly List<string> told = new();
    public Vector2[] points = Array.Empty<Vector2>();

    private static GameObject Build()
    {
        var root = new GameObject("Arena Test Boss") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<CircleCollider2D>().radius = TestEnemy.BODY_RADIUS;
        root.AddComponent<ArenaTestBoss>();
        return root;
    }

    public static void RegisterStats()
    {
        for (int level = 1; level <= StaticValue.MAX_LEVEL_ENEMY; level++)
            Resources.Register(TestEnemy.StatsPath(level), new SO_BaseUnitStats { _hp = 100f, _moveSpeed = 1f, _attackTimePerSecond = 1f });
    }

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(TestEnemy.FORMAT_PATH_STATS, level);

    /// <summary>
    /// Overridden without a call to the base, so the boss does none of the base enemy's per-frame
    /// work while a test watches it.
    /// </summary>
    protected override void Update() { }

    public void SetPoints(Vector2 minionSpawn, Vector2 minionMostLeft, Vector2 minionMostRight)
    {
        told.Add(nameof(SetPoints));
        points = new[] { minionSpawn, minionMostLeft, minionMostRight };
    }

    public void SetPointSpawnMinion(Vector2 left, Vector2 right)
    {
        told.Add(nameof(SetPointSpawnMinion));
        points = new[] { left, right };
    }

    public void SetLaserPoints(Vector2 furthest, Vector2 nearest)
    {
        told.Add(nameof(SetLaserPoints));
        points = new[] { furthest, nearest };
    }
}
