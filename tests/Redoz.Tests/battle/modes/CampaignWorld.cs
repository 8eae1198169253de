using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>
/// The real battle scene of a campaign stage running headless: the scene is built, and its first frame
/// (the mode's set-up) runs when <see cref="Start"/> returns. With <c>withEnemies</c> the mode makes the
/// battle tests' enemy for every id the map lists, so packs and side spawns have something to place.
/// </summary>
internal sealed class CampaignWorld : IDisposable
{
    public readonly HeadlessHost host;
    public readonly MemoryKeyValueStore store;
    public CampaignModeController mode = null!;
    public GameController controller = null!;

    private CampaignWorld(HeadlessHost host, MemoryKeyValueStore store)
    {
        this.host = host;
        this.store = store;
    }

    public static CampaignWorld Start(string stageId = "1.1", Difficulty difficulty = Difficulty.Normal, bool withEnemies = false, Action? beforeSetUp = null)
    {
        var store = new MemoryKeyValueStore();
        var host = GameTestHost.Start(seed: 5, store);
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, difficulty);
        var world = new CampaignWorld(host, store);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        world.mode = EngineObject.FindObjectOfType<CampaignModeController>()!;
        world.controller = EngineObject.FindObjectOfType<GameController>()!;
        if (withEnemies) UseTestEnemies(world.mode);
        beforeSetUp?.Invoke();
        host.RunFrame();
        return world;
    }

    private static void UseTestEnemies(CampaignModeController mode)
    {
        for (int level = 1; level <= StaticValue.MAX_LEVEL_ENEMY; level++)
            Resources.Register(TestEnemy.StatsPath(level), new SO_BaseUnitStats { _hp = BattleWorld.ENEMY_HP, _damage = BattleWorld.ENEMY_DAMAGE, _moveSpeed = 1f, _attackTimePerSecond = 1f });
        Resources.Register(TestEnemy.template);
        mode.enemyTemplateOf = _ => TestEnemy.template;
        mode.takeEnemy = _ => PoolingController.Instance.Take<TestEnemy>(TestEnemy.POOL, TestEnemy.template);
    }

    public Redoz Soldier => (Redoz)controller.Player!;

    /// <summary>Closes the booster selection and runs until the soldier is in control (the jet takes about 5 s) and has started.</summary>
    public void Deliver()
    {
        // The screen goes as its START button takes it away: while it shows, the keys are its own.
        UIController.Current?.hudSelectBooster?.Close();
        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone, EventDispatcher.Instance, null);
        Assert.True(host.RunUntil(() => controller.IsGameStarted, 60 * 10), "the soldier should be in control within 10 s");
        // The soldier switched on at landing starts (and starts listening) on the next frame.
        host.RunFrame();
    }

    public void Dispose() => GameTestHost.Stop(host);
}
