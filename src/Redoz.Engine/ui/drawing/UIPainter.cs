using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// The drawing calls UI graphics use, in canvas pixels, on top of <see cref="IRenderer"/>: rounded
/// panels with gradients drawn as bands, borders, drop shadows and gloss drawn as layers, rings,
/// clock-sweep fills and outlined or shadowed text. It keeps the clip stack so graphics wholly outside
/// a mask are skipped. Buffers are reused; nothing here allocates.
/// </summary>
public sealed class UIPainter
{
    private static readonly Rect fullCanvas = new(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    private readonly Vector2[] points = new Vector2[48];
    private readonly Vector2[] innerPoints = new Vector2[48];
    private readonly Vector2[] quad = new Vector2[4];
    private readonly Vector2[] radialPoints = new Vector2[RadialFill.MaxPieces * RadialFill.MaxPointsPerPiece];
    private readonly int[] radialCounts = new int[RadialFill.MaxPieces];
    private Rect[] clips = new Rect[8];
    private int clipDepth;

    public IRenderer renderer { get; private set; } = new NullRenderer();

    internal void Begin(IRenderer target)
    {
        renderer = target;
        clipDepth = 0;
    }

    internal void End()
    {
        while (clipDepth > 0) PopClip();
    }

    /// <summary>The intersection of the clips pushed so far (the whole canvas when none).</summary>
    public Rect clip => clipDepth == 0 ? fullCanvas : clips[clipDepth - 1];

    public bool IsVisible(Rect r)
    {
        var c = clip;
        return r.width > 0 && r.height > 0 && c.width > 0 && c.height > 0 && r.x < c.xMax && r.xMax > c.x && r.y < c.yMax && r.yMax > c.y;
    }

    public void PushClip(Rect r)
    {
        var c = clip;
        float x0 = MathF.Max(c.x, r.x), y0 = MathF.Max(c.y, r.y);
        float x1 = MathF.Min(c.xMax, r.xMax), y1 = MathF.Min(c.yMax, r.yMax);
        var inter = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        if (clipDepth == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        clips[clipDepth++] = inter;
        renderer.PushClip(inter);
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        renderer.PopClip();
    }

    // ---- shapes ----

    public void FillRect(Rect r, Color c)
    {
        if (c.a <= 0f || r.width <= 0 || r.height <= 0) return;
        renderer.FillRect(new Vector2(r.x, r.y), new Vector2(r.width, r.height), Vector2.Zero, 0f, c);
    }

    public void FillRoundedRect(Rect r, float radius, Color c)
    {
        if (c.a <= 0f || r.width <= 0 || r.height <= 0) return;
        radius = MathF.Min(MathF.Max(radius, 0f), MathF.Min(r.width, r.height) * 0.5f);
        if (radius < 0.75f)
        {
            FillRect(r, c);
            return;
        }
        int k = Math.Clamp((int)MathF.Ceiling(radius / 2.5f), 2, 8);
        int n = RoundedPath(points, r, radius, radius, k);
        renderer.FillPolygon(points.AsSpan(0, n), c);
    }

    private static int Arc(Vector2[] into, int n, Vector2 center, float radius, float startAngle, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = startAngle + MathF.PI * 0.5f * i / segments;
            into[n++] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return n;
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="width"/> wide inside its edge (the inside is left undrawn).</summary>
    public void StrokeRoundedRect(Rect r, float radius, float width, Color c)
    {
        if (c.a <= 0f || width <= 0f || r.width <= 2 * width || r.height <= 2 * width) return;
        radius = MathF.Min(MathF.Max(radius, width), MathF.Min(r.width, r.height) * 0.5f);
        float inner = radius - width;
        int k = Math.Clamp((int)MathF.Ceiling(radius / 2.5f), 2, 8);
        int n = RoundedPath(points, r, radius, radius, k);
        RoundedPath(innerPoints, r, radius, inner, k);
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            quad[0] = points[i];
            quad[1] = points[j];
            quad[2] = innerPoints[j];
            quad[3] = innerPoints[i];
            renderer.FillPolygon(quad, c);
        }
    }

    /// <summary>The corner arcs of a rounded rectangle whose corners centre <paramref name="centreInset"/> in from its edges, at <paramref name="radius"/>.</summary>
    private static int RoundedPath(Vector2[] into, Rect r, float centreInset, float radius, int segments)
    {
        int n = 0;
        n = Arc(into, n, new Vector2(r.x + centreInset, r.y + centreInset), radius, MathF.PI, segments);
        n = Arc(into, n, new Vector2(r.xMax - centreInset, r.y + centreInset), radius, MathF.PI * 1.5f, segments);
        n = Arc(into, n, new Vector2(r.xMax - centreInset, r.yMax - centreInset), radius, 0f, segments);
        return Arc(into, n, new Vector2(r.x + centreInset, r.yMax - centreInset), radius, MathF.PI * 0.5f, segments);
    }

    /// <summary>A rounded rectangle shading from <paramref name="top"/> to <paramref name="bottom"/>, drawn as horizontal bands.</summary>
    public void FillRoundedGradient(Rect r, float radius, Color top, Color bottom)
    {
        if (top == bottom)
        {
            FillRoundedRect(r, radius, top);
            return;
        }
        FillRoundedBands(r, radius, 0f, 1f, top, bottom);
    }

    /// <summary>
    /// The part of a rounded rectangle between <paramref name="from"/> and <paramref name="to"/> (shares of its
    /// height from the top), shading from <paramref name="top"/> to <paramref name="bottom"/> across that part.
    /// Its sides follow the rounded outline, so a highlight on a round button stays inside the circle.
    /// </summary>
    public void FillRoundedBands(Rect r, float radius, float from, float to, Color top, Color bottom)
    {
        if ((top.a <= 0f && bottom.a <= 0f) || r.width <= 0 || r.height <= 0) return;
        from = Math.Clamp(from, 0f, 1f);
        to = Math.Clamp(to, 0f, 1f);
        if (to <= from) return;
        radius = MathF.Min(MathF.Max(radius, 0f), MathF.Min(r.width, r.height) * 0.5f);
        float yFrom = r.y + r.height * from, yTo = r.y + r.height * to;
        int cornerBands = radius < 0.75f ? 0 : Math.Clamp((int)MathF.Ceiling(radius / 3f), 1, 10);
        float middle = r.height - 2f * (cornerBands > 0 ? radius : 0f);
        // Enough bands that neighbours differ by about two colour levels (no visible steps), never thinner than 3 pixels.
        float levels = 255f * MathF.Max(MathF.Max(MathF.Abs(top.r - bottom.r), MathF.Abs(top.g - bottom.g)), MathF.Max(MathF.Abs(top.b - bottom.b), MathF.Abs(top.a - bottom.a)));
        float shareShown = (to - from);
        int middleBands = middle <= 0.01f ? 0 : Math.Clamp((int)MathF.Ceiling(levels / shareShown * (middle / r.height) / 2f), 1, Math.Clamp((int)MathF.Ceiling(middle / 3f), 1, 64));
        float y = r.y;
        for (int i = 0; i < cornerBands; i++)
        {
            float y1 = r.y + radius * (i + 1) / cornerBands;
            Band(r, radius, y, y1, yFrom, yTo, top, bottom);
            y = y1;
        }
        for (int i = 0; i < middleBands; i++)
        {
            float y1 = y + middle / middleBands;
            Band(r, radius, y, y1, yFrom, yTo, top, bottom);
            y = y1;
        }
        for (int i = 0; i < cornerBands; i++)
        {
            float y1 = r.yMax - radius + radius * (i + 1) / cornerBands;
            Band(r, radius, y, y1, yFrom, yTo, top, bottom);
            y = y1;
        }
    }

    private void Band(Rect r, float radius, float y0, float y1, float yFrom, float yTo, Color top, Color bottom)
    {
        y0 = MathF.Max(y0, yFrom);
        y1 = MathF.Min(y1, yTo);
        if (y1 - y0 <= 1e-3f) return;
        var c = Color.Lerp(top, bottom, ((y0 + y1) * 0.5f - yFrom) / (yTo - yFrom));
        if (c.a <= 0f) return;
        float i0 = Inset(r, radius, y0), i1 = Inset(r, radius, y1);
        if (i0 <= 0f && i1 <= 0f)
        {
            FillRect(new Rect(r.x, y0, r.width, y1 - y0), c);
            return;
        }
        points[0] = new Vector2(r.x + i0, y0);
        points[1] = new Vector2(r.xMax - i0, y0);
        points[2] = new Vector2(r.xMax - i1, y1);
        points[3] = new Vector2(r.x + i1, y1);
        renderer.FillPolygon(points.AsSpan(0, 4), c);
    }

    /// <summary>How far the rounded outline lies inside the rectangle's side at height <paramref name="y"/>.</summary>
    private static float Inset(Rect r, float radius, float y)
    {
        if (radius <= 0f) return 0f;
        float fromTop = y - r.y, fromBottom = r.yMax - y;
        float d = MathF.Min(fromTop, fromBottom);
        if (d >= radius) return 0f;
        float dy = radius - MathF.Max(d, 0f);
        return radius - MathF.Sqrt(MathF.Max(0f, radius * radius - dy * dy));
    }

    /// <summary>
    /// A generated panel: shadow, border, body shading toward the bottom, gloss. <paramref name="color"/> is
    /// the body's top colour and its alpha fades every layer; <paramref name="scale"/> turns the look's layout
    /// pixels into canvas pixels.
    /// </summary>
    public void DrawPanel(Rect r, Color color, in UIPanelLook look, float scale = 1f)
    {
        if (color.a <= 0f || r.width <= 0 || r.height <= 0) return;
        float radius = look.cornerRadius * scale;
        if (look.shadowColor.a > 0f)
        {
            var off = look.shadowOffset * scale;
            var shadow = new Rect(r.x + off.X, r.y + off.Y, r.width, r.height);
            float a = look.shadowColor.a * color.a;
            float spread = 2f * scale;
            FillRoundedRect(new Rect(shadow.x - spread, shadow.y - spread, shadow.width + 2 * spread, shadow.height + 2 * spread), radius + spread, look.shadowColor.WithAlpha(a * 0.35f));
            FillRoundedRect(shadow, radius, look.shadowColor.WithAlpha(a * 0.65f));
        }
        var inner = r;
        float border = look.borderWidth * scale;
        if (border > 0f && look.borderColor.a > 0f)
        {
            FillRoundedRect(r, radius, look.borderColor.WithAlpha(look.borderColor.a * color.a));
            inner = new Rect(r.x + border, r.y + border, r.width - 2 * border, r.height - 2 * border);
            radius = MathF.Max(0f, radius - border);
        }
        // A negative shade lightens toward the bottom (sunken areas).
        float keep = 1f - Math.Clamp(look.shade, -1f, 1f);
        var bottom = new Color(MathF.Min(1f, color.r * keep), MathF.Min(1f, color.g * keep), MathF.Min(1f, color.b * keep), color.a);
        FillRoundedGradient(inner, radius, color, bottom);
        if (look.gloss > 0f && inner.height > 4f)
        {
            // The upper half of the body inset a little, fading out toward the middle.
            float pad = 2.5f * scale;
            var glossShape = new Rect(inner.x + pad, inner.y + pad, inner.width - 2 * pad, inner.height - 2 * pad);
            var shine = new Color(1f, 1f, 1f, Math.Clamp(look.gloss, 0f, 1f) * 0.55f * color.a);
            FillRoundedBands(glossShape, MathF.Max(0f, radius - pad), 0f, 0.5f, shine, shine.WithAlpha(0f));
        }
    }

    public void FillCircle(Vector2 center, float radius, Color c)
    {
        if (c.a <= 0f || radius <= 0f) return;
        renderer.FillCircle(center, radius, c);
    }

    /// <summary>A disc shading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillCircleGradient(Vector2 center, float radius, Color top, Color bottom) =>
        FillRoundedGradient(new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2), radius, top, bottom);

    /// <summary>A ring of the given width whose outer edge is at <paramref name="radius"/>.</summary>
    public void FillRing(Vector2 center, float radius, float width, Color c)
    {
        if (c.a <= 0f || radius <= 0f || width <= 0f) return;
        float inner = MathF.Max(0f, radius - width);
        int segments = Math.Clamp((int)MathF.Ceiling(radius / 3f), 12, 48);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            points[0] = center + d0 * radius;
            points[1] = center + d1 * radius;
            points[2] = center + d1 * inner;
            points[3] = center + d0 * inner;
            renderer.FillPolygon(points.AsSpan(0, 4), c);
        }
    }

