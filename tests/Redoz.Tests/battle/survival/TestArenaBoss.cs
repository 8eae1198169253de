using Redoz.Engine;

namespace Redoz.Tests.battle.survival;

/// <summary>A boss for the arena hook: the smallest enemy that records the points the arena hands it, and when (before or after its activation).</summary>
public sealed class TestArenaBoss : BaseEnemy, ISurvivalArenaBoss
{
    public static readonly Template template = new("Tests/test_arena_boss", Build);

    public BossArenaPoints? points;
    public bool wasActiveWhenGivenPoints;

    private static GameObject Build()
    {
        var root = new GameObject("Test Arena Boss") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<CircleCollider2D>().radius = TestEnemy.BODY_RADIUS;
        root.AddComponent<TestArenaBoss>();
        return root;
    }

    public void TakeArenaPoints(BossArenaPoints given)
    {
        points = given;
        wasActiveWhenGivenPoints = gameObject.activeSelf;
    }

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(TestEnemy.FORMAT_PATH_STATS, level);

    protected override void Update() { }

    protected override void ReturnToPool() => gameObject.SetActive(false);
}
