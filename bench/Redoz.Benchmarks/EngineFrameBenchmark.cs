using System.Numerics;
using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>One headless frame of a scene with 2,000 objects that each move in Update. Steady frames should allocate nothing.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private sealed class Drifter : Component
    {
        public float speed;

        protected internal override void Update()
        {
            var p = transform.position;
            p.X += speed * Time.deltaTime;
            if (p.X > 50) p.X = -50;
            transform.position = p;
        }
    }

    private HeadlessHost host = null!;

    [Params(2000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 1);
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("drifter");
            go.transform.position = new Vector3(i % 100 - 50, i / 100, 0);
            go.AddComponent<Drifter>().speed = 1 + i % 7;
        }
        // Let every Start run and the lists settle before measuring.
        host.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
