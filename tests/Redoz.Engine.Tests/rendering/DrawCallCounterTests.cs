/*
 * Feeds small scripted frames to DrawCallCounter and compares its draw call and vertex totals with
 * numbers worked out by hand. Each table row carries its own drawing action, which the theory runs
 * between BeginFrame and EndFrame before reading the totals. A separate test overfills one batch.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

/// <summary>The counter splits batches where the desktop backend does: texture, primitive, clip, full batch.</summary>
public class DrawCallCounterTests
{
    private static readonly Image pageA = new(8, 8);
    private static readonly Image pageB = new(8, 8);

    /// <summary>
    /// Each row gives a description, the drawing, the expected calls and the expected vertices. A
    /// quad is 4 vertices and the four-cornered polygon is two triangles, so that row is 4 + 6 + 4
    /// = 14. The space in "12 3" draws nothing: 3 glyphs × 3 quads × 4 = 36. "GO" as ten copies is
    /// 2 × 10 × 4 = 80.
    /// </summary>
    public static TheoryData<string, Action<IRenderer>, int, int> Frames => new()
    {
        { "quads of one page merge", r => { Quad(r, pageA); Quad(r, pageA); Quad(r, pageA); }, 1, 12 },
        { "a second page splits", r => { Quad(r, pageA); Quad(r, pageB); Quad(r, pageA); }, 3, 12 },
        { "a polygon between quads splits twice", r => { Quad(r, pageA); r.FillPolygon(new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) }, Color.white); Quad(r, pageA); }, 3, 14 },
        { "a clip ends the batch", r => { Quad(r, pageA); r.PushClip(new Rect(0, 0, 10, 10)); Quad(r, pageA); r.PopClip(); Quad(r, pageA); }, 3, 12 },
        { "outlined text is one batch of three quads a glyph", r => r.DrawOutlinedText("12 3", Vector2.Zero, 20f, Outlined(withShadow: true)), 1, 36 },
        { "outlined text without shadow is two quads a glyph", r => r.DrawOutlinedText("CRIT", Vector2.Zero, 20f, Outlined(withShadow: false)), 1, 32 },
        { "text too tall for the atlas is ten copies", r => r.DrawOutlinedText("GO", Vector2.Zero, TextStyle.MaxAtlasSize + 1f, Outlined(withShadow: true)), 1, 80 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Counts_draw_calls_and_vertices_as_the_backend_batches(string what, Action<IRenderer> draw, int calls, int vertices)
    {
        var counter = new DrawCallCounter();
        counter.BeginFrame(Color.black);
        draw(counter);
        counter.EndFrame();
        Assert.True(calls == counter.frameDrawCalls, $"{what}: {counter.frameDrawCalls} draw calls");
        Assert.Equal(vertices, counter.frameVertices);
    }

    [Fact]
    public void A_full_batch_is_drawn_and_a_new_one_started()
    {
        var counter = new DrawCallCounter();
        counter.BeginFrame(Color.black);
        // One quad more than a batch holds, all on one page, so only the full batch can cause the
        // second call.
        int quads = DrawCallCounter.BatchVertices / DrawCallCounter.QuadVertices + 1;
        for (int i = 0; i < quads; i++) Quad(counter, pageA);
        counter.EndFrame();
        Assert.Equal(2, counter.frameDrawCalls);
    }

    private static void Quad(IRenderer r, Image page) => r.DrawImageQuad(page, new Rect(0, 0, 4, 4), Matrix3x2.CreateScale(10f), Color.white);

    /// <summary>
    /// Without a shadow both its colour is clear and its offset zero, which takes the glyph from
    /// three quads to two.
    /// </summary>
    private static TextStyle Outlined(bool withShadow) =>
        new(TextFace.Display, Color.white, Color.black, 3f, OutlineShape.Square, withShadow ? Color.black : Color.clear, withShadow ? new Vector2(0, 2) : Vector2.Zero);
}
