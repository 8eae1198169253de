using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>
/// A headless engine with the game installed and a small battle scene: the battle camera, the battle
/// controller with a recording mode for each of campaign and survival, the effect controller, and
/// templates for the test units. The scene's first frame has run when <see cref="Start"/> returns.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    public const string SCENE = "Test Battle";
    public const float ENEMY_HP = 10f;
    public const float ENEMY_DAMAGE = 2f;
    public const float CAMERA_SIZE = 4f;

    public readonly HeadlessHost host;
    public GameController controller = null!;
    public CameraFollow camera = null!;
    public TestMode campaign = null!;
    public TestMode survival = null!;

    private BattleWorld(HeadlessHost host) => this.host = host;

    public static BattleWorld Start(GameMode mode = GameMode.Campaign, bool withPlayerData = false, bool useRevive = false)
    {
        var host = GameTestHost.Start(seed: 7);
        if (withPlayerData) BootServices.LoadAllData();
        GameData.mode = mode;
        GameData.isUseRevive = useRevive;
        Resources.Register(TestEnemy.StatsPath(1), new SO_BaseUnitStats { _hp = ENEMY_HP, _damage = ENEMY_DAMAGE, _moveSpeed = 1f, _attackTimePerSecond = 1f });
        Resources.Register(TestEnemy.template);
        Resources.Register(TestSoldier.template);
        var world = new BattleWorld(host);
        SceneManager.Register(SCENE, world.Build);
        SceneManager.LoadScene(SCENE);
        host.RunFrame();
        return world;
    }

    private void Build()
    {
        EffectController.Ensure();
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().orthographicSize = CAMERA_SIZE;
        camera = cameraObject.AddComponent<CameraFollow>();

        campaign = new GameObject("Campaign Mode").AddComponent<TestMode>();
        survival = new GameObject("Survival Mode").AddComponent<TestMode>();
        campaign.enabled = survival.enabled = false;
        controller = new GameObject("Game Controller").AddComponent<GameController>();
        controller.modeControllerWrapper.campaignModeController = campaign;
        controller.modeControllerWrapper.survivalModeController = survival;
    }

    /// <summary>An enemy from its pool (or new), active at <paramref name="at"/> and registered.</summary>
    public TestEnemy SpawnEnemy(Vector2 at, int level = 1)
    {
        var enemy = PoolingController.Instance.Take<TestEnemy>(TestEnemy.POOL, TestEnemy.template);
        enemy.Active(TestEnemy.ID, level, at);
        controller.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    /// <summary>A unit that is not an enemy (a soldier stand-in), registered under its own object.</summary>
    public TestSoldier SpawnSoldier(Vector2 at)
    {
        var soldier = EngineObject.Instantiate<TestSoldier>(TestSoldier.template)!;
        soldier.Active(TestSoldier.ID, 1, at);
        controller.AddUnit(soldier.gameObject, soldier);
        return soldier;
    }

    public void Dispose() => GameTestHost.Stop(host);
}
