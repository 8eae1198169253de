namespace Redoz.Engine;

/// <summary>Makes half-size copies of images with a box filter, weighting colour by alpha so clear pixels do not darken edges.</summary>
public static class ImageDownsampler
{
    /// <summary>An image of half the width and height (rounded up), each pixel the mean of the 2×2 block above it.</summary>
    public static Image Half(Image source)
    {
        int w = Math.Max(1, (source.width + 1) / 2), h = Math.Max(1, (source.height + 1) / 2);
        var result = new Image(w, h);
        var src = source.pixels;
        var dst = result.pixels;
        int sw = source.width, sh = source.height;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                int n = 0;
                for (int dy = 0; dy < 2; dy++)
                {
                    int sy = y * 2 + dy;
                    if (sy >= sh) continue;
                    for (int dx = 0; dx < 2; dx++)
                    {
                        int sx = x * 2 + dx;
                        if (sx >= sw) continue;
                        int i = (sy * sw + sx) * 4;
                        float alpha = src[i + 3];
                        r += src[i] * alpha;
                        g += src[i + 1] * alpha;
                        b += src[i + 2] * alpha;
                        a += alpha;
                        n++;
                    }
                }
                int o = (y * w + x) * 4;
                if (a > 0)
                {
                    dst[o] = (byte)MathF.Min(255f, r / a + 0.5f);
                    dst[o + 1] = (byte)MathF.Min(255f, g / a + 0.5f);
                    dst[o + 2] = (byte)MathF.Min(255f, b / a + 0.5f);
                }
                dst[o + 3] = (byte)MathF.Min(255f, a / n + 0.5f);
            }
        }
        return result;
    }
}
