using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class SpriteMipChainTests
{
    [Theory]
    [InlineData(256, 128, 8, new[] { 128, 64, 32, 16 })]   // stops once the short side would fall under 16
    [InlineData(100, 100, 8, new[] { 50, 25, 13 })]    // odd sides round up
    [InlineData(64, 64, 32, new[] { 32 })]
    [InlineData(15, 64, 8, new int[0])]                   // too narrow to halve at all
    public void Chain_HalvesDownToTheSmallestSide(int width, int height, int smallestSide, int[] expectedWidths)
    {
        var sprite = Sprite.Create(new Image(width, height), 50f, new Vector2(0.25f, 0f)).WithMipChain(smallestSide);

        var widths = new List<int>();
        for (var s = sprite.halfResolution; s != null; s = s.halfResolution)
        {
            widths.Add(s.image.width);
            // Every copy is the same picture in the world: its size and pivot do not move.
            Assert.Equal(sprite.size.X, s.size.X, 2);
            Assert.Equal(sprite.pivot, s.pivot);
        }
        Assert.Equal(expectedWidths, widths);
    }

    [Fact]
    public void Chain_IsMadeOnceFromThePictureAndKept()
    {
        var image = new Image(32, 32);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                image.SetPixel(x, y, x < 16 ? new Color(1f, 0f, 0f, 1f) : new Color(0f, 0f, 1f, 1f));
        var sprite = Sprite.Create(image).WithMipChain();

        var copies = new Sprite?[8];
        // Sprites are shared by the threads that draw: every first use must agree on one copy.
        Parallel.For(0, copies.Length, i => copies[i] = sprite.halfResolution);
        var half = Assert.IsType<Sprite>(copies[0]);
        Assert.All(copies, c => Assert.Same(half, c));
        Assert.Same(half, sprite.halfResolution);

        var expected = ImageDownsampler.Half(image);
        Assert.Equal(expected.pixels, half.image.pixels);
    }

    [Fact]
    public void Sprite_WithoutAChain_HasNoCopies()
    {
        Assert.Null(Sprite.Create(new Image(256, 256)).halfResolution);
    }
}
