/*
 * Drives whole sequences through a headless host and checks what they leave behind: log entries,
 * counters and transform values. Each test creates the host first, builds a sequence from tweens,
 * callbacks and intervals, then either steps a set number of frames to look at a midpoint or hands
 * the sequence to TweenEndValueTests.RunUntilEnded. Midpoint figures rest on the host's default
 * frame of 1/60 s, so 15 frames are 0.25 s. The last test steps the host only to get a running
 * tween, and checks which children and late settings are refused.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Tweens;

/// <summary>Sequences: layout of appended, joined and inserted entries, order of callbacks, loops and ends.</summary>
public class SequenceTests
{
    [Fact]
    public void Entries_run_in_timeline_order_and_the_sequence_completes_after_the_last()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var go = new GameObject("banner");
        float alpha = 0f;
        // Timeline: the rise takes 0 to 0.2 and the joined fade 0 to 0.1, the interval reaches
        // 0.5, and the shrink ends at 0.6. Join starts with the entry before it and does not push
        // later entries back. InsertCallback takes an absolute time, so 0.15 falls between the
        // fade's end and the rise's end although it is added last.
        var s = Tween.Sequence()
            .AppendCallback(() => log.Add("begin"))
            .Append(go.transform.MoveYTo(2f, 0.2f).OnStart(() => log.Add("rise start")).OnComplete(() => log.Add("rise end")))
            .Join(Tween.To(v => alpha = v, 0f, 1f, 0.1f).OnComplete(() => log.Add("fade end")))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add("after pause"))
            .Append(go.transform.ScaleTo(0f, 0.1f).OnStart(() => log.Add("shrink start")))
            .InsertCallback(0.15f, () => log.Add("at 0.15"))
            .OnComplete(() => log.Add("sequence end"));

        Assert.Equal(0.6f, s.length, 5);
        TweenEndValueTests.RunUntilEnded(host, s);

        // Entries that share a time run in the order they were added: "begin" comes before "rise
        // start" at 0, and "after pause" before "shrink start" at 0.5.
        Assert.Equal(new[] { "begin", "rise start", "fade end", "at 0.15", "rise end", "after pause", "shrink start", "sequence end" }, log);
        Assert.Equal(2f, go.transform.position.Y);
        Assert.Equal(1f, alpha);
        // The single-number ScaleTo changes X and Y only, so Z stays 1.
        Assert.Equal(new Vector3(0f, 0f, 1f), go.transform.localScale);
    }

    [Fact]
    public void A_child_starts_when_the_sequence_reaches_it_and_reads_its_start_then()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("jet");
        Tween.Sequence()
            .Append(go.transform.MoveXTo(4f, 0.5f).SetEase(Ease.Linear))
            .Append(go.transform.MoveYTo(5f, 0.5f).SetRelative().SetEase(Ease.Linear));

        // 15 frames are 0.25 s, half of the first move: 4 * 0.5 = 2, with the climb not yet begun.
        host.RunFrames(15);
        Assert.Equal(new Vector3(2f, 0f, 0f), go.transform.position);
        host.RunFrames(30); // 0.25 s into the climb
        // X must be exactly 4 here: the first child has to land on its end value even though the
        // sequence goes on to the next child.
        Assert.Equal(4f, go.transform.position.X);
        Assert.Equal(2.5f, go.transform.position.Y, 3);
    }

    [Fact]
    public void One_big_step_still_runs_every_callback_once_in_order_and_ends_exactly()
    {
        // The ten children last 0.13 s in all, so the first 0.1 s frame runs past seven of them
        // (0.091 s) and stops inside the eighth.
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var log = new List<int>();
        float x = 0f;
        var s = Tween.Sequence();
        for (int i = 0; i < 10; i++)
        {
            // A for loop has one i shared by all lambdas, which would read 10 by the time they
            // run; the copy gives each callback its own number.
            int n = i;
            s.Append(Tween.To(v => x = v, i, i + 0.1f, 0.013f).OnComplete(() => log.Add(n)));
        }

        TweenEndValueTests.RunUntilEnded(host, s);

        Assert.Equal(Enumerable.Range(0, 10), log);
        Assert.Equal(9.1f, x);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_children_back_and_runs_their_callbacks_each_loop()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("arrow");
        // A start away from 0 shows that a restart returns to the position the child read, not to
        // the origin.
        go.transform.position = new Vector3(1f, 0f, 0f);
        int childStarts = 0, sequenceStarts = 0, sequenceLoops = 0, sequenceCompletes = 0;
        var s = Tween.Sequence()
            .Append(go.transform.MoveXTo(3f, 0.25f).SetEase(Ease.Linear).OnStart(() => childStarts++))
            .Append(go.transform.ScaleTo(2f, 0.25f))
            .SetLoops(3)
            .OnStart(() => sequenceStarts++)
            .OnLoop(() => sequenceLoops++)
            .OnComplete(() => sequenceCompletes++);

        host.RunFrames(33); // 0.55 s: early in the second loop
        // 0.55 s is 0.05 s into the second 0.5 s loop, a fifth of the way through the move: 1 + 2
        // * 0.2 = 1.4.
        Assert.Equal(1.4f, go.transform.position.X, 3);
        Assert.Equal(Vector3.One, go.transform.localScale); // the scale child is back at its start

        TweenEndValueTests.RunUntilEnded(host, s);
        // A child's OnStart runs again in each loop, while the sequence's own runs once; OnLoop
        // also counts the final loop, hence 3.
        Assert.Equal(3, childStarts);
        Assert.Equal(1, sequenceStarts);
        Assert.Equal(3, sequenceLoops);
        Assert.Equal(1, sequenceCompletes);
        Assert.Equal(3f, go.transform.position.X);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.transform.localScale);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("label");
        var s = Tween.Sequence()
            .Append(go.transform.LocalMoveYTo(1f, 0.2f))
            .Append(go.transform.LocalRotateTo(30f, 0.2f))
            .SetLoops(2, LoopType.Yoyo);

        host.RunFrames(39); // 0.65 s: back at 0.15 s of the timeline, before the rotation began
        Assert.Equal(0f, go.transform.localRotation);
        // One pass lasts 0.4 s, so 0.65 s maps back to 0.8 - 0.65 = 0.15 s, which is 0.75 of the
        // 0.2 s move. No ease was set, so the default one applies, and the way back retraces the
        // same curve.
        Assert.Equal(Easing.Evaluate(Tween.DefaultEase, 0.75f), go.transform.localPosition.Y, 0.001f);

        TweenEndValueTests.RunUntilEnded(host, s);
        Assert.Equal(Vector3.Zero, go.transform.localPosition);
        Assert.Equal(0f, go.transform.localRotation);
    }

    [Fact]
    public void Completing_a_sequence_runs_what_was_left_in_order()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var s = Tween.Sequence()
            .Append(Tween.To(_ => { }, 0f, 1f, 1f).OnComplete(() => log.Add("a")))
            .AppendCallback(() => log.Add("b"))
            .Append(Tween.To(_ => { }, 0f, 1f, 1f).OnComplete(() => log.Add("c")))
            .OnComplete(() => log.Add("done"));
        // 10 frames are about 0.17 s, so the first one-second child is still running and
        // everything after it is pending.
        host.RunFrames(10);

        s.Complete();
        // Further frames would expose a callback that ran a second time after Complete.
        host.RunFrames(10);

        Assert.Equal(new[] { "a", "b", "c", "done" }, log);
    }

    [Fact]
    public void A_child_whose_object_dies_drops_out_and_the_rest_of_the_sequence_goes_on()
    {
        using var host = new HeadlessHost();
        var doomed = new GameObject("doomed");
        var keeper = new GameObject("keeper");
        // One counter tells both callbacks apart: the doomed child would add 1 and the sequence
        // adds 10, so exactly 10 means only the sequence completed.
        int completes = 0;
        var s = Tween.Sequence()
            .Append(doomed.transform.MoveXTo(5f, 0.5f).OnComplete(() => completes++))
            .Join(keeper.transform.MoveXTo(5f, 0.5f))
            .Append(keeper.transform.MoveYTo(5f, 0.5f))
            .OnComplete(() => completes += 10);
        host.RunFrames(5);
        EngineObject.Destroy(doomed);

        TweenEndValueTests.RunUntilEnded(host, s);

        Assert.Equal(10, completes);
        Assert.Equal(new Vector3(5f, 5f, 0f), keeper.transform.position);
    }

    [Fact]
    public void A_sequence_can_hold_a_looping_tween_and_another_sequence()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("charge");
        var log = new List<string>();
        var blink = Tween.Sequence()
            .Append(go.transform.ScaleTo(1.5f, 0.1f))
            .Append(go.transform.ScaleTo(1f, 0.1f))
            .SetLoops(2)
            .OnComplete(() => log.Add("blinked"));
        var outer = Tween.Sequence()
            .Append(go.transform.LocalRotateTo(10f, 0.1f).SetLoops(3, LoopType.Yoyo).OnLoop(() => log.Add("wiggle")))
            .Append(blink)
            .AppendCallback(() => log.Add("boom"));

        // A looping child takes up all its loops: 3 * 0.1 for the wiggle plus 2 * 0.2 for the
        // blink gives 0.7.
        Assert.Equal(0.7f, outer.length, 5);
        TweenEndValueTests.RunUntilEnded(host, outer);

        Assert.Equal(new[] { "wiggle", "wiggle", "wiggle", "blinked", "boom" }, log);
        // Three yoyo loops go there, back and there again, so the rotation ends on 10 and not on
        // 0.
        Assert.Equal(10f, go.transform.localRotation);
        Assert.Equal(new Vector3(1f, 1f, 1f), go.transform.localScale);
    }

    [Fact]
    public void Children_must_be_fresh_and_finite()
    {
        using var host = new HeadlessHost();
        var running = Tween.To(_ => { }, 0f, 1f, 1f);
        host.RunFrames(2);
        // Made after the frames have run, so its refusal comes from looping forever and not from
        // having started.
        var endless = Tween.To(_ => { }, 0f, 1f, 1f).SetLoops(Tween.Forever);
        var s = Tween.Sequence();
        var owned = Tween.To(_ => { }, 0f, 1f, 1f);
        s.Append(owned);

        Assert.Throws<ArgumentException>(() => s.Append(running));
        Assert.Throws<ArgumentException>(() => s.Append(endless));
        // A different sequence is used here, to show that a tween owned by one cannot be taken by
        // another.
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(owned));
        Assert.Throws<ArgumentException>(() => s.Append(s));
        Assert.Throws<InvalidOperationException>(() => owned.SetLoops(2)); // the layout was made when it joined
        Assert.Throws<InvalidOperationException>(() => owned.SetDelay(1f));
    }
}
