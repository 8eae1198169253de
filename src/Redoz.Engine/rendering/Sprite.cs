using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A drawable part of an <see cref="Image"/>: the pixel rectangle (top-left origin), the pivot the
/// sprite turns about and is placed by (fractions of its size, (0, 0) bottom-left, y up), how many
/// pixels make one world unit, and the nine-slice borders in pixels. A sprite may carry a chain of
/// half-resolution copies so it stays smooth when drawn small.
/// </summary>
public sealed class Sprite
{
    public Sprite(Image image, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, SpriteBorder border = default, string name = "")
    {
        ArgumentNullException.ThrowIfNull(image);
        if (pixelsPerUnit <= 0 || !float.IsFinite(pixelsPerUnit)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be above 0");
        if (rect.width <= 0 || rect.height <= 0) throw new ArgumentOutOfRangeException(nameof(rect), "a sprite needs a positive size");
        this.image = image;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        this.name = name;
    }

    /// <summary>A sprite covering the whole image.</summary>
    public static Sprite Create(Image image, float pixelsPerUnit = 100f, Vector2? pivot = null, SpriteBorder border = default, string name = "") =>
        new(image, new Rect(0, 0, image.width, image.height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border, name);

    public Image image { get; }

    /// <summary>The pixels of <see cref="image"/> the sprite shows, top-left origin.</summary>
    public Rect rect { get; }

    /// <summary>Fractions of the sprite's size; (0, 0) is the bottom-left corner, (0.5, 0.5) the centre.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }
    public SpriteBorder border { get; }
    public string name { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>
    /// The same picture at half the resolution (and half the pixels per unit) when the sprite has a chain
    /// (<see cref="WithMipChain"/>) and is large enough to halve; made on first use, as most pictures are
    /// only ever drawn at full size and their copies would hold a third more pixels for nothing.
    /// </summary>
    public Sprite? halfResolution
    {
        get
        {
            if (half == null && mipSmallestSide > 0 && rect.width >= mipSmallestSide * 2 && rect.height >= mipSmallestSide * 2)
                // Sprites are shared between threads: two first uses may both halve, and one result is kept.
                Interlocked.CompareExchange(ref half, Halve(), null);
            return half;
        }
    }

    private Sprite? half;
    private int mipSmallestSide;

    /// <summary>
    /// Gives the sprite a chain of half-resolution copies down to <paramref name="smallestSide"/> pixels, so a
    /// sprite drawn at a fraction of its size samples a filtered picture instead of skipping pixels. Each copy
    /// is made the first time it is asked for. Returns this sprite.
    /// </summary>
    public Sprite WithMipChain(int smallestSide = 8)
    {
        if (mipSmallestSide == 0) mipSmallestSide = smallestSide;
        return this;
    }

    private Sprite Halve()
    {
        var halfImage = ImageDownsampler.Half(image);
        float fx = halfImage.width / (float)image.width, fy = halfImage.height / (float)image.height;
        var r = rect;
        var b = border;
        return new Sprite(halfImage, new Rect(r.x * fx, r.y * fy, r.width * fx, r.height * fy), pivot, pixelsPerUnit * fx,
            new SpriteBorder(b.left * fx, b.bottom * fy, b.right * fx, b.top * fy), name) { mipSmallestSide = mipSmallestSide };
    }

    /// <summary>The copy of the chain best suited to drawing at <paramref name="canvasPixelsPerSourcePixel"/> (1 = one texel per canvas pixel).</summary>
    public Sprite LevelFor(float canvasPixelsPerSourcePixel)
    {
        var s = this;
        float ratio = canvasPixelsPerSourcePixel;
        // A level is skipped only when even the next smaller one still has a texel for every canvas pixel.
        while (s.halfResolution != null && ratio <= 0.5f)
        {
            s = s.halfResolution;
            ratio *= 2f;
        }
        return s;
    }

    /// <summary>Its place on a shared atlas page once <see cref="SpriteAtlas"/> has copied it there.</summary>
    internal volatile SpritePlacement? packed;

    public override string ToString() => $"Sprite '{name}' {rect.width}×{rect.height}";
}
