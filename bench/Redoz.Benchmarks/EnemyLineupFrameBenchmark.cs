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
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 3, settings: new MemoryKeyValueStore());
        host.context.batchMode = true;
        RedozGame.Install(host.context);
        SceneManager.LoadScene(EnemyPreviewScene.NAME);
        // The fight is under way and every pool has been filled once.
        host.RunFrames(600);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