    public void FillPolygon(ReadOnlySpan<Vector2> polygon, Color c)
    {
        if (c.a <= 0f || polygon.Length < 3) return;
        renderer.FillPolygon(polygon, c);
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color c)
    {
        if (c.a <= 0f) return;
        renderer.DrawLine(from, to, width, c);
    }

    /// <summary>The part of a clock sweep between two fractions of a turn (see <see cref="RadialFill"/>).</summary>
    public void FillRadial(Rect r, float from, float to, FillOrigin origin, bool clockwise, bool elliptic, Color c)
    {
        if (c.a <= 0f) return;
        int pieces = RadialFill.Build(r, from, to, origin, clockwise, elliptic, radialPoints, radialCounts);
        int at = 0;
        for (int i = 0; i < pieces; i++)
        {
            renderer.FillPolygon(radialPoints.AsSpan(at, radialCounts[i]), c);
            at += radialCounts[i];
        }
    }

    public void DrawImage(Image image, Rect source, Rect destination, Color tint)
    {
        if (tint.a <= 0f || destination.width <= 0 || destination.height <= 0) return;
        renderer.DrawImage(image, source, new Vector2(destination.x, destination.y), new Vector2(destination.width, destination.height), Vector2.Zero, 0f, tint);
    }

    // ---- text ----

    public Vector2 MeasureText(string text, float size) => renderer.MeasureText(text, size);

    public void DrawText(string text, Vector2 topLeft, float size, Color c)
    {
        if (c.a <= 0f || text.Length == 0) return;
        renderer.DrawText(text, topLeft, size, c);
    }

    /// <summary>Text with an optional drop shadow and a round outline under it; <paramref name="outline"/> is the colour of each of the outline's eight overlapping copies.</summary>
    public void DrawTextStyled(string text, Vector2 topLeft, float size, Color c, Color outline, float outlineWidth, Color shadow, Vector2 shadowOffset)
    {
        if (c.a <= 0f || text.Length == 0) return;
        var shown = outlineWidth > 0f ? outline.WithAlpha(TextStyle.ShownAlpha(outline.a)) : Color.clear;
        renderer.DrawOutlinedText(text, topLeft, size, new TextStyle(TextFace.Plain, c, shown, outlineWidth, OutlineShape.Round, shadow, shadowOffset));
    }
}
