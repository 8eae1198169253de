/*
 * Holds a pixel area as corner and size, and merges two into the smallest box around both.
 */
namespace Redoz.Engine;

/// <summary>A rectangle of whole pixels, top-left origin.</summary>
public readonly record struct RectInt(int x, int y, int width, int height)
{
    public bool IsEmpty => width <= 0 || height <= 0;

    /// <summary>
    /// An empty input still stretches the result: (0, 0, 0, 0) with (10, 10, 5, 5) gives (0, 0, 15,
    /// 15).
    /// </summary>
    public static RectInt Union(RectInt a, RectInt b)
    {
        int x0 = Math.Min(a.x, b.x), y0 = Math.Min(a.y, b.y);
        int x1 = Math.Max(a.x + a.width, b.x + b.width), y1 = Math.Max(a.y + a.height, b.y + b.height);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
