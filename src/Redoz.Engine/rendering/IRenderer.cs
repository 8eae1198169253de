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

    /// <summary>
    /// Whether pictures should reach this renderer from shared atlases: skeleton shapes painted once and drawn as
    /// one textured quad a slot (<see cref="DrawImageQuad"/>) rather than as their polygons, small sprites from
    /// an atlas page rather than each from its own image. A backend that batches by texture wants that; a
    /// renderer that records geometry does not.
    /// </summary>
    bool batchesTextures => false;

    /// <summary>
    /// Draws the <paramref name="source"/> part of an image onto the parallelogram <paramref name="unitToCanvas"/>
    /// makes of the unit square: (0, 0) is the source's top-left corner, u runs along its rows, v down its
    /// columns. Any turn, scale, mirror or shear a bone gives is kept. The default approximates it with
    /// <see cref="DrawImage"/> (no shear).
    /// </summary>
    void DrawImageQuad(Image image, Rect source, in Matrix3x2 unitToCanvas, Color tint)
    {
        var u = new Vector2(unitToCanvas.M11, unitToCanvas.M12);
        var v = new Vector2(unitToCanvas.M21, unitToCanvas.M22);
        float width = u.Length();
        if (width <= 0f) return;
        float det = u.X * v.Y - u.Y * v.X;
        var origin = unitToCanvas.Translation;
        if (det < 0f)
        {
            // Mirrored: walk the rows the other way from the far corner, reading the source flipped.
            origin += u;
            u = -u;
            source = new Rect(source.x, source.y, -source.width, source.height);
        }
        float height = MathF.Abs(det) / width;
        DrawImage(image, source, origin, new Vector2(width, height), Vector2.Zero, MathF.Atan2(u.Y, u.X) * (180f / MathF.PI), tint);
    }

    /// <summary>
    /// Text with its shadow and outline, top-left at <paramref name="position"/>, in one call: a backend with
    /// outlined glyph atlases draws each glyph's outline from its atlas. The default draws the shadow, the outline
    /// as eight copies of the text and the text over them.
    /// </summary>
    void DrawOutlinedText(string text, Vector2 position, float size, in TextStyle style) => OutlineCopies.Draw(this, text, position, size, style);

    /// <summary>Limits drawing to a canvas rectangle until <see cref="PopClip"/> (nested clips intersect).</summary>
    void PushClip(Rect canvasRect);
    void PopClip();
}
