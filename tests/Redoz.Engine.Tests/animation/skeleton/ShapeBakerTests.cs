using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

public sealed class ShapeBakerTests
{
    private static readonly Color Ink = new(0.1f, 0.05f, 0.1f);
    private static readonly Color Fill = new(0.9f, 0.6f, 0.2f);

    /// <summary>A disc of radius 0.5 with an ink rim of 0.1 under it, as the shape builder makes outlined parts.</summary>
    private static ShapeAttachment OutlinedDisc() => new ShapeBuilder("disc") { outlineWidth = 0.1f, outlineColor = Ink }
        .Circle(new Vector2(0.25f, -0.5f), 0.5f, Fill, ShapeStyle.Outline).Build();

    [Fact]
    public void A_shape_is_painted_once_layer_over_layer_into_a_picture_that_covers_it()
    {
        var shape = OutlinedDisc();
        var baked = ShapeBaker.Bake(shape);
        Assert.Same(baked, ShapeBaker.Bake(shape));

        // The picture's bone-space rectangle holds every point of every layer.
        var rect = new Rect(baked.topLeft.X, baked.topLeft.Y - baked.size.Y, baked.size.X, baked.size.Y);
        Assert.All(shape.layers.SelectMany(l => l.points), p => Assert.True(rect.Contains(p), $"{p} outside {rect}"));
        Assert.Equal(baked.picture.width / (double)baked.picture.height, baked.size.X / (double)baked.size.Y, 3);

        // Centre: the fill over the ink. Just inside the rim: the ink. Outside both: nothing.
        AssertNear(Fill, Sample(baked, new Vector2(0.25f, -0.5f)));
        AssertNear(Ink, Sample(baked, new Vector2(0.25f + 0.55f, -0.5f)));
        Assert.Equal(0f, Sample(baked, new Vector2(0.25f + 0.59f, -0.5f + 0.59f)).a);
    }

    [Fact]
    public void Many_threads_baking_one_shape_get_one_picture()
    {
        var shape = OutlinedDisc();
        var results = new BakedShape[16];
        Parallel.For(0, results.Length, i => results[i] = ShapeBaker.Bake(shape));
        Assert.All(results, r => Assert.Same(results[0], r));
    }

    [Fact]
    public void The_clear_texels_round_a_picture_take_its_edge_colour_so_filtering_never_darkens_the_rim()
    {
        var baked = ShapeBaker.Bake(new ShapeBuilder("plain") { outlineWidth = 0f }.Circle(Vector2.Zero, 0.3f, Fill, ShapeStyle.Plain).Build());
        var region = baked.picture;
        // The texel left of the disc's widest row, outside the painting: clear, but the fill's colour.
        int row = region.y + region.height / 2;
        int x = region.x;
        while (region.page.GetPixel(x, row).a <= 0f) x++;
        var beside = region.page.GetPixel(x - 1, row);
        Assert.Equal(0f, beside.a);
        Assert.Equal(Fill.r, beside.r, 2);
        Assert.Equal(Fill.g, beside.g, 2);
    }

    private static void AssertNear(Color expected, Color actual)
    {
        const float byteStep = 1.5f / 255f;
        Assert.True(MathF.Abs(expected.r - actual.r) <= byteStep && MathF.Abs(expected.g - actual.g) <= byteStep
            && MathF.Abs(expected.b - actual.b) <= byteStep && MathF.Abs(expected.a - actual.a) <= byteStep, $"expected {expected}, got {actual}");
    }

    /// <summary>The picture's colour at a bone-space point.</summary>
    private static Color Sample(BakedShape baked, Vector2 bone)
    {
        Assert.True(Matrix3x2.Invert(baked.unitToBone, out var boneToUnit));
        var uv = Vector2.Transform(bone, boneToUnit);
        var r = baked.picture;
        return r.page.GetPixel(r.x + (int)(uv.X * r.width), r.y + (int)(uv.Y * r.height));
    }
}
