using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// Draws the game into a fixed 1280×720 render texture (the canvas); the window then scales that
/// texture into itself, so the game never sees the window size.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    public const int CanvasWidth = 1280;
    public const int CanvasHeight = 720;

    // OpenGL blend constants for the canvas blend below.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly RenderTexture2D canvas;
    private readonly TextureCache textures = new();
    private readonly ClipStack clips = new(CanvasWidth, CanvasHeight);
    private readonly DefaultFontText text = new();
    private readonly DisplayFontText displayText;
    private readonly OutlinedTextDrawer outlinedText;
    private Vector2[] polygon = new Vector2[16];
    private bool inFrame;
    private bool disposed;

    internal RaylibRenderer()
    {
        displayText = new DisplayFontText(text);
        outlinedText = new OutlinedTextDrawer(textures);
        canvas = LoadRenderTexture(CanvasWidth, CanvasHeight);
        if (!IsRenderTextureValid(canvas)) throw new InvalidOperationException("could not create the 1280×720 canvas render texture");
        // The canvas is scaled by arbitrary factors when presented; bilinear keeps that even.
        SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        SetTextureWrap(canvas.Texture, TextureWrap.Clamp);
    }

    public Vector2 CanvasSize => new(CanvasWidth, CanvasHeight);

    /// <summary>The finished canvas, for the window to present. Stored upside down, as all render textures are.</summary>
    internal Texture2D CanvasTexture => canvas.Texture;

    /// <summary>Textures uploaded so far (one per image drawn).</summary>
    internal int TextureCount => textures.Count;

    public void BeginFrame(Color clearColor)
    {
        clips.Clear();
        BeginTextureMode(canvas);
        ClearBackground(RaylibColor.From(clearColor));
        // Plain alpha blending would also multiply the canvas's own alpha by the source alpha, leaving
        // see-through holes wherever something translucent was drawn; those would show the black behind
        // the canvas when it is presented. Alpha is accumulated as "over" instead.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        inFrame = true;
    }

    public void EndFrame()
    {
        if (!inFrame) return;
        if (clips.Depth > 0)
        {
            clips.Clear();
            EndScissorMode();
        }
        EndBlendMode();
        EndTextureMode();
        inFrame = false;
    }

    public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color)
    {
        DrawRectanglePro(new Rectangle(position.X, position.Y, size.X, size.Y), pivot * size, rotationDegrees, RaylibColor.From(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f) return;
        DrawCircleV(center, radius, RaylibColor.From(color));
    }

    public unsafe void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        int n = points.Length;
        if (n < 3) return;
        if (n > polygon.Length) polygon = new Vector2[Math.Max(n, polygon.Length * 2)];

        // Raylib culls back faces, so the fan must wind counter-clockwise as seen on screen (y down),
        // which is a negative shoelace sum in canvas coordinates.
        float twiceArea = 0f;
        for (int i = 0, j = n - 1; i < n; j = i++)
            twiceArea += points[j].X * points[i].Y - points[i].X * points[j].Y;
        if (twiceArea < 0f)
            points.CopyTo(polygon);
        else
            for (int i = 0; i < n; i++) polygon[i] = points[n - 1 - i];

        fixed (Vector2* p = polygon) DrawTriangleFan(p, n, RaylibColor.From(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        DrawLineEx(from, to, width, RaylibColor.From(color));
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        this.text.Draw(text, position, size, RaylibColor.From(color));
    }

    public Vector2 MeasureText(string text, float size) => this.text.Measure(text, size);

    public void DrawDisplayText(string text, Vector2 position, float size, Color color) =>
        displayText.Draw(text, position, size, RaylibColor.From(color));

    public Vector2 MeasureDisplayText(string text, float size) => displayText.Measure(text, size);

    // Display text has its own font number per atlas size (1 and up); the bitmap font is 0.
    private const int BitmapFontId = 0;

    public void DrawOutlinedText(string text, Vector2 position, float size, in TextStyle style)
    {
        bool display = style.face == TextFace.Display;
        if ((!style.hasOutline && !style.hasShadow) || size > TextStyle.MaxAtlasSize)
        {
            OutlineCopies.Draw(this, text, position, size, style);
            return;
        }
        if (display && displayText.TryFont(size, out var font, out int fontId))
        {
            outlinedText.Draw(text, position, font, fontId, DisplayFontText.DrawnSize(size), 0f, smooth: true, style);
            return;
        }
        float drawn = this.text.DrawnSize(size);
        outlinedText.Draw(text, position, this.text.Font, BitmapFontId, drawn, this.text.Spacing(drawn), smooth: false, style);
    }

    public void DrawImage(Engine.Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint)
    {
        var texture = textures.Get(image);
        // Raylib mirrors a source rectangle with a negative width or height, exactly as the engine asks.
        DrawTexturePro(texture,
            new Rectangle(source.x, source.y, source.width, source.height),
            new Rectangle(position.X, position.Y, size.X, size.Y),
            pivot * size, rotationDegrees, RaylibColor.From(tint));
    }

    public bool batchesTextures => true;

    public void DrawImageQuad(Engine.Image image, Rect source, in Matrix3x2 unitToCanvas, Color tint)
    {
        var texture = textures.Get(image);
        float tw = texture.Width, th = texture.Height;
        float u0 = source.x / tw, v0 = source.y / th, u1 = (source.x + source.width) / tw, v1 = (source.y + source.height) / th;
        var c = RaylibColor.From(tint);
        var m = unitToCanvas;
        var topLeft = m.Translation;
        var topRight = topLeft + new Vector2(m.M11, m.M12);
        var bottomLeft = topLeft + new Vector2(m.M21, m.M22);
        var bottomRight = topRight + new Vector2(m.M21, m.M22);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Raylib culls back faces: the corners go round counter-clockwise on screen, so a mirrored quad goes the other way.
        if (m.GetDeterminant() >= 0f)
        {
            Corner(u0, v0, topLeft);
            Corner(u0, v1, bottomLeft);
            Corner(u1, v1, bottomRight);
            Corner(u1, v0, topRight);
        }
        else
        {
            Corner(u0, v0, topLeft);
            Corner(u1, v0, topRight);
            Corner(u1, v1, bottomRight);
            Corner(u0, v1, bottomLeft);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float u, float v, Vector2 at)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    public void PushClip(Rect canvasRect)
    {
        clips.Push(canvasRect);
        ApplyClip();
    }

    public void PopClip()
    {
        if (!clips.Pop())
        {
            Log.Warning("PopClip without a matching PushClip");
            return;
        }
        if (clips.Depth > 0) ApplyClip();
        else EndScissorMode();
    }

    // Raylib turns the top-left rectangle into GL's bottom-up scissor using the render texture's height.
    private void ApplyClip()
    {
        var (x, y, w, h) = clips.Top;
        BeginScissorMode(x, y, w, h);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (inFrame) EndFrame();
        textures.Dispose();
        displayText.Dispose();
        UnloadRenderTexture(canvas);
    }
}
