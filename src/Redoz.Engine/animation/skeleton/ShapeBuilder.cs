/*
 * Turns simple shape calls into the flat list of convex coloured polygons that a ShapeAttachment
 * draws. Each part method produces a counter-clockwise point loop and hands it to Add, which
 * derives outline and shading polygons from it. Outlines and fills collect in two lists, and Build
 * joins them with the outlines first, so they lie behind every fill. The outline, light and
 * shading settings are read when a part is added, so set them before the call they should affect;
 * parts already added keep their look.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Draws a <see cref="ShapeAttachment"/> from convex parts in bone space: polygons, ellipses, rounded
/// rectangles and tapered capsules, each with an outline and cel-shading bands by default. Parts are
/// drawn in call order over the outlines of all outlined parts.
/// </summary>
public sealed class ShapeBuilder
{
    private readonly string name;
    private readonly List<ShapeLayer> outlines = new();
    private readonly List<ShapeLayer> fills = new();

    public ShapeBuilder(string name) => this.name = name;

    public Color outlineColor { get; set; } = new(0.07f, 0.06f, 0.09f);
    /// <summary>
    /// In bone-space units; zero or less turns off both outline styles.
    /// </summary>
    public float outlineWidth { get; set; } = 0.018f;

    /// <summary>Direction the light comes from, in bone space.</summary>
    public Vector2 light { get; set; } = Vector2.Normalize(new Vector2(0.35f, 1f));

    /// <summary>Part of a shape's extent, across the light, that lies in shadow.</summary>
    public float shadowDepth { get; set; } = 0.4f;

    /// <summary>
    /// Multiplies the fill's colour in the shadow band: 0.5 red becomes 0.36 at 0.72.
    /// </summary>
    public float shadowFactor { get; set; } = 0.72f;
    /// <summary>
    /// Part of the shape's extent along the light, measured from the lit end, that the highlight
    /// covers.
    /// </summary>
    public float highlightDepth { get; set; } = 0.2f;

    /// <summary>How far the highlight band goes toward white.</summary>
    public float highlightStrength { get; set; } = 0.28f;

    public ShapeBuilder Polygon(ReadOnlySpan<Vector2> points, Color fill, ShapeStyle style = ShapeStyle.Full)
    {
        // Prepare must run first: IsConvex takes counter-clockwise order for granted, so this is
        // what lets callers list points in either direction.
        var p = Prepare(points.ToArray());
        if (!IsConvex(p)) throw new ArgumentException($"shape {name}: a part must be convex", nameof(points));
        return Add(p, fill, style);
    }

    /// <summary>The convex hull of the points: a quick way to a rounded or chunky part.</summary>
    public ShapeBuilder Hull(ReadOnlySpan<Vector2> points, Color fill, ShapeStyle style = ShapeStyle.Full) =>
        Add(ConvexHull(points.ToArray()), fill, style);

    public ShapeBuilder Ellipse(Vector2 center, float rx, float ry, Color fill, float rotation = 0f, ShapeStyle style = ShapeStyle.Full) =>
        Add(EllipsePoints(center, rx, ry, rotation), fill, style);

    public ShapeBuilder Circle(Vector2 center, float radius, Color fill, ShapeStyle style = ShapeStyle.Full) =>
        Ellipse(center, radius, radius, fill, 0f, style);

    public ShapeBuilder RoundedRect(Vector2 center, Vector2 size, float radius, Color fill, float rotation = 0f, ShapeStyle style = ShapeStyle.Full)
    {
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        // Limits the radius to half the shorter side, so arcs never overlap: a 2 × 1 box asked for
        // 0.8 gets 0.5. A negative radius becomes 0, which means square corners.
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(hw, hh)));
        var pts = new List<Vector2>();
        const int arc = 5;
        // Arc centres run counter-clockwise from the top right, so corner c starts its quarter
        // turn at c × 90° and the arcs join in order.
        Span<Vector2> corners = stackalloc Vector2[] { new(hw - radius, hh - radius), new(-hw + radius, hh - radius), new(-hw + radius, -hh + radius), new(hw - radius, -hh + radius) };
        for (int c = 0; c < 4; c++)
        {
            if (radius <= 0f)
            {
                pts.Add(corners[c]);
                continue;
            }
            float a0 = c * MathF.PI * 0.5f;
            for (int i = 0; i <= arc; i++)
            {
                float a = a0 + i * (MathF.PI * 0.5f / arc);
                pts.Add(corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        var m = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center);
        for (int i = 0; i < pts.Count; i++) pts[i] = Vector2.Transform(pts[i], m);
        // At the largest radius neighbouring arcs meet in the same point; Prepare drops the
        // repeat.
        return Add(Prepare(pts.ToArray()), fill, style);
    }

    /// <summary>A limb: round ends of radius <paramref name="ra"/> at <paramref name="a"/> and <paramref name="rb"/> at <paramref name="b"/>, joined smoothly.</summary>
    public ShapeBuilder Capsule(Vector2 a, Vector2 b, float ra, float rb, Color fill, ShapeStyle style = ShapeStyle.Full)
    {
        // The hull of both end circles supplies the straight sides. If one circle contains the
        // other, only the larger remains.
        var pts = new List<Vector2>();
        pts.AddRange(EllipsePoints(a, ra, ra, 0f));
        pts.AddRange(EllipsePoints(b, rb, rb, 0f));
        return Add(ConvexHull(pts.ToArray()), fill, style);
    }

    /// <summary>A straight band from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> wide (straps, seams, stripes).</summary>
    public ShapeBuilder Line(Vector2 a, Vector2 b, float width, Color fill, ShapeStyle style = ShapeStyle.Plain)
    {
        var d = b - a;
        float len = d.Length();
        // Without a length there is no direction to widen across, so nothing is added and the
        // chain goes on.
        if (len <= 0f) return this;
        var n = new Vector2(-d.Y, d.X) / len * (width * 0.5f);
        return Add(Prepare(new[] { a - n, b - n, b + n, a + n }), fill, style);
    }

    public ShapeAttachment Build()
    {
        // Copies into a new array, so parts added after Build don't change an attachment already
        // built.
        var layers = new ShapeLayer[outlines.Count + fills.Count];
        outlines.CopyTo(layers, 0);
        fills.CopyTo(layers, outlines.Count);
        return new ShapeAttachment(name, layers);
    }

    // ---- geometry ----

    private ShapeBuilder Add(Vector2[] p, Color fill, ShapeStyle style)
    {
        // Catches input that collapsed to a point or a line, since Prepare and ConvexHull may
        // return fewer than three points.
        if (p.Length < 3) throw new ArgumentException($"shape {name}: a part needs an area");
        if ((style & ShapeStyle.Outline) != 0 && outlineWidth > 0f) outlines.Add(new ShapeLayer(Offset(p, outlineWidth), outlineColor));
        // Goes into the fills just before the part's own fill, so it covers earlier parts but not
        // this one.
        if ((style & ShapeStyle.Inline) != 0 && outlineWidth > 0f) fills.Add(new ShapeLayer(Offset(p, outlineWidth), outlineColor));
        fills.Add(new ShapeLayer(p, fill));
        if ((style & ShapeStyle.Shade) == 0) return this;

        // Measures the part's extent along the light. Both band limits are fractions of it, so the
        // length of the light vector doesn't matter; a zero vector gives no range and no bands.
        var l = light;
        float min = float.MaxValue, max = float.MinValue;
        foreach (var v in p)
        {
            float d = Vector2.Dot(v, l);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        float range = max - min;
        if (range <= 0f) return this;
        // Negating both direction and limit makes Clip keep the low side: for an extent of 0 to 10
        // and depth 0.4, points with dot ≤ 4. Blue is darkened slightly less than red and green.
        var shadow = Clip(p, -l, -(min + range * shadowDepth));
        if (shadow.Length >= 3)
            fills.Add(new ShapeLayer(shadow, new Color(fill.r * shadowFactor, fill.g * shadowFactor, fill.b * shadowFactor * 1.04f, fill.a)));
        // Keeps the lit end: for the same extent and depth 0.2, dot ≥ 8.
        var high = Clip(p, l, max - range * highlightDepth);
        if (high.Length >= 3)
        {
            float k = highlightStrength;
            fills.Add(new ShapeLayer(high, new Color(fill.r + (1 - fill.r) * k, fill.g + (1 - fill.g) * k, fill.b + (1 - fill.b) * k, fill.a)));
        }
        return this;
    }

    private static Vector2[] EllipsePoints(Vector2 center, float rx, float ry, float rotation)
    {
        // More points for larger radii: 0.15 gives 21, with a floor of 14 and a ceiling of 40.
        int n = Math.Clamp((int)(MathF.Max(rx, ry) * 140f), 14, 40);
        var pts = new Vector2[n];
        float rot = rotation * MathF.PI / 180f;
        float cr = MathF.Cos(rot), sr = MathF.Sin(rot);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.PI * 2f / n;
            float x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            pts[i] = center + new Vector2(x * cr - y * sr, x * sr + y * cr);
        }
        return pts;
    }

    /// <summary>Counter-clockwise, without repeated points.</summary>
    private static Vector2[] Prepare(Vector2[] p)
    {
        var list = new List<Vector2>(p.Length);
        // Points closer than 0.00001 units to the last one kept count as repeats; the loop after
        // this does the same across the closing edge.
        foreach (var v in p)
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], v) > 1e-10f) list.Add(v);
        while (list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) <= 1e-10f) list.RemoveAt(list.Count - 1);
        // Sums twice the signed area; a negative total means clockwise order, which is reversed
        // because EdgeNormal and IsConvex depend on the winding.
        float area = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            var b = list[(i + 1) % list.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (area < 0f) list.Reverse();
        return list.ToArray();
    }

    private static bool IsConvex(Vector2[] p)
    {
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            var c = p[(i + 2) % p.Length];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // A right turn is a dent in a counter-clockwise loop. The small tolerance lets
            // straight runs and rounding noise pass.
            if (cross < -1e-6f) return false;
        }
        return true;
    }

    private static Vector2[] ConvexHull(Vector2[] pts)
    {
        if (pts.Length < 3) return pts;
        var s = (Vector2[])pts.Clone();
        // Sorting by x, then y, lets one sweep rightward build the lower chain and one leftward
        // the upper.
        Array.Sort(s, static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[s.Length * 2];
        int k = 0;
        for (int i = 0; i < s.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], s[i]) <= 0) k--;
            hull[k++] = s[i];
        }
        // The limit t stops the upper sweep from removing points of the finished lower chain.
        for (int i = s.Length - 2, t = k + 1; i >= 0; i--)
        {
            while (k >= t && Cross(hull[k - 2], hull[k - 1], s[i]) <= 0) k--;
            hull[k++] = s[i];
        }
        // The upper sweep ends on the starting point again, so the last entry is left out.
        return Prepare(hull[..(k - 1)]);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>The convex polygon grown by <paramref name="w"/> on every side (mitred, with a limit on sharp corners).</summary>
    private static Vector2[] Offset(Vector2[] p, float w)
    {
        int n = p.Length;
        var o = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = p[(i + n - 1) % n];
            var cur = p[i];
            var next = p[(i + 1) % n];
            var n1 = EdgeNormal(prev, cur);
            var n2 = EdgeNormal(cur, next);
            var bis = n1 + n2;
            float len = bis.Length();
            bis = len > 1e-6f ? bis / len : n1;
            float cos = Vector2.Dot(bis, n1);
            // Dividing by the cosine moves both edges out by w: a right angle has cosine 0.707, so
            // its corner moves 1.41 w. Below 0.4 the move stays at 2.5 w, the value reached at
            // that limit, so sharp corners don't grow long spikes.
            float miter = cos > 0.4f ? w / cos : w * 2.5f;
            o[i] = cur + bis * miter;
        }
        return o;
    }

    /// <summary>
    /// Unit normal to the right of the edge, which points outward on a counter-clockwise loop; zero
    /// for an edge with no length.
    /// </summary>
    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len > 1e-9f ? new Vector2(d.Y, -d.X) / len : Vector2.Zero;
    }

    /// <summary>The part of a convex polygon where dot(p, n) ≥ c.</summary>
    private static Vector2[] Clip(Vector2[] p, Vector2 n, float c)
    {
        var result = new List<Vector2>(p.Length + 2);
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            float da = Vector2.Dot(a, n) - c, db = Vector2.Dot(b, n) - c;
            if (da >= 0) result.Add(a);
            // The edge crosses the limit, so the crossing point is added: da = 3 and db = -1 put
            // it three quarters of the way from a to b. The signs differ here, so the divisor
            // isn't zero.
            if ((da >= 0) != (db >= 0)) result.Add(a + (b - a) * (da / (da - db)));
        }
        // Prepare may still merge points to fewer than three, which is why Add checks the length
        // again.
        return result.Count >= 3 ? Prepare(result.ToArray()) : Array.Empty<Vector2>();
    }
}
