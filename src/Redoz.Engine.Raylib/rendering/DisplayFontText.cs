using System.Numerics;
using System.Reflection;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// Text in a bold outline font, for the numbers and words that float over the battle. Each line height in
/// whole pixels gets its own glyph atlas, rasterised at exactly that size, so glyphs are drawn one texel to one
/// pixel: sharp at any size a pop passes through. An atlas is made the first time its size is drawn (about a
/// millisecond in software GL; a battle's first seconds make a few dozen). Without the font it falls back to the
/// bitmap font.
/// </summary>
internal sealed class DisplayFontText : IDisposable
{
    private const string ResourceName = "Redoz.Engine.Raylib.fonts.DejaVuSans-Bold.ttf";
    /// <summary>Sizes beyond this are drawn from the largest atlas, scaled.</summary>
    private const int MaxAtlasSize = 160;

    private readonly byte[]? ttf;
    private readonly DefaultFontText fallback;
    private readonly Font?[] atlases = new Font?[MaxAtlasSize + 1];
    private byte[] utf8 = new byte[256];

    public DisplayFontText(DefaultFontText fallback)
    {
        this.fallback = fallback;
        using var stream = typeof(DisplayFontText).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            Log.Warning("the display font is missing; floating text uses the bitmap font");
            return;
        }
        ttf = new byte[stream.Length];
        stream.ReadExactly(ttf);
    }

    public unsafe void Draw(string text, Vector2 position, float size, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        if (Atlas(size) is not Font font)
        {
            fallback.Draw(text, position, size, color);
            return;
        }
        Encode(text);
        var at = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        fixed (byte* p = utf8) DrawTextEx(font, (sbyte*)p, at, DrawnSize(size), 0f, color);
    }

    public unsafe Vector2 Measure(string text, float size)
    {
        if (Atlas(size) is not Font font) return fallback.Measure(text, size);
        float drawn = DrawnSize(size);
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, drawn);
        Encode(text);
        fixed (byte* p = utf8) return MeasureTextEx(font, (sbyte*)p, drawn, 0f);
    }

    /// <summary>The atlas text of <paramref name="size"/> is drawn from, and its number; false without the font.</summary>
    public bool TryFont(float size, out Font font, out int fontId)
    {
        fontId = (int)Math.Clamp(DrawnSize(size), 1f, MaxAtlasSize);
        if (Atlas(size) is Font made)
        {
            font = made;
            return true;
        }
        font = default;
        return false;
    }

    /// <summary>Whole pixels: the size an atlas is rasterised at.</summary>
    public static float DrawnSize(float size) => MathF.Max(1f, MathF.Round(size));

    private Font? Atlas(float size)
    {
        if (ttf == null) return null;
        int px = (int)Math.Clamp(DrawnSize(size), 1f, MaxAtlasSize);
        if (atlases[px] is Font made) return made;
        var font = LoadFontFromMemory(".ttf", ttf, px, null!, 0);
        if (font.Texture.Id == 0) return null;
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlases[px] = font;
        return font;
    }

    /// <summary>Writes the text as null-terminated UTF-8 into the reused buffer (grown only for longer text).</summary>
    private void Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > utf8.Length) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, 0, text.Length, utf8, 0);
        utf8[written] = 0;
    }

    public void Dispose()
    {
        for (int i = 0; i < atlases.Length; i++)
        {
            if (atlases[i] is Font font) UnloadFont(font);
            atlases[i] = null;
        }
    }
}
