namespace Redoz.Engine;

/// <summary>
/// Edge care for pictures on an atlas page that are drawn filtered. Filtering mixes a visible texel with its
/// see-through neighbours; if those hold black, every rim darkens. Giving the clear texels around a picture
/// the colour of their nearest painted neighbour (still fully clear) keeps rims their own colour.
/// </summary>
public static class AtlasBleed
{
    /// <summary>Gives each clear texel of the region, and of <paramref name="margin"/> texels around it, the colour of a painted neighbour.</summary>
    public static void SpreadEdgeColours(AtlasRegion region, int margin)
    {
        var image = region.page;
        var px = image.pixels;
        int x0 = Math.Max(0, region.x - margin), y0 = Math.Max(0, region.y - margin);
        int x1 = Math.Min(image.width, region.x + region.width + margin), y1 = Math.Min(image.height, region.y + region.height + margin);
        // Two passes reach two texels out, which is as far as a filtered sample looks at any scale drawn.
        for (int pass = 0; pass < 2; pass++)
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int o = (y * image.width + x) * 4;
                    if (px[o + 3] != 0 || (px[o] | px[o + 1] | px[o + 2]) != 0) continue;
                    int best = -1, bestAlpha = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < x0 || ny < y0 || nx >= x1 || ny >= y1) continue;
                            int n = (ny * image.width + nx) * 4;
                            int weight = px[n + 3] != 0 ? px[n + 3] + 1 : (px[n] | px[n + 1] | px[n + 2]) != 0 ? 1 : 0;
                            if (weight > bestAlpha)
                            {
                                bestAlpha = weight;
                                best = n;
                            }
                        }
                    if (best < 0) continue;
                    px[o] = px[best];
                    px[o + 1] = px[best + 1];
                    px[o + 2] = px[best + 2];
                }
    }

    /// <summary>Paints <paramref name="target"/> (the same size) as the source's shape in white, alpha for alpha.</summary>
    public static void CopyAsSilhouette(AtlasRegion source, AtlasRegion target, int margin)
    {
        if (source.width != target.width || source.height != target.height) throw new ArgumentException("a silhouette has its picture's size", nameof(target));
        var from = source.page.pixels;
        var to = target.page.pixels;
        for (int y = -margin; y < source.height + margin; y++)
            for (int x = -margin; x < source.width + margin; x++)
            {
                int sx = source.x + x, sy = source.y + y, tx = target.x + x, ty = target.y + y;
                if (sx < 0 || sy < 0 || tx < 0 || ty < 0 || sx >= source.page.width || sy >= source.page.height || tx >= target.page.width || ty >= target.page.height) continue;
                int s = (sy * source.page.width + sx) * 4;
                int t = (ty * target.page.width + tx) * 4;
                to[t] = to[t + 1] = to[t + 2] = 255;
                to[t + 3] = from[s + 3];
            }
    }
}
