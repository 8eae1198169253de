/*
 * Checks how frame time becomes game time and fixed steps, and how engine systems join the loop. A
 * HeadlessHost supplies frames of a chosen length, 1/60 s by default, and small counters record
 * the fixed steps that result. Slow frames are capped, and the time scale affects game time and
 * steps but not real time.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

public class TimeAndLoopTests
{
    private sealed class FixedCounter : Component
    {
        public int steps;
        public float lastDelta;
        protected internal override void FixedUpdate()
        {
            steps++;
            // Inside a fixed step, deltaTime must be the fixed 0.02 and not the frame's length, so
            // it is captured here.
            lastDelta = Time.deltaTime;
        }
    }

    [Fact]
    public void OneSecondAtSixtyFrames_RunsFiftyFixedStepsOfTheFixedDelta()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<FixedCounter>();
        host.RunFrames(60);
        // One second divided by 0.02 is 50 steps; rounding in the summed frame times may leave the
        // last one pending.
        Assert.InRange(c.steps, 49, 50);
        Assert.Equal(0.02f, c.lastDelta);
        Assert.Equal(1f, Time.time, 3);
        Assert.Equal(60, Time.frameCount);
    }

    [Fact]
    public void OneSlowFrame_DoesNotSnowball()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<FixedCounter>();
        host.RunFrame();
        int before = c.steps;
        // Five seconds would call for 250 steps of 0.02, so both the step limit and the limit on
        // frame time are put to the test.
        host.frameSeconds = 5f;
        host.RunFrame();
        Assert.InRange(c.steps - before, 1, host.context.time.maximumFixedStepsPerFrame);
        Assert.True(Time.unscaledDeltaTime <= host.context.time.maximumDeltaTime);

        host.frameSeconds = 1f / 60f;
        before = c.steps;
        host.RunFrame();
        // A normal frame is shorter than a fixed step. More than two steps here would mean that
        // the slow frame's backlog was carried over.
        Assert.InRange(c.steps - before, 0, 2);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void TimeScale_ScalesGameTimeAndFixedSteps_ButNotRealTime(float scale, int expectedSteps)
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<FixedCounter>();
        Time.timeScale = scale;
        host.RunFrames(60);
        // At scale 0.5 the second holds 0.5 / 0.02 = 25 steps. Max keeps the lower bound from
        // becoming -1 at scale zero.
        Assert.InRange(c.steps, Math.Max(0, expectedSteps - 1), expectedSteps);
        Assert.Equal(scale, Time.time, 2);
        Assert.Equal(1f, Time.unscaledTime, 2);
        Assert.Equal(1f, Time.realtimeSinceStartup, 2);
    }

    [Fact]
    public void TimeSinceLevelLoad_RestartsWithEachScene()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => { });
        host.RunFrames(30);
        SceneManager.LoadScene("S");
        host.RunFrames(6);
        // The 30 frames before the load must not count: 6 / 60 = 0.1 s.
        Assert.Equal(0.1f, Time.timeSinceLevelLoad, 2);
    }

    [Fact]
    public void BadTimeValues_AreRefused()
    {
        using var host = new HeadlessHost();
        // Zero is a valid time scale, but a fixed step of zero could never use up the frame's
        // time.
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.fixedDeltaTime = 0);
    }
}

public class EngineSystemTests
{
    private sealed class Probe : EngineSystem
    {
        public int fixedSteps;
        public override void FixedStep() => fixedSteps++;
    }

    private sealed class SpawnsASystem : EngineSystem
    {
        public Probe? made;
        public override void FixedStep()
        {
            // Adds one probe only, however many steps follow.
            if (made != null) return;
            made = new Probe();
            // Called while the loop is going through its systems, which is the case under test.
            EngineContext.Current.AddSystem(made);
        }
    }

    [Fact]
    public void ASystemAddedWhileTheSystemsRun_JoinsAfterTheWalk_WithoutBreakingIt()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var spawner = new SpawnsASystem();
        host.context.AddSystem(spawner);
        host.RunFrame();
        Assert.NotNull(spawner.made);
        Assert.Same(spawner.made, host.context.GetSystem<Probe>());
        host.RunFrames(3);
        // Frames of 0.02 s give one step each, so three frames make three. A fourth would mean the
        // probe had already stepped in the frame that added it.
        Assert.Equal(3, spawner.made!.fixedSteps);
    }
}
