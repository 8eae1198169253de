/*
 * Checks when a coroutine that yields a tween goes on: at completion, after a kill, after a whole
 * sequence and while game time stands still. Waiter logs one entry before the yield and one after
 * it, with the frame and the value the tween last wrote, so the tests can compare the moment of
 * resuming with the tween's own callback.
 */
using System.Collections;

namespace Redoz.Engine.Tests.Tweens;

/// <summary>A routine can wait for a tween by yielding it.</summary>
public class TweenRoutineTests
{
    private sealed class Waiter : Component
    {
        public readonly List<(string what, int frame, float value)> log = new();
        public float value;

        public IEnumerator WaitFor(Tween tween)
        {
            log.Add(("yield", Time.frameCount, value));
            yield return tween;
            log.Add(("resumed", Time.frameCount, value));
        }
    }

    [Fact]
    public void A_routine_yielding_a_tween_goes_on_in_the_frame_the_tween_ends()
    {
        using var host = new HeadlessHost();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        // No frame has the number -1, so a callback that never ran cannot match the logged frame
        // by chance.
        int endFrame = -1;
        var t = Tween.To(v => waiter.value = v, 0f, 3f, 0.5f).OnComplete(() => endFrame = Time.frameCount);

        waiter.StartCoroutine(waiter.WaitFor(t));
        // Twenty frames are a third of a second, short of the tween's half second.
        host.RunFrames(20);
        Assert.Single(waiter.log); // still waiting

        host.RunFrames(40);
        Assert.Equal(2, waiter.log.Count);
        Assert.Equal(endFrame, waiter.log[1].frame);
        Assert.Equal(3f, waiter.log[1].value);
    }

    [Fact]
    public void A_routine_waiting_on_a_killed_tween_goes_on()
    {
        using var host = new HeadlessHost();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        // Ten seconds is far beyond the 6 frames run here, so only the kill can release the
        // routine.
        var t = Tween.To(v => waiter.value = v, 0f, 3f, 10f);
        waiter.StartCoroutine(waiter.WaitFor(t));
        host.RunFrames(5);

        t.Kill();
        host.RunFrames(1);

        Assert.Equal("resumed", waiter.log[^1].what);
    }

    [Fact]
    public void A_routine_waits_for_a_whole_sequence()
    {
        using var host = new HeadlessHost();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        int secondDone = -1;
        // Resuming after the first part alone would log a value near 1 and a frame about 12 too
        // early.
        var s = Tween.Sequence()
            .Append(Tween.To(v => waiter.value = v, 0f, 1f, 0.2f))
            .Append(Tween.To(v => waiter.value = v, 1f, 2f, 0.2f).OnComplete(() => secondDone = Time.frameCount));

        waiter.StartCoroutine(waiter.WaitFor(s));
        host.RunFrames(60);

        Assert.Equal(secondDone, waiter.log[1].frame);
        Assert.Equal(2f, waiter.log[1].value);
    }

    [Fact]
    public void A_routine_waiting_on_a_real_time_tween_goes_on_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        host.context.time.timeScale = 0f;
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        var t = Tween.To(v => waiter.value = v, 0f, 1f, 0.3f).SetRealTime();

        waiter.StartCoroutine(waiter.WaitFor(t));
        // At 60 frames a second, 18 frames are exactly the 0.3 seconds of the tween.
        host.RunFrames(18);

        Assert.Equal(("resumed", 1f), (waiter.log[^1].what, waiter.log[^1].value));
    }
}
