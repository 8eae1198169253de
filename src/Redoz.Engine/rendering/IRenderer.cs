using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// What a host must draw. Every coordinate is in canvas pixels of the 1280×720 reference canvas,
/// origin top-left, y down; the engine converts world space (y up) through the camera before it calls.
/// The host letterboxes the canvas into its window. Calls arrive between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/>, in painter's order.
/// </summary>
public interface IRenderer
{
    /// <summary>The reference canvas size, 1280×720.</summary>
    Vector2 CanvasSize { get; }

    void BeginFrame(Color clearColor);
    void EndFrame();

    /// <summary>A rectangle of the given size whose pivot (0..1 of its size) sits at <paramref name="position"/>, turned clockwise on screen by <paramref name="rotationDegrees"/>.</summary>
    void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>A convex polygon; points in either winding.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void DrawLine(Vector2 from, Vector2 to, float width, Color color);

    /// <summary>Text whose top-left corner is at <paramref name="position"/>; <paramref name="size"/> is the line height in pixels.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    /// <summary>Width and height of <paramref name="text"/> drawn at <paramref name="size"/>.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>
    /// Text in the bold display font, for numbers and words floating over the battle, which are drawn at any
    /// size and outlined; a renderer without one draws it as <see cref="DrawText"/>.
    /// </summary>
    void DrawDisplayText(string text, Vector2 position, float size, Color color) => DrawText(text, position, size, color);

    /// <summary>Width and height of <paramref name="text"/> drawn by <see cref="DrawDisplayText"/>.</summary>
    Vector2 MeasureDisplayText(string text, float size) => MeasureText(text, size);

    /// <summary>
    /// Draws the <paramref name="source"/> part of an image (pixels, top-left origin) stretched to
    /// <paramref name="size"/> with its pivot at <paramref name="position"/>, turned by <paramref name="rotationDegrees"/>.
    /// A negative source width or height flips it.
    /// </summary>
    void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint);

    /// <summary>Limits drawing to a canvas rectangle until <see cref="PopClip"/> (nested clips intersect).</summary>
    void PushClip(Rect canvasRect);
    void PopClip();
}
