using System.Numerics;

namespace Redoz.Engine;

/// <summary>Draws nothing: the renderer of the headless host. Counts calls so tests can see that a frame drew.</summary>
public sealed class NullRenderer : IRenderer
{
    public Vector2 CanvasSize => new(1280, 720);
    public int FramesDrawn { get; private set; }
    public int ShapesDrawn { get; private set; }
    public int TextsDrawn { get; private set; }

    public void BeginFrame(Color clearColor) { }
    public void EndFrame() => FramesDrawn++;
    public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) => ShapesDrawn++;
    public void FillCircle(Vector2 center, float radius, Color color) => ShapesDrawn++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => ShapesDrawn++;
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) => ShapesDrawn++;
    public void DrawText(string text, Vector2 position, float size, Color color) => TextsDrawn++;
    // A rough monospace estimate is enough for layout without a font.
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.6f, size);
    public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) => ShapesDrawn++;
    public void PushClip(Rect canvasRect) { }
    public void PopClip() { }
}
