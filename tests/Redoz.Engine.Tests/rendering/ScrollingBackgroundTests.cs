/*
 * Checks how a repeating background layer follows the camera, fills the view, drifts with time and
 * paints the area beneath it. Layer builds one from a picture 4 units wide, and the tests compare
 * the canvas rectangles of the recorded image calls, or the layer's own origin for the drift.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class ScrollingBackgroundTests
{
    // A 4×1 unit picture: tiles every 288 canvas pixels.
    private static ScrollingBackground Layer(float parallax)
    {
        var layer = new GameObject("hills").AddComponent<ScrollingBackground>();
        layer.sprite = Sprite.Create(new Image(40, 10), 10f);
        layer.parallax = parallax;
        return layer;
    }

    /// <summary>
    /// Copied to a list so that the values survive the next frame, which clears the recorder.
    /// </summary>
    private static List<float> TileLefts(RenderScene scene) =>
        scene.recorder.Of(RecordingRenderer.Kind.Image).Select(c => c.covered.x).OrderBy(x => x).ToList();

    [Theory]
    [InlineData(1f, 72f * 3f)]   // fixed in the world: moves across the canvas as far as the camera moved
    [InlineData(0f, 0f)]          // at the horizon: does not move on the canvas
    [InlineData(0.5f, 72f * 1.5f)]
    public void Parallax_SetsHowFarTheLayerShiftsOnScreen(float parallax, float expectedShift)
    {
        using var scene = new RenderScene();
        Layer(parallax);
        scene.Frame();
        var before = TileLefts(scene);
        scene.camera.transform.position = new Vector3(3, 0, 0);
        scene.Frame();
        var after = TileLefts(scene);

        // Tiles repeat every 288 px, so compare the phase of the pattern.
        float Phase(List<float> lefts) => ((lefts[0] % 288f) + 288f) % 288f;
        // The camera moves right, so the pattern moves left, hence before minus after. The
        // remainder operator keeps the sign in C#, so adding 288 and taking it again brings the
        // result into 0 to 288. Parallax 1 gives 216 and 0.5 gives 108.
        float shift = ((Phase(before) - Phase(after)) % 288f + 288f) % 288f;
        Assert.Equal(expectedShift % 288f, shift, 1);
    }

    [Fact]
    public void Tiles_CoverTheWholeViewWidth()
    {
        using var scene = new RenderScene();
        Layer(0.3f);
        // Covers the start, a part-tile offset, a negative position and a distant one where float
        // precision is coarser.
        foreach (var x in new[] { 0f, 7.3f, -123.4f, 10000f })
        {
            scene.camera.transform.position = new Vector3(x, 0, 0);
            scene.Frame();
            var tiles = scene.recorder.Of(RecordingRenderer.Kind.Image).Select(c => c.covered).OrderBy(r => r.x).ToList();
            Assert.True(tiles[0].x <= 0f, $"a gap at the left edge with the camera at {x}");
            Assert.True(tiles[^1].xMax >= 1280f, $"a gap at the right edge with the camera at {x}");
            for (int i = 1; i < tiles.Count; i++) Assert.True(tiles[i].x <= tiles[i - 1].xMax + 0.01f, "a gap between copies");
        }
    }

    [Fact]
    public void ScrollSpeed_DriftsThePictureOverTime()
    {
        using var scene = new RenderScene(frameSeconds: 0.05f);
        var layer = Layer(0f);
        layer.scrollSpeed = 1f;
        scene.Frame();
        float a = layer.OriginFor(0);
        scene.Frames(10);
        float b = layer.OriginFor(0);
        // Ten frames of 0.05 s at speed 1 drift 0.5 units to the left; taking it modulo the 4-unit
        // tile width allows the origin to wrap.
        float moved = ((a - b) % 4f + 4f) % 4f;
        Assert.Equal(0.5f, moved, 3);
    }

    [Fact]
    public void FillBelow_PaintsUnderThePicture()
    {
        using var scene = new RenderScene();
        var layer = Layer(1f);
        layer.transform.position = new Vector3(0, -2, 0);
        layer.fillBelow = true;
        layer.fillBelowColor = Color.red;
        scene.Frame();
        var fill = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Rect));
        Assert.Equal(Color.red, fill.color);
        var covered = fill.covered;
        Assert.Equal(720f, covered.yMax, 1);
        // World y −2 is canvas y 504. The fill may begin up to 2 pixels above that line but not
        // below it, and it must reach the canvas bottom at 720.
        Assert.InRange(covered.y, RenderScene.Canvas(new Vector2(0, -2)).Y - 2, RenderScene.Canvas(new Vector2(0, -2)).Y);
    }
}
