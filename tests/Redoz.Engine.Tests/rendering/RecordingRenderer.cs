/*
 * Stands in for a real renderer by turning each draw into a Call record instead of pixels.
 * BeginFrame empties the list and EndFrame leaves it alone, so after a frame a test can read what
 * that frame drew, usually through Of.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

/// <summary>Keeps every draw call of a frame so tests can check where things land on the canvas.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public enum Kind { Rect, Circle, Polygon, Line, Text, Image }

    public sealed record Call(Kind kind, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color)
    {
        public Vector2[] points { get; init; } = Array.Empty<Vector2>();
        public Image? image { get; init; }
        public Rect source { get; init; }
        public string text { get; init; } = "";
        public float width { get; init; }

        /// <summary>The canvas rectangle an unrotated image or rect call covers.</summary>
        public Rect covered => new(position.X - pivot.X * size.X, position.Y - pivot.Y * size.Y, size.X, size.Y);
    }

    public readonly List<Call> calls = new();

    /// <summary>
    /// With the camera's orthographic size of 5, a height of 720 covers 10 world units, which gives
    /// 72 pixels per unit.
    /// </summary>
    public Vector2 CanvasSize => new(1280, 720);

    /// <summary>
    /// The filter is lazy and runs over the live list, so copy the result before the next frame if
    /// it is still needed then.
    /// </summary>
    public IEnumerable<Call> Of(Kind kind) => calls.Where(c => c.kind == kind);

    public void BeginFrame(Color clearColor) => calls.Clear();
    public void EndFrame() { }

    public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) =>
        calls.Add(new Call(Kind.Rect, position, size, pivot, rotationDegrees, color));

    /// <summary>
    /// The diameter and a centred pivot make the covered rectangle the circle's bounding box.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color color) =>
        calls.Add(new Call(Kind.Circle, center, new Vector2(radius * 2), new Vector2(0.5f), 0, color));

    /// <summary>
    /// A span cannot be kept in a record, so the points are copied.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) =>
        calls.Add(new Call(Kind.Polygon, default, default, default, 0, color) { points = points.ToArray() });

    /// <summary>
    /// The size is the vector from start to end and may be negative.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) =>
        calls.Add(new Call(Kind.Line, from, to - from, default, 0, color) { width = width, points = new[] { from, to } });

    public void DrawText(string text, Vector2 position, float size, Color color) =>
        calls.Add(new Call(Kind.Text, position, new Vector2(0, size), default, 0, color) { text = text });

    /// <summary>
    /// A fixed estimate with no font: 4 characters at size 20 measure 40 by 20.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) =>
        calls.Add(new Call(Kind.Image, position, size, pivot, rotationDegrees, tint) { image = image, source = source });

    /// <summary>
    /// Clipping is ignored, so calls outside a clip are recorded too.
    /// </summary>
    public void PushClip(Rect canvasRect) { }
    public void PopClip() { }
}
