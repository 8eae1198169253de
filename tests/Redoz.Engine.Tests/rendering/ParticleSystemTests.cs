/*
 * Steps particle systems through whole engine frames and checks how many particles live, where
 * they are and what gets drawn. Each test opens a RenderScene first, builds its system with Make,
 * then advances time only through Frame or Frames, so elapsed time is the frame count times the
 * frame length. Many tests use 0.02 s frames and check a frame or so either side of an event,
 * which keeps float rounding from deciding the result. Particles enter by direct Emit calls with
 * playOnAwake off, or by bursts and rates on a system that starts playing when its object is
 * activated.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The object stays inactive while the component is added and setup runs, so the settings are
    /// in place before activation starts play. The zero rate means that only what a test asks for
    /// adds particles, and the 10 s lifetime outlasts the simulated time of the tests that keep it,
    /// so their counts only grow unless something clears them.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.rateOverTime = 0;
        ps.startLifetime = 10f;
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    [Theory]
    [InlineData(10, 100, 10)]
    [InlineData(500, 100, 100)]
    [InlineData(0, 100, 0)]
    public void Emit_AddsParticles_UpToTheCap(int emitted, int max, int expected)
    {
        using var scene = new RenderScene();
        var ps = Make(p => { p.maxParticles = max; p.playOnAwake = false; });
        ps.Emit(emitted);
        Assert.Equal(expected, ps.particleCount);
        ps.Emit(emitted);
        // The second call adds to the first batch, still under the cap: 10 of 100 gives min(100,
        // 20) = 20, while 500 of 100 is already full and gives min(100, 200) = 100.
        Assert.Equal(Math.Min(max, expected * 2), ps.particleCount);
    }

    [Fact]
    public void ContinuousEmission_NeverExceedsMaxParticles()
    {
        using var scene = new RenderScene();
        // At 600 per second and 1/60 s frames, about 10 particles are due each frame, so the cap
        // of 25 is reached around the third frame. None die within the simulated second, so the
        // count must end exactly at the cap.
        var ps = Make(p => { p.maxParticles = 25; p.rateOverTime = 600; });
        for (int i = 0; i < 60; i++)
        {
            scene.Frame();
            Assert.InRange(ps.particleCount, 0, 25);
        }
        Assert.Equal(25, ps.particleCount);
    }

    [Fact]
    public void Particles_DieAtTheEndOfTheirLifetime()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p => { p.startLifetime = 0.5f; p.playOnAwake = false; });
        ps.Emit(12);
        scene.Frames(24); // 0.48 s
        Assert.Equal(12, ps.particleCount);
        scene.Frames(2); // 0.52 s
        Assert.Equal(0, ps.particleCount);
        // With playOnAwake off there is no emission to wait for, so the death of the last particle
        // is enough to end playing.
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void LifetimeRange_KillsEachParticleAtItsOwnTime()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p => { p.startLifetime = new FloatRange(0.2f, 1f); p.playOnAwake = false; p.maxParticles = 200; });
        ps.Emit(200);
        scene.Frames(30); // 0.6 s: about half are gone
        // Lifetimes spread evenly over 0.2 to 1 s put the halfway point at 0.6 s, so about 100 of
        // 200 should remain. The wide band leaves room for random draws while still failing if all
        // particles shared one lifetime.
        Assert.InRange(ps.particleCount, 60, 140);
        // A count in range could still hide the wrong survivors, so each remaining particle must
        // also be younger than its own lifetime.
        for (int i = 0; i < ps.particleCount; i++)
            Assert.True(ps.GetParticle(i).lifetime > ps.GetParticle(i).age);
    }

    /// <summary>
    /// Counts are cumulative because no particle dies within the second. In the last case, cycles
    /// of 4 start at 0.2 s and repeat every 0.1 s, giving 4, 8 and 12 at 0.22, 0.32 and 0.42 s, and
    /// a later check shows that no fourth cycle fires.
    /// </summary>
    [Theory]
    // burst time, count, cycles, interval; checks (seconds, expected count)
    [InlineData(0.5f, 7, 1, 0f, new[] { 0.48f, 0.52f, 0.9f }, new[] { 0, 7, 7 })]
    [InlineData(0f, 5, 1, 0f, new[] { 0.02f, 0.5f }, new[] { 5, 5 })]
    [InlineData(0.2f, 4, 3, 0.1f, new[] { 0.18f, 0.22f, 0.32f, 0.42f, 0.9f }, new[] { 0, 4, 8, 12, 12 })]
    public void Bursts_FireAtTheirTimes(float time, int count, int cycles, float interval, float[] at, int[] expected)
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p =>
        {
            p.duration = 1f;
            p.looping = false;
            p.AddBurst(new ParticleBurst(time, count, cycles, interval));
        });
        float elapsed = 0;
        for (int i = 0; i < at.Length; i++)
        {
            // The tolerance absorbs the error from adding 0.02 repeatedly. Without it, a sum a
            // hair below the check time would run one frame too many and could step past a burst.
            while (elapsed < at[i] - 1e-4f)
            {
                scene.Frame();
                elapsed += 0.02f;
            }
            Assert.Equal(expected[i], ps.particleCount);
        }
    }

    [Fact]
    public void LoopingSystem_RepeatsItsBurstsEveryCycle()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p =>
        {
            p.duration = 1f;
            p.looping = true;
            p.AddBurst(new ParticleBurst(0.1f, 5));
        });
        scene.Frames(126); // 2.52 s: bursts at 0.1, 1.1 and 2.1
        // Three cycles of 5 make 15 because the early particles are still alive. The fourth burst
        // would not be due until 3.1 s.
        Assert.Equal(15, ps.particleCount);
        Assert.True(ps.isEmitting);
    }

    [Fact]
    public void RateOverTime_EmitsThatManyPerSecond()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p => p.rateOverTime = 40);
        scene.Frames(50);
        // Each frame is owed only 0.8 of a particle, so the fraction has to carry over between
        // frames; dropping it each time would emit nothing. The lower bound of 39 allows the last
        // particle to fall just past the final frame.
        Assert.InRange(ps.particleCount, 39, 40);
    }

    [Fact]
    public void StartDelay_HoldsTheFirstEmission()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p => { p.startDelay = 0.3f; p.AddBurst(new ParticleBurst(0f, 3)); });
        // 14 frames reach 0.28 s, just short of the delay, and two more reach 0.32 s. The burst is
        // set for time 0, so its clock has to start after the delay and not at activation.
        scene.Frames(14);
        Assert.Equal(0, ps.particleCount);
        scene.Frames(2);
        Assert.Equal(3, ps.particleCount);
    }

    [Fact]
    public void StopClearAndPlay_ControlEmissionAndLivingParticles()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p => p.rateOverTime = 50);
        scene.Frames(10);
        int before = ps.particleCount;
        Assert.True(before > 0);

        // A plain Stop ends emission only. The particles live far longer than these 0.2 s, so the
        // count has to stay exactly the same.
        ps.Stop();
        scene.Frames(10);
        Assert.Equal(before, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying, "stopped emitting, but its particles still live");

        // Play after Stop emits again on top of the survivors, hence a count above the earlier one
        // rather than a fresh start.
        ps.Play();
        scene.Frames(10);
        Assert.True(ps.particleCount > before);

        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        scene.Frames(5);
        Assert.True(ps.particleCount > 0, "clearing keeps an emitting system emitting");

        // This behaviour also removes the living particles, so playing ends at once instead of
        // when the last one dies.
        ps.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        scene.Frames(5);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Play_LeavesAnEmittingSystemAlone_RestartBeginsTheCycleAgain()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p => { p.duration = 1f; p.looping = false; p.AddBurst(new ParticleBurst(0.1f, 4)); });
        scene.Frames(10);
        Assert.Equal(4, ps.particleCount);
        // The cycle is 0.2 s into its 1 s, so the system still counts as emitting. Had Play
        // rewound it, the burst at 0.1 s would fire again in the next ten frames and give 8.
        ps.Play();
        scene.Frames(10);
        Assert.Equal(4, ps.particleCount);
        // Rewinding while keeping particles fires the burst a second time beside the first 4,
        // making 8. The plain Restart further down clears first, so the count drops to 0 and then
        // returns to 4.
        ps.Restart(keepParticles: true);
        scene.Frames(10);
        Assert.Equal(8, ps.particleCount);
        ps.Restart();
        Assert.Equal(0, ps.particleCount);
        scene.Frames(10);
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void Pause_FreezesParticles_PlayResumes()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        // An angle of 0 sends the particle along positive X, so that one coordinate is enough to
        // show whether it moves.
        var ps = Make(p => { p.startSpeed = 1f; p.emitAngle = 0; p.playOnAwake = false; });
        ps.Emit(1);
        scene.Frames(5);
        ps.Pause();
        var x = ps.GetParticle(0).position.X;
        scene.Frames(5);
        // Exact equality is intended: a paused particle must not be stepped at all, not even by a
        // tiny amount.
        Assert.Equal(x, ps.GetParticle(0).position.X);
        ps.Play();
        scene.Frames(5);
        Assert.True(ps.GetParticle(0).position.X > x);
    }

    [Theory]
    [InlineData(ParticleStopAction.Disable)]
    [InlineData(ParticleStopAction.Destroy)]
    [InlineData(ParticleStopAction.None)]
    public void OneShot_AppliesItsStopActionAfterTheLastParticle(ParticleStopAction action)
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p =>
        {
            p.looping = false;
            p.duration = 0.2f;
            p.startLifetime = 0.3f;
            p.stopAction = action;
            p.AddBurst(new ParticleBurst(0, 10));
        });
        // Taken before any frame runs, because in the Destroy case the object is gone by the time
        // of the last checks.
        var go = ps.gameObject;
        scene.Frames(12); // 0.24 s: done emitting, particles alive
        Assert.False(ps.isEmitting);
        Assert.True(go.activeSelf);
        Assert.True(go.IsAlive());
        // The particles are born at the start and live 0.3 s, so by 0.44 s all are dead and the
        // stop action has been applied. At the earlier check emission was over but the action had
        // to wait for them.
        scene.Frames(10);
        // Each action changes just one of the two flags. A destroyed object still reports
        // activeSelf as true and only IsAlive turns false; None leaves both true.
        Assert.Equal(action != ParticleStopAction.Disable, go.activeSelf);
        Assert.Equal(action != ParticleStopAction.Destroy, go.IsAlive());
    }

    [Fact]
    public void DisabledEffect_PlaysAgainWhenReactivated()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p =>
        {
            p.looping = false;
            p.duration = 0.1f;
            p.startLifetime = 0.1f;
            p.stopAction = ParticleStopAction.Disable;
            p.AddBurst(new ParticleBurst(0, 6));
        });
        // 0.24 s covers the 0.1 s of emission plus the 0.1 s of life, so the effect has switched
        // its own object off by now.
        scene.Frames(12);
        Assert.False(ps.gameObject.activeSelf);
        ps.transform.position = new Vector3(3, 0, 0);
        ps.gameObject.SetActive(true);
        // Reactivation has to begin a new cycle: the burst sits at time 0, so a single frame is
        // enough to bring all 6 back. A system that remembered its finished cycle would stay
        // empty.
        scene.Frame();
        Assert.Equal(6, ps.particleCount);
    }

    [Fact]
    public void GravityAndDrag_ShapeTheFlight()
    {
        using var scene = new RenderScene(frameSeconds: 0.01f);
        var free = Make(p => { p.startSpeed = 0f; p.gravity = new Vector2(0, -10); p.playOnAwake = false; });
        var dragged = Make(p => { p.startSpeed = 10f; p.emitAngle = 0f; p.drag = 2f; p.playOnAwake = false; });
        free.Emit(1);
        dragged.Emit(1);
        scene.Frames(100);

        var f = free.GetParticle(0);
        Assert.Equal(-10f, f.velocity.Y, 1);
        // After 1 s the exact drop is 5 units. Stepping 100 frames gives 5.05 if velocity is
        // updated before position and 4.95 if after, and the band accepts either order.
        Assert.InRange(f.position.Y, -5.2f, -4.8f); // ½gt²
        var d = dragged.GetParticle(0);
        // Speed decays by about e^(−2·1): 10 → 1.35.
        Assert.InRange(d.velocity.X, 1.1f, 1.6f);
        // Distance under drag is 10/2 · (1 − e^−2), about 4.32, with room on both sides for the
        // error of stepping.
        Assert.InRange(d.position.X, 3.9f, 4.6f);
    }

    [Fact]
    public void SpreadAngle_KeepsDirectionsInsideTheCone()
    {
        using var scene = new RenderScene();
        var ps = Make(p => { p.emitAngle = 90; p.spreadAngle = 60; p.startSpeed = 1; p.playOnAwake = false; p.maxParticles = 400; });
        // No frame is run, so the velocities are read just as they were emitted.
        ps.Emit(400);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < ps.particleCount; i++)
        {
            var v = ps.GetParticle(i).velocity;
            float a = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
            min = MathF.Min(min, a);
            max = MathF.Max(max, a);
        }
        // A 60° spread centred on 90° covers 60° to 120°. The outer bounds allow 0.1° of float
        // error, and the inner ones demand that 400 draws come within 6° of each edge, so a cone
        // that is too narrow fails as well.
        Assert.InRange(min, 59.9f, 66f);
        Assert.InRange(max, 114f, 120.1f);
    }

    /// <summary>
    /// The emitter moves 5 units to the right between two frames. A world-space particle stays
    /// where it was born, while a local one is carried along and shifts 5 · 72 = 360 pixels. The
    /// start speed of 0 keeps its own motion out of the difference.
    /// </summary>
    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    public void SimulationSpace_DecidesWhetherParticlesFollowTheEmitter(ParticleSimulationSpace space, float expectedCanvasShiftUnits)
    {
        using var scene = new RenderScene();
        var ps = Make(p => { p.simulationSpace = space; p.startSpeed = 0; p.playOnAwake = false; p.look = ParticleLook.Circle; });
        ps.Emit(1);
        scene.Frame();
        var before = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Circle)).position;
        ps.transform.position = new Vector3(5, 0, 0);
        scene.Frame();
        // Finding a single circle after a second frame relies on the recorder holding only the
        // latest frame's calls.
        var after = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Circle)).position;
        Assert.Equal(expectedCanvasShiftUnits * RenderScene.PixelsPerUnit, after.X - before.X, 2);
    }

    [Fact]
    public void SizeAndColourOverLife_ChangeWhatIsDrawn()
    {
        using var scene = new RenderScene(frameSeconds: 0.05f);
        var ps = Make(p =>
        {
            p.startSpeed = 0;
            p.startSize = 1f;
            p.startLifetime = 1f;
            p.playOnAwake = false;
            p.sizeOverLife = FloatCurve.Linear(1f, 0f);
            p.colorOverLife = ColorGradient.Linear(Color.white, new Color(1, 0, 0, 0.5f));
        });
        ps.Emit(1);
        scene.Frames(10); // half its life
        var c = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Circle));
        // At half life the size has gone from 1 to 0.5 units, which is 36 pixels. Green runs from
        // 1 to 0 and gives 0.5; alpha runs from 1 to 0.5 and gives 0.75.
        Assert.Equal(0.5f * RenderScene.PixelsPerUnit, c.size.X, 1);
        Assert.Equal(0.5f, c.color.g, 2);
        Assert.Equal(0.75f, c.color.a, 2);
    }

    [Fact]
    public void EmitWithOverrides_PlacesAndSizesThoseParticles()
    {
        using var scene = new RenderScene();
        var ps = Make(p => { p.simulationSpace = ParticleSimulationSpace.World; p.playOnAwake = false; p.startSpeed = 0; });
        // The overrides must win over the system's own settings, including the 10 s lifetime from
        // Make. The values are read before any frame, so nothing has aged or moved and exact
        // comparison holds.
        ps.Emit(3, new ParticleEmitParams { position = new Vector2(4, -2), startSize = 0.1f, startLifetime = 0.2f });
        for (int i = 0; i < 3; i++)
        {
            var p = ps.GetParticle(i);
            Assert.Equal(new Vector2(4, -2), p.position);
            Assert.Equal(0.1f, p.size);
            Assert.Equal(0.2f, p.lifetime);
        }
    }

    [Fact]
    public void RateOverDistance_LeavesAnEvenLineBehindAMovingEmitter()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var ps = Make(p => { p.simulationSpace = ParticleSimulationSpace.World; p.rateOverDistance = 10; p.startSpeed = 0; p.maxParticles = 500; });
        // One frame at rest comes first, so that the distance is measured from the origin.
        scene.Frame();
        for (int i = 1; i <= 10; i++)
        {
            ps.transform.position = new Vector3(i * 0.5f, 0, 0);
            scene.Frame();
        }
        // Ten moves of 0.5 units at 10 per unit make 50 particles, 5 per frame. One fewer is
        // accepted because rounding may leave the last one still owed.
        Assert.InRange(ps.particleCount, 49, 50);
        var xs = Enumerable.Range(0, ps.particleCount).Select(i => ps.GetParticle(i).position.X).OrderBy(x => x).ToArray();
        // The ideal gap is 0.1 units. Dropping each frame's 5 particles at the emitter's current
        // position would give gaps of 0 and 0.5, so this proves they are spread along the path
        // moved.
        for (int i = 1; i < xs.Length; i++) Assert.InRange(xs[i] - xs[i - 1], 0.05f, 0.15f);
    }

    [Fact]
    public void A_scenes_spray_comes_out_the_same_whatever_other_engines_made_before_it()
    {
        var first = SprayOfAFreshEngine();
        using (var other = new RenderScene())
        {
            for (int i = 0; i < 3; i++) Make(p => p.playOnAwake = false);
        }
        // Exact equality means that the random sequence may depend only on the engine itself. A
        // seed taken from a process-wide counter would have been shifted by the three systems made
        // in between.
        Assert.Equal(first, SprayOfAFreshEngine());
    }

    /// <summary>Where the particles of the first spray of a new engine are after half a second.</summary>
    private static Vector2[] SprayOfAFreshEngine()
    {
        using var scene = new RenderScene();
        // Both direction and speed are random here, so any difference in the draws shows up in the
        // final positions.
        var ps = Make(p => { p.shape = ParticleEmitterShape.Circle; p.spreadAngle = 360f; p.startSpeed = new FloatRange(1f, 4f); p.playOnAwake = false; });
        ps.Emit(12);
        scene.Frames(30);
        return Enumerable.Range(0, ps.particleCount).Select(i => ps.GetParticle(i).position).ToArray();
    }
}
