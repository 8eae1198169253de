/*
 * Checks what a playing clip reports and when, by running a headless host frame by frame and
 * comparing a log with the expected order. Most tests build their object through Rig, which
 * gathers marks, ends and loops in one list, so their order relative to each other can be checked
 * too. The Relay component covers the other route, where an event calls a method by name. Frames
 * last 1/60 s unless a test passes its own step, so frame counts translate directly into clip
 * times.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Animation.Clip;

/// <summary>Marked events, loop and end reports, messages to components, and the queue.</summary>
public class ClipEventTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Stands beside a boat's animation and relays its marks, as the boat's event relay does.</summary>
    private sealed class Relay : Component
    {
        /// <summary>
        /// Keeps the calls in order, so a test can check the sequence as well as the arrival.
        /// </summary>
        public readonly List<string> heard = new();

        /// <summary>
        /// The method names are the contract here: a clip event reaches a method through the same
        /// spelling, so renaming one breaks the test without a compile error.
        /// </summary>
        public void BoatTriggerWater() => heard.Add("water");
        public void Say(string text) => heard.Add("say " + text);
        public void Stop() => heard.Add("relay stop");
    }

    /// <summary>
    /// Copies the time and frame at the moment of the callback, since the state's own time moves on
    /// afterwards.
    /// </summary>
    private sealed record Heard(string name, float clipTime, int frame);

    /// <summary>
    /// Subscribes before the caller starts playback, so a mark at time 0 is caught. Ends and loops
    /// get a prefix that keeps them apart from marks in the shared list.
    /// </summary>
    private static (GameObject go, ClipAnimation anim, List<Heard> heard) Rig(AnimationClip clip)
    {
        var go = new GameObject("rig");
        var anim = go.AddComponent<ClipAnimation>();
        anim.AddClip(clip);
        var heard = new List<Heard>();
        anim.eventFired += (state, e) => heard.Add(new Heard(e.name, state.time, Time.frameCount));
        anim.clipEnded += state => heard.Add(new Heard("end:" + state.name, state.time, Time.frameCount));
        anim.clipLooped += state => heard.Add(new Heard("loop:" + state.name, state.time, Time.frameCount));
        return (go, anim, heard);
    }

    [Fact]
    public void Events_fire_once_each_in_the_frame_the_play_head_reaches_their_time()
    {
        using var host = new HeadlessHost();
        // The marks are added out of order (0.25 before 0.1) to show that time decides the firing
        // order. No length is set, so the clip ends with its last mark at 0.5.
        var clip = new AnimationClip("shout").Event(0f, "begin").Event(0.25f, "middle").Event(0.1f, "early").Event(0.5f, "last");
        var (_, anim, heard) = Rig(clip);
        anim.Play("shout");

        host.RunFrames(60);

        Assert.Equal(new[] { "begin", "early", "middle", "last", "end:shout" }, heard.Select(h => h.name));
        foreach (var (name, at) in new[] { ("early", 0.1f), ("middle", 0.25f) })
        {
            var h = heard.Single(x => x.name == name);
            // A mark can be noticed up to one frame late: the one at 0.25 may be reported at any
            // clip time up to about 0.267. The extra 1e-4 absorbs float rounding.
            Assert.InRange(h.clipTime, at, at + Frame + 1e-4f);
        }
        Assert.Equal(heard.Single(h => h.name == "last").frame, heard.Single(h => h.name == "end:shout").frame);
    }

    [Fact]
    public void A_clip_that_plays_once_reports_its_end_once_and_a_clamped_one_too_while_it_holds()
    {
        using var host = new HeadlessHost();
        var once = new AnimationClip("once");
        once.Curve("", ClipProperty.PositionX).Key(0f, 0f).Key(0.2f, 1f);
        var clamped = new AnimationClip("clamped", ClipWrapMode.ClampForever);
        clamped.Curve("", ClipProperty.PositionX).Key(0f, 0f).Key(0.2f, 1f);
        var (_, a, heardOnce) = Rig(once);
        var (_, b, heardClamped) = Rig(clamped);
        a.Play("once");
        b.Play("clamped");

        // Two seconds is ten times the clip length, so an end reported again while the clamped
        // clip holds would show up.
        host.RunFrames(120);

        Assert.Single(heardOnce, h => h.name == "end:once");
        Assert.Single(heardClamped, h => h.name == "end:clamped");
        Assert.False(a.isPlaying);
        Assert.True(b.IsPlaying("clamped"));
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_round_and_never_ends()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("blink", ClipWrapMode.Loop).Event(0f, "on").Event(0.15f, "off");
        // Without this the clip would be as long as its last mark, 0.15, and the rounds would be
        // half as long.
        clip.length = 0.3f;
        var (_, anim, heard) = Rig(clip);
        anim.Play("blink");

        host.RunFrames(60); // 1 s: rounds start at 0, 0.3, 0.6 and 0.9; the marks at 0.15 + 0.3 n come three times

        Assert.Equal(4, heard.Count(h => h.name == "on"));
        Assert.Equal(3, heard.Count(h => h.name == "off"));
        Assert.Equal(3, heard.Count(h => h.name == "loop:blink"));
        Assert.DoesNotContain(heard, h => h.name.StartsWith("end:"));
    }

    [Fact]
    public void A_ping_pong_clip_passes_its_events_going_and_coming_back()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("swing", ClipWrapMode.PingPong).Event(0.1f, "mark");
        clip.length = 0.4f;
        var (_, anim, heard) = Rig(clip);
        anim.Play("swing");

        host.RunFrames(48); // 0.8 s: out to 0.4 and back to 0

        // The mark at 0.1 is passed at 0.1 s on the way out and at 0.7 s on the way back (0.4 out,
        // then 0.3 back).
        Assert.Equal(2, heard.Count(h => h.name == "mark"));
        Assert.Single(heard, h => h.name == "loop:swing");
    }

    [Fact]
    public void A_big_step_still_fires_every_event_it_passes_in_order()
    {
        // One frame is longer than the whole clip, so marks cannot be found by looking at the
        // final play head alone.
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var clip = new AnimationClip("quick", ClipWrapMode.Loop).Event(0.01f, "a").Event(0.02f, "b");
        clip.length = 0.03f;
        var (_, anim, heard) = Rig(clip);
        anim.Play("quick");

        host.RunFrames(1); // one frame of 0.1 s: three full rounds and a third

        var marks = heard.Where(h => h.name is "a" or "b").Select(h => h.name).ToArray();
        // 0.1 / 0.03 leaves 0.01 s after three rounds, enough to reach "a" a fourth time but not
        // "b" at 0.02.
        Assert.Equal(new[] { "a", "b", "a", "b", "a", "b", "a" }, marks);
    }

    [Fact]
    public void Events_call_the_methods_of_their_name_on_the_components_beside_the_animation()
    {
        using var host = new HeadlessHost();
        // Two events share the time 0.3 and are expected in the order they were added; Say also
        // carries a text argument. Stop comes at 0.4, before the curve's end at 0.5.
        var clip = new AnimationClip("jump").Event(0.3f, "BoatTriggerWater").Event(0.3f, "Say", "splash").Event(0.4f, "Stop");
        clip.Curve("", ClipProperty.PositionY).Key(0f, 0f).Key(0.15f, 2f, Ease.OutQuad).Key(0.3f, 0f, Ease.InQuad).Key(0.5f, 0f);
        var (go, anim, _) = Rig(clip);
        var relay = go.AddComponent<Relay>();
        anim.Play("jump");

        host.RunFrames(40);

        Assert.Equal(new[] { "water", "say splash", "relay stop" }, relay.heard);
        Assert.False(anim.isPlaying); // it ended by itself: an event named Stop does not reach the animation
    }

    [Fact]
    public void A_queued_clip_starts_in_the_frame_the_previous_one_ends()
    {
        using var host = new HeadlessHost();
        var jump = new AnimationClip("jump");
        jump.Curve("", ClipProperty.PositionY).Key(0f, 0f).Key(0.2f, 1f).Key(0.4f, 0f);
        var move = new AnimationClip("move", ClipWrapMode.Loop);
        move.Curve("", ClipProperty.Rotation).Key(0f, -5f).Key(0.5f, 5f).Key(1f, -5f);
        var (go, anim, heard) = Rig(jump);
        anim.AddClip(move);
        int firstMoveFrame = -1;

        anim.Play("jump");
        anim.PlayQueued("move");
        for (int i = 0; i < 60; i++)
        {
            host.RunFrame();
            // Keeps the first sighting only; later frames, where move is still playing, must not
            // overwrite it.
            if (firstMoveFrame < 0 && anim.IsPlaying("move")) firstMoveFrame = Time.frameCount;
        }

        // Equal frame numbers mean there is no idle frame between the two clips.
        Assert.Equal(heard.Single(h => h.name == "end:jump").frame, firstMoveFrame);
        Assert.False(anim.IsPlaying("jump"));
        Assert.Equal(0f, go.transform.localPosition.Y); // the jump's last key was written before it stopped
    }

    [Fact]
    public void A_queued_clip_waits_while_a_looping_clip_plays_unless_it_plays_now()
    {
        using var host = new HeadlessHost();
        var idle = new AnimationClip("idle", ClipWrapMode.Loop);
        idle.length = 0.2f;
        var wave = new AnimationClip("wave");
        wave.length = 0.2f;
        var shout = new AnimationClip("shout");
        shout.length = 0.2f;
        var (_, anim, heard) = Rig(idle);
        anim.AddClip(wave);
        anim.AddClip(shout);
        anim.Play("idle");

        // A loop reports no end, so the queue is not released even after 60 frames, five rounds of
        // 0.2 s.
        anim.PlayQueued("wave");
        host.RunFrames(60);
        Assert.False(anim.IsPlaying("wave"));

        // Playing now replaces the loop at once, without waiting for a frame, and leaves the
        // earlier queued wave in line.
        anim.PlayQueued("shout", ClipQueueMode.PlayNow);
        Assert.True(anim.IsPlaying("shout"));
        Assert.False(anim.IsPlaying("idle"));
        // Half a second is enough for the shout (0.2 s) and then the wave (0.2 s) to finish.
        host.RunFrames(30);
        // Its turn came once the shout ended.
        Assert.Equal(new[] { "end:shout", "end:wave" }, heard.Where(h => h.name.StartsWith("end:")).Select(h => h.name));
    }

    [Fact]
    public void A_new_play_drops_what_was_queued()
    {
        using var host = new HeadlessHost();
        var a = new AnimationClip("a");
        a.length = 0.1f;
        var b = new AnimationClip("b");
        b.length = 0.1f;
        var (_, anim, heard) = Rig(a);
        anim.AddClip(b);
        anim.Play("a");
        anim.PlayQueued("b");

        // Even playing the clip that is already running clears the queue. Were b still queued, it
        // would end at about 0.2 s, well within the 30 frames that follow.
        anim.Play("a");
        host.RunFrames(30);

        Assert.DoesNotContain(heard, h => h.name == "end:b");
    }
}
