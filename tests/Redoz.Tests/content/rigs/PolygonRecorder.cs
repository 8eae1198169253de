/*
 * A renderer for tests that stores filled polygons in drawing order and ignores the other drawing
 * calls. BeginFrame empties the list, so a test reads it after running a frame and copies whatever
 * it wants to compare with a later one.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.Rigs;

/// <summary>Keeps the polygons of the last frame, converted back to world units (no camera: 72 px a unit, origin mid-canvas).</summary>
internal sealed class PolygonRecorder : IRenderer
{
    public readonly List<(Vector2[] points, Color color)> polygons = new();

    /// <summary>
    /// FillPolygon's 640 and 360 are half of this size, so the two have to change together.
    /// </summary>
    public Vector2 CanvasSize => new(1280, 720);
    public void BeginFrame(Color clearColor) => polygons.Clear();
    public void EndFrame() { }
    public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) { }
    public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) { }
    public void PushClip(Rect canvasRect) { }
    public void PopClip() { }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // A span may not outlive the call, so the points go into an array of their own.
        var world = new Vector2[points.Length];
        // Canvas y grows downwards, hence the swapped subtraction: canvas point (712, 288) becomes
        // world point (1, 1).
        for (int i = 0; i < points.Length; i++) world[i] = new Vector2((points[i].X - 640f) / 72f, (360f - points[i].Y) / 72f);
        polygons.Add((world, color));
    }

    public IEnumerable<Vector2> points => polygons.SelectMany(p => p.points);
}
