using System.Numerics;
using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One headless frame of a battle raining coins: a burst of two to four coins every 10 frames along a
/// floor, so about 120 coins are always in the air, bouncing, lying, flashing or vanishing into their pool.
/// Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ItemDropFrameBenchmark
{
    private const int FRAMES_PER_BURST = 10;

    private HeadlessHost host = null!;
    private readonly List<ItemDropData> burst = new() { new ItemDropData(ItemDropType.Coin, 12f, 100f) };
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = GameBenchHost.Start();
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().orthographicSize = 6f;
        cameraObject.AddComponent<CameraFollow>();
        var floor = new GameObject("Floor") { layer = BattleLayers.GROUND };
        floor.transform.position = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(60f, 0.5f);
        // Past the first coins' life, so the pool holds what the stream needs.
        for (int i = 0; i < 1200; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        if (frame++ % FRAMES_PER_BURST == 0) ItemDropController.Instance.Spawn(burst, new Vector2(frame % 40 - 20f, 2f), null);
        host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => GameBenchHost.Stop(host);
}
