/*
 * Follows outlined text from the WorldText component and the UI label to the renderer, then tests
 * the maths behind the outline itself. The first two tests swap in a recording renderer, run a
 * frame and inspect the TextStyle that arrived. The others call TextStyle's alpha conversions and
 * OutlineMask.Cover directly, comparing them with what eight shifted copies of a glyph would show.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

/// <summary>Outlined text reaches the renderer once a string, with its outline as a style, not as copies.</summary>
public class OutlinedTextTests
{
    /// <summary>
    /// Keeps each outlined call with its style and only counts plain ones, so a text drawn as
    /// separate copies would show up in plainTexts. All other drawing is ignored.
    /// </summary>
    private sealed class StyledTextRecorder : IRenderer
    {
        public readonly List<(string text, Vector2 position, float size, TextStyle style)> styled = new();
        public int plainTexts;

        public Vector2 CanvasSize => new(1280, 720);
        public void BeginFrame(Color clearColor)
        {
            // Cleared at the start of a frame, so the tests see the calls of the latest frame
            // only.
            styled.Clear();
            plainTexts = 0;
        }
        public void EndFrame() { }
        public void DrawOutlinedText(string text, Vector2 position, float size, in TextStyle style) => styled.Add((text, position, size, style));
        public void DrawText(string text, Vector2 position, float size, Color color) => plainTexts++;
        /// <summary>
        /// A fixed half of the size per character keeps layout independent of a real font.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
        public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) { }
        public void FillCircle(Vector2 center, float radius, Color color) { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
        public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) { }
        public void PushClip(Rect canvasRect) { }
        public void PopClip() { }
    }

    [Theory]
    [InlineData(1f, 0.05f)]
    [InlineData(0.5f, 0.05f)]
    [InlineData(0.25f, 0.02f)]
    public void A_world_text_is_one_call_with_its_outline_at_the_alpha_it_shows(float alpha, float outlineWidth)
    {
        using var scene = new RenderScene();
        var recorder = new StyledTextRecorder();
        scene.host.context.renderer = recorder;
        var text = new GameObject("crit").AddComponent<WorldText>();
        text.text = "CRIT";
        text.color = Color.yellow.WithAlpha(alpha);
        text.outlineColor = new Color(0.7f, 0.1f, 0.1f, 0.8f);
        text.outlineWidth = outlineWidth;
        text.shadowOffset = new Vector2(0f, -0.05f);
        scene.Frame();

        var (drawn, _, size, style) = Assert.Single(recorder.styled);
        Assert.Equal(0, recorder.plainTexts);
        Assert.Equal("CRIT", drawn);
        Assert.Equal(TextFace.Display, style.face);
        Assert.Equal(OutlineShape.Square, style.outlineShape);
        // The world width is turned into whole pixels and never falls below 1, so a thin outline
        // stays visible.
        Assert.Equal(MathF.Max(1f, MathF.Round(outlineWidth * RenderScene.PixelsPerUnit)), style.outlineWidth);
        // The outline's own alpha is multiplied by the text's: 0.8 at a text alpha of 0.5 must
        // arrive as 0.4, so the outline fades with the text.
        Assert.Equal(0.8f * alpha, style.outlineColor.a, 4);
        Assert.Equal(0.4f * alpha, style.shadowColor.a, 4);
        // World y points up and canvas y down, so the offset of -0.05 arrives as a positive number
        // of pixels.
        Assert.Equal(new Vector2(0f, 0.05f * RenderScene.PixelsPerUnit), style.shadowOffset);
        Assert.Equal(0.5f * RenderScene.PixelsPerUnit, size, 3);
    }

    [Fact]
    public void A_panel_label_is_one_call_a_run_with_a_round_outline()
    {
        using var host = new HeadlessHost();
        var recorder = new StyledTextRecorder();
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        // The colour tag splits the string into two runs, "GO " and "NOW", hence the two calls
        // expected below.
        var label = UIFactory.CreateText(canvas.transform, "GO <color=#00ff00>NOW</color>", 20, TextAlignment.UpperLeft);
        UITheme.StyleLabel(label);
        host.RunFrame();

        Assert.Equal(0, recorder.plainTexts);
        Assert.Equal(2, recorder.styled.Count);
        Assert.All(recorder.styled, s =>
        {
            Assert.Equal(TextFace.Plain, s.style.face);
            Assert.Equal(OutlineShape.Round, s.style.outlineShape);
            Assert.True(s.style.hasOutline && s.style.hasShadow);
            // The label's outline colour is what each of the old eight copies was drawn in; the style asks for what they showed together.
            Assert.Equal(TextStyle.ShownAlpha(UITheme.textOutline.a), s.style.outlineColor.a, 4);
        });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void The_alpha_an_outline_shows_and_the_alpha_of_its_copies_undo_each_other(float copyAlpha)
    {
        // The end values 0 and 1 are included because a conversion back from full cover is where a
        // round trip would most easily break. Stacked copies can only add cover, so the shown
        // alpha is never below that of one copy.
        Assert.Equal(copyAlpha, TextStyle.CopyAlpha(TextStyle.ShownAlpha(copyAlpha)), 4);
        Assert.True(TextStyle.ShownAlpha(copyAlpha) >= copyAlpha);
    }

    /// <summary>
    /// A square outline pushes its diagonal copies by the full width on both axes, a round one by
    /// the width times about 0.707, rounded: 2 gives 1.41 and so 1, while 3 gives 2.12 and so 2.
    /// </summary>
    [Theory]
    [InlineData(OutlineShape.Square, 2f, 2, 2)]
    [InlineData(OutlineShape.Round, 2f, 2, 1)]
    [InlineData(OutlineShape.Round, 3f, 3, 2)]
    public void An_outline_mask_covers_what_eight_pushed_copies_cover(OutlineShape shape, float width, int straightReach, int diagonalReach)
    {
        // One opaque pixel in the middle of a clear field: the outline is the eight places its copies land.
        const int size = 11, centre = 5;
        var mask = new float[size * size];
        mask[centre * size + centre] = 1f;
        var outline = new float[size * size];
        OutlineMask.Cover(mask, size, size, width, shape, outline);

        // Reads the row-major mask by offset from the centre pixel. The longest reach is 3 and the
        // centre is 5 from each edge, so no copy is cut off.
        float At(int dx, int dy) => outline[(centre + dy) * size + centre + dx];
        Assert.Equal(1f, At(straightReach, 0));
        Assert.Equal(1f, At(-straightReach, 0));
        Assert.Equal(1f, At(0, straightReach));
        Assert.Equal(1f, At(0, -straightReach));
        Assert.Equal(1f, At(diagonalReach, diagonalReach));
        Assert.Equal(1f, At(-diagonalReach, -diagonalReach));
        // Six places are checked one by one. The sum of 8 leaves room for just two more full
        // pixels, so a filled disc or square would fail. The centre stays 0 because the glyph
        // itself is not part of its outline.
        Assert.Equal(8f, outline.Sum());
        Assert.Equal(0f, At(0, 0));
    }

    [Fact]
    public void Half_covered_copies_that_overlap_build_up_as_layers_do()
    {
        // Above a bar of two half-covered pixels, a 1-wide outline is reached by two copies and shows 1 − ½·½;
        // beside the bar, by one copy only.
        const int w = 6, h = 3;
        var mask = new float[w * h];
        mask[1 * w + 2] = 0.5f;
        mask[1 * w + 3] = 0.5f;
        var outline = new float[w * h];
        OutlineMask.Cover(mask, w, h, 1f, OutlineShape.Square, outline);
        // Row 0, column 2 is reached by the copy of the pixel below it and by the diagonal copy of
        // column 3, giving 1 - 0.5 × 0.5 = 0.75. Adding the two would give 1.
        Assert.Equal(0.75f, outline[0 * w + 2], 4);
        // Column 1 is one step from column 2 but two from column 3, so a single copy arrives and
        // the value stays 0.5.
        Assert.Equal(0.5f, outline[1 * w + 1], 4);
    }
}
