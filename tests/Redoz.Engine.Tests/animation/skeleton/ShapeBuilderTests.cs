/*
 * Checks how a shape builder turns simple parts into an ordered array of coloured polygon layers.
 * Layers are drawn from the first to the last, so these tests read stacking from array positions.
 * They cover the refusal of concave input, the place of outlines among the fills, the shading
 * bands, and the styles that leave some of these out.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

public sealed class ShapeBuilderTests
{
    [Fact]
    public void A_concave_part_is_refused_because_the_renderer_fills_convex_polygons_only()
    {
        var b = new ShapeBuilder("arrow");
        // Going round the points, (1, 0.3) turns right while the other corners turn left, which
        // makes the outline concave.
        Assert.Throws<ArgumentException>(() => b.Polygon(new Vector2[] { new(0, 0), new(2, 0), new(1, 0.3f), new(1, 2) }, Color.white));
    }

    [Fact]
    public void Outlines_come_first_and_enclose_their_parts()
    {
        var shape = new ShapeBuilder("head") { outlineWidth = 0.05f, outlineColor = Color.red }
            .Circle(new Vector2(0, 0), 0.5f, Color.white)
            .RoundedRect(new Vector2(0.4f, 0f), new Vector2(0.6f, 0.2f), 0.05f, Color.gray)
            .Build();
        var layers = shape.layers;
        Assert.Equal(Color.red, layers[0].color);
        Assert.Equal(Color.red, layers[1].color);
        // An outline of 0.05 on both sides widens the circle by about 0.1; asking for 0.09 leaves
        // room for rounding. Layer 2 is the circle's own fill, after the two outlines.
        Assert.True(Extent(layers[0].points) > Extent(layers[2].points) + 0.09f);
        Assert.DoesNotContain(layers.Skip(2), l => l.color == Color.red);
    }

    [Fact]
    public void An_inline_part_draws_its_outline_over_earlier_fills()
    {
        var shape = new ShapeBuilder("goggles") { outlineColor = Color.red }
            .Circle(Vector2.Zero, 0.5f, Color.white, ShapeStyle.Plain)
            .Circle(new Vector2(0.2f, 0f), 0.1f, Color.blue, ShapeStyle.Inline)
            .Build();
        // The exact sequence also proves that the plain circle has no outline and that neither
        // part gets shading bands.
        Assert.Equal(new[] { Color.white, Color.red, Color.blue }, shape.layers.Select(l => l.color));
    }

    [Fact]
    public void Shading_puts_a_darker_band_away_from_the_light_and_a_lighter_band_toward_it()
    {
        var fill = new Color(0.5f, 0.5f, 0.5f);
        var shape = new ShapeBuilder("ball") { light = Vector2.UnitY, outlineWidth = 0f }.Circle(Vector2.Zero, 1f, fill).Build();
        // An outline width of 0 adds no outline layer, which leaves the fill, the shadow and the
        // highlight, in that order.
        Assert.Equal(3, shape.layers.Length);
        var (baseLayer, shadow, highlight) = (shape.layers[0], shape.layers[1], shape.layers[2]);
        Assert.Equal(fill, baseLayer.color);
        Assert.True(shadow.color.r < fill.r && highlight.color.r > fill.r);
        // The light comes from +Y, so the whole shadow must lie below the centre and the whole
        // highlight above half the radius.
        Assert.True(shadow.points.Max(p => p.Y) < 0f);
        Assert.True(highlight.points.Min(p => p.Y) > 0.5f);
    }

    [Fact]
    public void Plain_details_have_neither_outline_nor_bands()
    {
        var shape = new ShapeBuilder("eye").Ellipse(Vector2.Zero, 0.1f, 0.05f, Color.black, 0f, ShapeStyle.Plain).Build();
        Assert.Single(shape.layers);
    }

    /// <summary>
    /// Width along X only, which is enough to compare a part with its own outline.
    /// </summary>
    private static float Extent(Vector2[] p) => p.Max(v => v.X) - p.Min(v => v.X);
}
