using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// Glyphs with their outline, painted once: for every glyph of a font at a whole-number scale and outline
/// width, its shape and its outline (the union of eight copies of the shape pushed out square or round) as white
/// masks on an atlas page. A string's outline is then one quad a glyph, tinted, instead of eight copies of the
/// whole string; its fill is one more quad a glyph from the same page, in the same batch.
/// </summary>
internal sealed class OutlinedGlyphAtlas
{
    /// <summary>Pixel-font glyphs are small; display glyphs are drawn up to 160 pixels high.</summary>
    public const int HardPageSize = 512;
    public const int SmoothPageSize = 1024;

    /// <summary>Outline widths are kept to a quarter texel: close enough to tell 2.5 from 2 or 3, few enough to share glyphs.</summary>
    public const int QuartersPerTexel = 4;

    private readonly record struct Key(int font, int glyph, int scale, int outlineQuarters, OutlineShape shape);

    // The pixel font is drawn with hard texels at any scale, the display font filtered, as their plain text is.
    private readonly ImageAtlas hardAtlas = new(HardPageSize, 1, smoothSampling: false);
    private readonly ImageAtlas smoothAtlas = new(SmoothPageSize, 1, smoothSampling: true);
    private readonly Dictionary<Key, OutlinedGlyph> glyphs = new();
    private float[] mask = new float[1024];
    private float[] rimMask = new float[1024];

    /// <summary>
    /// The glyph at <paramref name="index"/> of <paramref name="font"/> (<paramref name="fontId"/> tells fonts apart),
    /// its texels <paramref name="scale"/> times the font's, with an outline <paramref name="outlineQuarters"/> quarter texels wide.
    /// A glyph painted now marks its place on the page changed; the page is uploaded (those pixels only) the next
    /// time it is drawn.
    /// </summary>
    public unsafe OutlinedGlyph Get(in Font font, int fontId, int index, int scale, int outlineQuarters, OutlineShape shape, bool smooth)
    {
        var key = new Key(fontId, index, scale, outlineQuarters, shape);
        if (glyphs.TryGetValue(key, out var glyph)) return glyph;
        var atlas = smooth ? smoothAtlas : hardAtlas;
        glyph = Paint(atlas, font.Glyphs[index].Image, (int)font.Recs[index].Width, (int)font.Recs[index].Height, scale, outlineQuarters / (float)QuartersPerTexel, shape);
        glyphs.Add(key, glyph);
        return glyph;
    }

    private OutlinedGlyph Paint(ImageAtlas atlas, Raylib_cs.Image source, int recWidth, int recHeight, int scale, float outline, OutlineShape shape)
    {
        int margin = (int)MathF.Ceiling(outline) + 1;
        int w = Math.Max(1, recWidth * scale) + 2 * margin, h = Math.Max(1, recHeight * scale) + 2 * margin;
        if (mask.Length < w * h) mask = new float[w * h];
        Array.Clear(mask, 0, w * h);
        for (int y = 0; y < recHeight * scale; y++)
            for (int x = 0; x < recWidth * scale; x++)
                mask[(y + margin) * w + x + margin] = GetImageColor(source, x / scale, y / scale).A / 255f;

        if (rimMask.Length < w * h) rimMask = new float[w * h];
        if (outline > 0) OutlineMask.Cover(mask.AsSpan(0, w * h), w, h, outline, shape, rimMask);
        else Array.Clear(rimMask, 0, w * h);

        var fill = atlas.Allocate(w, h);
        var rim = atlas.Allocate(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                Put(fill, x, y, mask[y * w + x]);
                Put(rim, x, y, rimMask[y * w + x]);
            }
        fill.page.MarkChanged(fill.x, fill.y, fill.width, fill.height);
        rim.page.MarkChanged(rim.x, rim.y, rim.width, rim.height);
        return new OutlinedGlyph(fill, rim, margin);
    }

    private static void Put(AtlasRegion region, int x, int y, float alpha)
    {
        var px = region.page.pixels;
        int o = ((region.y + y) * region.page.width + region.x + x) * 4;
        px[o] = px[o + 1] = px[o + 2] = 255;
        px[o + 3] = (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255);
    }
}

/// <summary>One glyph's painted shape and outline, each <see cref="margin"/> texels larger than the glyph on every side.</summary>
internal readonly record struct OutlinedGlyph(AtlasRegion fill, AtlasRegion outline, int margin);
