/*
 * Checks how WorldText turns world units into recorded text calls. Each test sets up one text,
 * runs a single frame and reads the calls of kind Text in drawing order. An outlined text produces
 * nine calls: eight offset copies in the outline colour, then the text itself on top. Expected
 * sizes come from the scene's scale of 72 pixels per world unit.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class WorldTextTests
{
    [Theory]
    [InlineData(WorldTextAlignment.Center, -0.5f)]
    [InlineData(WorldTextAlignment.Left, 0f)]
    [InlineData(WorldTextAlignment.Right, -1f)]
    public void Text_StandsOnItsWorldPoint_WithItsHeightInWorldUnits(WorldTextAlignment alignment, float shareLeftOfAnchor)
    {
        using var scene = new RenderScene();
        var text = new GameObject("dmg").AddComponent<WorldText>();
        text.transform.position = new Vector3(1, 2, 0);
        text.text = "1234";
        text.size = 0.5f;
        // With no outline there is one call, which Assert.Single below depends on.
        text.outlineWidth = 0;
        text.alignment = alignment;
        scene.Frame();

        var call = Assert.Single(scene.recorder.Of(RecordingRenderer.Kind.Text));
        float px = 0.5f * RenderScene.PixelsPerUnit;
        Assert.Equal(px, call.size.Y, 3);
        // Four characters, each half as wide as the 36 px height, measure 72 px. Centred text
        // therefore starts 36 px left of the anchor, right-aligned text 72 px left, and
        // left-aligned text on it. The vertical offset is half the height, 18 px, for each
        // alignment.
        float measuredWidth = 4 * px * 0.5f; // the recording renderer's measure
        var anchor = RenderScene.Canvas(new Vector2(1, 2));
        Assert.Equal(anchor.X + shareLeftOfAnchor * measuredWidth, call.position.X, 2);
        Assert.Equal(anchor.Y - px / 2, call.position.Y, 2);
    }

    [Fact]
    public void Outline_IsDrawnAroundAndBeneathTheText()
    {
        using var scene = new RenderScene();
        var text = new GameObject("crit").AddComponent<WorldText>();
        text.text = "CRIT";
        text.color = Color.yellow;
        text.outlineColor = Color.black;
        text.outlineWidth = 0.05f; // 3.6 px → 4
        scene.Frame();

        var calls = scene.recorder.Of(RecordingRenderer.Kind.Text).ToList();
        Assert.Equal(9, calls.Count);
        Assert.Equal(Color.yellow, calls[^1].color);
        var main = calls[^1].position;
        var offsets = calls.Take(8).Select(c => c.position - main).ToList();
        Assert.All(calls.Take(8), c => Assert.Equal(Color.black, c.color));
        Assert.Equal(8, offsets.Distinct().Count());
        // The larger of the two components must be exactly 4, as in (4, 0) or (-4, 4). Together
        // with the distinctness check, this puts eight different copies on a square around the
        // text.
        Assert.All(offsets, o => Assert.Equal(4f, MathF.Max(MathF.Abs(o.X), MathF.Abs(o.Y))));
    }

    [Fact]
    public void Scale_GrowsTheText_AndAlphaFadesTheOutlineToo()
    {
        using var scene = new RenderScene();
        var text = new GameObject("t").AddComponent<WorldText>();
        text.text = "x";
        text.size = 0.5f;
        text.color = Color.white.WithAlpha(0.5f);
        text.outlineColor = Color.black;
        text.transform.localScale = new Vector3(2, 2, 1);
        scene.Frame();
        var calls = scene.recorder.Of(RecordingRenderer.Kind.Text).ToList();
        // Size 0.5 × scale 2 × 72 pixels per unit = 72.
        Assert.All(calls, c => Assert.Equal(72f, c.size.Y, 3));
        Assert.Equal(0.5f, calls[^1].color.a, 3);
        // The outline's copies overlap: each is fainter, so where about three of them meet it shows at the text's alpha.
        var outline = calls.Take(calls.Count - 1).ToList();
        Assert.Equal(8, outline.Count);
        // The expected alpha is about 0.206. Three overlapping layers let 0.794³ = 0.5 through, so
        // together they cover 0.5, the same as the text.
        Assert.All(outline, c => Assert.Equal(1f - MathF.Pow(0.5f, 1f / 3f), c.color.a, 3));
    }
}
