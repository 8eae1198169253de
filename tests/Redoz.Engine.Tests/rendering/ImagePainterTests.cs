/*
 * Checks the painter by drawing simple shapes on small canvases and reading pixels back, with
 * expected values that follow from geometry. Coverage is held in alpha, so a partly covered edge
 * pixel shows a partial alpha, and summing alpha gives a shape's area. Blend mode and transform
 * are state on the painter that affects the calls after them, so the order of calls in these tests
 * matters. y grows downward, and pixel (x, y) covers the square from (x, y) to (x + 1, y + 1).
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class ImagePainterTests
{
    /// <summary>
    /// Adds up alpha over the canvas. For opaque paint this is the painted area in pixels, since an
    /// edge pixel counts by the share of it that is covered.
    /// </summary>
    private static float Coverage(ImagePainter p)
    {
        float sum = 0;
        for (int y = 0; y < p.height; y++)
            for (int x = 0; x < p.width; x++) sum += p.GetPixel(x, y).a;
        return sum;
    }

    [Fact]
    public void Rect_OnPixelEdges_FillsExactlyThosePixels()
    {
        var p = new ImagePainter(16, 16);
        p.FillRect(2, 3, 5, 4, Color.red);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // The rectangle is given as x, y, width and height, so its far edges are 2 + 5 = 7
                // and 3 + 4 = 7, and pixel 7 is already outside.
                bool inside = x >= 2 && x < 7 && y >= 3 && y < 7;
                Assert.Equal(inside ? 1f : 0f, p.GetPixel(x, y).a, 3);
            }
        Assert.Equal(Color.red, p.GetPixel(4, 4));
    }

    [Theory]
    [InlineData(2.5f, 0.5f)]
    [InlineData(2.25f, 0.75f)]
    [InlineData(2.8f, 0.2f)]
    public void FractionalEdges_GiveFractionalCoverage(float left, float expectedEdgeAlpha)
    {
        var p = new ImagePainter(8, 8);
        p.FillRect(left, 0, 4, 8, Color.white);
        // Pixel 2 spans 2 to 3, so a left edge at 2.25 covers 0.75 of it. Pixel 4 lies wholly
        // inside in all three cases.
        Assert.Equal(expectedEdgeAlpha, p.GetPixel(2, 4).a, 2);
        Assert.Equal(1f, p.GetPixel(4, 4).a, 3);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(3.5f)]
    [InlineData(25f)]
    public void Circle_CoversItsArea_WithSoftEdges(float r)
    {
        var p = new ImagePainter(64, 64);
        p.FillCircle(32, 32, r, Color.white);
        // The last argument is a tolerance of 2 percent of the area: for radius 10 that is about
        // 6.3 of 314 pixels.
        Assert.Equal(MathF.PI * r * r, Coverage(p), MathF.PI * r * r * 0.02f);
        // Some edge pixel is partly covered: the edge is anti-aliased.
        bool soft = false;
        for (int x = 0; x < 64; x++)
        {
            // Reads a row close to the top of the circle, row 22 for radius 10, where the outline
            // cuts through pixels at a shallow angle.
            float a = p.GetPixel(x, 32 - (int)r).a;
            if (a > 0.05f && a < 0.95f) soft = true;
        }
        Assert.True(soft);
    }

    [Fact]
    public void Hole_CutsThroughTheShapeItLiesIn()
    {
        var p = new ImagePainter(40, 40);
        // Radius 12 with a width of 4 gives a ring from 10 to 14, so the centre stays empty and x
        // 32 is the middle of the band.
        p.StrokeCircle(20, 20, 12, 4, Color.white);
        Assert.Equal(0f, p.GetPixel(20, 20).a);
        Assert.Equal(1f, p.GetPixel(20 + 12, 20).a, 2);
        Assert.Equal(MathF.PI * (14 * 14 - 10 * 10), Coverage(p), 8f);
    }

    [Fact]
    public void OverlappingStrokes_InOnePath_PaintOnce()
    {
        var p = new ImagePainter(40, 40);
        // The first and last strokes run along the diagonals and cross at (20, 20). Painted one
        // after the other they would reach 0.5 + 0.5 * 0.5 = 0.75 there.
        Span<Vector2> zigzag = stackalloc Vector2[] { new(5, 5), new(35, 35), new(5, 35), new(35, 5) };
        p.StrokePolyline(zigzag, 6, new Color(1, 1, 1, 0.5f));
        // Where the diagonals cross, half-transparent paint must not add up.
        Assert.Equal(0.5f, p.GetPixel(20, 20).a, 2);
    }

    [Fact]
    public void InsideBlend_ShadesOnlyWhatIsAlreadyDrawn()
    {
        var p = new ImagePainter(20, 20);
        p.FillRect(0, 0, 10, 20, Color.blue);
        p.blend = PaintBlend.Inside;
        // Red is offered from x 5 to 20 but lands only on the blue, which ends at 10; pixel 15 was
        // empty and stays so.
        p.FillRect(5, 0, 15, 20, Color.red);
        Assert.Equal(Color.blue, p.GetPixel(2, 5));
        Assert.Equal(Color.red, p.GetPixel(7, 5));
        Assert.Equal(0f, p.GetPixel(15, 5).a);
    }

    [Fact]
    public void BehindAndErase_WorkUnderAndThroughTheDrawing()
    {
        var p = new ImagePainter(20, 20);
        p.FillRect(0, 0, 10, 10, Color.blue);
        p.blend = PaintBlend.Behind;
        // Red covers the whole canvas but shows only where blue left it free, as it goes
        // underneath.
        p.FillRect(0, 0, 20, 20, Color.red);
        Assert.Equal(Color.blue, p.GetPixel(5, 5));
        Assert.Equal(Color.red, p.GetPixel(15, 15));
        p.blend = PaintBlend.Erase;
        p.FillCircle(5, 5, 2, Color.white);
        Assert.Equal(0f, p.GetPixel(5, 5).a);
    }

    [Fact]
    public void Outline_RimsTheShapeWithoutCoveringIt()
    {
        var p = new ImagePainter(40, 40);
        p.FillRect(10, 10, 20, 20, Color.white);
        // The rim lies outside the square's edge at 10 and reaches out 3 pixels to x 7. Pixel 7 is
        // therefore fully covered and pixel 5 clear, while the corner pixel (10, 10) of the shape
        // keeps its white.
        p.Outline(3, Color.black);
        Assert.Equal(Color.white, p.GetPixel(20, 20));
        Assert.Equal(Color.white, p.GetPixel(10, 10));
        Assert.Equal(Color.black, p.GetPixel(8, 20));
        Assert.Equal(1f, p.GetPixel(7, 20).a, 2);
        Assert.Equal(0f, p.GetPixel(5, 20).a, 2);
        Assert.Equal(0f, p.GetPixel(2, 2).a, 2);
    }

    [Fact]
    public void Glow_SpreadsFaintLightAroundTheShape()
    {
        var p = new ImagePainter(60, 60);
        p.FillCircle(30, 30, 6, Color.white);
        p.Glow(12, Color.yellow);
        // The circle ends 6 from its centre, so these samples lie about 3 and 10 pixels beyond the
        // edge, both within the glow's 12.
        float near = p.GetPixel(30 + 9, 30).a, far = p.GetPixel(30 + 16, 30).a;
        Assert.True(near > far && far > 0, $"glow should fade outward ({near} then {far})");
        Assert.Equal(0f, p.GetPixel(0, 0).a, 3);
        Assert.Equal(Color.white, p.GetPixel(30, 30));
    }

    [Fact]
    public void Gradients_RunBetweenTheirPoints()
    {
        var p = new ImagePainter(100, 10);
        p.FillRect(0, 0, 100, 10, Paint.Linear(new Vector2(0, 0), Color.black, new Vector2(100, 0), Color.white));
        // Colour is taken at pixel centres: pixel 0 is at 0.5 of 100, hence 0.005 rather than 0,
        // and pixel 99 gives 0.995.
        Assert.Equal(0.005f, p.GetPixel(0, 5).r, 2);
        Assert.Equal(0.505f, p.GetPixel(50, 5).r, 2);
        Assert.Equal(0.995f, p.GetPixel(99, 5).r, 2);

        var q = new ImagePainter(50, 50);
        q.FillRect(0, 0, 50, 50, Paint.Radial(new Vector2(25, 25), 20, Color.white, Color.black));
        Assert.True(q.GetPixel(25, 25).r > 0.95f);
        // This pixel's centre is about 9.5 from the middle, roughly half the radius of 20, so
        // white has faded about halfway to black. The corner lies beyond the radius and keeps the
        // outer colour.
        Assert.True(q.GetPixel(25, 15).r is > 0.4f and < 0.6f);
        Assert.True(q.GetPixel(0, 0).r < 0.01f);
    }

    [Theory]
    [InlineData(5, 1f)]    // light band
    [InlineData(40, 0.5f)] // base
    [InlineData(90, 0f)]   // shadow band
    public void Bands_StepBetweenFlatColours(int y, float expectedRed)
    {
        var p = new ImagePainter(10, 100);
        // The limits 0.2 and 0.8 are shares of the way from the first point to the second, so the
        // colour changes at y 20 and y 80 without blending.
        p.FillRect(0, 0, 10, 100, Paint.Bands(new Vector2(0, 0), new Vector2(0, 100), Color.white, Color.gray, Color.black, 0.2f, 0.8f));
        Assert.Equal(expectedRed, p.GetPixel(5, y).r, 3);
    }

    [Fact]
    public void Transform_MovesTurnsAndScalesWhatFollows()
    {
        var p = new ImagePainter(40, 40);
        p.Save();
        p.Translate(20, 20);
        p.Rotate(90);
        p.Scale(2);
        // The transforms apply to the shape in reverse order of the calls: doubled to 10 by 4,
        // turned so that its length runs down, then moved. It ends up at x 18 to 22 and y 20 to
        // 30.
        p.FillRect(0, -1, 5, 2, Color.white); // a bar along +x, turned to point down the picture
        p.Restore();
        Assert.Equal(1f, p.GetPixel(20, 28).a, 2);
        // An unturned bar would have covered this pixel.
        Assert.Equal(0f, p.GetPixel(28, 20).a, 2);
        p.FillRect(0, 0, 2, 2, Color.red); // restored: identity again
        Assert.Equal(Color.red, p.GetPixel(1, 1));
    }

    [Fact]
    public void Curves_BulgeTowardTheirControlPoints()
    {
        var p = new ImagePainter(40, 40);
        p.BeginPath();
        p.MoveTo(0, 30);
        // A quadratic curve passes halfway between its control point and the middle of its ends:
        // 0.25 * 30 + 0.5 * -10 + 0.25 * 30 = 10. The control point itself, at y -10, is not
        // reached.
        p.QuadTo(20, -10, 40, 30);
        p.LineTo(40, 40);
        p.LineTo(0, 40);
        p.ClosePath();
        p.Fill(Color.white);
        Assert.Equal(1f, p.GetPixel(20, 15).a, 2); // the hump peaks at y 10
        Assert.Equal(0f, p.GetPixel(20, 8).a, 2);
        Assert.Equal(0f, p.GetPixel(2, 20).a, 2);
    }

    [Fact]
    public void Desaturate_TurnsColoursGrey_AndKeepsCoverage()
    {
        var p = new ImagePainter(4, 4);
        p.FillRect(0, 0, 2, 4, new Color(1, 0, 0, 0.5f));
        p.Desaturate(1f, 0.5f);
        var c = p.GetPixel(0, 0);
        // 0.15 is about 0.3, the usual luma weight of red, times 0.5. All three channels must
        // agree for the result to be grey.
        Assert.Equal(0.15f, c.r, 2);
        Assert.Equal(0.15f, c.g, 2);
        Assert.Equal(0.15f, c.b, 2);
        Assert.Equal(0.5f, c.a, 2);
        Assert.Equal(0f, p.GetPixel(3, 0).a);
    }

    [Fact]
    public void ToImage_WritesStraightAlpha()
    {
        var p = new ImagePainter(4, 4);
        p.FillRect(0, 0, 4, 4, new Color(1, 0.5f, 0, 0.5f));
        var img = p.ToImage();
        // Red stays 255 although the paint is half transparent; colour multiplied by alpha would
        // give 128. The halves, 127.5, round up to 128.
        Assert.Equal(new byte[] { 255, 128, 0, 128 }, img.pixels.AsSpan(0, 4).ToArray());
        Assert.Equal(1, img.version);
    }

    [Fact]
    public void Grain_VariesBrightnessOnlyWhereDrawn()
    {
        var p = new ImagePainter(32, 32);
        p.FillRect(0, 0, 16, 32, new Color(0.5f, 0.5f, 0.5f));
        p.Grain(7, 0.2f);
        var values = new HashSet<float>();
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 16; x++)
            {
                float r = p.GetPixel(x, y).r;
                // Grain of 0.2 may shift the grey of 0.5 by about 0.1 either way; the range leaves
                // 0.01 of slack.
                Assert.InRange(r, 0.39f, 0.61f);
                // Rounded to three places so that tiny float differences do not pass for separate
                // shades.
                values.Add(MathF.Round(r, 3));
            }
        Assert.True(values.Count > 20);
        Assert.Equal(0f, p.GetPixel(20, 5).a);
    }
}
