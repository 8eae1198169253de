/*
 * Measures one fixed 0.02 s physics step for the same crowd in two worlds, the engine's and a bare
 * Aether one. Setup draws the bullets' start positions and speeds once and hands them to both
 * builders, so the two worlds begin with the same layout. Each benchmark method then advances only
 * its own world and its own step counter, applying the shared walk and wrap rules before it steps.
 * Layers, shapes, sizes and speeds have to stay matched between the two builders, or the ratio
 * stops comparing equal work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Redoz.Engine;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Redoz.Benchmarks;

/// <summary>
/// One physics step with everything inside one view (30 units wide), as a crowded battle packs it: walking
/// units on uneven ground and trigger bullets flying through them both ways, wrapping at the view's edges.
/// Bullets meet units and ground, not each other; units meet the ground, not each other. The engine's step
/// (<see cref="Engine"/>) runs beside a raw solver world doing the same work with the bullets as sensor
/// bodies (<see cref="RawSolver"/>, the baseline), so the ratio column is the engine's cost against the
/// library's own. The crowds make the scaling series: 25–400 units with 1,000 bullets, 250–8,000 bullets
/// with 100 units.
/// </summary>
[MemoryDiagnoser]
public class ViewDensityPhysicsBenchmark
{
    private const float ViewWidth = 30f;
    private const float Step = 0.02f;
    private const int WarmSteps = 200;
    /// <summary>
    /// 61 points make 60 edges, each 0.5 units wide across the 30-unit view.
    /// </summary>
    private const int GroundPoints = 61;
    /// <summary>
    /// Layer numbers for the engine; the raw world uses them as bit positions for its collision
    /// categories.
    /// </summary>
    private const int UnitLayer = 8;
    private const int GroundLayer = 9;
    private const int BulletLayer = 10;
    private const float UnitWidth = 0.6f;
    private const float UnitHeight = 1.1f;
    private const float BulletRadius = 0.1f;
    private const float MinBulletSpeed = 10f;
    private const float BulletSpeedSpread = 10f;
    private const float WalkSpeed = 1.5f;
    /// <summary>
    /// 100 steps of 0.02 s is 2 s in each direction, 3 units of travel at walking speed.
    /// </summary>
    private const int StepsPerWalk = 100;

    /// <summary>
    /// One size of battle; the text form, such as "100u 1000b", labels its row in the results.
    /// </summary>
    public sealed record Crowd(int units, int bullets)
    {
        public override string ToString() => $"{units}u {bullets}b";
    }

    /// <summary>
    /// Ten crowds in two series that meet at 100 units with 1,000 bullets. The second list leaves
    /// out 1,000 because the first already yields that crowd.
    /// </summary>
    public static IEnumerable<Crowd> Crowds()
    {
        foreach (int units in new[] { 25, 50, 100, 200, 400 }) yield return new Crowd(units, 1000);
        foreach (int bullets in new[] { 250, 500, 2000, 4000, 8000 }) yield return new Crowd(100, bullets);
    }

    [ParamsSource(nameof(Crowds))]
    public Crowd crowd = new(100, 1000);

    private HeadlessHost host = null!;
    private PhysicsSystem physics = null!;
    private Rigidbody2D[] units = null!;
    private Transform[] bullets = null!;
    private float[] speeds = null!;
    private World raw = null!;
    private Body[] rawUnits = null!;
    private Body[] rawBullets = null!;
    /// <summary>
    /// Separate counters keep each world's walk in phase with its own steps, however often the
    /// other benchmark runs.
    /// </summary>
    private int stepIndex;
    private int rawStepIndex;

    /// <summary>Bullet hits counted by the raw world's sensors, so its work cannot be skipped.</summary>
    public int rawHits;

    /// <summary>
    /// The speeds must be filled before the raw world is built, since its bullets take their
    /// velocity from them at creation. The fixed seed and the order of the draws give a crowd size
    /// the same bullets on each run.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        var startX = new float[crowd.bullets];
        var startY = new float[crowd.bullets];
        speeds = new float[crowd.bullets];
        for (int i = 0; i < crowd.bullets; i++)
        {
            startX[i] = random.NextSingle() * ViewWidth - ViewWidth / 2;
            startY[i] = 0.4f + random.NextSingle() * 2.5f;
            speeds[i] = (random.Next(2) == 0 ? -1 : 1) * (MinBulletSpeed + random.NextSingle() * BulletSpeedSpread);
        }
        SetUpEngine(startX, startY);
        SetUpRaw(startX, startY);
        // 200 steps cover one whole walk cycle, right and back, in both worlds.
        for (int i = 0; i < WarmSteps; i++)
        {
            Engine();
            RawSolver();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Engine()
    {
        float vx = WalkVelocity(stepIndex++);
        // Only the horizontal speed is overwritten; the vertical one is kept so gravity and ground
        // contact still act.
        for (int i = 0; i < units.Length; i++) units[i].velocity = new Vector2(vx, units[i].velocity.Y);
        for (int i = 0; i < bullets.Length; i++)
        {
            var t = bullets[i];
            var p = t.position;
            p.X = Wrap(p.X + speeds[i] * Step);
            t.position = p;
        }
        physics.Step(Step);
    }

    [Benchmark(Baseline = true)]
    public void RawSolver()
    {
        float vx = WalkVelocity(rawStepIndex++);
        for (int i = 0; i < rawUnits.Length; i++) rawUnits[i].LinearVelocity = new AetherVector2(vx, rawUnits[i].LinearVelocity.Y);
        for (int i = 0; i < rawBullets.Length; i++)
        {
            // The solver moves these bullets by their velocity, so a transform is written only for
            // one that has left the view.
            var b = rawBullets[i];
            var p = b.Position;
            float x = Wrap(p.X);
            if (x != p.X)
            {
                var wrapped = new AetherVector2(x, p.Y);
                b.SetTransform(ref wrapped, 0f);
            }
        }
        raw.Step(Step);
    }

    /// <summary>
    /// Integer division picks the direction: steps 0 to 99 walk right, 100 to 199 left, 200 right
    /// again.
    /// </summary>
    private static float WalkVelocity(int step) => step / StepsPerWalk % 2 == 0 ? WalkSpeed : -WalkSpeed;

    /// <summary>
    /// Shifts by one view width at most, which is enough because a bullet covers under 0.4 units a
    /// step: 15.3 becomes -14.7.
    /// </summary>
    private static float Wrap(float x) => x > ViewWidth / 2 ? x - ViewWidth : x < -ViewWidth / 2 ? x + ViewWidth : x;

    private static float GroundHeight(int i) => MathF.Sin(i * 0.7f) * 0.3f;

    private static float GroundX(int i) => -ViewWidth / 2 + i * ViewWidth / (GroundPoints - 1);

    /// <summary>
    /// Centres each unit in an equal slot. With 100 units a slot is 0.3 wide, so the 0.6-wide boxes
    /// overlap, which works only because units ignore each other.
    /// </summary>
    private float UnitX(int i) => -ViewWidth / 2 + (i + 0.5f) * ViewWidth / crowd.units;

    private void SetUpEngine(float[] startX, float[] startY)
    {
        host = new HeadlessHost(seed: 7);
        physics = PhysicsSystem.For(host.context);
        Physics2D.IgnoreLayerCollision(BulletLayer, BulletLayer);
        Physics2D.IgnoreLayerCollision(UnitLayer, UnitLayer);

        var ground = new GameObject("Terrain") { layer = GroundLayer };
        var points = new Vector2[GroundPoints];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(GroundX(i), GroundHeight(i));
        ground.AddComponent<EdgeCollider2D>().points = points;

        units = new Rigidbody2D[crowd.units];
        for (int i = 0; i < units.Length; i++)
        {
            var go = new GameObject("Unit") { layer = UnitLayer };
            // At 1.2 the box's underside is at 0.65, clear of the ground's highest possible 0.3,
            // so units drop onto the terrain.
            go.transform.position = new Vector3(UnitX(i), 1.2f, 0);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.freezeRotation = true;
            go.AddComponent<BoxCollider2D>().size = new Vector2(UnitWidth, UnitHeight);
            units[i] = rb;
        }

        bullets = new Transform[crowd.bullets];
        for (int i = 0; i < bullets.Length; i++)
        {
            var go = new GameObject("Bullet") { layer = BulletLayer };
            go.transform.position = new Vector3(startX[i], startY[i], 0);
            go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = BulletRadius;
            circle.isTrigger = true;
            go.AddComponent<HitCounter>();
            bullets[i] = go.transform;
        }
    }

    private void SetUpRaw(float[] startX, float[] startY)
    {
        raw = new World(new AetherVector2(0f, -9.81f));
        var unitCategory = (Category)(1 << UnitLayer);
        var groundCategory = (Category)(1 << GroundLayer);
        var bulletCategory = (Category)(1 << BulletLayer);

        var ground = raw.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);
        for (int i = 0; i + 1 < GroundPoints; i++)
        {
            // Neighbouring edges share an end point, tracing the same line as the engine's single
            // edge collider.
            var edge = ground.CreateFixture(new EdgeShape(new AetherVector2(GroundX(i), GroundHeight(i)), new AetherVector2(GroundX(i + 1), GroundHeight(i + 1))));
            edge.CollisionCategories = groundCategory;
            edge.CollidesWith = unitCategory | bulletCategory;
        }

        rawUnits = new Body[crowd.units];
        for (int i = 0; i < rawUnits.Length; i++)
        {
            var body = raw.CreateBody(new AetherVector2(UnitX(i), 1.2f), 0f, BodyType.Dynamic);
            body.FixedRotation = true;
            var box = body.CreateRectangle(UnitWidth, UnitHeight, 1f, AetherVector2.Zero);
            box.CollisionCategories = unitCategory;
            box.CollidesWith = groundCategory | bulletCategory;
            rawUnits[i] = body;
        }

        rawBullets = new Body[crowd.bullets];
        for (int i = 0; i < rawBullets.Length; i++)
        {
            // Dynamic, not kinematic, because the solver makes no contact between two bodies when
            // neither is dynamic, and the ground is static. Gravity is switched off so bullets fly
            // level.
            var body = raw.CreateBody(new AetherVector2(startX[i], startY[i]), 0f, BodyType.Dynamic);
            body.IgnoreGravity = true;
            body.LinearVelocity = new AetherVector2(speeds[i], 0f);
            var circle = body.CreateCircle(BulletRadius, 1f);
            // A sensor reports touches without being pushed, so the bullet keeps its speed through
            // units.
            circle.IsSensor = true;
            circle.CollisionCategories = bulletCategory;
            circle.CollidesWith = unitCategory | groundCategory;
            circle.OnCollision += CountRawHit;
            rawBullets[i] = body;
        }
    }

    /// <summary>
    /// Returning true leaves the contact enabled.
    /// </summary>
    private bool CountRawHit(Fixture sender, Fixture other, Contact contact)
    {
        rawHits++;
        return true;
    }

    /// <summary>
    /// Gives each engine bullet a trigger callback to deliver, the counterpart of the raw world's
    /// collision handler.
    /// </summary>
    private sealed class HitCounter : Component
    {
        public int hits;
        protected internal override void OnTriggerEnter2D(Collider2D other) => hits++;
    }
}
