/*
 * Checks the shapes a LineRenderer sends to the renderer. Each test sets up a line in a
 * RenderScene, calls Frame and then reads the recorded calls: polygons are the strip pieces and
 * circles the round joints. Points are given in world units and recorded in canvas pixels, 72 to a
 * unit, so expected widths are multiplied by that. The recorder holds the calls of the latest
 * frame, so a test that changes the line must call Frame again before it looks.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class LineRendererTests
{
    /// <summary>Width of a strip piece at its start and end: the distance between the two points on each end.</summary>
    private static (float start, float end) Widths(RecordingRenderer.Call quad) =>
        (Vector2.Distance(quad.points[0], quad.points[3]), Vector2.Distance(quad.points[1], quad.points[2]));

    /// <summary>
    /// A taper, an even thin line, and a line that grows from nothing; the zero start width must
    /// still yield one quad.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0f, 2f)]
    public void StraightLine_TapersFromStartWidthToEndWidth(float startWidth, float endWidth)
    {
        using var scene = new RenderScene();
        var line = new GameObject("beam").AddComponent<LineRenderer>();
        line.startWidth = startWidth;
        line.endWidth = endWidth;
        line.SetPositions(new[] { new Vector2(-4, 0), new Vector2(4, 0) });
        scene.Frame();

        var quad = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Polygon));
        // Points 0 and 3 are the two sides of the start and points 1 and 2 those of the end, so
        // their distances are the widths and their midpoints lie on the line itself.
        var (s, e) = Widths(quad);
        Assert.Equal(startWidth * RenderScene.PixelsPerUnit, s, 2);
        Assert.Equal(endWidth * RenderScene.PixelsPerUnit, e, 2);
        Assert.Equal(RenderScene.Canvas(new Vector2(-4, 0)), (quad.points[0] + quad.points[3]) / 2);
    }

    [Fact]
    public void WidthFollowsDistanceAlongAPolyline()
    {
        using var scene = new RenderScene();
        var line = new GameObject("l").AddComponent<LineRenderer>();
        line.startWidth = 1f;
        line.endWidth = 0f;
        line.roundJoins = false;
        // 1 unit, then 3 units: the bend is a quarter of the way along.
        line.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 3) });
        scene.Frame();

        var quads = scene.recorder.Of(RecordingRenderer.Kind.Polygon).ToList();
        Assert.Equal(2, quads.Count);
        // Width falls from 1 to 0 over a length of 4, so after 1 unit it is 0.75, or 54 pixels.
        // Both pieces must have it at the bend; blending by point number would give 0.5.
        Assert.Equal(0.75f * 72f, Widths(quads[0]).end, 2);
        Assert.Equal(0.75f * 72f, Widths(quads[1]).start, 2);
        Assert.Equal(0f, Widths(quads[1]).end, 2);
    }

    [Fact]
    public void WidthCurve_MultipliesTheWidth()
    {
        using var scene = new RenderScene();
        var line = new GameObject("l").AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 1f;
        // Rises from 0 at the start to 2 at the halfway mark and back to 0. The middle point sits
        // exactly there, so the width is 1 * 2 * 72 = 144 pixels.
        line.widthCurve = FloatCurve.Peak(0f, 2f, 0.5f, 0f);
        line.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) });
        scene.Frame();

        var quads = scene.recorder.Of(RecordingRenderer.Kind.Polygon).ToList();
        Assert.Equal(0f, Widths(quads[0]).start, 2);
        Assert.Equal(144f, Widths(quads[0]).end, 2);
        // The joint disc matches the width there.
        var joint = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Circle));
        // Three points give one disc, at the inner point; the two ends get none.
        Assert.Equal(144f, joint.size.X, 2);
    }

    [Fact]
    public void LocalPoints_MoveTurnAndScaleWithTheTransform()
    {
        using var scene = new RenderScene();
        var go = new GameObject("gun");
        go.transform.position = new Vector3(1, 1, 0);
        go.transform.rotation = 90f;
        go.transform.localScale = new Vector3(2, 2, 1);
        var line = go.AddComponent<LineRenderer>();
        // Makes the points relative to the transform. (1, 0) is doubled to (2, 0), turned by 90
        // degrees to (0, 2) and moved by (1, 1), which gives (1, 3).
        line.useWorldSpace = false;
        line.startWidth = line.endWidth = 0.5f;
        line.SetPositions(new[] { Vector2.Zero, new Vector2(1, 0) });
        scene.Frame();

        var quad = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Polygon));
        Assert.Equal(RenderScene.Canvas(new Vector2(1, 1)), (quad.points[0] + quad.points[3]) / 2);
        var end = (quad.points[1] + quad.points[2]) / 2;
        // Compared per axis with a tolerance, because the rotation leaves small rounding errors;
        // the start at local zero is unaffected by them.
        Assert.Equal(RenderScene.Canvas(new Vector2(1, 3)).X, end.X, 2);
        Assert.Equal(RenderScene.Canvas(new Vector2(1, 3)).Y, end.Y, 2);
        // The scale widens the line as well: 0.5 * 2 * 72 = 72.
        Assert.Equal(72f, Widths(quad).start, 2);
    }

    [Fact]
    public void Loop_ClosesTheShape()
    {
        using var scene = new RenderScene();
        var line = new GameObject("l").AddComponent<LineRenderer>();
        line.roundJoins = false;
        line.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1) });
        scene.Frame();
        Assert.Equal(2, scene.recorder.Of(RecordingRenderer.Kind.Polygon).Count());
        line.loop = true;
        scene.Frame();
        // The third piece joins the last point back to the first, without the first being given
        // twice.
        Assert.Equal(3, scene.recorder.Of(RecordingRenderer.Kind.Polygon).Count());
    }

    [Fact]
    public void ColourGradient_IsCutIntoPiecesAlongTheLine()
    {
        using var scene = new RenderScene();
        var line = new GameObject("l").AddComponent<LineRenderer>();
        line.startColor = Color.red;
        line.endColor = Color.blue;
        line.colorResolution = 4;
        line.SetPositions(new[] { new Vector2(0, 0), new Vector2(4, 0) });
        scene.Frame();

        var colours = scene.recorder.Of(RecordingRenderer.Kind.Polygon).Select(p => p.color).ToList();
        Assert.Equal(4, colours.Count);
        // Each of the four pieces has one flat colour, taken at its middle. The first is at 1/8 of
        // the way and keeps 0.875 of the red, the last at 7/8 keeps 0.125.
        Assert.Equal(0.875f, colours[0].r, 3);
        Assert.Equal(0.125f, colours[3].r, 3);
        Assert.True(colours.Zip(colours.Skip(1)).All(pair => pair.First.b < pair.Second.b));
    }

    [Fact]
    public void FewerThanTwoPoints_DrawNothing()
    {
        using var scene = new RenderScene();
        var line = new GameObject("l").AddComponent<LineRenderer>();
        line.positionCount = 1;
        scene.Frame();
        Assert.Empty(scene.recorder.calls);
        line.positionCount = 3;
        // Raising the count adds points at zero, which can be read before they are set.
        Assert.Equal(Vector2.Zero, line.GetPosition(2));
        // With a count of 3 the last index is 2. Setting a point past the end throws and does not
        // lengthen the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector2.One));
    }
}
