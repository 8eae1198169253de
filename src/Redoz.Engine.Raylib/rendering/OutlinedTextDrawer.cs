using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// Draws a string with its shadow and outline from the <see cref="OutlinedGlyphAtlas"/>: the shadow and the fill
/// from each glyph's shape, the outline from its painted outline, laid out exactly as raylib lays out its own text
/// (the same advances, spacing and line breaks), so measuring is unchanged. Every quad comes from the same pages,
/// so a string is one batch however its outline is made.
/// </summary>
internal sealed class OutlinedTextDrawer
{
    private enum Pass { Shape, Outline }

    private readonly OutlinedGlyphAtlas glyphs = new();
    private readonly TextureCache textures;
    private float lineGap = float.NaN;

    public OutlinedTextDrawer(TextureCache textures) => this.textures = textures;

    /// <summary>
    /// <paramref name="text"/> in <paramref name="font"/> at <paramref name="drawnSize"/> pixels with <paramref name="spacing"/>
    /// between letters, top-left at <paramref name="position"/> (rounded to whole pixels, as plain text is);
    /// <paramref name="smooth"/> draws it filtered, as the display font is.
    /// </summary>
    public void Draw(string text, Vector2 position, in Font font, int fontId, float drawnSize, float spacing, bool smooth, in TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || drawnSize <= 0f) return;
        float factor = drawnSize / font.BaseSize;
        int scale = Math.Max(1, (int)MathF.Round(factor));
        float texel = factor / scale;
        int outline = style.hasOutline ? Math.Max(OutlinedGlyphAtlas.QuartersPerTexel, (int)MathF.Round(style.outlineWidth / texel * OutlinedGlyphAtlas.QuartersPerTexel)) : 0;
        var at = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        var layout = new Layout(font, fontId, factor, spacing, scale, outline, style.outlineShape, smooth, texel, LineGap(font));
        Prepare(text, layout);
        if (style.hasShadow) DrawPass(text, at + Round(style.shadowOffset), layout, Pass.Shape, style.shadowColor);
        if (style.hasOutline) DrawPass(text, at, layout, Pass.Outline, style.outlineColor);
        DrawPass(text, at, layout, Pass.Shape, style.color);
    }

    private readonly record struct Layout(Font font, int fontId, float factor, float spacing, int scale, int outline, OutlineShape shape, bool smooth, float texel, float lineGap);

    private unsafe void DrawPass(string text, Vector2 origin, in Layout layout, Pass pass, Color color)
    {
        if (color.a <= 0f) return;
        var tint = RaylibColor.From(color);
        var font = layout.font;
        float x = 0f, y = 0f, size = font.BaseSize * layout.factor;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                x = 0f;
                y += size + layout.lineGap;
                continue;
            }
            int index = GetGlyphIndex(font, rune.Value);
            var info = font.Glyphs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var glyph = glyphs.Get(font, layout.fontId, index, layout.scale, layout.outline, layout.shape, layout.smooth);
                var region = pass == Pass.Outline ? glyph.outline : glyph.fill;
                float rim = glyph.margin * layout.texel;
                var dest = new Rectangle(
                    origin.X + x + info.OffsetX * layout.factor - rim,
                    origin.Y + y + info.OffsetY * layout.factor - rim,
                    region.width * layout.texel, region.height * layout.texel);
                DrawTexturePro(textures.Get(region.page), new Rectangle(region.x, region.y, region.width, region.height), dest, Vector2.Zero, 0f, tint);
            }
            x += (info.AdvanceX == 0 ? font.Recs[index].Width : info.AdvanceX) * layout.factor + layout.spacing;
        }
    }

    /// <summary>Paints the string's missing glyphs before any is drawn, so their page is uploaded once for them all.</summary>
    private void Prepare(string text, in Layout layout)
    {
        var font = layout.font;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value is not ('\n' or ' ' or '\t'))
                glyphs.Get(font, layout.fontId, GetGlyphIndex(font, rune.Value), layout.scale, layout.outline, layout.shape, layout.smooth);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    /// <summary>Raylib's own gap between lines, read once from how it measures two lines.</summary>
    private unsafe float LineGap(in Font font)
    {
        if (!float.IsNaN(lineGap)) return lineGap;
        var one = Encoding.ASCII.GetBytes("A\0");
        var two = Encoding.ASCII.GetBytes("A\nA\0");
        float size = font.BaseSize;
        fixed (byte* a = one)
        fixed (byte* b = two)
            lineGap = MeasureTextEx(font, (sbyte*)b, size, 0f).Y - MeasureTextEx(font, (sbyte*)a, size, 0f).Y - size;
        return lineGap;
    }
}
