namespace Redoz.Engine;

/// <summary>
/// Pixels drawn by code (RGBA, 8 bits a channel, rows from the top). A backend uploads an image
/// once and caches the texture; call <see cref="MarkChanged"/> after editing pixels so it uploads again.
/// </summary>
public sealed class Image
{
    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }

    /// <summary>Bumped on every change; a backend re-uploads when it differs from what it cached.</summary>
    public int version { get; private set; }

    /// <summary>
    /// Whether the picture is drawn filtered (smooth when turned or scaled, as baked vector art should be)
    /// rather than with hard texels, as pixel art is.
    /// </summary>
    public bool smoothSampling { get; init; }

    /// <summary>Slot a backend may use to find its cached texture without a dictionary lookup.</summary>
    internal int backendHandle = -1;

    public Image(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a positive size");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.clear;
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void MarkChanged()
    {
        version++;
        changedArea = new RectInt(0, 0, width, height);
    }

    /// <summary>Marks only the given pixels as changed, so a backend can upload just them (an atlas page that gained a picture).</summary>
    public void MarkChanged(int x, int y, int w, int h)
    {
        int x0 = Math.Clamp(x, 0, width), y0 = Math.Clamp(y, 0, height);
        int x1 = Math.Clamp(x + w, 0, width), y1 = Math.Clamp(y + h, 0, height);
        if (x1 <= x0 || y1 <= y0) return;
        version++;
        changedArea = changedArea.IsEmpty
            ? new RectInt(x0, y0, x1 - x0, y1 - y0)
            : RectInt.Union(changedArea, new RectInt(x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>The pixels changed since the backend last took them (<see cref="TakeChangedArea"/>); empty when none.</summary>
    public RectInt changedArea { get; private set; }

    /// <summary>The changed pixels, forgotten as they are handed over: a backend calls it as it uploads.</summary>
    public RectInt TakeChangedArea()
    {
        var area = changedArea;
        changedArea = default;
        return area;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
