/*
 * Checks how small sprites are copied onto shared atlas pages and when drawing uses those copies.
 * Place returns an image and a rectangle within it: a shared page for a small sprite, or the
 * sprite's own image and rectangle when it is too large. The last test draws the same kind of
 * sprite through a recorder and through a draw call counter to show that the choice depends on the
 * target renderer.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class SpriteAtlasTests
{
    /// <summary>A 5×3 picture with a different colour in every pixel, and a sprite of its middle 3×2 pixels.</summary>
    private static Sprite Middle()
    {
        var image = new Image(5, 3);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 5; x++)
                image.SetPixel(x, y, Color.FromBytes((byte)(x * 40), (byte)(y * 80), 7));
        return new Sprite(image, new Rect(1, 0, 3, 2), new Vector2(0.5f, 0.5f));
    }

    [Fact]
    public void A_small_sprite_is_copied_once_pixel_for_pixel_with_its_edges_repeated_round_it()
    {
        var sprite = Middle();
        var (page, rect) = SpriteAtlas.Place(sprite);
        // Placing the same sprite again must return the first spot rather than use up more of the
        // page.
        Assert.Equal(SpriteAtlas.Place(sprite), (page, rect));
        Assert.NotSame(sprite.image, page);
        Assert.Equal((3f, 2f), (rect.width, rect.height));
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
                Assert.Equal(sprite.image.GetPixel(1 + x, y), page.GetPixel((int)rect.x + x, (int)rect.y + y));
        // Beyond the edge the page repeats the edge texel, as a clamped texture of the picture would read.
        Assert.Equal(sprite.image.GetPixel(1, 0), page.GetPixel((int)rect.x - 1, (int)rect.y - 1));
        // Source pixel (3, 1) is the sprite's last one, and offset (3, 2) lies one step past it on
        // both axes, so this covers the corner opposite the one above.
        Assert.Equal(sprite.image.GetPixel(3, 1), page.GetPixel((int)rect.x + 3, (int)rect.y + 2));
        Assert.False(page.smoothSampling);
    }

    [Fact]
    public void Small_sprites_share_a_page_and_a_large_one_keeps_its_own_image()
    {
        var a = SpriteAtlas.Place(Middle());
        var b = SpriteAtlas.Place(Middle());
        Assert.Same(a.image, b.image);
        Assert.NotEqual(a.rect, b.rect);

        // One pixel over the limit on a single side is enough to keep a sprite off the pages.
        var large = Sprite.Create(new Image(SpriteAtlas.MaxPackedSide + 1, 8));
        Assert.Equal((large.image, large.rect), SpriteAtlas.Place(large));
    }

    [Fact]
    public void A_sprite_renderer_draws_from_the_atlas_only_for_a_renderer_that_batches_textures()
    {
        var sprite = Middle();
        var recorder = new RecordingRenderer();
        var dc = new DrawContext();
        dc.Begin(recorder, Vector2.Zero, 5f);
        SpriteRenderer.DrawWhole(dc, sprite, Vector2.Zero, Vector2.One, 0f, false, false, Color.white);
        Assert.Same(sprite.image, Assert.Single(recorder.calls).image);

        var counter = new DrawCallCounter();
        counter.BeginFrame(Color.black);
        dc.Begin(counter, Vector2.Zero, 5f);
        SpriteRenderer.DrawWhole(dc, sprite, Vector2.Zero, Vector2.One, 0f, false, false, Color.white);
        SpriteRenderer.DrawWhole(dc, Middle(), Vector2.Zero, Vector2.One, 0f, false, false, Color.white);
        counter.EndFrame();
        // Two different sprites fit in one draw call only because both were drawn from the same
        // page; their own images would have needed a texture change.
        Assert.Equal(1, counter.frameDrawCalls);
    }
}
