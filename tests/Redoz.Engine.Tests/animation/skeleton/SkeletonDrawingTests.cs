/*
 * Runs the skeleton through the host's normal frame loop and inspects the polygons and images that
 * reach the renderer. The recorder is placed in the host's context before the frames run, and it
 * holds the last frame only, so indexes and counts refer to a single picture. Index 0 is the slot
 * at the back, normally the body box, and index 1 is the fist. The last test turns recording off
 * and measures allocation instead.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>What a skeleton draws, caught by a recording renderer (no camera: 72 px a unit, origin mid-canvas).</summary>
public sealed class SkeletonDrawingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parts_are_drawn_at_their_bones_and_mirrored_by_the_flip(bool flip)
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var rec = new RecordingRenderer();
            host.context.renderer = rec;
            anim.transform.position = new Vector3(1f, 0f, 0f);
            anim.skeleton.flipX = flip;
            anim.state.SetAnimation(0, "raise", true);
            host.RunFrames(2);

            Assert.Equal(2, rec.polygons.Count); // body box, then the fist on top
            var body = RecordingRenderer.WorldCentre(rec.polygons[0].points);
            var fist = RecordingRenderer.WorldCentre(rec.polygons[1].points);
            Assert.Equal(1f, body.X, 3);
            float side = flip ? -1f : 1f;
            // The fist is one unit along an arm that starts one unit above the skeleton's origin.
            // At 40° it lies at x = 1 + 0.766 = 1.766, or 1 − 0.766 = 0.234 when flipped: the
            // mirror line is the skeleton's own x, not the world's. The height, 1.643, is the same
            // both ways.
            Assert.Equal(1f + side * MathF.Cos(40f * MathF.PI / 180f), fist.X, 3);
            Assert.Equal(1f + MathF.Sin(40f * MathF.PI / 180f), fist.Y, 3);
        }
    }

    [Fact]
    public void A_slot_outside_the_skeleton_tint_keeps_its_colour_under_tint_and_flash_but_still_fades()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var rec = new RecordingRenderer();
            host.context.renderer = rec;
            anim.skeleton.FindSlot("hand")!.data.isTintedBySkeleton = false;
            anim.skeleton.color = new Color(1f, 0.25f, 0.25f, 0.5f);
            host.RunFrames(1);

            var body = rec.polygons[0].color;
            var fist = rec.polygons[1].color;
            Assert.Equal(TestRig.BoxColor.g * 0.25f, body.g, 4);
            // The fist ignores the tint's red, green and blue but takes its alpha, so it can fade
            // out with the rest of the body.
            Assert.Equal(new Color(1f, 1f, 1f, 0.5f), fist);

            anim.flashColor = Color.red;
            anim.flashPhase = 1f;
            host.RunFrames(1);
            // At phase 1 the flash colour fully replaces the tinted colour, while alpha remains
            // the skeleton's 0.5.
            Assert.Equal(new Color(1f, 0f, 0f, 0.5f), rec.polygons[0].color);
            Assert.Equal(new Color(1f, 1f, 1f, 0.5f), rec.polygons[1].color);
        }
    }

    [Fact]
    public void Tint_multiplies_and_the_flash_replaces_colour_but_keeps_alpha()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var rec = new RecordingRenderer();
            host.context.renderer = rec;
            anim.skeleton.color = new Color(1f, 0.5f, 0.5f, 0.5f);
            host.RunFrames(1);
            var c = rec.polygons[0].color;
            Assert.Equal(TestRig.BoxColor.r, c.r, 4);
            Assert.Equal(TestRig.BoxColor.g * 0.5f, c.g, 4);
            Assert.Equal(0.5f, c.a, 4);

            anim.flashColor = Color.red;
            anim.flashPhase = 1f;
            host.RunFrames(1);
            Assert.All(rec.polygons, p => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), p.color));

            anim.flashPhase = 0.5f;
            host.RunFrames(1);
            // Half a phase lands midway between the tinted colour and the flash. The tint's red is
            // 1, so the box's red enters unchanged and is averaged with the flash's 1.
            Assert.Equal((TestRig.BoxColor.r + 1f) * 0.5f, rec.polygons[0].color.r, 4);
        }
    }

    [Fact]
    public void A_transparent_skeleton_draws_nothing_and_a_draw_order_key_brings_a_slot_forward()
    {
        var data = TestRig.Build();
        // The first key moves the body to the front. The key at 0.5 s names no slot and so
        // restores the setup order.
        new AnimationBuilder(data, "bodyFront", 1f).DrawOrder(0f, ("body", null)).DrawOrder(0.5f).Build();
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            // The scene comes with its own rig, so the skeleton must be set up again from the data
            // that holds "bodyFront" before that animation can be played.
            anim.Initialize(data);
            var rec = new RecordingRenderer();
            host.context.renderer = rec;
            anim.skeleton.color = Color.clear;
            host.RunFrames(1);
            Assert.Empty(rec.polygons);

            anim.skeleton.color = Color.white;
            anim.state.SetAnimation(0, "bodyFront", false);
            host.RunFrames(1);
            // Later polygons cover earlier ones, so index 1 means the body is now on top.
            Assert.Equal(TestRig.BoxColor, rec.polygons[1].color);
            host.RunSeconds(0.5f);
            Assert.Equal(TestRig.BoxColor, rec.polygons[0].color);
        }
    }

    /// <summary>A 20×10 image, 1 × 0.5 units, on the hand of the arm raised 40°; turned with the arm, mirrored by the flip.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_image_attachment_draws_the_registered_image_on_its_bone(bool flip)
    {
        var data = TestRig.Build();
        // The pivot is the middle of the left edge, so the drawn position is the hand itself and
        // the picture extends outward from it.
        data.AddAttachment("hand", new ImageAttachment("gun", "Sprites/Test/gun", 1f, 0.5f) { pivot = new Vector2(0f, 0.5f) });
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var image = new Image(20, 10);
            // The path must match the one given to the attachment, and the image has to be
            // registered before a frame draws it.
            Resources.Register("Sprites/Test/gun", image);
            var rec = new RecordingRenderer();
            host.context.renderer = rec;
            anim.Initialize(data);
            anim.skeleton.flipX = flip;
            anim.skeleton.SetAttachment("hand", "gun");
            anim.state.SetAnimation(0, "raise", true);
            host.RunFrames(2);

            var drawn = Assert.Single(rec.images);
            Assert.Same(image, drawn.image);
            // A negative source width marks the picture as mirrored; its magnitude is still the
            // full 20 px.
            Assert.Equal(flip ? -20f : 20f, drawn.source.width);
            // The size comes from the attachment's units and not the image's pixels: 1 × 72 = 72
            // and 0.5 × 72 = 36.
            Assert.Equal(72f, drawn.size.X, 3);
            Assert.Equal(36f, drawn.size.Y, 3);
            float side = flip ? -1f : 1f;
            // Canvas y grows downward, so height is subtracted from the middle at (640, 360). The
            // hand is at about (695.2, 241.7), or (584.8, 241.7) when flipped.
            var hand = new Vector2(640f + side * MathF.Cos(40f * MathF.PI / 180f) * 72f, 360f - (1f + MathF.Sin(40f * MathF.PI / 180f)) * 72f);
            Assert.Equal(hand.X, drawn.position.X, 2);
            Assert.Equal(hand.Y, drawn.position.Y, 2);
            // Screen rotation is clockwise: the arm's 40° up reads −40°, mirrored +40°, and the pivot moves to the mirrored side.
            Assert.Equal(flip ? 40f : -40f, drawn.rotation, 2);
            Assert.Equal(flip ? 1f : 0f, drawn.pivot.X);
        }
    }

    [Fact]
    public void Playing_mixing_and_drawing_allocate_nothing_per_frame()
    {
        var (host, anim) = TestRig.Scene(defaultMix: 0.2f);
        using (host)
        {
            // With recording off, the renderer's own lists cannot add to the measured bytes.
            host.context.renderer = new RecordingRenderer { record = false };
            int events = 0;
            anim.state.Event += (_, _) => events++;
            anim.state.SetAnimation(0, "walk", true);
            anim.state.SetAnimation(2, "aim", true);
            anim.GetBoneOverride("target").SetWorldPosition(new Vector2(1f, 3f));
            // A follower on the hand brings bone following into the measurement along with three
            // animation tracks and a bone override.
            new GameObject("gun").AddComponent<BoneFollower>().SetBone(anim, "hand");
            // One round is six frames: "fire" starts on track 1 and three frames later gives way
            // to an empty animation. Both 600 and 240 are multiples of six, so the rounds stay in
            // step from one call to the next.
            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                {
                    // Overlays come and go as shots would: the pooled entries are reused.
                    if (i % 6 == 0) anim.state.SetAnimation(1, "fire", false).timeScale = 3f;
                    if (i % 6 == 3) anim.state.SetEmptyAnimation(1, 0.1f);
                    host.RunFrame();
                }
            }
            // A long warm-up: every pool, list and lazily built table reaches its working size first.
            Frames(600);

            long allocated = AllocationMeter.LeastOverWindows(() => Frames(240));

            // Events must have kept firing, or zero bytes could simply mean that nothing was
            // playing.
            Assert.True(events > 20);
            Assert.Equal(0, allocated);
        }
    }
}
