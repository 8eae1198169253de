/*
 * Pins down how a partly filled image is drawn, both through a whole frame and in the sweep
 * geometry alone. The frame tests put a RecordingRenderer into the host, build an image with
 * MakeImage, run a frame and inspect the recorded clips, rectangles, polygons and pictures. The
 * geometry tests call RadialFill.Build directly and compare polygon areas, using SweepArea to add
 * up the pieces and Area to measure one. The renderer has to be swapped in before the frame runs,
 * or nothing is recorded.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class UIImageFillTests
{
    // The image sits at (100, 200), 400×100.
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0.25f, 100f, 200f, 100f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 0.25f, 400f, 200f, 100f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 0.3f, 100f, 270f, 400f, 30f)] // rises from the bottom
    [InlineData(FillMethod.Vertical, FillOrigin.End, 0.3f, 100f, 200f, 400f, 30f)] // hangs from the top
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0.999f, 100f, 200f, 399.6f, 100f)]
    public void A_bar_fill_clips_the_image_to_the_filled_part(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        MakeImage(method, origin, amount);

        host.RunFrame();

        // A quarter of the 400 width is 100, so filling from End starts at 100 + 300 = 400.
        // Vertically, 0.3 of the 100 height is 30, so filling from Start begins at 200 + 70 = 270,
        // because y grows downwards. At 0.999 the image must still be clipped, not treated as
        // full.
        var clip = Assert.Single(recorder.clips);
        Assert.Equal(x, clip.x, 2);
        Assert.Equal(y, clip.y, 2);
        Assert.Equal(w, clip.width, 2);
        Assert.Equal(h, clip.height, 2);
        Assert.Single(recorder.rects); // the body, drawn inside the clip
        // Depth zero means each clip that was pushed was also popped, so later drawing is not cut
        // off.
        Assert.Equal(0, recorder.clipDepth);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Vertical)]
    [InlineData(FillMethod.Radial360)]
    public void An_empty_fill_draws_nothing_and_a_full_one_draws_the_whole_image_unclipped(FillMethod method)
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var img = MakeImage(method, FillOrigin.Start, 0f);

        host.RunFrame();
        Assert.Empty(recorder.rects);
        Assert.Empty(recorder.polygons);

        img.fillAmount = 1f;
        host.RunFrame();
        Assert.Empty(recorder.clips);
        // The body may be recorded as a rectangle or a polygon, so the two are added. The empty
        // frame recorded neither, so the single shape comes from the full one.
        Assert.Equal(1, recorder.rects.Count + recorder.polygons.Count);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Fill_amount_stays_between_0_and_1(float set, float expected)
    {
        using var host = new HeadlessHost();
        var img = new GameObject("I").AddComponent<UIImage>();
        // The NaN case needs its own handling in the setter, since Math.Clamp would pass NaN
        // through unchanged.
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
    }

    // On a square, a sweep of k eighths from the top covers exactly k eighths of the area.
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void A_radial_fill_of_a_square_covers_its_share_of_the_area(float amount)
    {
        // Eighths are exact because their edges fall on the square's axes and diagonals: one
        // eighth is a triangle of 50 × 50 / 2 = 1250. Other shares are not: a tenth of a turn
        // covers about 908, not 1000.
        var square = new Rect(0, 0, 100, 100);
        Assert.Equal(amount * 10000f, SweepArea(square, 0f, amount, FillOrigin.Start, true, false), 1);
        Assert.Equal(amount * 10000f, SweepArea(square, 0f, amount, FillOrigin.End, false, false), 1);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.33f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void A_radial_fill_of_a_circle_covers_its_share_of_the_disc(float amount)
    {
        float area = SweepArea(new Rect(0, 0, 100, 100), 0f, amount, FillOrigin.Start, true, true);
        float disc = MathF.PI * 50f * 50f;
        // The arc is built from straight edges, so the area may fall up to 3% short of the true
        // sector; the small excess allows for rounding. For half a disc the range is about 3809 to
        // 3931.
        Assert.InRange(area, amount * disc * 0.97f, amount * disc * 1.001f);
    }

    // From the top (Start) or the bottom (End), a quarter turn clockwise on screen or against it.
    [Theory]
    [InlineData(FillOrigin.Start, true, 1, -1)] // top → right: the upper-right quarter
    [InlineData(FillOrigin.Start, false, -1, -1)] // top → left
    [InlineData(FillOrigin.End, true, -1, 1)] // bottom → left (clockwise on screen)
    [InlineData(FillOrigin.End, false, 1, 1)] // bottom → right
    public void A_quarter_sweep_starts_at_its_origin_and_turns_its_way(FillOrigin origin, bool clockwise, int sideX, int sideY)
    {
        var rect = new Rect(0, 0, 100, 100);
        // The caller supplies both buffers, sized for the largest result, and Build fills them and
        // returns how many pieces it used.
        var points = new Vector2[RadialFill.MaxPieces * RadialFill.MaxPointsPerPiece];
        var counts = new int[RadialFill.MaxPieces];
        int pieces = RadialFill.Build(rect, 0f, 0.25f, origin, clockwise, false, points, counts);

        Assert.Equal(1, pieces);
        for (int i = 0; i < counts[0]; i++)
        {
            // Multiplying by the expected side turns all four quarters into one test for
            // non-negative values. The centre and points on the axes give zero, so a small
            // tolerance absorbs rounding.
            var d = points[i] - rect.center;
            Assert.True(d.X * sideX >= -1e-3f && d.Y * sideY >= -1e-3f, $"point {points[i]} is outside the expected quarter");
        }
        Assert.Equal(2500f, Area(points.AsSpan(0, counts[0])), 1);
    }

    [Fact]
    public void A_radial_fill_of_a_picture_shades_the_part_still_to_fill()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var img = MakeImage(FillMethod.Radial360, FillOrigin.Start, 0.25f);
        img.image = new Image(8, 8);
        // A square replaces the 400 by 100 box so that a quarter turn is exactly a quarter of the
        // area.
        PointerScript.Place(img.rectTransform, 0, 0, 100, 100);

        host.RunFrame();

        Assert.Single(recorder.images);
        float shaded = 0;
        foreach (var (points, color) in recorder.polygons)
        {
            Assert.Equal(img.fillShadeColor, color);
            // Summing works however many polygons the shade is split into, and an overlap would
            // push the total above the expected 10000 - 2500 = 7500.
            shaded += Area(points);
        }
        Assert.Equal(7500f, shaded, 1);
    }

    [Fact]
    public void A_radial_fill_of_a_generated_panel_draws_only_the_filled_sweep()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var img = MakeImage(FillMethod.Radial360, FillOrigin.Start, 0.6f);
        PointerScript.Place(img.rectTransform, 0, 0, 100, 100);

        host.RunFrame();

        float filled = 0;
        foreach (var (points, _) in recorder.polygons) filled += Area(points);
        // A sweep of 0.6 is half a turn plus 36 degrees, which on a plain square is about 5000 +
        // 908, so the check is a range instead of 6000.
        Assert.InRange(filled, 5000f, 7500f); // more than half the square, less than three quarters
        Assert.Empty(recorder.rects);
    }

    /// <summary>
    /// Builds the image on its own canvas; nothing is drawn until the caller runs a frame. The
    /// width and height differ so that mixing up the axes would change the expected clip.
    /// </summary>
    private static UIImage MakeImage(FillMethod method, FillOrigin origin, float amount)
    {
        var canvas = UIFactory.CreateCanvas("Canvas");
        var img = UIFactory.CreateImage(canvas.transform, "Bar", Vector2.Zero, Color.red);
        PointerScript.Place(img.rectTransform, 100, 200, 400, 100);
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        return img;
    }

    /// <summary>
    /// Runs Build and returns the summed area of its pieces, which is the covered area as long as
    /// they do not overlap.
    /// </summary>
    private static float SweepArea(Rect rect, float from, float to, FillOrigin origin, bool clockwise, bool elliptic)
    {
        var points = new Vector2[RadialFill.MaxPieces * RadialFill.MaxPointsPerPiece];
        var counts = new int[RadialFill.MaxPieces];
        int pieces = RadialFill.Build(rect, from, to, origin, clockwise, elliptic, points, counts);
        float area = 0;
        int at = 0;
        for (int i = 0; i < pieces; i++)
        {
            area += Area(points.AsSpan(at, counts[i]));
            // Pieces lie back to back in the buffer, so with counts of 3 and 4 the second piece
            // starts at index 3.
            at += counts[i];
        }
        return area;
    }

    /// <summary>
    /// Uses the shoelace formula: the cross products of neighbouring corners add up to twice the
    /// signed area. For (50, 50), (50, 0), (100, 0) they are -2500, 0 and 5000, giving 1250. The
    /// absolute value makes the winding direction irrelevant.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> polygon)
    {
        float twice = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            // The remainder wraps the last corner round to the first, closing the outline.
            var b = polygon[(i + 1) % polygon.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) * 0.5f;
    }
}
