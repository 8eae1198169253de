/*
 * Stands in for a real renderer and stores draw calls in lists, one per kind of call, for tests to
 * read after a frame. BeginFrame empties the lists and EndFrame leaves them alone, so they hold
 * the latest frame until the next one starts.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

/// <summary>Keeps the calls of the last frame drawn, measuring text as the null renderer does.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public readonly List<Rect> clips = new();
    public readonly List<(Vector2[] points, Color color)> polygons = new();
    public readonly List<(Rect rect, Color color)> rects = new();
    public readonly List<(string text, Vector2 position, float size, Color color)> texts = new();
    public readonly List<(Rect source, Rect destination, Color tint)> images = new();
    /// <summary>
    /// Pushes minus pops in the current frame: zero after a balanced frame, negative if a pop had
    /// no push.
    /// </summary>
    public int clipDepth;

    public Vector2 CanvasSize => new(1280, 720);

    public void BeginFrame(Color clearColor)
    {
        clips.Clear();
        polygons.Clear();
        rects.Clear();
        texts.Clear();
        images.Clear();
        clipDepth = 0;
    }

    public void EndFrame() { }

    /// <summary>
    /// Stores the top-left corner instead of the pivot point: position (640, 360), size (200, 100)
    /// and a centred pivot give (540, 310, 200, 100). Rotation is not recorded.
    /// </summary>
    public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) =>
        rects.Add((new Rect(position.X - size.X * pivot.X, position.Y - size.Y * pivot.Y, size.X, size.Y), color));

    public void FillCircle(Vector2 center, float radius, Color color) { }
    /// <summary>
    /// A span cannot be kept in a list and its memory may be reused by the caller, so the points
    /// are copied.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => polygons.Add((points.ToArray(), color));
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) => texts.Add((text, position, size, color));
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.6f, size);

    public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) =>
        images.Add((source, new Rect(position.X, position.Y, size.X, size.Y), tint));

    public void PushClip(Rect canvasRect)
    {
        clips.Add(canvasRect);
        clipDepth++;
    }

    public void PopClip() => clipDepth--;
}
