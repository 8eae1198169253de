using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One headless frame of the enemy preview: the soldier firing on his own among one enemy of every foot kind
/// (specialists included), all sensing, walking, aiming, shooting, burning and swinging. Reports time and bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class EnemyLineupFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The fight is under way and every pool has been filled once.
        host = GameBenchHost.StartInScene(EnemyPreviewScene.NAME, 600);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => GameBenchHost.Stop(host);
}
