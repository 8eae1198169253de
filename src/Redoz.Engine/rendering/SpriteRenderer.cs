using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Draws a <see cref="Sprite"/> at its object's transform: tinted by <see cref="color"/>, mirrored by
/// <see cref="flipX"/> / <see cref="flipY"/> about its pivot, and either at its own size (simple) or
/// stretched to <see cref="size"/> as a nine-slice or a tiling (for bars and panels).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2 sizeValue = Vector2.One;
    private bool sizeSet;

    public Sprite? sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; alpha fades it.</summary>
    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteDrawMode drawMode { get; set; }

    /// <summary>
    /// The area, in local units, that sliced and tiled modes fill (scaled by the transform). It follows the
    /// sprite's own size until set.
    /// </summary>
    public Vector2 size
    {
        get => sizeSet || sprite == null ? sizeValue : sprite.size;
        set
        {
            sizeValue = new Vector2(MathF.Max(0f, value.X), MathF.Max(0f, value.Y));
            sizeSet = true;
        }
    }

    /// <summary>The world rectangle the sprite covers, ignoring rotation (empty without a sprite).</summary>
    public Rect bounds
    {
        get
        {
            if (sprite == null) return default;
            var pose = WorldPose.Of(transform);
            var s = (drawMode == SpriteDrawMode.Simple ? sprite.size : size) * pose.scale;
            bool fx = flipX ^ pose.mirrored;
            float px = fx ? 1f - sprite.pivot.X : sprite.pivot.X;
            float py = flipY ? 1f - sprite.pivot.Y : sprite.pivot.Y;
            return new Rect(pose.position.X - px * s.X, pose.position.Y - py * s.Y, s.X, s.Y);
        }
    }

    public override void Draw(DrawContext dc)
    {
        var sp = sprite;
        if (sp == null || color.a <= 0f) return;
        var pose = WorldPose.Of(transform);
        var area = (drawMode == SpriteDrawMode.Simple ? sp.size : size) * pose.scale;
        if (area.X <= 0 || area.Y <= 0) return;

        // Cull against a circle around the pivot that holds the sprite however it is turned.
        float reach = area.Length();
        var view = dc.visibleWorld;
        if (pose.position.X + reach < view.x || pose.position.X - reach > view.xMax ||
            pose.position.Y + reach < view.y || pose.position.Y - reach > view.yMax) return;

        bool fx = flipX ^ pose.mirrored;
        bool fy = flipY;
        switch (drawMode)
        {
            case SpriteDrawMode.Sliced when !sp.border.isZero:
                DrawSliced(dc, sp, pose, area, fx, fy);
                break;
            case SpriteDrawMode.Tiled:
                DrawTiled(dc, sp, pose, area, fx, fy);
                break;
            default:
                DrawWhole(dc, sp, pose.position, area, pose.rotation, fx, fy, color);
                break;
        }
    }

    /// <summary>The whole sprite stretched to <paramref name="area"/>, its pivot at <paramref name="at"/>.</summary>
    internal static void DrawWhole(DrawContext dc, Sprite sp, Vector2 at, Vector2 area, float rotation, bool fx, bool fy, Color tint) =>
        DrawWhole(dc, sp, at, area, rotation, fx, fy, tint, sp.pivot);

    /// <summary>As above with another pivot (fractions, y up) than the sprite's own.</summary>
    internal static void DrawWhole(DrawContext dc, Sprite sp, Vector2 at, Vector2 area, float rotation, bool fx, bool fy, Color tint, Vector2 spritePivot)
    {
        var level = sp.LevelFor(area.X * dc.pixelsPerUnit / sp.rect.width);
        var (image, r) = dc.renderer.batchesTextures ? SpriteAtlas.Place(level) : (level.image, level.rect);
        var source = new Rect(r.x, r.y, fx ? -r.width : r.width, fy ? -r.height : r.height);
        // Canvas pivots run top-down; a flip mirrors the pivot inside the drawn rectangle.
        var pivot = new Vector2(fx ? 1f - spritePivot.X : spritePivot.X, fy ? spritePivot.Y : 1f - spritePivot.Y);
        dc.DrawImage(image, source, at, area, pivot, rotation, tint);
    }

    private void DrawSliced(DrawContext dc, Sprite sp, in WorldPose pose, Vector2 area, bool fx, bool fy)
    {
        var b = sp.border;
        float unitX = pose.scale.X / sp.pixelsPerUnit, unitY = pose.scale.Y / sp.pixelsPerUnit;
        float left = b.left * unitX, right = b.right * unitX, bottom = b.bottom * unitY, top = b.top * unitY;
        // Borders wider than the area shrink together so the corners meet.
        if (left + right > area.X && left + right > 0)
        {
            float k = area.X / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > area.Y && bottom + top > 0)
        {
            float k = area.Y / (bottom + top);
            bottom *= k;
            top *= k;
        }
        var level = sp.LevelFor(area.X * dc.pixelsPerUnit / sp.rect.width);
        var r = level.rect;
        float f = level.rect.width / sp.rect.width;
        float sl = b.left * f, sr = b.right * f, sb = b.bottom * f, st = b.top * f;

        Span<float> xs = stackalloc float[] { 0, left, area.X - right, area.X };
        Span<float> ys = stackalloc float[] { 0, bottom, area.Y - top, area.Y };
        Span<float> sxs = stackalloc float[] { r.x, r.x + sl, r.xMax - sr, r.xMax };
        // Source rows run top-down, so the bottom slice is the last rows of the rectangle.
        Span<float> sys = stackalloc float[] { r.yMax, r.yMax - sb, r.y + st, r.y };
        var origin = new Vector2(-sp.pivot.X * area.X, -sp.pivot.Y * area.Y);
        DrawPieces(dc, level.image, pose, origin, xs, ys, sxs, sys, fx, fy);
    }

    private void DrawTiled(DrawContext dc, Sprite sp, in WorldPose pose, Vector2 area, bool fx, bool fy)
    {
        var tile = sp.size * pose.scale;
        if (tile.X <= 0 || tile.Y <= 0) return;
        var level = sp.LevelFor(tile.X * dc.pixelsPerUnit / sp.rect.width);
        var r = level.rect;
        var origin = new Vector2(-sp.pivot.X * area.X, -sp.pivot.Y * area.Y);
        int columns = (int)MathF.Ceiling(area.X / tile.X - 1e-4f), rows = (int)MathF.Ceiling(area.Y / tile.Y - 1e-4f);
        Span<float> xs = stackalloc float[2];
        Span<float> ys = stackalloc float[2];
        Span<float> sxs = stackalloc float[2];
        Span<float> sys = stackalloc float[2];
        for (int j = 0; j < rows; j++)
        {
            ys[0] = j * tile.Y;
            ys[1] = MathF.Min(area.Y, ys[0] + tile.Y);
            float fracY = (ys[1] - ys[0]) / tile.Y;
            sys[0] = r.yMax;
            sys[1] = r.yMax - r.height * fracY;
            for (int i = 0; i < columns; i++)
            {
                xs[0] = i * tile.X;
                xs[1] = MathF.Min(area.X, xs[0] + tile.X);
                sxs[0] = r.x;
                sxs[1] = r.x + r.width * (xs[1] - xs[0]) / tile.X;
                DrawPieces(dc, level.image, pose, origin, xs, ys, sxs, sys, fx, fy);
            }
        }
    }

    /// <summary>
    /// Draws the grid of pieces between the local edges <paramref name="xs"/> × <paramref name="ys"/> (y up,
    /// relative to <paramref name="origin"/>) from the matching source edges, mirrored and turned as the pose says.
    /// </summary>
    private void DrawPieces(DrawContext dc, Image image, in WorldPose pose, Vector2 origin,
        ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, ReadOnlySpan<float> sxs, ReadOnlySpan<float> sys, bool fx, bool fy)
    {
        float rad = pose.rotation * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        for (int j = 0; j + 1 < ys.Length; j++)
        {
            float h = ys[j + 1] - ys[j];
            if (h <= 0) continue;
            for (int i = 0; i + 1 < xs.Length; i++)
            {
                float w = xs[i + 1] - xs[i];
                if (w <= 0) continue;
                float x0 = origin.X + xs[i], y0 = origin.Y + ys[j];
                // The corner that lands top-left once mirrored.
                float tlx = fx ? -(x0 + w) : x0;
                float tly = fy ? -y0 : y0 + h;
                var at = pose.position + new Vector2(tlx * cos - tly * sin, tlx * sin + tly * cos);
                float sw = sxs[i + 1] - sxs[i], sh = sys[j] - sys[j + 1];
                var source = new Rect(sxs[i], sys[j + 1], fx ? -sw : sw, fy ? -sh : sh);
                dc.DrawImage(image, source, at, new Vector2(w, h), Vector2.Zero, pose.rotation, color);
            }
        }
    }
}
