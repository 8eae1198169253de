/*
 * Checks when tween callbacks fire, how often and in what order, by stepping a HeadlessHost
 * through frames of 1/60 s and then reading counters and tweened values. Counts attaches a
 * recorder for the five callbacks to a tween, and RunUntilEnded from TweenEndValueTests drives a
 * tween to its end where the exact frame does not matter. The expected numbers follow from frames
 * divided by 60, so changing a duration, delay or frame count means working the asserts out again.
 * Delays, pausing, early completion, killing and refused settings are covered too.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Tweens;

/// <summary>Start, update, loop, complete and kill callbacks: when they run and how often.</summary>
public class TweenCallbackTests
{
    /// <summary>
    /// Counts the callbacks of one tween and notes their order. Updates are counted but kept out of
    /// the order list, since one per frame would bury the sequence the tests compare. Watch returns
    /// the tween in its own type, so it can wrap a whole chain of calls.
    /// </summary>
    private sealed class Counts
    {
        public int start, update, loop, complete, kill;
        public readonly List<string> order = new();

        public T Watch<T>(T tween) where T : Tween => tween
            .OnStart(() => { start++; order.Add("start"); })
            .OnUpdate(() => update++)
            .OnLoop(() => { loop++; order.Add("loop"); })
            .OnComplete(() => { complete++; order.Add("complete"); })
            .OnKill(() => { kill++; order.Add("kill"); });
    }

    [Theory]
    [InlineData(1, LoopType.Restart)]
    [InlineData(3, LoopType.Restart)]
    [InlineData(4, LoopType.Yoyo)]
    public void Start_and_complete_run_once_and_loop_once_per_loop(int loops, LoopType type)
    {
        using var host = new HeadlessHost();
        var calls = new Counts();
        var t = calls.Watch(Tween.To(_ => { }, 0f, 1f, 0.2f).SetLoops(loops, type));

        TweenEndValueTests.RunUntilEnded(host, t);
        host.RunFrames(10); // nothing more once it has ended

        Assert.Equal(1, calls.start);
        // The last pass counts as a loop as well: with 3 loops the callback runs 3 times, the
        // third just before complete, and a tween with a single loop still gets one call.
        Assert.Equal(loops, calls.loop);
        Assert.Equal(1, calls.complete);
        Assert.Equal(1, calls.kill);
        Assert.Equal("start", calls.order[0]);
        Assert.Equal(new[] { "loop", "complete", "kill" }, calls.order.TakeLast(3));
    }

    [Fact]
    public void Update_runs_once_for_every_frame_the_tween_moves()
    {
        using var host = new HeadlessHost();
        var calls = new Counts();
        calls.Watch(Tween.To(_ => { }, 0f, 1f, 0.5f));

        // 0.5 s at 60 frames a second is exactly 30 frames, so the frame that finishes the tween
        // must also report an update.
        host.RunFrames(30);

        Assert.Equal(30, calls.update);
        Assert.Equal(1, calls.complete);
    }

    [Fact]
    public void Nothing_happens_during_the_delay_and_the_start_is_read_when_it_ends()
    {
        using var host = new HeadlessHost();
        var calls = new Counts();
        var go = new GameObject("rocket");
        calls.Watch(go.transform.MoveTo(new Vector3(10f, 0f, 0f), 0.5f).SetEase(Ease.Linear).SetDelay(0.25f));

        host.RunFrames(14); // 0.2333 s
        Assert.Equal(0, calls.start);
        Assert.Equal(0, calls.update);
        Assert.Equal(Vector3.Zero, go.transform.position);

        go.transform.position = new Vector3(5f, 0f, 0f); // placed before the delay ends
        host.RunFrames(1); // 0.25 s: the delay is over
        Assert.Equal(1, calls.start);
        // The delay ends exactly on this frame, so the move has started with no time elapsed and
        // the object is still where it was placed.
        Assert.Equal(5f, go.transform.position.X, 3);

        host.RunFrames(15); // 0.25 s into the move
        // Half of the 0.5 s move from 5 to 10 gives 7.5. Had the start been read when the tween
        // was made, the move would run from 0 and stand at 5 here.
        Assert.Equal(7.5f, go.transform.position.X, 3);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_calls_back_once()
    {
        using var host = new HeadlessHost();
        var calls = new Counts();
        float value = 0f;
        var t = calls.Watch(Tween.To(v => value = v, 0f, 4f, 2f).SetDelay(1f));
        host.RunFrames(5);

        // Only 5 frames of the 1 s delay have passed, so the tween has not started. Completing it
        // must still run start before complete, and the second call must change nothing.
        t.Complete();
        t.Complete();
        host.RunFrames(5);

        Assert.Equal(4f, value);
        Assert.Equal(1, calls.start);
        Assert.Equal(1, calls.complete);
        Assert.Equal(1, calls.kill);
        Assert.False(t.isActive);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        using var host = new HeadlessHost();
        var calls = new Counts();
        float value = 0f;
        var t = calls.Watch(Tween.To(v => value = v, 0f, 1f, 1f).SetEase(Ease.Linear));
        host.RunFrames(30);

        t.Kill();
        host.RunFrames(60);

        Assert.Equal(0.5f, value, 3);
        Assert.Equal(0, calls.complete);
        Assert.Equal(1, calls.kill);
    }

    [Fact]
    public void An_endless_tween_runs_until_killed_and_completing_it_ends_its_current_loop()
    {
        using var host = new HeadlessHost();
        var calls = new Counts();
        float value = 0f;
        var t = calls.Watch(Tween.To(v => value = v, 0f, 1f, 0.1f).SetLoops(Tween.Forever));

        // 601 frames are about 10.02 s, or some 100 loops of 0.1 s. The range leaves room for
        // rounding in the summed frame times.
        host.RunFrames(601);
        Assert.True(t.isActive);
        Assert.InRange(calls.loop, 99, 101);
        Assert.Equal(0, calls.complete);

        t.Complete();
        Assert.Equal(1f, value);
        Assert.Equal(1, calls.complete);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_other_tweens_go_on()
    {
        using var host = new HeadlessHost();
        using var log = new ThreadLog();
        float other = 0f;
        // This tween throws at 0.1 s, halfway through the other one, which therefore has to
        // survive the exception to reach 1.
        Tween.To(_ => { }, 0f, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("tween-callback-boom"));
        var fine = Tween.To(v => other = v, 0f, 1f, 0.2f);

        TweenEndValueTests.RunUntilEnded(host, fine);

        Assert.Equal(1f, other);
        Assert.Single(log.Lines(LogLevel.Error, "tween-callback-boom"));
    }

    [Fact]
    public void A_tween_made_in_a_complete_callback_runs_next()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("jet");
        Tween? second = null;
        // The second move is created while the first is ending. The final position needs both, x
        // from the second and y kept from the first.
        var first = go.transform.MoveYTo(5f, 0.2f).OnComplete(() => second = go.transform.MoveXTo(3f, 0.2f));

        TweenEndValueTests.RunUntilEnded(host, first);
        Assert.NotNull(second);
        TweenEndValueTests.RunUntilEnded(host, second!);

        Assert.Equal(new Vector3(3f, 5f, 0f), go.transform.position);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_time()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        Tween.Call(0.5f, () => calls++);

        host.RunFrames(29); // 29/60 s
        Assert.Equal(0, calls);
        host.RunFrames(1);
        Assert.Equal(1, calls);
        host.RunFrames(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_where_it_was()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var t = Tween.To(v => value = v, 0f, 1f, 1f).SetEase(Ease.Linear);
        host.RunFrames(30);
        t.Pause();
        // Two seconds of paused frames would more than finish the tween if its time went on; the
        // 15 frames after Play add 0.25 to the held 0.5.
        host.RunFrames(120);
        Assert.Equal(0.5f, value, 3);
        Assert.True(t.isActive);

        t.Play();
        host.RunFrames(15);
        Assert.Equal(0.75f, value, 3);
    }

    [Fact]
    public void Settings_that_change_timing_are_refused_once_the_tween_runs()
    {
        using var host = new HeadlessHost();
        var t = Tween.To(_ => { }, 0f, 1f, 1f);
        // Two frames are enough for the tween to be running, which is what makes SetDelay and
        // SetLoops throw. The range errors below concern bad arguments and need no running tween.
        host.RunFrames(2);

        Assert.Throws<InvalidOperationException>(() => t.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => t.SetLoops(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(_ => { }, 0f, 1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(_ => { }, 0f, 1f, 1f).SetLoops(0));
    }
}
