/*
 * Checks the size and the alpha-weighted colour of an image reduced to half.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class ImageDownsamplerTests
{
    [Theory]
    [InlineData(8, 4, 4, 2)]
    [InlineData(7, 3, 4, 2)]
    [InlineData(1, 1, 1, 1)]
    public void Half_RoundsOddSizesUp(int w, int h, int ew, int eh)
    {
        // Halves round up, so 7 by 3 gives 4 by 2, and 1 stays 1 instead of vanishing.
        var half = ImageDownsampler.Half(new Image(w, h));
        Assert.Equal(ew, half.width);
        Assert.Equal(eh, half.height);
    }

    [Fact]
    public void Half_AveragesByAlpha_SoEdgesKeepTheirColour()
    {
        var img = new Image(2, 2);
        img.SetPixel(0, 0, Color.red);
        img.SetPixel(1, 1, new Color(0, 0, 1, 1));
        var c = ImageDownsampler.Half(img).GetPixel(0, 0);
        // Two clear pixels halve the coverage but must not darken the colour.
        Assert.Equal(0.5f, c.a, 2);
        // Red and blue share the weight, 1 / 2 each; a plain average over four pixels would give
        // 0.25.
        Assert.Equal(0.5f, c.r, 2);
        Assert.Equal(0.5f, c.b, 2);
        Assert.Equal(0f, c.g, 2);
    }
}
