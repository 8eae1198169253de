/*
 * Checks how entries follow one another on a track: queued starts, cross fades, empty animations
 * that fade a track out, and clearing. The tests mostly read the result from the arm's angle,
 * because the rig's animations hold or sweep it at known values: "raise" 40°, "lower" −40°, "fire"
 * from 0° to 90° in 1 s. Blended angles therefore give the mix weight directly. Frames last 1/16
 * s, so a mix of 0.5 s takes 8 frames.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>Queued entries, delays, mixes and empty animations, played by a headless host (frames of 1/16 s).</summary>
public sealed class AnimationStateQueueTests
{
    /// <summary>"fire" lasts 1 s; the queued "walk" must start at the given time of fire's track.</summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]      // right at the end
    [InlineData(0.25f, 0f, 0.25f)] // a positive delay counts from the start of the previous entry
    [InlineData(0f, 0.25f, 0.75f)] // with a mix, early enough for the mix to end as fire ends
    [InlineData(-0.5f, 0f, 0.5f)] // a negative delay starts it before the end
    public void A_queued_animation_starts_when_the_previous_one_reaches_the_delay(float delay, float mix, float expectedStart)
    {
        var (host, anim) = TestRig.Scene(defaultMix: mix);
        using (host)
        {
            float startedAt = -1f;
            var fire = anim.state.SetAnimation(0, "fire", false);
            // A delay of zero or less counts back from the end of "fire", less the mix: 1 − 0.25 =
            // 0.75 s with a mix of 0.25, and 1 − 0.5 = 0.5 s for a delay of −0.5.
            var walk = anim.state.AddAnimation(0, "walk", true, delay);
            walk.Start += _ => startedAt = Time.time;
            Assert.Same(walk, fire.next);

            // Half a second beyond the expected start leaves room for the late first frame and for
            // some track time to compare.
            host.RunSeconds(0.5f + expectedStart);

            // Started on the first frame after the previous entry's shown time passed the delay…
            Assert.Equal(expectedStart + 1f / 16f, startedAt);
            Assert.Same(walk, anim.state.GetCurrent(0));
            // …with the overshoot carried over, so it runs as if it had started exactly on time.
            Assert.Equal(Time.time - expectedStart, walk.trackTime, 4);
        }
    }

    [Fact]
    public void A_queued_loop_follows_the_next_end_of_a_loop()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.state.SetAnimation(0, "walk", true);
            host.RunSeconds(0.6f); // walk is in its second cycle
            // The end of the first cycle at 0.5 s has passed, so a delay of 0 now means the end of
            // the second cycle at 1 s.
            var fire = anim.state.AddAnimation(0, "fire", false, 0f);
            float startedAt = -1f;
            fire.Start += _ => startedAt = Time.time;

            host.RunSeconds(1f);

            // One frame later than 1 s, because the change comes on the first frame after the
            // loop's end has been shown.
            Assert.Equal(1f + 1f / 16f, startedAt);
        }
    }

    [Fact]
    public void An_animation_added_to_an_empty_track_waits_for_its_delay()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            // With no previous entry to count from, the delay runs from the moment the entry is
            // added.
            var fire = anim.state.AddAnimation(0, "fire", false, 0.5f);
            host.RunSeconds(0.5f);
            Assert.Equal(0f, TestRig.ArmRotation(anim), 3);
            // During the wait the entry neither advances nor poses the arm.
            Assert.Equal(0f, fire.trackTime);

            host.RunSeconds(0.5f);

            Assert.Equal(Time.time - 0.5f, fire.trackTime, 4);
            // "fire" turns the arm 90° per second, so the angle follows from the track time alone.
            Assert.Equal(90f * fire.trackTime, TestRig.ArmRotation(anim), 2);
        }
    }

    /// <summary>Track 0 holds the arm at 40°, track 1 at −40°; an empty animation on track 1 fades it out over 0.5 s.</summary>
    [Theory]
    [InlineData(2, -20f)]
    [InlineData(4, 0f)]
    [InlineData(6, 20f)]
    [InlineData(8, 40f)]
    public void An_empty_animation_mixes_the_track_out_to_the_tracks_below(int frames, float expectedArm)
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.state.SetAnimation(0, "raise", true);
            // With no mix, "lower" covers track 0 completely, and the fade below starts from a
            // clean −40°.
            anim.state.SetAnimation(1, "lower", true).mixDuration = 0f;
            host.RunFrames(2);
            Assert.Equal(-40f, TestRig.ArmRotation(anim), 3);

            anim.state.SetEmptyAnimation(1, 0.5f);
            // After 2 of 8 frames track 1 still has a weight of 0.75: −40 × 0.75 + 40 × 0.25 =
            // −20°. After 8 frames only track 0 is left.
            host.RunFrames(frames);

            Assert.Equal(expectedArm, TestRig.ArmRotation(anim), 3);
        }
    }

    [Fact]
    public void An_empty_animation_clears_its_track_once_mixed_and_ends_each_entry_once()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var ended = new List<string>();
            anim.state.End += e => ended.Add(e.animation.name);
            anim.state.SetAnimation(0, "raise", true);
            anim.state.SetAnimation(1, "lower", true);
            host.RunFrames(2);

            anim.state.SetEmptyAnimation(1, 0.25f);
            host.RunSeconds(1f);

            Assert.Null(anim.state.GetCurrent(1));
            // "lower" ends when it has been mixed out, then the empty entry ends as well and
            // leaves the track without a current entry.
            Assert.Equal(new[] { "lower", "<empty>" }, ended);
            Assert.Equal(40f, TestRig.ArmRotation(anim), 3);
        }
    }

    [Fact]
    public void A_queued_empty_animation_fades_out_as_the_previous_entry_completes()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.state.SetAnimation(1, "fire", false).mixDuration = 0f;
            // The delay of 0 makes the fade finish together with "fire": it starts at 1 − 0.25 =
            // 0.75 s and is shown one frame later.
            var empty = anim.state.AddEmptyAnimation(1, 0.25f, 0f);
            float startedAt = -1f;
            empty.Start += _ => startedAt = Time.time;

            host.RunSeconds(2f);

            Assert.Equal(0.75f + 1f / 16f, startedAt);
            Assert.Null(anim.state.GetCurrent(1));
            // No lower track poses the arm, so it returns to its set-up angle of 0°.
            Assert.Equal(0f, TestRig.ArmRotation(anim), 3);
        }
    }

    [Theory]
    [InlineData(2, 20f)]
    [InlineData(4, 0f)]
    [InlineData(8, -40f)]
    public void Setting_an_animation_cross_fades_from_the_one_it_replaces_over_the_mix(int frames, float expectedArm)
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.state.SetAnimation(0, "raise", true);
            // "raise" must have been applied in a frame before it is replaced, otherwise there
            // would be nothing to mix from.
            host.RunFrames(2);
            anim.state.SetAnimation(0, "lower", true).mixDuration = 0.5f;
            // The arm travels 80° over 8 frames: after 2 frames it is at 40 − 20 = 20°, and
            // halfway at 0°.
            host.RunFrames(frames);
            Assert.Equal(expectedArm, TestRig.ArmRotation(anim), 3);
        }
    }

    [Fact]
    public void An_overlay_on_an_empty_upper_track_fades_in_over_the_default_mix()
    {
        var (host, anim) = TestRig.Scene(defaultMix: 0.5f);
        using (host)
        {
            anim.state.SetAnimation(0, "raise", true);
            host.RunFrames(2);
            Assert.Equal(40f, TestRig.ArmRotation(anim), 3); // the base track does not fade in

            anim.state.SetAnimation(1, "lower", true);
            // The overlay does fade in: at half weight 40° and −40° cancel out to 0°.
            host.RunFrames(4);
            Assert.Equal(0f, TestRig.ArmRotation(anim), 3);
            host.RunFrames(4);
            Assert.Equal(-40f, TestRig.ArmRotation(anim), 3);
        }
    }

    [Fact]
    public void Clearing_a_track_drops_its_pose_and_its_queue()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var starts = new List<string>();
            anim.state.Start += e => starts.Add(e.animation.name);
            anim.state.SetAnimation(0, "raise", true);
            anim.state.SetAnimation(1, "open", false);
            anim.state.AddAnimation(1, "fire", false, 0f);
            host.RunFrames(2);
            // "open" swaps the hand's attachment, which gives the cleared track a visible effect
            // to lose.
            Assert.Equal("open", anim.skeleton.FindSlot("hand")!.attachmentName);

            anim.state.ClearTrack(1);
            // Two seconds are more than enough for the queued "fire" to have started, so its
            // absence from the list shows that the queue went too.
            host.RunSeconds(2f);

            Assert.Equal(new[] { "raise", "open" }, starts);
            // The attachment goes back to "fist" once no track keys it, while the arm keeps the
            // pose of track 0.
            Assert.Equal("fist", anim.skeleton.FindSlot("hand")!.attachmentName);
            Assert.Equal(40f, TestRig.ArmRotation(anim), 3);
        }
    }

    [Fact]
    public void Setting_twice_before_a_frame_plays_only_the_second_without_a_mix_from_the_first()
    {
        var (host, anim) = TestRig.Scene(defaultMix: 0.5f);
        using (host)
        {
            anim.state.SetAnimation(0, "raise", true);
            host.RunFrames(2);
            // No frame runs before the next call, so "fire" is never shown and is skipped as a
            // source for the mix.
            anim.state.SetAnimation(0, "fire", false);
            var lower = anim.state.SetAnimation(0, "lower", true);

            Assert.Equal("raise", lower.mixingFrom!.animation.name);
            // Half of the mix from 40° to −40° gives 0°, which confirms that it starts from
            // "raise".
            host.RunFrames(4);
            Assert.Equal(0f, TestRig.ArmRotation(anim), 3);
        }
    }
}
