using System.Numerics;
using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One physics step of a crowded battle: 300 dynamic units on uneven edge terrain and 1,500 trigger
/// bullets (kinematic bodies moved through their transforms, as projectiles move themselves) flying
/// through them. Bullets meet units and ground, not each other; units meet the ground, not each other
/// (as foot soldiers pass through one another). Walking units are driven every step; idle ones fall asleep.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int UnitCount = 300;
    private const int BulletCount = 1500;
    private const float Width = 300f;
    private const float Step = 0.02f;
    private const int UnitLayer = 8;
    private const int GroundLayer = 9;
    private const int BulletLayer = 10;

    private HeadlessHost host = null!;
    private PhysicsSystem physics = null!;
    private readonly Rigidbody2D[] units = new Rigidbody2D[UnitCount];
    private readonly Transform[] bullets = new Transform[BulletCount];
    private readonly float[] bulletSpeed = new float[BulletCount];
    private int stepIndex;

    [Params(false, true)]
    public bool unitsWalk;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 7);
        physics = PhysicsSystem.For(host.context);
        Physics2D.IgnoreLayerCollision(BulletLayer, BulletLayer);
        Physics2D.IgnoreLayerCollision(UnitLayer, UnitLayer);
        var random = new Random(7);

        var ground = new GameObject("Terrain") { layer = GroundLayer };
        var points = new Vector2[121];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(-Width / 2 + i * Width / (points.Length - 1), MathF.Sin(i * 0.7f) * 0.3f);
        ground.AddComponent<EdgeCollider2D>().points = points;

        for (int i = 0; i < UnitCount; i++)
        {
            var go = new GameObject("Unit") { layer = UnitLayer };
            go.transform.position = new Vector3(-Width / 2 + (i + 0.5f) * Width / UnitCount, 1.2f, 0);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.freezeRotation = true;
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 1.1f);
            units[i] = rb;
        }

        for (int i = 0; i < BulletCount; i++)
        {
            var go = new GameObject("Bullet") { layer = BulletLayer };
            go.transform.position = new Vector3(random.NextSingle() * Width - Width / 2, 0.4f + random.NextSingle() * 2.5f, 0);
            go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 0.1f;
            circle.isTrigger = true;
            go.AddComponent<HitCounter>();
            bullets[i] = go.transform;
            bulletSpeed[i] = (random.Next(2) == 0 ? -1 : 1) * (10f + random.NextSingle() * 10f);
        }

        // Settle the units and fill every buffer before measuring.
        for (int i = 0; i < 300; i++) OneStep();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneStep()
    {
        if (unitsWalk)
        {
            float vx = (stepIndex / 100 % 2 == 0) ? 1.5f : -1.5f;
            for (int i = 0; i < units.Length; i++)
                units[i].velocity = new Vector2(vx, units[i].velocity.Y);
        }
        for (int i = 0; i < bullets.Length; i++)
        {
            var t = bullets[i];
            var p = t.position;
            p.X += bulletSpeed[i] * Step;
            if (p.X > Width / 2) p.X -= Width;
            else if (p.X < -Width / 2) p.X += Width;
            t.position = p;
        }
        physics.Step(Step);
        stepIndex++;
    }

    private sealed class HitCounter : Component
    {
        public int hits;
        protected internal override void OnTriggerEnter2D(Collider2D other) => hits++;
    }
}
