/*
 * Draws a posed skeleton into two kinds of renderer and compares the results. QuadRecorder reports
 * that it batches textures and so receives baked pictures as quads, while RecordingRenderer
 * receives the polygons, which serve as the reference. The host only advances the animation; the
 * Draw helper then paints the current pose, so both renderers can be given the very same one.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>Skeleton shapes drawn baked (one textured quad a slot) land where their polygons did and keep tint and flash.</summary>
public sealed class BakedShapeDrawingTests
{
    /// <summary>Canvas pixels a unit of the default view (no camera).</summary>
    private const float CanvasPixelsPerUnit = 72f;

    /// <summary>The painted rim may reach a texel and a half past the polygon (anti-aliasing), in canvas pixels.</summary>
    private const float EdgeSlack = 1.5f * CanvasPixelsPerUnit / ShapeBaker.PixelsPerUnit;

    [Theory]
    [InlineData(false, "raise", 1f)]
    [InlineData(true, "raise", 1.5f)]
    [InlineData(false, "lower", 0.5f)]
    [InlineData(true, "walk", 2f)]
    public void Each_slot_is_one_quad_covering_the_canvas_its_polygons_covered(bool flip, string animation, float scale)
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            // Offset, scale and flip are combined so that a mistake in the order of the quad's
            // transforms would move its box.
            anim.transform.position = new Vector3(1f, -0.5f, 0f);
            anim.transform.localScale = new Vector3(scale, scale, 1f);
            anim.skeleton.flipX = flip;
            anim.state.SetAnimation(0, animation, true);
            host.RunFrames(3);

            var vector = new RecordingRenderer();
            var baked = new QuadRecorder();
            Draw(anim, vector);
            Draw(anim, baked);

            // No polygon may reach the baked renderer, or a slot would have been drawn the vector
            // way.
            Assert.Equal(0, baked.polygons);
            // Equal counts let the loop pair quad i with polygon i, which also relies on both
            // passes using the same slot order.
            Assert.Equal(vector.polygons.Count, baked.quads.Count);
            for (int i = 0; i < baked.quads.Count; i++)
            {
                var points = vector.polygons[i].points;
                // Only painted texels count, because the picture has a clear margin that would
                // make the plain quad larger than the polygon.
                var (min, max) = QuadRecorder.PaintedBounds(baked.quads[i]);
                Assert.InRange(min.X, points.Min(p => p.X) - EdgeSlack, points.Min(p => p.X) + EdgeSlack);
                Assert.InRange(min.Y, points.Min(p => p.Y) - EdgeSlack, points.Min(p => p.Y) + EdgeSlack);
                Assert.InRange(max.X, points.Max(p => p.X) - EdgeSlack, points.Max(p => p.X) + EdgeSlack);
                Assert.InRange(max.Y, points.Max(p => p.Y) - EdgeSlack, points.Max(p => p.Y) + EdgeSlack);
            }
        }
    }

    [Fact]
    public void Tint_is_the_quad_colour_and_a_flash_adds_the_white_silhouette_in_the_flash_colour()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            anim.skeleton.color = new Color(1f, 0.5f, 0.5f, 0.8f);
            host.RunFrames(1);
            var baked = new QuadRecorder();
            Draw(anim, baked);
            Assert.Equal(2, baked.quads.Count);
            Assert.All(baked.quads, q => Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.8f), q.tint));

            anim.flashColor = Color.red;
            anim.flashPhase = 0.5f;
            // The recorder is reused: BeginFrame empties its list, so the 4 quads below are two
            // for each of the two slots and none are left from the first draw.
            Draw(anim, baked);
            Assert.Equal(4, baked.quads.Count);
            var (picture, flash) = (baked.quads[0], baked.quads[1]);
            // The flash quad takes its colour from flashColor alone and its alpha from the
            // skeleton's alpha times the phase: 0.8 × 0.5 = 0.4.
            Assert.Equal(new Color(1f, 0f, 0f, 0.4f), flash.tint);
            // Sharing the picture's matrix puts the silhouette exactly over it.
            Assert.Equal(picture.unitToCanvas, flash.unitToCanvas);
            // The silhouette is the picture's shape in white.
            var centre = new Vector2(flash.source.x + flash.source.width / 2, flash.source.y + flash.source.height / 2);
            Assert.Equal(Color.white, flash.image.GetPixel((int)centre.X, (int)centre.Y));
            // The source rectangle is offset within the image, so the centre is its corner plus
            // half its size. The texel holds the box's untinted colour, as the tint travels with
            // the quad.
            var pictureCentre = picture.image.GetPixel((int)(picture.source.x + picture.source.width / 2), (int)(picture.source.y + picture.source.height / 2));
            Assert.Equal(TestRig.BoxColor.r, pictureCentre.r, 2);
            Assert.Equal(TestRig.BoxColor.b, pictureCentre.b, 2);
        }
    }

    [Fact]
    public void A_renderer_that_records_geometry_still_gets_the_polygons()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            host.RunFrames(1);
            var vector = new RecordingRenderer();
            Draw(anim, vector);
            Assert.Equal(2, vector.polygons.Count);
            // Baked pictures must not be sent as images either, or the shape would be drawn twice.
            Assert.Empty(vector.images);
        }
    }

    private static void Draw(SkeletonAnimation anim, IRenderer renderer)
    {
        renderer.BeginFrame(Color.black);
        var dc = new DrawContext();
        // A view of size 5 centred on the origin shows 10 units over the 720 px canvas height,
        // which gives the 72 px a unit used for the slack.
        dc.Begin(renderer, Vector2.Zero, 5f);
        anim.Draw(dc);
        renderer.EndFrame();
    }
}
