/*
 * Stands in for a real renderer so that drawing tests can inspect what was drawn. Filled polygons
 * and images are stored in call order, which is also their stacking order, and the other drawing
 * calls are ignored. BeginFrame empties both lists, so after several frames they hold the last one
 * only.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>Keeps the polygons of the last frame drawn (canvas pixels) with their colours.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public readonly List<(Vector2[] points, Color color)> polygons = new();
    public readonly List<(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotation)> images = new();
    public bool record = true;

    public Vector2 CanvasSize => new(1280, 720);
    public void BeginFrame(Color clearColor)
    {
        // With recording off the lists are neither cleared nor filled, so this class adds no
        // allocations to a measured run.
        if (!record) return;
        polygons.Clear();
        images.Clear();
    }
    public void EndFrame() { }
    public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    /// <summary>
    /// A span cannot be kept in a list, so its points are copied out.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { if (record) polygons.Add((points.ToArray(), color)); }
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) { }
    public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) { if (record) images.Add((image, source, position, size, pivot, rotationDegrees)); }
    public void PushClip(Rect canvasRect) { }
    public void PopClip() { }

    /// <summary>Centre of a polygon, back in world units of the default view (no camera: 72 px a unit, origin mid-canvas).</summary>
    public static Vector2 WorldCentre(Vector2[] pts)
    {
        var c = Vector2.Zero;
        foreach (var p in pts) c += p;
        c /= pts.Length;
        // Canvas Y grows downwards, hence the reversed subtraction: pixel (712, 288) becomes world
        // (1, 1).
        return new Vector2((c.X - 640f) / 72f, (360f - c.Y) / 72f);
    }
}
