/*
 * Compares the final values of tweens with their targets, mostly by exact float equality, so a
 * last step that merely comes close fails. Each test sets up objects or captured variables under a
 * headless host, starts tweens on them and runs frames until they are inactive. Other tests stop
 * partway to check one-axis, yoyo and shake behaviour with a small tolerance or a bound.
 * RunUntilEnded at the bottom is the shared way to wait for tweens, and the sequence and callback
 * tests call it too.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Tweens;

/// <summary>Every kind of tween lands exactly on its end value, whatever the ease, duration and frame rate.</summary>
public class TweenEndValueTests
{
    /// <summary>
    /// The rows mix durations that do and do not fit whole frames: 0.37 s at 1/60 s is 22.2 frames,
    /// so the last step goes past the end and must still land on it. The zero duration checks a
    /// tween with no time to move at all.
    /// </summary>
    public static TheoryData<Ease, float, float> Timings() => new()
    {
        { Ease.Linear, 0.5f, 1f / 60f },
        { Ease.OutBack, 0.37f, 1f / 60f },
        { Ease.InOutBounce, 1.3f, 1f / 30f },
        { Ease.OutElastic, 0.11f, 1f / 144f },
        { Ease.InCubic, 0f, 1f / 60f },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void Moves_end_exactly_on_their_target(Ease ease, float duration, float frame)
    {
        using var host = new HeadlessHost(frameSeconds: frame);
        var world = new GameObject("world");
        world.transform.position = new Vector3(0.1f, -3.3f, 0f);
        var local = new GameObject("local");
        local.transform.SetParent(new GameObject("parent").transform, false);
        // An uneven parent scale makes local and world positions differ, so a local move that went
        // through world space could miss the exact target.
        local.transform.parent!.localScale = new Vector3(1.7f, 0.3f, 1f);
        var axis = new GameObject("axis");
        axis.transform.position = new Vector3(5f, 6f, 0f);

        var target = new Vector3(0.3f, 7.77f, -0.2f);
        var a = world.transform.MoveTo(target, duration).SetEase(ease);
        var b = local.transform.LocalMoveTo(target, duration).SetEase(ease);
        var c = axis.transform.MoveXTo(-1.1f, duration).SetEase(ease);

        RunUntilEnded(host, a, b, c);

        Assert.Equal(target, world.transform.position);
        Assert.Equal(target, local.transform.localPosition);
        // Y and Z keep the values set before the move, since MoveXTo owns X alone.
        Assert.Equal(new Vector3(-1.1f, 6f, 0f), axis.transform.position);
    }

    [Theory]
    [MemberData(nameof(Timings))]
    public void Rotations_scales_values_vectors_colours_and_fades_end_exactly(Ease ease, float duration, float frame)
    {
        using var host = new HeadlessHost(frameSeconds: frame);
        var go = new GameObject("thing");
        go.transform.localRotation = 12.5f;
        float value = 0.1f;
        var anchor = new Vector3(-0.7f, 0.2f, 0f);
        var colour = new Color(0.9f, 0.1f, 0.3f, 1f);
        var faded = new Color(0.2f, 0.4f, 0.6f, 0.7f);

        var tweens = new Tween[]
        {
            go.transform.LocalRotateTo(-370.3f, duration).SetEase(ease),
            go.transform.ScaleTo(new Vector3(0.3f, 2.9f, 1f), duration).SetEase(ease),
            Tween.To(v => value = v, 0.1f, 0.3f, duration).SetEase(ease),
            Tween.To(() => anchor, v => anchor = v, new Vector3(0.3f, -1.9f, 0.01f), duration).SetEase(ease),
            Tween.ToColor(() => colour, c => colour = c, new Color(0.15f, 0.85f, 0.33f, 0.1f), duration).SetEase(ease),
            Tween.ToAlpha(() => faded, c => faded = c, 0.05f, duration).SetEase(ease),
        };

        RunUntilEnded(host, tweens);

        Assert.Equal(-370.3f, go.transform.localRotation);
        Assert.Equal(new Vector3(0.3f, 2.9f, 1f), go.transform.localScale);
        Assert.Equal(0.3f, value);
        Assert.Equal(new Vector3(0.3f, -1.9f, 0.01f), anchor);
        Assert.Equal(new Color(0.15f, 0.85f, 0.33f, 0.1f), colour);
        // Red, green and blue keep their starting values; ToAlpha changes only the last component.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.05f), faded);
    }

    [Fact]
    public void Relative_moves_add_the_amount_to_where_the_object_was_when_the_delay_ended()
    {
        using var host = new HeadlessHost();
        var door = new GameObject("door");
        door.transform.position = new Vector3(2f, 1f, 0f);
        var rise = door.transform.MoveYTo(1.4f, 1.5f).SetRelative().SetDelay(0.2f);
        // 3 frames are 0.05 s, still inside the 0.2 s delay, so the position set next becomes the
        // start of the move.
        host.RunFrames(3);
        door.transform.position = new Vector3(2f, 1.25f, 0f); // moved by someone else during the delay

        RunUntilEnded(host, rise);

        // The end is 1.25 + 1.4 = 2.65; a start read at creation would give 1 + 1.4 = 2.4.
        Assert.Equal(1.25f + 1.4f, door.transform.position.Y);
        Assert.Equal(2f, door.transform.position.X);
    }

    [Fact]
    public void A_one_axis_move_leaves_the_other_axis_to_others()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("tank");
        var move = go.transform.MoveXTo(10f, 1f).SetEase(Ease.Linear);
        var climb = go.transform.MoveYTo(-4f, 0.5f).SetEase(Ease.Linear);

        host.RunFrames(15);
        // After 0.25 s the move is a quarter done (2.5) and the climb half done (-2). Both write
        // the same position, so either one storing the whole vector from its own start would undo
        // the other.
        Assert.Equal(2.5f, go.transform.position.X, 3);
        Assert.Equal(-2f, go.transform.position.Y, 3);

        RunUntilEnded(host, move, climb);
        Assert.Equal(new Vector3(10f, -4f, 0f), go.transform.position);
    }

    /// <summary>
    /// An even number of yoyo loops ends back at the start, 0; an odd number ends at 8, as does
    /// Restart with any count.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 8f)]
    [InlineData(3, LoopType.Restart, 8f)]
    public void Looping_tweens_end_on_the_value_of_their_last_loop(int loops, LoopType type, float expected)
    {
        using var host = new HeadlessHost();
        // Starts outside the tween's range, so the row expecting 0 cannot pass unless the tween
        // wrote it.
        float value = -1f;
        var t = Tween.To(v => value = v, 0f, 8f, 0.25f).SetEase(Ease.InOutQuad).SetLoops(loops, type);

        RunUntilEnded(host, t);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_yoyo_goes_back_the_way_it_came()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        Tween.To(v => value = v, 0f, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        host.RunFrames(45); // 0.75 s: three quarters of the way up
        Assert.Equal(7.5f, value, 3);
        host.RunFrames(30); // 1.25 s: a quarter of the way back down
        // The same figure as on the way up, now reached from above: 10 - 10 * 0.25 = 7.5.
        Assert.Equal(7.5f, value, 3);
        host.RunFrames(25); // 1.6667 s
        Assert.Equal(3.333f, value, 2);
    }

    [Fact]
    public void A_shake_moves_the_object_and_puts_it_back_exactly()
    {
        using var host = new HeadlessHost(seed: 7);
        var label = new GameObject("label");
        var start = new Vector3(3.3f, -0.7f, 0.5f);
        label.transform.localPosition = start;
        var shake = label.transform.Shake(0.5f, strength: 0.4f, vibrato: 12);

        float furthest = 0f;
        // The shake should take about 30 frames; the frame limit keeps a shake that never ends
        // from hanging the test.
        while (shake.isActive && host.context.time.frameCount < 100)
        {
            host.RunFrame();
            var d = label.transform.localPosition - start;
            // The strength limits each axis by itself, so the length of d may reach about 0.57
            // when both are at 0.4.
            Assert.True(MathF.Abs(d.X) <= 0.4f && MathF.Abs(d.Y) <= 0.4f, $"shook further than its strength: {d}");
            Assert.Equal(0f, d.Z);
            furthest = MathF.Max(furthest, d.Length());
        }

        // Without this check, a shake that did nothing would pass every other assertion.
        Assert.True(furthest > 0.05f, $"the shake barely moved: {furthest}");
        Assert.Equal(start, label.transform.localPosition);
    }

    [Fact]
    public void Shakes_of_the_same_seed_are_the_same()
    {
        // Each call has its own host, disposed before the next call starts, so two runs can only
        // agree through the seed.
        static Vector3 ShakeMidway(ulong seed)
        {
            using var host = new HeadlessHost(seed: seed);
            var go = new GameObject("cam");
            go.transform.Shake(1f, 1f, 8);
            host.RunFrames(20);
            return go.transform.localPosition;
        }

        Assert.Equal(ShakeMidway(3), ShakeMidway(3));
        Assert.NotEqual(ShakeMidway(3), ShakeMidway(4));
    }

    /// <summary>
    /// Steps the host until no given tween is active and fails the test if that does not happen
    /// within the limit. Inactive covers killed as well as completed tweens, so callers check
    /// values or callbacks themselves. Called with no tweens, the condition holds from the start.
    /// </summary>
    internal static void RunUntilEnded(HeadlessHost host, params Tween[] tweens)
    {
        bool ended = host.RunUntil(() => Array.TrueForAll(tweens, t => !t.isActive), 10_000);
        Assert.True(ended, "the tweens did not end");
    }
}
