using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The drawing hand of the generated art: an <see cref="ImagePainter"/> plus the house style — parts
/// with an ink rim, cel-shaded fills, highlights — and the finish that turns the picture into a sprite.
/// </summary>
public sealed class ArtPen
{
    public ArtPen(int width, int height)
    {
        p = new ImagePainter(width, height);
    }

    public readonly ImagePainter p;

    /// <summary>Ink rim of each part, in drawing units (the stroke is twice this, half hidden under the fill).</summary>
    public float line { get; set; } = 2f;

    public Color ink { get; set; } = ArtPalette.Ink;

    public int width => p.width;
    public int height => p.height;

    // ---- point lists ----

    public static Vector2[] Poly(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return pts;
    }

    public static Vector2[] RoundRect(float x, float y, float w, float h, float r)
    {
        r = MathF.Max(0, MathF.Min(r, MathF.Min(w, h) * 0.5f));
        var pts = new List<Vector2>();
        void Corner(float cx, float cy, float a0)
        {
            const int n = 6;
            for (int i = 0; i <= n; i++)
            {
                float a = (a0 + 90f * i / n) * MathF.PI / 180f;
                pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
            }
        }
        if (r <= 0.01f) return Poly(x, y, x + w, y, x + w, y + h, x, y + h);
        Corner(x + w - r, y + r, -90);
        Corner(x + w - r, y + h - r, 0);
        Corner(x + r, y + h - r, 90);
        Corner(x + r, y + r, 180);
        return pts.ToArray();
    }

    public static Vector2[] Ellipse(float cx, float cy, float rx, float ry, int n = 40)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>A regular star or polygon: <paramref name="points"/> tips, alternate radii, first tip straight up.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points, float turnDegrees = 0)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (turnDegrees - 90f + 180f * i / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    public static Vector2[] RegularPolygon(float cx, float cy, float r, int sides, float turnDegrees = 0)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (turnDegrees - 90f + 360f * i / sides) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    // ---- paints ----

    /// <summary>Cel shading for a part spanning <paramref name="top"/> to <paramref name="bottom"/>: a lit top band, the colour, a shadow band.</summary>
    public static Paint Shade(Color c, float top, float bottom, float light = 0.28f, float dark = 0.32f, float lightEnd = 0.28f, float darkStart = 0.68f) =>
        Paint.Bands(new Vector2(0, top), new Vector2(0, bottom), ArtColor.Lighten(c, light), c, ArtColor.Darken(c, dark), lightEnd, darkStart);

    /// <summary>The same bands along any direction (for round or tilted parts).</summary>
    public static Paint ShadeAlong(Color c, Vector2 from, Vector2 to, float light = 0.28f, float dark = 0.32f, float lightEnd = 0.3f, float darkStart = 0.68f) =>
        Paint.Bands(from, to, ArtColor.Lighten(c, light), c, ArtColor.Darken(c, dark), lightEnd, darkStart);

    // ---- parts: ink rim, then the fill ----

    public void Part(Vector2[] polygon, Paint fill)
    {
        if (line > 0) p.StrokePolyline(polygon, line * 2, ink, closed: true);
        p.FillPolygon(polygon, fill);
    }

    public void Part(Vector2[] polygon, Color c) => Part(polygon, Shade(c, Top(polygon), Bottom(polygon)));

    public void Circle(float cx, float cy, float r, Paint fill)
    {
        if (line > 0) p.FillCircle(cx, cy, r + line, ink);
        p.FillCircle(cx, cy, r, fill);
    }

    public void Circle(float cx, float cy, float r, Color c) =>
        Circle(cx, cy, r, ShadeAlong(c, new Vector2(cx - r * 0.5f, cy - r), new Vector2(cx + r * 0.4f, cy + r)));

    public void Box(float x, float y, float w, float h, float r, Paint fill) => Part(RoundRect(x, y, w, h, r), fill);

    public void Box(float x, float y, float w, float h, float r, Color c) => Box(x, y, w, h, r, Shade(c, y, y + h));

    /// <summary>A rod with round ends and an ink rim.</summary>
    public void Rod(Vector2 a, Vector2 b, float width, Paint fill)
    {
        if (line > 0) p.StrokeLine(a, b, width + line * 2, ink);
        p.StrokeLine(a, b, width, fill);
    }

    /// <summary>A thin light stroke that catches the light along an edge.</summary>
    public void Shine(float x0, float y0, float x1, float y1, float width = 2f, float alpha = 0.75f) =>
        p.StrokeLine(x0, y0, x1, y1, width, Color.white.WithAlpha(alpha));

    /// <summary>A thin ink stroke: panel lines, seams, slots.</summary>
    public void Seam(float x0, float y0, float x1, float y1, float width = 1.5f, float alpha = 0.8f) =>
        p.StrokeLine(x0, y0, x1, y1, width, ink.WithAlpha(alpha));

    /// <summary>A glint: a small four-pointed star of light.</summary>
    public void Glint(float x, float y, float size, float alpha = 0.95f)
    {
        p.FillPolygon(Star(x, y, size, size * 0.22f, 4), Color.white.WithAlpha(alpha));
        p.FillCircle(x, y, size * 0.22f, Color.white.WithAlpha(alpha));
    }

    private static float Top(Vector2[] pts)
    {
        float v = float.MaxValue;
        foreach (var q in pts) v = MathF.Min(v, q.Y);
        return v;
    }

    private static float Bottom(Vector2[] pts)
    {
        float v = float.MinValue;
        foreach (var q in pts) v = MathF.Max(v, q.Y);
        return v;
    }

    // ---- finish ----

    /// <summary>
    /// The finished sprite: an outer ink rim of <paramref name="outline"/> pixels around the whole
    /// silhouette, then the image with half-resolution copies for small draws. <paramref name="pivot"/> is in pixels from the top-left.
    /// </summary>
    public Sprite Finish(string name, float pixelsPerUnit, Vector2 pivotPixels, float outline = 2f)
    {
        if (outline > 0) p.Outline(outline, ink);
        var image = p.ToImage();
        var pivot = new Vector2(pivotPixels.X / width, 1f - pivotPixels.Y / height);
        return Sprite.Create(image, pixelsPerUnit, pivot, name: name).WithMipChain();
    }

    /// <summary>A finished sprite pivoted on its centre.</summary>
    public Sprite Finish(string name, float pixelsPerUnit, float outline = 2f) => Finish(name, pixelsPerUnit, new Vector2(width * 0.5f, height * 0.5f), outline);

    /// <summary>A finished nine-slice sprite (no outline pass: its edges are its own).</summary>
    public Sprite FinishSliced(string name, float pixelsPerUnit, SpriteBorder border, Vector2 pivotFraction)
    {
        var image = p.ToImage();
        return Sprite.Create(image, pixelsPerUnit, pivotFraction, border, name);
    }
}
