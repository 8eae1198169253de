namespace Redoz.Engine.Raylib;

/// <summary>
/// Nested clip rectangles in whole canvas pixels; each one pushed is cut down to the one below it
/// and to the canvas, so the top is always the region the scissor must allow.
/// </summary>
internal sealed class ClipStack
{
    private readonly int canvasWidth;
    private readonly int canvasHeight;
    private (int x, int y, int width, int height)[] rects = new (int, int, int, int)[8];

    public ClipStack(int canvasWidth, int canvasHeight)
    {
        this.canvasWidth = canvasWidth;
        this.canvasHeight = canvasHeight;
    }

    public int Depth { get; private set; }

    public (int x, int y, int width, int height) Top => rects[Depth - 1];

    public void Push(Rect rect)
    {
        int x0 = (int)MathF.Round(rect.x), y0 = (int)MathF.Round(rect.y);
        int x1 = (int)MathF.Round(rect.xMax), y1 = (int)MathF.Round(rect.yMax);
        int bx0 = 0, by0 = 0, bx1 = canvasWidth, by1 = canvasHeight;
        if (Depth > 0)
        {
            var top = Top;
            (bx0, by0, bx1, by1) = (top.x, top.y, top.x + top.width, top.y + top.height);
        }
        x0 = Math.Max(x0, bx0); y0 = Math.Max(y0, by0);
        x1 = Math.Min(x1, bx1); y1 = Math.Min(y1, by1);
        if (Depth == rects.Length) Array.Resize(ref rects, rects.Length * 2);
        rects[Depth++] = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>False when there was nothing to pop.</summary>
    public bool Pop()
    {
        if (Depth == 0) return false;
        Depth--;
        return true;
    }

    public void Clear() => Depth = 0;
}
