using Redoz.Engine;

namespace Redoz.Tests.battle.survival;

/// <summary>
/// The real battle scene of a survival run, headless. <see cref="Start"/> builds it on one arena (the desert
/// outpost unless told) and runs its first frame (the mode's set-up); with <c>withTestEnemies</c> every unit id
/// is made as the battle tests' enemy, which stands still and never shoots, so a test decides who dies when.
/// <see cref="StartPlay"/> presses the survival guide's start button, as a player does.
/// </summary>
internal sealed class SurvivalWorld : IDisposable
{
    public const int ENEMY_HP = 10;
    public const float KILL = 1_000f;

    public readonly HeadlessHost host;
    public readonly MemoryKeyValueStore store;
    public SurvivalModeController mode = null!;
    public GameController controller = null!;
    public UIController hud = null!;

    private SurvivalWorld(HeadlessHost host, MemoryKeyValueStore store)
    {
        this.host = host;
        this.store = store;
    }

    public static SurvivalWorld Start(ulong seed = 5, SurvivalArenaLayout? arena = null, bool withTestEnemies = true, Action<SurvivalModeController>? beforeSetUp = null)
    {
        var store = new MemoryKeyValueStore();
        var host = GameTestHost.Start(seed, store);
        host.context.batchMode = true;
        GameData.mode = GameMode.Survival;
        var world = new SurvivalWorld(host, store);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        world.mode = EngineObject.FindObjectOfType<SurvivalModeController>()!;
        world.controller = EngineObject.FindObjectOfType<GameController>()!;
        world.hud = EngineObject.FindObjectOfType<UIController>()!;
        var layout = arena ?? SurvivalArenas.DesertOutpost;
        world.mode.mapPrefabs = new List<Func<MapSurvival>> { () => SurvivalArenaBuilder.Build(layout) };
        if (withTestEnemies) UseTestEnemies(world.mode);
        beforeSetUp?.Invoke(world.mode);
        host.RunFrame();
        return world;
    }

    private static void UseTestEnemies(SurvivalModeController mode)
    {
        for (int level = 1; level <= StaticValue.MAX_LEVEL_ENEMY; level++)
            Resources.Register(TestEnemy.StatsPath(level), new SO_BaseUnitStats { _hp = ENEMY_HP, _damage = 1f, _moveSpeed = 3f, _attackTimePerSecond = 1f });
        Resources.Register(TestEnemy.template);
        mode.enemyTemplateOf = _ => TestEnemy.template;
        mode.takeEnemy = _ => PoolingController.Instance.Take<TestEnemy>(TestEnemy.POOL, TestEnemy.template);
    }

    /// <summary>The guide's start button, then frames until the soldier stands on the arena.</summary>
    public void StartPlay()
    {
        hud.hudSurvivalGuide!.StartSurvival();
        Assert.True(host.RunUntil(() => controller.IsGameStarted && controller.Player != null, 60), "the soldier should be on the arena");
        host.RunFrame();
    }

    /// <summary>Frames until wave <paramref name="wave"/> has started (its countdown is 3 s).</summary>
    public void RunUntilWave(int wave) =>
        Assert.True(host.RunUntil(() => mode.numberWave >= wave, 60 * 10), $"wave {wave} should start; the mode is at {mode.numberWave}");

    /// <summary>Frames until every batch of the current wave is in (the last comes at second 20; units enter 0.75 s apart, a lift takes 3 s).</summary>
    public void RunUntilAllIn() =>
        Assert.True(host.RunUntil(() => mode.timerPerWave >= 32, 60 * 40), "the wave's batches should all be in");

    /// <summary>Every enemy counted for the wave, killed by a blow (those still being carried in are immune, so it waits for them).</summary>
    public void KillWave()
    {
        Assert.True(host.RunUntil(() =>
        {
            foreach (var unit in mode.activeUnits.Values.ToList()) unit.TakeDamage(KILL);
            return mode.activeUnits.Count == 0;
        }, 60 * 10), "the wave's enemies should all die");
    }

    public List<BaseEnemy> LiveEnemies()
    {
        var units = new List<BaseUnit>();
        controller.GetUnits(units);
        return units.OfType<BaseEnemy>().Where(e => e.gameObject.activeSelf).ToList();
    }

    public void Dispose() => GameTestHost.Stop(host);
}
