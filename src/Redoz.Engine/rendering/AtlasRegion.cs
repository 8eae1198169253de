namespace Redoz.Engine;

/// <summary>A picture's place on an atlas page, in pixels from the page's top-left corner.</summary>
public readonly record struct AtlasRegion(Image page, int x, int y, int width, int height)
{
    public Rect source => new(x, y, width, height);

    public bool Overlaps(AtlasRegion other) =>
        ReferenceEquals(page, other.page) && x < other.x + other.width && other.x < x + width && y < other.y + other.height && other.y < y + height;
}
