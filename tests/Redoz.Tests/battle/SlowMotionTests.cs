/*
 * Measures slow motion in real time while it scales game time, stepping the headless host until
 * the callback arrives. Show sets the scale at once, and the end of the count restores the clock
 * before the test sees the callback's effect.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>The slow motion of the battle camera, on the headless clock.</summary>
[Collection("GameData")]
public class SlowMotionTests
{
    [Fact]
    public void Show_SlowsTimeForAboutItsDurationOfRealTime_ThenRestoresItAndCallsBackOnce()
    {
        using var world = BattleWorld.Start();
        var slowMotion = world.camera.slowMotion;
        int calls = 0;
        float startedAt = Time.realtimeSinceStartup;

        slowMotion.Show(3.5f, () => calls++);
        Assert.Equal(SlowMotion.TIME_SCALE, Time.timeScale);
        world.host.RunFrame();
        // The physics step shrinks by the same factor as time, so the number of physics steps per
        // real second stays the same.
        Assert.Equal(SlowMotion.TIME_SCALE * SlowMotion.NORMAL_FIXED_STEP, Time.fixedDeltaTime, 5);

        Assert.True(world.host.RunUntil(() => calls > 0, 600));
        Assert.InRange(Time.realtimeSinceStartup - startedAt, 3.45f, 3.55f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SlowMotion.NORMAL_FIXED_STEP, Time.fixedDeltaTime);
        Assert.False(slowMotion.IsShowing);
        // A further second of frames would expose a callback that repeats.
        world.host.RunSeconds(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASecondShow_ReplacesTheCallback_AndStartsTheCountAgain()
    {
        using var world = BattleWorld.Start();
        var slowMotion = world.camera.slowMotion;
        var called = new List<string>();
        slowMotion.Show(1f, () => called.Add("first"));
        // At 0.8 s the first count has 0.2 s left. The second callback must come about 1 s after
        // the second Show, so the remainder is dropped and not reused.
        world.host.RunSeconds(0.8f);
        float secondAt = Time.realtimeSinceStartup;
        slowMotion.Show(1f, () => called.Add("second"));

        Assert.True(world.host.RunUntil(() => called.Count > 0, 300));
        Assert.Equal(new[] { "second" }, called);
        Assert.InRange(Time.realtimeSinceStartup - secondAt, 0.95f, 1.05f);
    }

    [Fact]
    public void ThePauseScreensStoppedClock_HoldsTheSlowMotion()
    {
        using var world = BattleWorld.Start();
        int calls = 0;
        world.camera.slowMotion.Show(0.5f, () => calls++);
        Time.timeScale = 0f;
        // Two seconds is four times the 0.5 s asked for, yet nothing ends while the scale is 0.
        // Once it is set back, the count goes on and finishes within 0.6 s.
        world.host.RunSeconds(2f);
        Assert.Equal(0, calls);
        Assert.True(world.camera.slowMotion.IsShowing);
        Time.timeScale = SlowMotion.TIME_SCALE;
        world.host.RunSeconds(0.6f);
        Assert.Equal(1, calls);
    }
}
