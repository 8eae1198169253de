/*
 * Checks how a SpriteRenderer turns its sprite, transform and settings into image calls. Each test
 * opens a RenderScene, places sprites built by MakeSprite or Sprite.Create, and usually runs one
 * frame and compares the recorded calls with world coordinates converted to canvas pixels.
 * Mirroring shows up as a negative source width or height, while the drawn size stays positive.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class SpriteRendererTests
{
    // 100×50 pixels at 100 per unit: one unit wide, half a unit tall, 72×36 canvas pixels.
    private static Sprite MakeSprite(Vector2 pivot, SpriteBorder border = default, int w = 100, int h = 50, float ppu = 100f) =>
        Sprite.Create(new Image(w, h), ppu, pivot, border);

    /// <summary>
    /// Fails on zero images as well as on several, so each caller also proves that nothing else was
    /// drawn as an image.
    /// </summary>
    private static RecordingRenderer.Call OnlyImage(RenderScene scene) => Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Image));

    /// <summary>
    /// The object is at (2, 1). In the last two rows the pivot is a quarter of the way in, so the
    /// left edge is 2 − 0.25 = 1.75, and when flipped the other three quarters lie to the left: 2 −
    /// 0.75 = 1.25. A centred pivot leaves the rectangle where it was.
    /// </summary>
    [Theory]
    // pivot x, pivot y, flipX, flipY, expected covered world rect (x, y, w, h)
    [InlineData(0f, 0f, false, false, 2f, 1f, 1f, 0.5f)]
    [InlineData(0f, 0f, true, false, 1f, 1f, 1f, 0.5f)]
    [InlineData(0f, 0f, false, true, 2f, 0.5f, 1f, 0.5f)]
    [InlineData(0f, 0f, true, true, 1f, 0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, true, false, 1.5f, 0.75f, 1f, 0.5f)]
    [InlineData(0.25f, 1f, false, false, 1.75f, 0.5f, 1f, 0.5f)]
    [InlineData(0.25f, 1f, true, false, 1.25f, 0.5f, 1f, 0.5f)]
    public void Flip_MirrorsTheSpriteAboutItsPivot(float px, float py, bool flipX, bool flipY, float x, float y, float w, float h)
    {
        using var scene = new RenderScene();
        var go = new GameObject("s");
        go.transform.position = new Vector3(2, 1, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = MakeSprite(new Vector2(px, py));
        sr.flipX = flipX;
        sr.flipY = flipY;
        scene.Frame();

        var call = OnlyImage(scene);
        // World y grows upward and canvas y downward, so the canvas top is the world's upper edge,
        // y + h.
        var topLeft = RenderScene.Canvas(new Vector2(x, y + h));
        var covered = call.covered;
        Assert.Equal(topLeft.X, covered.x, 3);
        Assert.Equal(topLeft.Y, covered.y, 3);
        Assert.Equal(w * RenderScene.PixelsPerUnit, covered.width, 3);
        Assert.Equal(h * RenderScene.PixelsPerUnit, covered.height, 3);
        // The picture itself is mirrored through the source rectangle.
        Assert.Equal(flipX, call.source.width < 0);
        Assert.Equal(flipY, call.source.height < 0);
        // The pivot stays on the object's position whatever the flip.
        Assert.Equal(RenderScene.Canvas(new Vector2(2, 1)), call.position);
    }

    /// <summary>
    /// Mirroring in x reverses the sense of rotation: the child's 30° anticlockwise turn shows as
    /// 30° clockwise. A test on the mirror alone would miss a wrong sign on the angle.
    /// </summary>
    [Fact]
    public void MirroredParent_DrawsLikeFlipX_AndTurnsTheChildTheOtherWay()
    {
        using var scene = new RenderScene();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(-1, 1, 1);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        child.transform.localRotation = 30f;
        var sr = child.AddComponent<SpriteRenderer>();
        sr.sprite = MakeSprite(new Vector2(0, 0.5f));
        scene.Frame();

        var call = OnlyImage(scene);
        Assert.True(call.source.width < 0, "a mirrored hierarchy must mirror the picture");
        // The child's x axis points 150° in the world (up-left); on the canvas that needs a clockwise turn of 30° of the mirrored picture.
        Assert.Equal(30f, call.rotation, 3);
    }

    [Fact]
    public void Scale_StretchesTheDrawnSize_AndNegativeScaleFlips()
    {
        using var scene = new RenderScene();
        var go = new GameObject("s");
        go.transform.localScale = new Vector3(2, -3, 1);
        go.AddComponent<SpriteRenderer>().sprite = MakeSprite(new Vector2(0.5f, 0.5f));
        scene.Frame();

        var call = OnlyImage(scene);
        // One unit by half a unit, scaled by 2 and 3 and then by 72 pixels, gives 144 by 108. The
        // minus sign goes into the mirror and the turn, not the size.
        Assert.Equal(new Vector2(144, 108), call.size);
        // Mirrored in y alone is drawn as a mirror in x turned half a turn.
        Assert.True(call.source.width < 0);
        // Half a turn either way is the same picture, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(call.rotation), 3);
    }

    /// <summary>
    /// Each border is 72 pixels. At 8×4 the middle gets the remaining 6 by 2 units, 432 by 144
    /// pixels. At 2 units high the borders use up the whole height, so there is no middle row. At
    /// 1×1 the borders need twice the room there is, so they shrink to 36 each and only the four
    /// corners remain.
    /// </summary>
    [Theory]
    // area w, h (world) → expected piece widths (canvas px, left to right) and heights (top to bottom)
    [InlineData(8f, 4f, new[] { 72f, 432f, 72f }, new[] { 72f, 144f, 72f })]
    [InlineData(3f, 2f, new[] { 72f, 72f, 72f }, new[] { 72f, 72f })]
    [InlineData(1f, 1f, new[] { 36f, 36f }, new[] { 36f, 36f })]
    public void Sliced_KeepsCornersAndStretchesTheMiddle(float w, float h, float[] widths, float[] heights)
    {
        using var scene = new RenderScene();
        var go = new GameObject("bar");
        go.transform.position = new Vector3(-1, -1, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        // 30×30 pixels at 10 per unit with 10-pixel borders: every border is one unit.
        sr.sprite = MakeSprite(Vector2.Zero, SpriteBorder.All(10), 30, 30, 10f);
        sr.drawMode = SpriteDrawMode.Sliced;
        sr.size = new Vector2(w, h);
        scene.Frame();

        var pieces = scene.recorder.Of(RecordingRenderer.Kind.Image).ToList();
        // A middle with no width or height must not be drawn at all, so the count is exact.
        Assert.Equal(widths.Length * heights.Length, pieces.Count);
        // Rounding merges positions that differ only by float noise, leaving one entry per column
        // or row. Sorted canvas y runs from top to bottom, which matches the order of the expected
        // heights.
        var xs = pieces.Select(p => MathF.Round(p.position.X, 2)).Distinct().OrderBy(v => v).ToList();
        var ys = pieces.Select(p => MathF.Round(p.position.Y, 2)).Distinct().OrderBy(v => v).ToList();
        Assert.Equal(widths.Length, xs.Count);
        Assert.Equal(heights.Length, ys.Count);
        for (int i = 0; i < widths.Length; i++)
            Assert.Equal(widths[i], pieces.First(p => MathF.Round(p.position.X, 2) == xs[i]).size.X, 2);
        for (int j = 0; j < heights.Length; j++)
            Assert.Equal(heights[j], pieces.First(p => MathF.Round(p.position.Y, 2) == ys[j]).size.Y, 2);

        // The pieces tile the area exactly: from the pivot (bottom-left) to the far corner.
        var bottomLeft = RenderScene.Canvas(new Vector2(-1, -1));
        float left = pieces.Min(p => p.covered.x), right = pieces.Max(p => p.covered.xMax);
        float top = pieces.Min(p => p.covered.y), bottom = pieces.Max(p => p.covered.yMax);
        Assert.Equal(bottomLeft.X, left, 2);
        Assert.Equal(bottomLeft.Y, bottom, 2);
        Assert.Equal(w * 72f, right - left, 2);
        Assert.Equal(h * 72f, bottom - top, 2);
        // With the outer edges already matched, an equal total area rules out a lone overlap or
        // gap inside.
        Assert.Equal(w * h * 72f * 72f, pieces.Sum(p => p.size.X * p.size.Y), 0);
    }

    [Fact]
    public void Sliced_SourceRectanglesStayInsideTheirSlices()
    {
        using var scene = new RenderScene();
        var sr = new GameObject("bar").AddComponent<SpriteRenderer>();
        sr.sprite = MakeSprite(Vector2.Zero, new SpriteBorder(4, 6, 8, 10), 40, 30, 10f);
        sr.drawMode = SpriteDrawMode.Sliced;
        // 10 by 6 units is more than the borders need (1.2 by 1.6), so all nine slices appear.
        sr.size = new Vector2(10, 6);
        scene.Frame();

        var pieces = scene.recorder.Of(RecordingRenderer.Kind.Image).ToList();
        Assert.Equal(9, pieces.Count);
        // Corner slices keep their exact pixel sizes: left 4, right 8 wide; top 10, bottom 6 tall.
        var sourceWidths = pieces.Select(p => p.source.width).Distinct().OrderBy(v => v).ToArray();
        var sourceHeights = pieces.Select(p => p.source.height).Distinct().OrderBy(v => v).ToArray();
        // The values are sorted by size, not by place: 28 is the middle column, 40 − 4 − 8, and 14
        // below is the middle row, 30 − 10 − 6.
        Assert.Equal(new[] { 4f, 8f, 28f }, sourceWidths);
        Assert.Equal(new[] { 6f, 10f, 14f }, sourceHeights);
        Assert.All(pieces, p => Assert.InRange(p.source.x, 0, 40));
        Assert.All(pieces, p => Assert.InRange(p.source.yMax, 0, 30));
    }

    [Fact]
    public void OffScreenSprites_AreNotDrawn()
    {
        using var scene = new RenderScene();
        var near = new GameObject("near").AddComponent<SpriteRenderer>();
        near.sprite = MakeSprite(new Vector2(0.5f, 0.5f));
        // Its left edge is at 9.2 − 0.5 = 8.7, inside the view, so culling by the object's
        // position instead of its extent would wrongly drop it.
        near.transform.position = new Vector3(9.2f, 0, 0); // just past the right edge (8.89), its half overlaps
        var far = new GameObject("far").AddComponent<SpriteRenderer>();
        far.sprite = MakeSprite(new Vector2(0.5f, 0.5f));
        far.transform.position = new Vector3(30, 0, 0);
        scene.Frame();

        var call = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Image));
        Assert.Equal(RenderScene.Canvas(new Vector2(9.2f, 0)).X, call.position.X, 2);
    }

    [Fact]
    public void ColorTint_ReachesTheDraw_AndTransparentSpritesAreSkipped()
    {
        using var scene = new RenderScene();
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        sr.sprite = MakeSprite(new Vector2(0.5f, 0.5f));
        sr.color = new Color(1, 0, 0, 0.5f);
        scene.Frame();
        Assert.Equal(new Color(1, 0, 0, 0.5f), OnlyImage(scene).color);

        sr.color = new Color(1, 1, 1, 0);
        scene.Frame();
        // Looks at the whole call list, so a fully transparent sprite may not issue a draw of
        // another kind either.
        Assert.Empty(scene.recorder.calls);
    }

    /// <summary>
    /// The sprite has 72 pixels per unit, the same as the canvas, so the scale is also the ratio of
    /// canvas pixels to image pixels. At 0.3 it covers 76.8 pixels, too many for the 64 copy, so
    /// 128 is used; at 0.2 it covers 51.2 and 64 is enough.
    /// </summary>
    [Theory]
    [InlineData(1f, 256)]    // 256 pixels drawn at 256 canvas pixels: full size
    [InlineData(0.5f, 128)]  // half size: the half copy still has a texel per pixel
    [InlineData(0.3f, 128)]
    [InlineData(0.2f, 64)]
    public void MipChain_PicksTheSmallestCopyThatStillCoversEveryCanvasPixel(float drawnFraction, int expectedWidth)
    {
        using var scene = new RenderScene();
        var sprite = Sprite.Create(new Image(256, 128), 72f).WithMipChain();
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.transform.localScale = new Vector3(drawnFraction, drawnFraction, 1);
        scene.Frame();

        var call = OnlyImage(scene);
        Assert.Equal(expectedWidth, call.image!.width);
        // The source rectangle must span the chosen copy, not the full-size image, while the drawn
        // size below depends only on the scale.
        Assert.Equal(expectedWidth, call.source.width);
        Assert.Equal(256 * drawnFraction, call.size.X, 2);
    }

    [Fact]
    public void Bounds_FollowPivotFlipAndScale()
    {
        using var scene = new RenderScene();
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        sr.sprite = MakeSprite(new Vector2(0.25f, 0f));
        sr.transform.position = new Vector3(1, 2, 0);
        sr.transform.localScale = new Vector3(2, 2, 1);
        // No frame has run, so the bounds come straight from the current state. The scaled sprite
        // is 2 by 1, and its left edge is 1 − 0.25 · 2 = 0.5; flipped, it is 1 − 0.75 · 2 = −0.5.
        // The rectangle's y is the lower edge in world units.
        Assert.Equal(new Rect(0.5f, 2f, 2f, 1f), sr.bounds);
        sr.flipX = true;
        Assert.Equal(new Rect(-0.5f, 2f, 2f, 1f), sr.bounds);
    }
}
