using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A renderer that draws nothing but counts what the desktop backend would hand the GPU for the same calls:
/// vertices as its shape, texture and text functions emit them, and draw calls as its batch splits them
/// (a new call whenever the texture or the primitive kind changes, a clip starts or ends, or the batch is full).
/// Skeleton shapes reach it baked, small sprites from their atlas and outlined text as one call a string, as they
/// reach the backend; made with <c>batchesTextures: false</c> it counts the drawing before the atlases instead
/// (polygons, one texture a sprite, outlines as eight copies), for comparison.
/// </summary>
public sealed class DrawCallCounter : IRenderer
{
    public DrawCallCounter(bool batchesTextures = true) => this.batchesTextures = batchesTextures;

    /// <summary>Vertices one batch holds before it is drawn.</summary>
    public const int BatchVertices = 8192 * 4;
    /// <summary>The backend draws a circle as this many segments, two per quad.</summary>
    public const int CircleSegments = 36;
    public const int QuadVertices = 4;

    private enum Primitive { Quads, Triangles }

    private static readonly object shapeTexture = new();
    private static readonly object textFont = new();
    private static readonly object displayFont = new();

    private object? texture;
    private Primitive primitive;
    private int batchVertices;
    private int drawCalls;
    private int vertices;

    public Vector2 CanvasSize => new(1280, 720);

    /// <summary>Draw calls of the last whole frame.</summary>
    public int frameDrawCalls { get; private set; }

    /// <summary>Vertices of the last whole frame.</summary>
    public int frameVertices { get; private set; }

    public void BeginFrame(Color clearColor)
    {
        drawCalls = 0;
        vertices = 0;
        Flush();
    }

    public void EndFrame()
    {
        frameDrawCalls = drawCalls;
        frameVertices = vertices;
    }

    public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) => Submit(shapeTexture, Primitive.Quads, QuadVertices);

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius > 0f) Submit(shapeTexture, Primitive.Quads, CircleSegments / 2 * QuadVertices);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length >= 3) Submit(shapeTexture, Primitive.Triangles, 3 * (points.Length - 2));
    }

    // A thick line is a strip of two triangles.
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) => Submit(shapeTexture, Primitive.Triangles, 6);

    public void DrawText(string text, Vector2 position, float size, Color color) => SubmitGlyphs(textFont, text);

    public void DrawDisplayText(string text, Vector2 position, float size, Color color) => SubmitGlyphs(displayFont, text);

    // Outlined glyphs come from one atlas a face: the shadow, the outline and the fill are one quad a glyph each.
    public void DrawOutlinedText(string text, Vector2 position, float size, in TextStyle style)
    {
        bool fromAtlas = batchesTextures && size <= TextStyle.MaxAtlasSize;
        int outlinePasses = fromAtlas ? 1 : TextStyle.OutlineDirections(style.outlineShape).Length;
        int passes = 1 + (style.hasOutline ? outlinePasses : 0) + (style.hasShadow ? 1 : 0);
        var font = style.face == TextFace.Display ? displayFont : textFont;
        for (int i = 0; i < passes; i++) SubmitGlyphs(font, text);
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.6f, size);

    public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) => Submit(image, Primitive.Quads, QuadVertices);

    public bool batchesTextures { get; }

    public void DrawImageQuad(Image image, Rect source, in Matrix3x2 unitToCanvas, Color tint) => Submit(image, Primitive.Quads, QuadVertices);

    public void PushClip(Rect canvasRect) => Flush();

    public void PopClip() => Flush();

    private void SubmitGlyphs(object font, string text)
    {
        int glyphs = 0;
        foreach (char c in text)
            if (!char.IsWhiteSpace(c)) glyphs++;
        if (glyphs > 0) Submit(font, Primitive.Quads, glyphs * QuadVertices);
    }

    private void Submit(object withTexture, Primitive kind, int count)
    {
        if (withTexture != texture || kind != primitive || batchVertices + count > BatchVertices)
        {
            drawCalls++;
            texture = withTexture;
            primitive = kind;
            batchVertices = 0;
        }
        batchVertices += count;
        vertices += count;
    }

    private void Flush()
    {
        texture = null;
        batchVertices = 0;
    }
}
