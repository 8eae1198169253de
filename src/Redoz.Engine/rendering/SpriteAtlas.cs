namespace Redoz.Engine;

/// <summary>
/// Copies small sprites, the first time each is drawn by a renderer that batches textures, onto shared atlas
/// pages, so bullets, sparks and muzzle flashes of every kind come from one texture and share a batch. Sprites
/// are shared by every engine in the process, so the atlas is too; placing is locked, a finished place is read
/// freely. The sprite keeps its own image for everything else (panels, nine-slices, tiles).
/// </summary>
public static class SpriteAtlas
{
    /// <summary>Sprites with a longer side keep their own texture: few of them are drawn, and pages stay full of small ones.</summary>
    public const int MaxPackedSide = 256;

    private const int Padding = 2;
    private const int PageSize = 1024;

    private static readonly object gate = new();
    // Art is drawn with hard texels, so its page is too.
    private static readonly ImageAtlas atlas = new(PageSize, Padding, smoothSampling: false);

    /// <summary>Where <paramref name="sprite"/> is drawn from: its place on a page, or its own image when it is too large to pack.</summary>
    public static (Image image, Rect rect) Place(Sprite sprite)
    {
        if (sprite.packed is { } placed) return (placed.region.page, placed.region.source);
        var r = sprite.rect;
        if (r.width > MaxPackedSide || r.height > MaxPackedSide || r.x != MathF.Floor(r.x) || r.y != MathF.Floor(r.y)
            || r.width != MathF.Floor(r.width) || r.height != MathF.Floor(r.height))
            return (sprite.image, r);
        lock (gate)
        {
            var placement = sprite.packed ??= new SpritePlacement(Copy(sprite.image, (int)r.x, (int)r.y, (int)r.width, (int)r.height));
            return (placement.region.page, placement.region.source);
        }
    }

    /// <summary>The picture's pixels onto a page, its edge texels repeated into the padding as a clamped texture repeats them.</summary>
    private static AtlasRegion Copy(Image source, int x, int y, int width, int height)
    {
        int pages = atlas.pageCount;
        var region = atlas.Allocate(width, height);
        if (atlas.pageCount != pages) Log.Info($"sprite atlas: page {atlas.pageCount} opened");
        var from = source.pixels;
        var to = region.page.pixels;
        int pageWidth = region.page.width;
        for (int dy = -Padding; dy < height + Padding; dy++)
        {
            int sy = y + Math.Clamp(dy, 0, height - 1);
            for (int dx = -Padding; dx < width + Padding; dx++)
            {
                int sx = x + Math.Clamp(dx, 0, width - 1);
                Buffer.BlockCopy(from, (sy * source.width + sx) * 4, to, ((region.y + dy) * pageWidth + region.x + dx) * 4, 4);
            }
        }
        region.page.MarkChanged(region.x - Padding, region.y - Padding, width + 2 * Padding, height + 2 * Padding);
        return region;
    }
}
