using BenchmarkDotNet.Attributes;
using Redoz;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One frame of a crowded battle: the Training scene with 100 dummies (real enemy units) in a grid
/// across the view and 1,000 of the soldier's real bullets in flight through them, each spent bullet
/// fired again from its pool (<see cref="TrainingBarrage"/>). The whole frame is measured: physics,
/// contacts and hits, damage numbers, every Update, skeletons, and drawing to a renderer that does
/// nothing (<see cref="drawing"/> false leaves the drawing out). Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    /// <summary>Frames for the pools, the damage numbers and the hit rate to settle.</summary>
    private const int WarmFrames = 600;
    private const int SettleFrames = 30;

    private HeadlessHost host = null!;

    [Params(true, false)]
    public bool drawing;

    [GlobalSetup]
    public void Setup()
    {
        // The soldier appears once the scene is awake, and the camera then settles on him.
        host = GameBenchHost.StartInScene(TrainingScene.NAME, SettleFrames);
        new GameObject("Barrage").AddComponent<TrainingBarrage>();
        host.loop.drawEnabled = drawing;
        host.RunFrames(WarmFrames);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => GameBenchHost.Stop(host);
}
