using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// Text in raylib's built-in bitmap font. Its glyphs are a few texels tall, so sizes close to a whole
/// multiple of the base size are snapped to it and drawn point-filtered at whole pixels: every texel
/// then becomes an even block and the text stays crisp. Measuring applies the same snapping.
/// </summary>
internal sealed class DefaultFontText
{
    /// <summary>How far (as a share of the asked size) a size may move to land on a whole multiple.</summary>
    private const float SnapTolerance = 0.15f;

    private readonly Font font;
    private byte[] utf8 = new byte[256];

    public DefaultFontText()
    {
        font = GetFontDefault();
        SetTextureFilter(font.Texture, TextureFilter.Point);
    }

    public int BaseSize => font.BaseSize;

    /// <summary>The font itself, for drawers that lay its glyphs out themselves.</summary>
    public Font Font => font;

    /// <summary>The font size actually drawn for a requested line height.</summary>
    public float DrawnSize(float size)
    {
        if (size <= 0f) return 0f;
        float baseSize = font.BaseSize;
        float multiple = MathF.Max(1f, MathF.Round(size / baseSize, MidpointRounding.AwayFromZero));
        float snapped = multiple * baseSize;
        return MathF.Abs(snapped - size) <= size * SnapTolerance ? snapped : size;
    }

    public unsafe void Draw(string text, Vector2 position, float size, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        float drawn = DrawnSize(size);
        if (drawn <= 0f) return;
        Encode(text);
        var at = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        fixed (byte* p = utf8) DrawTextEx(font, (sbyte*)p, at, drawn, Spacing(drawn), color);
    }

    public unsafe Vector2 Measure(string text, float size)
    {
        float drawn = DrawnSize(size);
        if (string.IsNullOrEmpty(text) || drawn <= 0f) return new Vector2(0f, drawn);
        Encode(text);
        fixed (byte* p = utf8) return MeasureTextEx(font, (sbyte*)p, drawn, Spacing(drawn));
    }

    // The font's own one-texel gap between letters, scaled with the glyphs.
    public float Spacing(float drawnSize) => drawnSize / font.BaseSize;

    /// <summary>Writes the text as null-terminated UTF-8 into the reused buffer (grown only for longer text).</summary>
    private void Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > utf8.Length) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, 0, text.Length, utf8, 0);
        utf8[written] = 0;
    }
}
