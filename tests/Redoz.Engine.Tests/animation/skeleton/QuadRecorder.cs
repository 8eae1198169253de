using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

/// <summary>A renderer that takes baked shapes, as the desktop backend does, and keeps the quads and polygons of the last frame.</summary>
internal sealed class QuadRecorder : IRenderer
{
    public readonly List<(Image image, Rect source, Matrix3x2 unitToCanvas, Color tint)> quads = new();
    public int polygons;

    public bool batchesTextures => true;
    public Vector2 CanvasSize => new(1280, 720);

    public void BeginFrame(Color clearColor)
    {
        quads.Clear();
        polygons = 0;
    }

    public void EndFrame() { }
    public void DrawImageQuad(Image image, Rect source, in Matrix3x2 unitToCanvas, Color tint) => quads.Add((image, source, unitToCanvas, tint));
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => polygons++;
    public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) { }
    public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) { }
    public void PushClip(Rect canvasRect) { }
    public void PopClip() { }

    /// <summary>
    /// The canvas box of the texels a quad shows that are painted at all (alpha above zero): where the picture
    /// really lands, not the clear margin around it.
    /// </summary>
    public static (Vector2 min, Vector2 max) PaintedBounds((Image image, Rect source, Matrix3x2 unitToCanvas, Color tint) quad)
    {
        var (image, source, m, _) = quad;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int y = 0; y < (int)source.height; y++)
            for (int x = 0; x < (int)source.width; x++)
            {
                if (image.GetPixel((int)source.x + x, (int)source.y + y).a <= 0f) continue;
                // Both far corners of the texel, so the box covers it whole.
                foreach (var corner in new[] { new Vector2(x, y), new Vector2(x + 1, y + 1), new Vector2(x + 1, y), new Vector2(x, y + 1) })
                {
                    var p = Vector2.Transform(corner / new Vector2(source.width, source.height), m);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
        return (min, max);
    }
}
