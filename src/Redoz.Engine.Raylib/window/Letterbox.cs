using System.Numerics;

namespace Redoz.Engine.Raylib;

/// <summary>
/// Where the canvas sits inside the window: as large as fits at its own aspect ratio, centred,
/// with black bars on the remaining sides. Whole window pixels, so the scaled canvas does not shimmer.
/// </summary>
internal readonly record struct Letterbox(int x, int y, int width, int height, Vector2 canvasSize)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, Vector2 canvasSize)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        float scale = MathF.Min(windowWidth / canvasSize.X, windowHeight / canvasSize.Y);
        int w = Math.Clamp((int)MathF.Round(canvasSize.X * scale), 1, windowWidth);
        int h = Math.Clamp((int)MathF.Round(canvasSize.Y * scale), 1, windowHeight);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, canvasSize);
    }

    /// <summary>A window point in canvas pixels; points on the bars land outside 0..canvas size.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => new(
        (windowPoint.X - x) * canvasSize.X / width,
        (windowPoint.Y - y) * canvasSize.Y / height);

    /// <summary>A canvas point in window pixels.</summary>
    public Vector2 ToWindow(Vector2 canvasPoint) => new(
        x + canvasPoint.X * width / canvasSize.X,
        y + canvasPoint.Y * height / canvasSize.Y);
}
