using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One headless frame of stage 1.1 with the soldier delivered and a machine fight laid around him
/// (<see cref="MachineBattle"/>: two helicopters firing homing missiles, two tanks, bomber runs, thirty rifle
/// soldiers), everyone kept alive. Reports time and bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class MachineBattleFrameBenchmark
{
    public const string STAGE = "1.1";
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = GameBenchHost.Start();
        BootServices.EnsureData();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(STAGE, Difficulty.Normal);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        host.RunFrame();
        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone, EventDispatcher.Instance, null);
        var controller = GameController.Current!;
        if (!host.RunUntil(() => controller.IsGameStarted, 60 * 10)) throw new InvalidOperationException("the soldier was never delivered");
        controller.Player!.isImmortal = true;
        MachineBattle.Around(controller.Player);
        // A minute of fighting: missiles, shells, bombs, effects and texts have filled their pools.
        host.RunFrames(3600);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => GameBenchHost.Stop(host);
}
