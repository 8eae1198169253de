using Redoz.Engine;

namespace Redoz.Tests.battle.map;

/// <summary>An enemy that knows its zone and whether its zone waits for it, built like the battle tests' enemy.</summary>
public sealed class ZoneTestEnemy : BaseEnemy, IZoneMember
{
    public const int ID = 43;

    public static readonly Template template = new("Tests/zone_test_enemy", Build);

    public new int zoneId;
    public new bool isMainUnit;

    public new int ZoneId => zoneId;
    public new bool IsMainUnit => isMainUnit;

    private static GameObject Build()
    {
        var root = new GameObject("Zone Test Enemy") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<CircleCollider2D>().radius = TestEnemy.BODY_RADIUS;
        root.AddComponent<ZoneTestEnemy>();
        return root;
    }

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(TestEnemy.FORMAT_PATH_STATS, level);

    public void Kill() => TakeDamage(stats.maxHp * 10f);
}
