/*
 * Builds a minimal enemy by code and replaces the behaviour that tests want to observe with
 * counters and lists. The template's Build assembles the object tree, the pool hands out
 * instances, and activation at a level leads to stats read from an asset that the test must have
 * registered under StatsPath for that level.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>
/// The smallest enemy: the enemy core with a body collider, a foot soldier's rig, a damage-text point and a health bar,
/// stats from a registered asset, pooled as rifle soldiers are. It counts its frames and stuns.
/// </summary>
public sealed class TestEnemy : BaseEnemy
{
    public const int ID = 42;
    public const PoolKind POOL = PoolKind.EnemyRifle;
    public const string FORMAT_PATH_STATS = "Tests/Test Enemy/test_enemy_lv{0}";
    public const float BODY_RADIUS = 0.3f;
    public const float BAR_WIDTH = 0.8f;

    public static readonly Template template = new("Tests/test_enemy", Build);

    public int updates;
    /// <summary>
    /// Holds the requested durations in call order; the override does not call the base, so no stun
    /// takes effect.
    /// </summary>
    public readonly List<float> stuns = new();

    public static string StatsPath(int level) => string.Format(FORMAT_PATH_STATS, level);

    private static GameObject Build()
    {
        var root = new GameObject("Test Enemy") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<CircleCollider2D>().radius = BODY_RADIUS;
        var enemy = root.AddComponent<TestEnemy>();
        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(root.transform, false);
        rig.Initialize(RigLibrary.FootSoldier);

        var textPoint = new GameObject("Show Damage Point").transform;
        textPoint.SetParent(root.transform, false);
        textPoint.localPosition = new Vector3(0f, 0.8f, 0f);
        enemy.showDamagePoint = textPoint;

        // The bar sits under a holder of its own, and HealthBarShown reads the holder's active
        // state, so the two must stay parent and child.
        var barHolder = new GameObject("Health Bar").transform;
        barHolder.SetParent(root.transform, false);
        // Shifts the holder left by half the bar's width, 0.8 / 2 = 0.4.
        barHolder.localPosition = new Vector3(-BAR_WIDTH / 2f, 1f, 0f);
        var bar = new GameObject("Bar").AddComponent<UnitHealthBar>();
        bar.transform.SetParent(barHolder, false);
        bar.size = new Vector2(BAR_WIDTH, UnitHealthBar.DEFAULT_HEIGHT);
        enemy.healthBar = bar;
        return root;
    }

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    /// <summary>
    /// Leaves out the base update, so the enemy core's per-frame logic does not run here.
    /// </summary>
    protected override void Update() => updates++;

    public override void GetStun(float duration) => stuns.Add(duration);

    /// <summary>
    /// The kind must match the one callers pass to Take, or returned enemies would not be reused.
    /// </summary>
    protected override void ReturnToPool() => StoreIn<TestEnemy>(POOL);

    public bool HealthBarShown => healthBar!.transform.parent!.gameObject.activeSelf;
}
