/*
 * Checks that drawing warmed-up renderers allocates nothing, first for one renderer of each kind
 * and then for a whole scene of them. Build turns a kind name into a configured component, and
 * both tests open a RenderScene before calling it. The first test steps its renderer by hand
 * through a local Frame function; the second lets the scene run some frames and then calls the
 * rendering pipeline directly. Both warm up before AllocationMeter measures, and both finish by
 * checking that there was real work to measure.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

/// <summary>Renderers run every frame; once warmed up a frame of them must not allocate.</summary>
public class SteadyStateAllocationTests
{
    public static TheoryData<string> Kinds => new() { "particles", "sparks", "sprite", "sliced", "line", "trail", "text", "background" };

    /// <summary>
    /// The component comes back attached to a new GameObject named after the kind. "background" has
    /// no case of its own and lands in the default branch, so a misspelt kind would quietly test
    /// the background again.
    /// </summary>
    private static Renderer Build(string kind)
    {
        var go = new GameObject(kind);
        var sprite = Sprite.Create(new Image(64, 32), 32f, border: SpriteBorder.All(8)).WithMipChain();
        switch (kind)
        {
            case "particles":
            case "sparks":
            {
                var ps = go.AddComponent<ParticleSystem>();
                // The cap sits above what the steady rate needs: 400 a second with lives of 0.2 to
                // 0.6 s keeps between 80 and 240 particles alive, leaving room for bursts and
                // distance emission.
                ps.maxParticles = 300;
                ps.rateOverTime = 400;
                ps.startLifetime = new FloatRange(0.2f, 0.6f);
                ps.spreadAngle = 360;
                ps.gravity = new Vector2(0, -5);
                ps.drag = 1;
                ps.sizeOverLife = FloatCurve.Linear(1, 0);
                ps.colorOverLife = ColorGradient.FadeOut(Color.yellow);
                ps.AddBurst(new ParticleBurst(0.1f, 30));
                // This emits only while the object moves, which is why Frame changes the position
                // on each call.
                ps.rateOverDistance = 5;
                ps.simulationSpace = ParticleSimulationSpace.World;
                ps.look = kind == "sparks" ? ParticleLook.Spark : ParticleLook.Sprite;
                ps.sprite = sprite;
                ps.glowScale = 2;
                // Half a second is 30 frames at 1/60 s, so a measured window of 100 frames spans
                // more than three durations.
                ps.duration = 0.5f;
                return ps;
            }
            case "sprite":
            case "sliced":
            {
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = sprite;
                if (kind == "sliced")
                {
                    sr.drawMode = SpriteDrawMode.Sliced;
                    sr.size = new Vector2(5, 1);
                }
                return sr;
            }
            case "line":
            {
                var line = go.AddComponent<LineRenderer>();
                line.SetPositions(new[] { new Vector2(-3, 0), new Vector2(0, 1), new Vector2(3, -1) });
                line.colorGradient = ColorGradient.Linear(Color.cyan, Color.blue);
                line.roundCaps = true;
                return line;
            }
            case "trail":
                return go.AddComponent<TrailRenderer>();
            case "text":
            {
                var t = go.AddComponent<WorldText>();
                t.text = "CRIT";
                t.shadowOffset = new Vector2(0.05f, -0.05f);
                return t;
            }
            default:
            {
                var bg = go.AddComponent<ScrollingBackground>();
                bg.sprite = sprite;
                bg.scrollSpeed = 1;
                bg.fillBelow = true;
                return bg;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void HundredFrames_AfterWarmUp_AllocateNothing(string kind)
    {
        using var scene = new RenderScene();
        var renderer = Build(kind);
        var dc = scene.Context(new NullRenderer());
        void Frame(int i)
        {
            // The path depends on i alone and keeps moving, so the trail has new points to add and
            // the particle system has distance to emit over.
            renderer.transform.position = new Vector3(MathF.Sin(i * 0.1f) * 3, MathF.Cos(i * 0.07f), 0);
            EngineContext.Current.time.BeginFrame(1 / 60.0, i / 60.0);
            // These kinds carry state from frame to frame, so their step is called by hand, after
            // the clock has advanced and before the draw. The other kinds are just drawn.
            switch (renderer)
            {
                case ParticleSystem ps: ps.Simulate(1f / 60f); break;
                case TrailRenderer tr: tr.LateUpdate(); break;
                case ScrollingBackground bg: bg.Update(); break;
            }
            renderer.Draw(dc);
        }
        for (int i = 0; i < 200; i++) Frame(i);
        // Kept outside the lambda so that each window continues where the last one stopped: frames
        // 200 to 299, then 300 to 399. Restarting at 200 would turn the clock back between
        // windows.
        int next = 200;
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int end = next + 100; next < end; next++) Frame(next); });
        Assert.Equal(0, allocated);
        // An idle system would also allocate nothing, so the zero above counts only if particles
        // were alive.
        if (renderer is ParticleSystem p) Assert.True(p.particleCount > 50, "the system must be busy while measured");
    }

    [Fact]
    public void DrawingAFrameOfManyRenderers_AllocatesNothing()
    {
        using var scene = new RenderScene();
        // Three of each of the eight kinds gives 24 renderers. The formula yields orders 0, 2 and
        // 4 for i = 0, 1 and 2, so different kinds share an order and sorting has ties to handle.
        foreach (var kind in new[] { "particles", "sparks", "sprite", "sliced", "line", "trail", "text", "background" })
            for (int i = 0; i < 3; i++) Build(kind).sortingOrder = (i * 7) % 5;
        scene.Frames(30);
        var target = new NullRenderer();
        var pipeline = scene.host.context.rendering;
        // The target is new, so these draws warm up the path to it before measuring. Nothing is
        // simulated from here on, which limits the measurement to drawing.
        for (int i = 0; i < 20; i++) pipeline.Draw(target);
        Assert.Equal(0, AllocationMeter.LeastOverWindows(() => { for (int i = 0; i < 100; i++) pipeline.Draw(target); }));
        Assert.True(target.ShapesDrawn > 1000);
    }
}
