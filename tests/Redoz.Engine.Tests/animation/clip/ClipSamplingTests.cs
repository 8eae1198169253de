/*
 * Checks the values a clip writes by running a set number of frames at 1/60 s and reading the
 * object back. Transform properties and active flags are reached by child path, with an empty path
 * meaning the animated object itself, while colours and custom floats go through delegates bound
 * beforehand. Further tests cover wrap modes, real time, restarting and cross-fades. Values in
 * mid-clip are compared with a tolerance, but most end values exactly, because a finished clip
 * must land on its last key.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Animation.Clip;

/// <summary>What a playing clip writes: transform properties of the object and its children, bound colours and floats, active flags.</summary>
public class ClipSamplingTests
{
    /// <summary>
    /// Its fields are unknown to the animation, so a clip can change them only through the
    /// delegates a test binds.
    /// </summary>
    private sealed class Label : Component
    {
        public Color color = Color.white;
        public float fill;
    }

    /// <summary>
    /// An ease shapes the stretch that leads up to its key: OutQuad, given with the key at 0.2,
    /// governs the way from 0 to 0.2.
    /// </summary>
    private static AnimationClip Pop() => new AnimationClip("pop")
        .Scale("", 0f, 0f)
        .Scale("", 0.2f, 1.2f, Ease.OutQuad)
        .Scale("", 0.3f, 1f)
        .Position("", 0f, new Vector2(0f, -1f))
        .Position("", 0.3f, new Vector2(0.1f, 0.7f), Ease.OutBack);

    [Fact]
    public void A_clip_moves_along_its_eased_keys_and_ends_exactly_on_the_last_ones()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("banner");
        var anim = go.AddComponent<ClipAnimation>();
        anim.AddClip(Pop());
        anim.Play("pop");

        host.RunFrames(6); // 0.1 s: halfway to the first peak
        // OutQuad at one half is 0.75, so the scale should be 1.2 * 0.75 = 0.9.
        Assert.Equal(1.2f * Easing.Evaluate(Ease.OutQuad, 0.5f), go.transform.localScale.X, 0.0001f);
        Assert.Equal(go.transform.localScale.X, go.transform.localScale.Y);

        // Eighteen frames in all make 0.3 s, the clip's full length. The checks below allow no
        // tolerance, so the last keys must be written as they are.
        host.RunFrames(12);
        Assert.False(anim.isPlaying);
        Assert.Equal(new Vector3(1f, 1f, 1f), go.transform.localScale);
        Assert.Equal(new Vector3(0.1f, 0.7f, 0f), go.transform.localPosition);
    }

    [Fact]
    public void Curves_reach_children_by_path_colours_and_floats_by_binding_and_flags_by_step()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("toast");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform, false);
        var title = new GameObject("Title");
        title.transform.SetParent(panel.transform, false);
        var label = title.AddComponent<Label>();
        var icon = new GameObject("Icon");
        icon.transform.SetParent(root.transform, false);
        // Starts switched off, so the path lookup has to find inactive children too.
        icon.SetActive(false);

        var clip = new AnimationClip("show")
            .Rotation("Panel/Title", 0f, 0f)
            .Rotation("Panel/Title", 0.5f, 90f)
            .Alpha("Panel/Title", 0f, 0f)
            .Alpha("Panel/Title", 0.5f, 1f)
            .Active("Icon", 0f, false)
            .Active("Icon", 0.25f, true);
        clip.Custom("Panel/Title", "fill").Key(0f, 0f).Key(0.5f, 0.8f);
        var anim = root.AddComponent<ClipAnimation>();
        // The getter is needed as well as the setter: an alpha curve has to read the current
        // colour to leave red, green and blue as they are.
        anim.BindColor("Panel/Title", () => label.color, c => label.color = c);
        anim.BindFloat("Panel/Title", "fill", v => label.fill = v);
        anim.AddClip(clip);
        // Set after the binding, so the colour must be read live. The 0.9 alpha gives way to the
        // clip's own value.
        label.color = new Color(0.2f, 0.3f, 0.4f, 0.9f);
        anim.Play("show");

        host.RunFrames(12); // 0.2 s
        // 0.2 s of 0.5 s is 0.4 of the way: 90 * 0.4 = 36 degrees, alpha 0.4 and fill 0.8 * 0.4 =
        // 0.32.
        Assert.Equal(36f, title.transform.localRotation, 0.001f);
        Assert.Equal(0.4f, label.color.a, 0.001f);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f), label.color.WithAlpha(1f)); // only the keyed channel moves
        Assert.Equal(0.32f, label.fill, 0.001f);
        Assert.False(icon.activeSelf); // a flag does not blend: off until its key

        host.RunFrames(3); // 0.25 s
        Assert.True(icon.activeSelf);

        host.RunFrames(30);
        Assert.Equal(90f, title.transform.localRotation);
        Assert.Equal(1f, label.color.a);
        Assert.Equal(0.8f, label.fill);
    }

    [Fact]
    public void A_child_made_after_the_clip_was_added_is_found_when_the_clip_plays()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("boat");
        var anim = root.AddComponent<ClipAnimation>();
        // Hull does not exist yet, so adding a clip must neither fail on a missing path nor settle
        // for good that it is missing.
        anim.AddClip(new AnimationClip("bob").Position("Hull", 0f, Vector2.Zero).Position("Hull", 0.1f, new Vector2(0f, 0.5f)));
        var hull = new GameObject("Hull");
        hull.transform.SetParent(root.transform, false);

        anim.Play("bob");
        host.RunFrames(10);

        Assert.Equal(0.5f, hull.transform.localPosition.Y);
    }

    /// <summary>
    /// The slide runs from 0 to 10 in 1 s and is read at 1.25 s. Loop is 0.25 into its second round
    /// (2.5), PingPong is 0.25 back from the end (7.5), and both other modes rest at 10, though
    /// Once has stopped and ClampForever still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(ClipWrapMode.Once, 10f, false)]
    [InlineData(ClipWrapMode.Loop, 2.5f, true)]
    [InlineData(ClipWrapMode.PingPong, 7.5f, true)]
    [InlineData(ClipWrapMode.ClampForever, 10f, true)]
    public void Wrap_modes_decide_what_happens_after_the_end(ClipWrapMode mode, float expectedX, bool stillPlaying)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("thing");
        var anim = go.AddComponent<ClipAnimation>();
        var clip = new AnimationClip("slide", mode);
        clip.Curve("", ClipProperty.PositionX).Key(0f, 0f).Key(1f, 10f);
        anim.AddClip(clip);
        anim.Play("slide");

        host.RunFrames(75); // 1.25 s

        Assert.Equal(expectedX, go.transform.localPosition.X, 0.001f);
        Assert.Equal(stillPlaying, anim.IsPlaying("slide"));
    }

    [Fact]
    public void A_real_time_animation_plays_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        // Game time stands still while the host goes on running frames, so real time alone can
        // move a clip.
        host.context.time.timeScale = 0f;
        var popup = new GameObject("popup");
        var gameTime = new GameObject("hud");
        var clip = new AnimationClip("rise");
        clip.Curve("", ClipProperty.PositionY).Key(0f, 0f).Key(0.5f, 3f);
        var a = popup.AddComponent<ClipAnimation>();
        a.useRealTime = true;
        a.clip = clip;
        // Both animations share one clip object, so the play position has to belong to the
        // animation and not to the clip. Neither is told to play: the assigned default clip starts
        // by itself.
        gameTime.AddComponent<ClipAnimation>().clip = clip;

        host.RunFrames(30);

        Assert.Equal(3f, popup.transform.localPosition.Y);
        Assert.Equal(0f, gameTime.transform.localPosition.Y);
    }

    [Fact]
    public void The_default_clip_plays_on_start_and_restarts_when_the_object_is_switched_off_and_on()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("combo text");
        var anim = go.AddComponent<ClipAnimation>();
        var clip = new AnimationClip("punch");
        clip.Curve("", ClipProperty.ScaleX).Key(0f, 2f).Key(0.5f, 1f);
        anim.clip = clip;

        host.RunFrames(15);
        Assert.True(anim.IsPlaying("punch"));
        // 0.25 s is halfway along an even change from 2 to 1.
        Assert.Equal(1.5f, go.transform.localScale.X, 0.001f);

        go.SetActive(false);
        Assert.False(anim.isPlaying);
        go.SetActive(true);
        host.RunFrames(1); // the restarted clip shows its first frame
        // The scale falls by 2 per second, so one frame takes off about 0.033, which the tolerance
        // of 0.05 covers.
        Assert.Equal(2f, go.transform.localScale.X, 0.05f);
        // Resuming instead of restarting would show a time of 0.25 or more.
        Assert.True(anim["punch"]!.time < 0.05f);
    }

    [Fact]
    public void A_cross_fade_blends_the_clips_and_then_stops_the_old_one()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("boat");
        var anim = go.AddComponent<ClipAnimation>();
        var left = new AnimationClip("left", ClipWrapMode.Loop);
        // The curves are flat, so during the fade the blended value depends on the weights and not
        // on where each clip is.
        left.Curve("", ClipProperty.PositionX).Key(0f, 0f).Key(1f, 0f);
        left.Curve("", ClipProperty.PositionY).Key(0f, 4f).Key(1f, 4f);
        var right = new AnimationClip("right", ClipWrapMode.Loop);
        right.Curve("", ClipProperty.PositionX).Key(0f, 10f).Key(1f, 10f);
        anim.AddClip(left);
        anim.AddClip(right);
        anim.Play("left");
        host.RunFrames(5);

        anim.CrossFade("right", 0.5f);
        host.RunFrames(15); // 0.25 s into the fade
        // At half the fade both weights are 0.5, which gives 0 * 0.5 + 10 * 0.5 = 5.
        Assert.Equal(5f, go.transform.localPosition.X, 0.01f);
        Assert.Equal(0.5f, anim["right"]!.weight, 0.01f);

        // 31 frames since the fade began are about 0.517 s, just past its 0.5 s.
        host.RunFrames(16);
        Assert.False(anim.IsPlaying("left"));
        Assert.Equal(1f, anim["right"]!.weight);
        Assert.Equal(10f, go.transform.localPosition.X);
        Assert.Equal(4f, go.transform.localPosition.Y, 0.001f); // only the old clip drove y: it stays where the fade left it
    }

    [Fact]
    public void Playing_a_clip_that_plays_goes_on_and_playing_one_that_ended_starts_it_again()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("x");
        var anim = go.AddComponent<ClipAnimation>();
        var clip = new AnimationClip("go");
        clip.Curve("", ClipProperty.PositionX).Key(0f, 0f).Key(0.5f, 1f);
        anim.AddClip(clip);
        anim.Play("go");
        host.RunFrames(15);

        anim.Play("go");
        // 15 frames had brought it to 0.25; a restart would have put it back to 0.
        Assert.Equal(0.25f, anim["go"]!.time, 0.001f);

        host.RunFrames(30);
        Assert.False(anim.isPlaying);
        anim.Play("go");
        // Read before another frame runs, so the rewind must happen inside Play itself.
        Assert.Equal(0f, anim["go"]!.time);
        // An unknown name is answered with false, not with an exception.
        Assert.False(anim.Play("missing"));
    }
}
