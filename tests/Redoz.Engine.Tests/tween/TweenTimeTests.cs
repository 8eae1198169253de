/*
 * Compares tweens on game time with tweens on real time while the time scale is lowered or set to
 * zero. The headless host advances a sixtieth of a second per frame, so frame counts stand for
 * exact durations: 30 frames are half a second.
 */
namespace Redoz.Engine.Tests.Tweens;

/// <summary>Game-time tweens follow the time scale; real-time tweens ignore it.</summary>
public class TweenTimeTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    public void A_real_time_tween_ends_after_its_duration_in_real_seconds_at_any_time_scale(float scale)
    {
        using var host = new HeadlessHost();
        host.context.time.timeScale = scale;
        float real = 0f, game = 0f;
        int realStarts = 0, realCompletes = 0;
        var popup = Tween.To(v => real = v, 0f, 1f, 0.5f).SetEase(Ease.Linear).SetRealTime()
            .OnStart(() => realStarts++).OnComplete(() => realCompletes++);
        Tween.To(v => game = v, 0f, 1f, 0.5f).SetEase(Ease.Linear);

        host.RunFrames(30);
        // Read before the next 30 frames, which would carry the game-time tween further. At scale
        // 0.2 it has had 0.1 of its 0.5 seconds, so it stands at 0.2.
        float gameWhenRealEnded = game;
        host.RunFrames(30); // and nothing more after its end

        Assert.False(popup.isActive);
        Assert.Equal(1f, real);
        Assert.Equal((1, 1), (realStarts, realCompletes));
        Assert.Equal(scale, gameWhenRealEnded, 3); // the game-time tween got scale × 0.5 s of its 0.5 s
    }

    [Fact]
    public void A_game_time_tween_stands_still_while_the_game_is_paused_and_resumes_after()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        int completes = 0;
        var t = Tween.To(v => value = v, 0f, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completes++);
        host.RunFrames(16);
        float before = value;

        host.context.time.timeScale = 0f;
        // Five real seconds, ten times the duration, so even a small leak of real time into the
        // tween would change the value.
        host.RunFrames(300);
        Assert.Equal(before, value);
        Assert.True(t.isActive);

        host.context.time.timeScale = 1f;
        // With the 16 frames before the pause this makes 31, one more than the 30 the tween needs.
        host.RunFrames(15);
        Assert.Equal(1f, value);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_real_time_delay_also_passes_at_time_scale_0()
    {
        using var host = new HeadlessHost();
        host.context.time.timeScale = 0f;
        int calls = 0;
        Tween.Call(0.25f, () => calls++).SetRealTime();

        // Fifteen frames are exactly the quarter second of the delay.
        host.RunFrames(15);

        Assert.Equal(1, calls);
    }
}
