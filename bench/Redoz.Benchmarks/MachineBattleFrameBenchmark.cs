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
        host = GameBenchHost.StartInStage(STAGE);
        var controller = GameController.Current!;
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
