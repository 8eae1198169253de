using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>A soldier stand-in: a body that starts switched off, the first soldier's stats for its level, a frame counter.</summary>
public class TestSoldier : BaseUnit
{
    public const int ID = 90;

    public static readonly Template template = new(GameResourcesUtils.PATH_REDOZ + "redoz_" + ID, () => Build<TestSoldier>("Test Soldier"));

    public int updates;

    protected static GameObject Build<T>(string name) where T : TestSoldier, new()
    {
        var root = new GameObject(name) { tag = BattleTags.PLAYER, layer = BattleLayers.REDOZ };
        root.AddComponent<Rigidbody2D>().simulated = false;
        root.AddComponent<T>();
        return root;
    }

    protected override void LoadScriptableObject() =>
        baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_REDOZ, StaticValue.REDOZ_ID_JOHN, level);

    protected override void Update() => updates++;
}
