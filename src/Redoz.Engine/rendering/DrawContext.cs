using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Drawing for one frame: world-space calls (y up, world units) go through the camera to the
/// renderer's canvas pixels; the Canvas* calls pass straight through.
/// </summary>
public sealed class DrawContext
{
    private Vector2[] pointBuffer = new Vector2[16];
    private Vector2 center;
    private float halfHeight = 5f;
    private float ppu;
    private Vector2 canvas;
    private Matrix3x2 worldToCanvas = Matrix3x2.Identity;

    public IRenderer renderer { get; private set; } = new NullRenderer();

    /// <summary>Canvas pixels per world unit at the current camera.</summary>
    public float pixelsPerUnit => ppu;

    internal void Begin(IRenderer r, Vector2 viewCenter, float orthographicSize)
    {
        renderer = r;
        canvas = r.CanvasSize;
        center = viewCenter;
        halfHeight = orthographicSize;
        ppu = canvas.Y / (2f * orthographicSize);
        // The same mapping as ToCanvas, as a matrix that shape drawing can fold into its own.
        worldToCanvas = new Matrix3x2(ppu, 0f, 0f, -ppu, canvas.X * 0.5f - center.X * ppu, canvas.Y * 0.5f + center.Y * ppu);
    }

    /// <summary>Starts drawing world renderers through a view of one's own (a small live scene inside a panel) instead of the main camera.</summary>
    public void BeginView(IRenderer r, Vector2 viewCenter, float orthographicSize) => Begin(r, viewCenter, orthographicSize);

    public static Vector2 WorldToCanvas(Vector2 world, Vector2 viewCenter, float orthographicSize, Vector2 canvasSize)
    {
        float ppu = canvasSize.Y / (2f * orthographicSize);
        return new Vector2((world.X - viewCenter.X) * ppu + canvasSize.X * 0.5f, canvasSize.Y * 0.5f - (world.Y - viewCenter.Y) * ppu);
    }

    public static Vector2 CanvasToWorld(Vector2 canvasPoint, Vector2 viewCenter, float orthographicSize, Vector2 canvasSize)
    {
        float ppu = canvasSize.Y / (2f * orthographicSize);
        return new Vector2((canvasPoint.X - canvasSize.X * 0.5f) / ppu + viewCenter.X, (canvasSize.Y * 0.5f - canvasPoint.Y) / ppu + viewCenter.Y);
    }

    public Vector2 ToCanvas(Vector2 world) =>
        new((world.X - center.X) * ppu + canvas.X * 0.5f, canvas.Y * 0.5f - (world.Y - center.Y) * ppu);

    /// <summary>The world rectangle the camera shows (for culling).</summary>
    public Rect visibleWorld
    {
        get
        {
            float hw = halfHeight * canvas.X / canvas.Y;
            return new Rect(center.X - hw, center.Y - halfHeight, hw * 2, halfHeight * 2);
        }
    }

    // ---- world space ----

    /// <summary>A rectangle centred at <paramref name="center"/>, turned counter-clockwise by <paramref name="rotationDegrees"/>.</summary>
    public void FillRect(Vector2 worldCenter, Vector2 size, float rotationDegrees, Color color) =>
        renderer.FillRect(ToCanvas(worldCenter), size * ppu, new Vector2(0.5f, 0.5f), -rotationDegrees, color);

    public void FillCircle(Vector2 worldCenter, float radius, Color color) =>
        renderer.FillCircle(ToCanvas(worldCenter), radius * ppu, color);

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) =>
        renderer.DrawLine(ToCanvas(from), ToCanvas(to), MathF.Max(1f, width * ppu), color);

    public void FillPolygon(ReadOnlySpan<Vector2> worldPoints, Color color)
    {
        if (pointBuffer.Length < worldPoints.Length) pointBuffer = new Vector2[worldPoints.Length * 2];
        for (int i = 0; i < worldPoints.Length; i++) pointBuffer[i] = ToCanvas(worldPoints[i]);
        renderer.FillPolygon(pointBuffer.AsSpan(0, worldPoints.Length), color);
    }

    /// <summary>World units to canvas pixels as a matrix, for drawers that fold it into their own (see <see cref="FillPolygon(ReadOnlySpan{Vector2}, in Matrix3x2, Color)"/>).</summary>
    public Matrix3x2 worldToCanvasMatrix => worldToCanvas;

    /// <summary>
    /// A polygon given in a local frame (a bone's, a shape's) with that frame's matrix to canvas pixels
    /// (its matrix to the world times <see cref="worldToCanvasMatrix"/>): each point is transformed once,
    /// so drawers of many shapes need no world-space copy of their points.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> localPoints, in Matrix3x2 localToCanvas, Color color)
    {
        if (pointBuffer.Length < localPoints.Length) pointBuffer = new Vector2[localPoints.Length * 2];
        var m = localToCanvas;
        var buffer = pointBuffer;
        for (int i = 0; i < localPoints.Length; i++) buffer[i] = Vector2.Transform(localPoints[i], m);
        renderer.FillPolygon(buffer.AsSpan(0, localPoints.Length), color);
    }

    /// <summary>Text centred on a world point; <paramref name="height"/> in world units.</summary>
    public void DrawTextCentered(string text, Vector2 worldCenter, float height, Color color)
    {
        float px = height * ppu;
        var size = renderer.MeasureText(text, px);
        renderer.DrawText(text, ToCanvas(worldCenter) - size * 0.5f, px, color);
    }

    public void DrawImage(Image image, Rect source, Vector2 worldPosition, Vector2 worldSize, Vector2 pivot, float rotationDegrees, Color tint) =>
        renderer.DrawImage(image, source, ToCanvas(worldPosition), worldSize * ppu, pivot, -rotationDegrees, tint);

    // ---- canvas space ----

    public void CanvasFillRect(Vector2 topLeft, Vector2 size, Color color) =>
        renderer.FillRect(topLeft, size, Vector2.Zero, 0f, color);

    public void CanvasText(string text, Vector2 topLeft, float size, Color color) => renderer.DrawText(text, topLeft, size, color);
}
