using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Paints shape attachments into one process-wide atlas the first time each is drawn by a renderer that
/// takes textures, so a slot becomes one textured quad instead of a stack of polygons. Rigs are shared by
/// every engine in the process, so the atlas is too; baking is locked, a finished bake is read freely.
/// </summary>
public static class ShapeBaker
{
    /// <summary>
    /// Texels per bone unit: half as many again as the battle camera shows (90 canvas pixels a unit), so parts
    /// stay crisp when a rig is scaled up or a camera comes closer (the close-up scenes show 112), while a crowd
    /// of every enemy kind still fits one atlas page.
    /// </summary>
    public const float PixelsPerUnit = 135f;

    /// <summary>Clear texels kept around the painting so its anti-aliased rim is never cut.</summary>
    public const int EdgeTexels = 1;

    /// <summary>
    /// A page holds the parts of a crowd of every enemy kind, so a crowd stays in one batch (at 1024 it took
    /// two pages and its parts switched between them); the largest boss parts fit at a lower density.
    /// </summary>
    public const int PageSize = 1536;

    private static readonly object gate = new();
    private static readonly ImageAtlas atlas = new(PageSize);

    /// <summary>The attachment's baked picture, painted now if it is not yet.</summary>
    public static BakedShape Bake(ShapeAttachment shape)
    {
        if (shape.baked is { } done) return done;
        lock (gate)
        {
            return shape.baked ??= Paint(shape);
        }
    }

    private static BakedShape Paint(ShapeAttachment shape)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var layer in shape.layers)
            foreach (var p in layer.points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        // A very large part is painted at a lower density rather than not at all.
        float ppu = PixelsPerUnit;
        float longest = MathF.Max(max.X - min.X, max.Y - min.Y);
        int limit = atlas.maxPictureSize - 2 * EdgeTexels;
        if (longest * ppu > limit) ppu = limit / longest;
        int width = (int)MathF.Ceiling((max.X - min.X) * ppu) + 2 * EdgeTexels;
        int height = (int)MathF.Ceiling((max.Y - min.Y) * ppu) + 2 * EdgeTexels;
        var topLeft = new Vector2(min.X - EdgeTexels / ppu, max.Y + EdgeTexels / ppu);

        var painter = new ImagePainter(width, height)
        {
            transform = new Matrix3x2(ppu, 0f, 0f, -ppu, -topLeft.X * ppu, topLeft.Y * ppu),
        };
        foreach (var layer in shape.layers) painter.FillPolygon(layer.points, Engine.Paint.Solid(layer.color));

        int pages = atlas.pageCount;
        var picture = atlas.Allocate(width, height);
        var silhouette = atlas.Allocate(width, height);
        if (atlas.pageCount != pages) Log.Info($"shape atlas: page {atlas.pageCount} opened");
        painter.WriteTo(picture.page, picture.x, picture.y);
        AtlasBleed.SpreadEdgeColours(picture, atlas.padding);
        AtlasBleed.CopyAsSilhouette(picture, silhouette, atlas.padding);
        int pad = atlas.padding;
        picture.page.MarkChanged(picture.x - pad, picture.y - pad, width + 2 * pad, height + 2 * pad);
        silhouette.page.MarkChanged(silhouette.x - pad, silhouette.y - pad, width + 2 * pad, height + 2 * pad);
        return new BakedShape(picture, silhouette, topLeft, new Vector2(width / ppu, height / ppu));
    }
}
