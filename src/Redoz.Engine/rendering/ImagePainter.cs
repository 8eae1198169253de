/*
 * Turns vector paths into anti-aliased pixels on a float canvas. Path methods flatten curves and
 * store points through the transform in force at that moment; Fill turns the contours into edges,
 * sweeps them row by row into a coverage buffer, and composites each row with the current blend.
 * Path, edge and coverage buffers are shared by all fills and reused. Outline, Glow and Shadow
 * read the alpha drawn so far and paint behind it, so call order matters: a Shadow after an
 * Outline includes the rim in its silhouette. WriteTo divides the alpha back out and rounds to
 * bytes.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Paints pictures in code: paths of lines and curves filled with anti-aliased edges, shapes built on
/// them (circles, rounded rectangles, strokes with round ends), gradients, shading inside a shape,
/// and whole-picture passes for outlines, glows and shadows. It works on a premultiplied float
/// canvas, y down, one unit per pixel unless a transform says otherwise; <see cref="ToImage"/> gives the
/// engine <see cref="Image"/>. Not thread-safe: use one painter per thread.
/// </summary>
public sealed class ImagePainter
{
    /// <summary>Sub-scanlines per pixel row; horizontal coverage is exact, so this sets vertical smoothness.</summary>
    private const int SubRows = 5;

    /// <summary>
    /// Four floats per pixel, row by row: red, green, blue, alpha at (y * width + x) * 4. Colour is
    /// already multiplied by alpha, so steps that brighten must cap it at alpha.
    /// </summary>
    private readonly float[] canvas;
    private readonly Stack<Matrix3x2> saved = new();

    // The current path: flattened points in pixel space and where each closed contour starts.
    private Vector2[] points = new Vector2[256];
    /// <summary>
    /// Only the first pointCount entries are live. BeginPath resets the counts and keeps the
    /// arrays, which only ever grow.
    /// </summary>
    private int pointCount;
    private int[] contourStarts = new int[16];
    private int contourCount;
    /// <summary>
    /// Tells LineTo whether to extend the last contour or begin a new one. Filling ignores it,
    /// because BuildEdges closes each contour anyway.
    /// </summary>
    private bool contourOpen;

    // Rasteriser scratch.
    private Edge[] edges = new Edge[256];
    /// <summary>
    /// Indices into edges for those the sweep has reached and not yet passed. Their order means
    /// nothing, since removal swaps in the last one.
    /// </summary>
    private int[] activeEdges = new int[64];
    /// <summary>
    /// Runs parallel to crossDir: entry k of both describes one crossing, sorted by x. The two must
    /// be grown together.
    /// </summary>
    private float[] crossX = new float[64];
    private int[] crossDir = new int[64];
    /// <summary>
    /// Coverage per column for the row in progress. It has to be all zero when a row starts, which
    /// CompositeRow ensures by clearing the cells it uses.
    /// </summary>
    private readonly float[] cover;

    /// <summary>
    /// One side of a contour, stored top to bottom: y0 &lt; y1, x0 is the x at y0, and slope is the
    /// change in x per unit of y. The contour's own direction survives only in dir, +1 going down
    /// and -1 going up.
    /// </summary>
    private struct Edge
    {
        public float x0, y0, y1, slope;
        public int dir;
    }

    public ImagePainter(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        this.width = width;
        this.height = height;
        canvas = new float[width * height * 4];
        cover = new float[width + 2];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Takes drawing units to pixels for everything drawn after it is set.</summary>
    public Matrix3x2 transform { get; set; } = Matrix3x2.Identity;

    /// <summary>
    /// Read when a path is filled, not when its points are added, so it may be set at any time
    /// before Fill.
    /// </summary>
    public PaintBlend blend { get; set; }

    // ---- transform ----

    public void Save() => saved.Push(transform);

    /// <summary>
    /// Brings back the transform only; blend and the current path are not saved. A Restore without
    /// a matching Save does nothing.
    /// </summary>
    public void Restore()
    {
        if (saved.Count > 0) transform = saved.Pop();
    }

    /// <summary>
    /// The new matrix goes on the left, so it acts on points before the transforms set earlier.
    /// After Translate(10, 0) and then Scale(2), the point (3, 0) becomes (6, 0) and lands on (16,
    /// 0).
    /// </summary>
    public void Translate(float x, float y) => transform = Matrix3x2.CreateTranslation(x, y) * transform;

    /// <summary>Turns what follows clockwise on the picture (y runs down) by <paramref name="degrees"/>.</summary>
    public void Rotate(float degrees) => transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * transform;

    public void Scale(float sx, float sy) => transform = Matrix3x2.CreateScale(sx, sy) * transform;

    public void Scale(float s) => Scale(s, s);

    /// <summary>Maps the box (x, y, w, h) of drawing units onto the pixel box (px, py, pw, ph), keeping the aspect and centring it.</summary>
    public void Fit(Rect from, Rect to)
    {
        // The smaller ratio makes both sides fit. A 100×50 box going into 200×200 gets min(2, 4) =
        // 2, becomes 200×100, and is moved down 50 to centre it.
        float s = MathF.Min(to.width / from.width, to.height / from.height);
        // Points go through these three calls in reverse: moved to the origin, scaled, then
        // placed. Swapping the calls would scale the placement offset as well.
        Translate(to.x + (to.width - from.width * s) * 0.5f, to.y + (to.height - from.height * s) * 0.5f);
        Scale(s);
        Translate(-from.x, -from.y);
    }

    // ---- paths ----

    public void BeginPath()
    {
        pointCount = 0;
        contourCount = 0;
        contourOpen = false;
    }

    public void MoveTo(float x, float y)
    {
        // The previous contour need not be closed first; it is still filled as a closed shape.
        StartContour();
        AddPoint(new Vector2(x, y));
    }

    public void MoveTo(Vector2 p) => MoveTo(p.X, p.Y);

    public void LineTo(float x, float y)
    {
        // After ClosePath the new contour starts at this point, not at the start of the contour
        // just closed.
        if (!contourOpen) StartContour();
        AddPoint(new Vector2(x, y));
    }

    public void LineTo(Vector2 p) => LineTo(p.X, p.Y);

    public void QuadTo(float cx, float cy, float x, float y)
    {
        // The stored point is in pixels, so it is taken back to drawing units to mix with the
        // control points. The curve expects its start to be in the path already, which is why the
        // loop begins at 1.
        var p0 = LastPoint();
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        // Passing the control point twice makes the middle leg zero, leaving the length of the two
        // real legs.
        int n = Segments(p0, c, c, p1);
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            LineTo(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
    }

    public void CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = LastPoint();
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        int n = Segments(p0, c1, c2, p1);
        for (int i = 1; i <= n; i++)
        {
            // At i = n, t is exactly 1 and u is 0, so the curve ends on the requested point
            // without drift.
            float t = i / (float)n, u = 1 - t;
            LineTo(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
    }

    /// <summary>Adds an arc of an ellipse around (cx, cy) from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (clockwise on the picture when increasing).</summary>
    public void ArcTo(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees)
    {
        float a0 = fromDegrees * MathF.PI / 180f, a1 = toDegrees * MathF.PI / 180f;
        float pixels = MathF.Abs(a1 - a0) * MathF.Max(rx, ry) * TransformScale();
        // Aims at steps of about 2.5 pixels. A quarter circle of radius 20 at scale 1 is 31.4
        // pixels long, which gives 12 segments.
        int n = Math.Clamp((int)(pixels / 2.5f), 3, 256);
        // Starting at 0 adds the arc's first point too, so an open contour is joined to it by a
        // straight line.
        for (int i = 0; i <= n; i++)
        {
            float a = a0 + (a1 - a0) * i / n;
            LineTo(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
    }

    /// <summary>
    /// Adds no point; the closing side comes from BuildEdges, which links the last point to the
    /// first.
    /// </summary>
    public void ClosePath() => contourOpen = false;

    /// <summary>Adds a closed polygon; <paramref name="hole"/> winds it the other way so it cuts through the shapes it lies in.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> polygon, bool hole = false)
    {
        if (polygon.Length < 3) return;
        float area = 0;
        // Sums twice the signed area. With y down, a clockwise polygon comes out positive: the
        // unit square (0,0), (1,0), (1,1), (0,1) gives 2.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++) area += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        // Solids always end up clockwise and holes anticlockwise, whichever way the caller listed
        // the points. That lets a hole's -1 cancel the +1 of the solid around it.
        bool reverse = (area < 0) != hole;
        StartContour();
        for (int i = 0; i < polygon.Length; i++) AddPoint(polygon[reverse ? polygon.Length - 1 - i : i]);
        contourOpen = false;
    }

    public void AddRect(float x, float y, float w, float h, bool hole = false)
    {
        // A negative width or height is harmless to the winding, as AddPolygon measures the
        // direction and corrects it.
        Span<Vector2> r = stackalloc Vector2[] { new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h) };
        AddPolygon(r, hole);
    }

    public void AddEllipse(float cx, float cy, float rx, float ry, bool hole = false)
    {
        StartContour();
        float pixels = MathF.Tau * MathF.Max(rx, ry) * TransformScale();
        // Steps of about 1.5 pixels: radius 10 at scale 1 has a rim of 62.8 pixels and gets 41
        // corners. The limits keep tiny ellipses round and huge ones affordable.
        int n = Math.Clamp((int)(pixels / 1.5f), 24, 720);
        // The polygon's corners sit slightly outside the ellipse so its area matches the true one.
        float grow = MathF.Sqrt(MathF.Tau / (n * MathF.Sin(MathF.Tau / n)));
        for (int i = 0; i < n; i++)
        {
            // A hole runs through the angles backwards, which reverses its winding.
            float a = MathF.Tau * (hole ? n - i : i) / n;
            AddPoint(new Vector2(cx + MathF.Cos(a) * rx * grow, cy + MathF.Sin(a) * ry * grow));
        }
        contourOpen = false;
    }

    public void AddCircle(float cx, float cy, float r, bool hole = false) => AddEllipse(cx, cy, r, r, hole);

    public void AddRoundedRect(float x, float y, float w, float h, float radius, bool hole = false)
    {
        // Half the shorter side is the largest radius at which neighbouring corners still meet
        // without overlapping; a negative radius becomes 0.
        radius = MathF.Max(0, MathF.Min(radius, MathF.Min(w, h) * 0.5f));
        if (radius <= 0.01f)
        {
            AddRect(x, y, w, h, hole);
            return;
        }
        // Remembers where this contour begins, so that only its own points are reversed for a
        // hole.
        int from = pointCount;
        StartContour();
        // A quarter arc is about 1.57 radii long and is cut into steps of roughly 2 pixels: radius
        // 16 at scale 1 gives 12.
        int n = Math.Clamp((int)(radius * TransformScale() * 1.57f / 2f), 3, 64);
        // The corners go clockwise from the top right. The straight sides need no points of their
        // own, since each corner's last point connects to the next corner's first.
        Corner(x + w - radius, y + radius, radius, -90, 0, n);
        Corner(x + w - radius, y + h - radius, radius, 0, 90, n);
        Corner(x + radius, y + h - radius, radius, 90, 180, n);
        Corner(x + radius, y + radius, radius, 180, 270, n);
        contourOpen = false;
        if (hole) Array.Reverse(points, from, pointCount - from);
    }

    private void Corner(float cx, float cy, float r, float a0, float a1, int n)
    {
        for (int i = 0; i <= n; i++)
        {
            float a = (a0 + (a1 - a0) * i / n) * MathF.PI / 180f;
            AddPoint(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
    }

    /// <summary>Adds a capsule from <paramref name="a"/> to <paramref name="b"/>: a stroke with round ends.</summary>
    public void AddCapsule(Vector2 a, Vector2 b, float width)
    {
        float r = width * 0.5f;
        var d = b - a;
        float len = d.Length();
        // So short a segment has no dependable direction, so it becomes a dot of the same width.
        if (len < 1e-4f)
        {
            AddCircle(a.X, a.Y, r);
            return;
        }
        float ang = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        StartContour();
        int n = Math.Clamp((int)(MathF.PI * r * TransformScale() / 2.5f), 4, 96);
        // Half a turn around b, then the other half around a; the long sides are the lines joining
        // them. For a = (0, 0), b = (10, 0) and width 4, this cap runs from (10, -2) through (12,
        // 0) to (10, 2), and the next from (0, 2) through (-2, 0) to (0, -2).
        for (int i = 0; i <= n; i++)
        {
            float t = (ang - 90 + 180f * i / n) * MathF.PI / 180f;
            AddPoint(new Vector2(b.X + MathF.Cos(t) * r, b.Y + MathF.Sin(t) * r));
        }
        for (int i = 0; i <= n; i++)
        {
            float t = (ang + 90 + 180f * i / n) * MathF.PI / 180f;
            AddPoint(new Vector2(a.X + MathF.Cos(t) * r, a.Y + MathF.Sin(t) * r));
        }
        contourOpen = false;
    }

    /// <summary>Fills the current path (non-zero winding) and starts a new one.</summary>
    public void Fill(Paint paint)
    {
        Rasterize(paint);
        BeginPath();
    }

    // ---- shapes ----

    public void FillRect(float x, float y, float w, float h, Paint paint)
    {
        // Drops any path the caller had begun; the other shape fills and strokes do the same.
        BeginPath();
        AddRect(x, y, w, h);
        Fill(paint);
    }

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Paint paint)
    {
        BeginPath();
        AddRoundedRect(x, y, w, h, radius);
        Fill(paint);
    }

    public void FillCircle(float cx, float cy, float r, Paint paint)
    {
        BeginPath();
        AddCircle(cx, cy, r);
        Fill(paint);
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint)
    {
        BeginPath();
        AddEllipse(cx, cy, rx, ry);
        Fill(paint);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> polygon, Paint paint)
    {
        BeginPath();
        AddPolygon(polygon);
        Fill(paint);
    }

    /// <summary>A ring of <paramref name="width"/> centred on the circle of radius <paramref name="r"/>.</summary>
    public void StrokeCircle(float cx, float cy, float r, float width, Paint paint)
    {
        BeginPath();
        AddCircle(cx, cy, r + width * 0.5f);
        // The inner circle winds the other way, so the middle sums to 0 and stays empty. With r =
        // 10 and width 4 the ring lies between radii 8 and 12; once the width reaches 2r there is
        // no middle left and a disc is filled.
        if (r - width * 0.5f > 0) AddCircle(cx, cy, r - width * 0.5f, hole: true);
        Fill(paint);
    }

    public void StrokeLine(Vector2 a, Vector2 b, float width, Paint paint)
    {
        BeginPath();
        AddCapsule(a, b, width);
        Fill(paint);
    }

    public void StrokeLine(float x0, float y0, float x1, float y1, float width, Paint paint) => StrokeLine(new Vector2(x0, y0), new Vector2(x1, y1), width, paint);

    /// <summary>A stroke with round ends and joins through <paramref name="polyline"/>, painted once where pieces overlap.</summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> polyline, float width, Paint paint, bool closed = false)
    {
        BeginPath();
        // The capsules all wind the same way, so overlaps add up instead of cancelling, and one
        // Fill covers them all. Filling them one by one would darken the joints of a translucent
        // stroke.
        for (int i = 1; i < polyline.Length; i++) AddCapsule(polyline[i - 1], polyline[i], width);
        // With only two points the closing piece would just retrace the first.
        if (closed && polyline.Length > 2) AddCapsule(polyline[^1], polyline[0], width);
        if (polyline.Length == 1) AddCircle(polyline[0].X, polyline[0].Y, width * 0.5f);
        Fill(paint);
    }

    // ---- whole-picture passes ----

    /// <summary>Fills the whole picture (its coverage too) with <paramref name="paint"/> in the current blend.</summary>
    public void Clear(Paint paint)
    {
        var saveT = transform;
        // Without a transform the rectangle matches the canvas, and gradient positions in the
        // paint count as pixels. The blend still applies, so a translucent paint in Normal mode
        // layers over the picture instead of replacing it.
        transform = Matrix3x2.Identity;
        FillRect(0, 0, width, height, paint);
        transform = saveT;
    }

    /// <summary>
    /// Draws a band of <paramref name="thickness"/> pixels around everything drawn so far, behind it,
    /// with a soft edge: the bold dark rim that keeps sprites readable on any background.
    /// </summary>
    public void Outline(float thickness, Color color)
    {
        if (thickness <= 0) return;
        // Weights fall to 0 at distance thickness + 1, so no pixel farther out can matter.
        int reach = (int)MathF.Ceiling(thickness + 1f);
        var offsets = new List<(int dx, int dy, float w)>();
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Centre distance d means the neighbour's edge is about d − ½ away, and this pixel spans another ½.
                float w = Math.Clamp(thickness + 1f - d, 0f, 1f);
                // With thickness 2, a neighbour at (2, 1) is 2.236 away and weighs 0.764, while
                // one at distance 3 drops out. Every kept offset may be visited for each pixel, so
                // the cost grows with the square of the thickness.
                if (w > 0) offsets.Add((dx, dy, w));
            }
        var alpha = AlphaCopy();
        // Results go to a separate array, since writing into alpha would let freshly grown pixels
        // grow again.
        var grown = new float[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                // Nothing behind an opaque pixel shows, so the search is skipped.
                if (alpha[i] >= 0.999f) { grown[i] = 1f; continue; }
                float m = alpha[i];
                foreach (var (dx, dy, w) in offsets)
                {
                    int sx = x + dx, sy = y + dy;
                    // A negative coordinate cast to uint becomes huge, so one comparison rejects
                    // both sides.
                    if ((uint)sx >= (uint)width || (uint)sy >= (uint)height) continue;
                    float v = alpha[sy * width + sx] * w;
                    // Takes the strongest neighbour, not a sum, so the band's strength does not
                    // depend on how many drawn pixels lie nearby.
                    if (v > m)
                    {
                        m = v;
                        if (m >= 0.999f) break;
                    }
                }
                grown[i] = m;
            }
        }
        CompositeMaskBehind(grown, color);
    }

    /// <summary>A soft halo of <paramref name="color"/> around everything drawn so far, behind it; <paramref name="radius"/> in pixels.</summary>
    public void Glow(float radius, Color color, float strength = 1f)
    {
        var mask = AlphaCopy();
        // Three box passes in a row approximate a smooth bell-shaped falloff. Each spreads by the
        // box radius, so radius 8 gives a box radius of 4 and a reach of 12 pixels.
        BoxBlur(mask, Math.Max(1, (int)MathF.Round(radius / 2f)), 3);
        // A strength above 1 thickens the halo; the cap keeps the mask a valid coverage.
        for (int i = 0; i < mask.Length; i++) mask[i] = MathF.Min(1f, mask[i] * strength);
        CompositeMaskBehind(mask, color);
    }

    /// <summary>The silhouette of everything drawn so far, moved by <paramref name="offset"/> pixels and softened, behind it.</summary>
    public void Shadow(Vector2 offset, float blur, Color color)
    {
        var alpha = AlphaCopy();
        var moved = new float[alpha.Length];
        // Whole-pixel offsets let the alpha be copied without resampling. Places whose source
        // falls outside the picture stay 0.
        int ox = (int)MathF.Round(offset.X), oy = (int)MathF.Round(offset.Y);
        for (int y = 0; y < height; y++)
        {
            int sy = y - oy;
            if ((uint)sy >= (uint)height) continue;
            for (int x = 0; x < width; x++)
            {
                int sx = x - ox;
                if ((uint)sx < (uint)width) moved[y * width + x] = alpha[sy * width + sx];
            }
        }
        if (blur > 0) BoxBlur(moved, Math.Max(1, (int)MathF.Round(blur / 2f)), 2);
        CompositeMaskBehind(moved, color);
    }

    /// <summary>Varies the brightness of every drawn pixel a little, from a seed: grit, sand, snow, rust.</summary>
    public void Grain(ulong seed, float amount)
    {
        // The noise depends only on the seed and the pixel's index, so the same seed on a picture
        // of the same width repeats the same pattern.
        uint s = (uint)(seed * 2654435761UL) | 1u;
        for (int i = 0; i < width * height; i++)
        {
            int o = i * 4;
            float a = canvas[o + 3];
            if (a <= 0) continue;
            uint h = (uint)i * 747796405u + s;
            h = ((h >> (int)((h >> 28) + 4u)) ^ h) * 277803737u;
            h = (h >> 22) ^ h;
            // The low 16 bits become a factor from 1 - amount to 1 + amount: an amount of 0.1
            // gives 0.9 to 1.1. All three channels share it, so brightness varies and not hue,
            // until the cap at alpha is hit.
            float k = 1f + ((h & 0xFFFF) / 65535f - 0.5f) * 2f * amount;
            canvas[o] = MathF.Min(a, canvas[o] * k);
            canvas[o + 1] = MathF.Min(a, canvas[o + 1] * k);
            canvas[o + 2] = MathF.Min(a, canvas[o + 2] * k);
        }
    }

    /// <summary>Drains colour toward grey by <paramref name="amount"/> (0–1) and scales brightness: the look of something locked or disabled.</summary>
    public void Desaturate(float amount, float brightness = 1f)
    {
        for (int i = 0; i < width * height; i++)
        {
            int o = i * 4;
            float r = canvas[o], g = canvas[o + 1], b = canvas[o + 2];
            // The weights add up to 1, so grey pixels keep their value. It works on premultiplied
            // colour directly, because alpha scales all the terms alike.
            float l = r * 0.3f + g * 0.59f + b * 0.11f;
            // A brightness above 1 could push colour past alpha, hence the cap.
            canvas[o] = MathF.Min(canvas[o + 3], (r + (l - r) * amount) * brightness);
            canvas[o + 1] = MathF.Min(canvas[o + 3], (g + (l - g) * amount) * brightness);
            canvas[o + 2] = MathF.Min(canvas[o + 3], (b + (l - b) * amount) * brightness);
        }
    }

    // ---- reading out ----

    /// <summary>The colour (straight alpha) at a pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.clear;
        int o = (y * width + x) * 4;
        float a = canvas[o + 3];
        // Dividing by alpha undoes the premultiplication; the test keeps empty pixels from
        // dividing by zero.
        return a <= 0 ? Color.clear : new Color(canvas[o] / a, canvas[o + 1] / a, canvas[o + 2] / a, a);
    }

    public Image ToImage()
    {
        var image = new Image(width, height);
        WriteTo(image);
        return image;
    }

    /// <summary>Copies the picture into <paramref name="image"/> of the same size and marks it changed.</summary>
    public void WriteTo(Image image)
    {
        if (image.width != width || image.height != height) throw new ArgumentException("the image must have the painter's size", nameof(image));
        WriteTo(image, 0, 0);
        image.MarkChanged();
    }

    /// <summary>Copies the picture into <paramref name="image"/> with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>), for atlases; the caller marks the image changed.</summary>
    public void WriteTo(Image image, int left, int top)
    {
        // Checked before any write, so a bad position leaves the image untouched. Pixels inside
        // the box are overwritten, not blended.
        if (left < 0 || top < 0 || left + width > image.width || top + height > image.height)
            throw new ArgumentException("the picture must lie inside the image", nameof(image));
        var px = image.pixels;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                int t = ((top + y) * image.width + left + x) * 4;
                float a = canvas[o + 3];
                // Alpha below half a byte step would round to 0 anyway. Writing zeros also
                // replaces what the image held there and avoids dividing by a vanishing alpha.
                if (a <= 0.5f / 255f)
                {
                    px[t] = px[t + 1] = px[t + 2] = px[t + 3] = 0;
                    continue;
                }
                px[t] = ToByte(canvas[o] / a);
                px[t + 1] = ToByte(canvas[o + 1] / a);
                px[t + 2] = ToByte(canvas[o + 2] / a);
                px[t + 3] = ToByte(a);
            }
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    // ---- internals ----

    private float TransformScale()
    {
        var m = transform;
        // The square root of the area factor, an average of both axes: Scale(2, 8) gives 4. It
        // only chooses how finely curves are cut; Abs lets mirrored transforms work.
        return MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
    }

    /// <summary>
    /// Uses the transform in force now, so a changed transform yields the units the next curve is
    /// given in. An empty path gives the origin.
    /// </summary>
    private Vector2 LastPoint() => pointCount > 0 ? Vector2.Transform(points[pointCount - 1], Inverse()) : Vector2.Zero;

    private Matrix3x2 Inverse() => Matrix3x2.Invert(transform, out var inv) ? inv : Matrix3x2.Identity;

    private int Segments(Vector2 p0, Vector2 c1, Vector2 c2, Vector2 p1)
    {
        // The control polygon is never shorter than the curve, so steps are at most about 3 pixels
        // on average until the upper limit applies: 30 pixels give 10.
        float len = (Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p1)) * TransformScale();
        return Math.Clamp((int)(len / 3f), 4, 128);
    }

    private void StartContour()
    {
        if (contourCount == contourStarts.Length) Array.Resize(ref contourStarts, contourCount * 2);
        // Only the start is kept; a contour ends where the next begins, or at pointCount for the
        // last.
        contourStarts[contourCount++] = pointCount;
        contourOpen = true;
    }

    /// <summary>Points are stored already in pixel space.</summary>
    private void AddPoint(Vector2 p)
    {
        if (pointCount == points.Length) Array.Resize(ref points, pointCount * 2);
        // Transforming here means later changes of transform leave earlier points alone, so one
        // path can mix several.
        points[pointCount++] = Vector2.Transform(p, transform);
    }

    private float[] AlphaCopy()
    {
        var a = new float[width * height];
        for (int i = 0; i < a.Length; i++) a[i] = canvas[i * 4 + 3];
        return a;
    }

    private void CompositeMaskBehind(float[] mask, Color color)
    {
        var c = Paint.Premultiply(color);
        for (int i = 0; i < mask.Length; i++)
        {
            float m = mask[i];
            if (m <= 0) continue;
            int o = i * 4;
            // The share of the pixel still uncovered. Where alpha is 0.75, a full mask in an
            // opaque colour adds just the missing 0.25.
            float k = 1f - canvas[o + 3];
            if (k <= 0) continue;
            canvas[o] += c.X * m * k;
            canvas[o + 1] += c.Y * m * k;
            canvas[o + 2] += c.Z * m * k;
            canvas[o + 3] += c.W * m * k;
        }
    }

    private void BoxBlur(float[] data, int radius, int passes)
    {
        var tmp = new float[Math.Max(width, height)];
        for (int pass = 0; pass < passes; pass++)
        {
            // Averaging along rows and then columns equals averaging over a square, at far less
            // cost.
            for (int y = 0; y < height; y++) BlurLine(data, y * width, 1, width, radius, tmp);
            for (int x = 0; x < width; x++) BlurLine(data, x, width, height, radius, tmp);
        }
    }

    private static void BlurLine(float[] data, int start, int stride, int n, int r, float[] tmp)
    {
        float sum = 0;
        float inv = 1f / (2 * r + 1);
        // Fills the window around the first sample. After that each step adds the sample entering
        // and drops the one leaving, so the cost hardly depends on the radius.
        for (int i = -r; i <= r; i++) sum += Sample(data, start, stride, n, i);
        for (int i = 0; i < n; i++)
        {
            tmp[i] = sum * inv;
            sum += Sample(data, start, stride, n, i + r + 1) - Sample(data, start, stride, n, i - r);
        }
        // Written back only at the end, because the sliding sum still needs the old values it
        // drops.
        for (int i = 0; i < n; i++) data[start + i * stride] = tmp[i];
    }

    /// <summary>
    /// Samples beyond the line count as 0, so blurred shapes fade towards the picture's border.
    /// </summary>
    private static float Sample(float[] data, int start, int stride, int n, int i) => (uint)i < (uint)n ? data[start + i * stride] : 0f;

    /// <summary>Scanline fill of the current path: per pixel row, <see cref="SubRows"/> sub-rows, each adding exact horizontal span coverage.</summary>
    private void Rasterize(Paint paint)
    {
        // Brings the paint into pixel space, since CompositeRow samples it at pixel centres. It
        // uses the transform at fill time, whatever the points were added with.
        paint = paint.Transformed(transform);
        int edgeCount = BuildEdges(out float minY, out float maxY, out float minX, out float maxX);
        if (edgeCount == 0) return;
        int rowFrom = Math.Max(0, (int)MathF.Floor(minY));
        int rowTo = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        int colFrom = Math.Max(0, (int)MathF.Floor(minX));
        int colTo = Math.Min(width - 1, (int)MathF.Ceiling(maxX));
        if (rowFrom > rowTo || colFrom > colTo) return;

        // Sorted by top, the edges can be taken up with one index that only moves forward.
        Array.Sort(edges, 0, edgeCount, EdgeByTop.instance);
        int next = 0, active = 0;
        const float step = 1f / SubRows;
        for (int y = rowFrom; y <= rowTo; y++)
        {
            bool any = false;
            for (int s = 0; s < SubRows; s++)
            {
                // Samples at the middle of each sub-row: y + 0.1, 0.3, 0.5, 0.7 and 0.9. Edges
                // that begin above the picture are picked up on the first pass.
                float sy = y + (s + 0.5f) * step;
                while (next < edgeCount && edges[next].y0 <= sy)
                {
                    if (active == activeEdges.Length) Array.Resize(ref activeEdges, active * 2);
                    activeEdges[active++] = next++;
                }
                int crossings = 0;
                for (int k = 0; k < active; k++)
                {
                    ref var e = ref edges[activeEdges[k]];
                    // An edge covers y0 up to but not including y1, so a corner shared by two
                    // edges on one side counts once. Counting it twice would upset the winding for
                    // the rest of the row.
                    if (e.y1 <= sy)
                    {
                        // Moves the last active edge into this slot and steps k back so that it is
                        // examined too.
                        activeEdges[k--] = activeEdges[--active];
                        continue;
                    }
                    if (e.y0 > sy) continue;
                    if (crossings == crossX.Length)
                    {
                        Array.Resize(ref crossX, crossings * 2);
                        Array.Resize(ref crossDir, crossings * 2);
                    }
                    // An edge from (0, 0) to (10, 20) has slope 0.5, so at sy = 4.5 it crosses at
                    // x = 2.25.
                    float x = e.x0 + (sy - e.y0) * e.slope;
                    int d = e.dir;
                    // Insertion keeps the crossings sorted; a row crosses few edges.
                    int j = crossings++;
                    while (j > 0 && crossX[j - 1] > x)
                    {
                        crossX[j] = crossX[j - 1];
                        crossDir[j] = crossDir[j - 1];
                        j--;
                    }
                    crossX[j] = x;
                    crossDir[j] = d;
                }
                // A span opens when the count leaves 0 and closes when it returns. Two overlapping
                // solids count 1, 2, 1, 0 and give one span, so nothing is covered twice.
                int winding = 0;
                float spanStart = 0;
                for (int k = 0; k < crossings; k++)
                {
                    int before = winding;
                    winding += crossDir[k];
                    if (before == 0 && winding != 0) spanStart = crossX[k];
                    else if (before != 0 && winding == 0)
                    {
                        AddSpan(spanStart, crossX[k], step, colFrom, colTo);
                        any = true;
                    }
                }
            }
            if (any) CompositeRow(y, colFrom, colTo, paint);
        }
    }

    private sealed class EdgeByTop : IComparer<Edge>
    {
        public static readonly EdgeByTop instance = new();
        public int Compare(Edge a, Edge b) => a.y0.CompareTo(b.y0);
    }

    private int BuildEdges(out float minY, out float maxY, out float minX, out float maxX)
    {
        minY = minX = float.MaxValue;
        maxY = maxX = float.MinValue;
        int n = 0;
        for (int c = 0; c < contourCount; c++)
        {
            int from = contourStarts[c];
            int to = c + 1 < contourCount ? contourStarts[c + 1] : pointCount;
            // Fewer than three points enclose no area, so a lone MoveTo costs nothing.
            if (to - from < 3) continue;
            for (int i = from; i < to; i++)
            {
                var a = points[i];
                // The last point links back to the first, which closes open contours as well.
                var b = points[i + 1 < to ? i + 1 : from];
                minX = MathF.Min(minX, a.X);
                maxX = MathF.Max(maxX, a.X);
                minY = MathF.Min(minY, a.Y);
                maxY = MathF.Max(maxY, a.Y);
                // A level edge crosses no scanline, and its slope would divide by zero. Its point
                // has already counted towards the bounds.
                if (a.Y == b.Y) continue;
                if (n == edges.Length) Array.Resize(ref edges, n * 2);
                ref var e = ref edges[n++];
                if (a.Y < b.Y)
                {
                    e.x0 = a.X; e.y0 = a.Y; e.y1 = b.Y; e.dir = 1;
                }
                else
                {
                    e.x0 = b.X; e.y0 = b.Y; e.y1 = a.Y; e.dir = -1;
                }
                // The same in both directions, since swapping a and b flips both signs.
                e.slope = (b.X - a.X) / (b.Y - a.Y);
            }
        }
        return n;
    }

    private void AddSpan(float xa, float xb, float weight, int colFrom, int colTo)
    {
        xa = MathF.Max(xa, colFrom);
        xb = MathF.Min(xb, colTo + 1);
        if (xb <= xa) return;
        // xa is at least 0 after clipping, so the cast rounds down. A span from 2.25 to 5.5 with
        // weight 0.2 adds 0.15 to column 2, 0.2 to columns 3 and 4, and 0.1 to column 5.
        int ia = (int)xa, ib = (int)xb;
        if (ia == ib)
        {
            cover[ia] += (xb - xa) * weight;
            return;
        }
        cover[ia] += (ia + 1 - xa) * weight;
        for (int i = ia + 1; i < ib; i++) cover[i] += weight;
        // A span clipped at the right ends exactly on colTo + 1, where there is no width left to
        // add.
        if (ib <= colTo) cover[ib] += (xb - ib) * weight;
    }

    private void CompositeRow(int y, int colFrom, int colTo, in Paint paint)
    {
        bool solid = paint.kind == Paint.Kind.Solid;
        // A solid colour is the same everywhere, so it is fetched once per row.
        var src = solid ? paint.At(0, 0) : default;
        int row = y * width;
        var mode = blend;
        for (int x = colFrom; x <= colTo; x++)
        {
            float c = cover[x];
            if (c <= 0) continue;
            // Cleared as it is read, ready for the next row.
            cover[x] = 0;
            // Five weights of 0.2 may round to slightly over 1.
            if (c > 1f) c = 1f;
            if (!solid) src = paint.At(x + 0.5f, y + 0.5f);
            // Scales colour and alpha together, which keeps the source premultiplied.
            var s = src * c;
            int o = (row + x) * 4;
            float dr = canvas[o], dg = canvas[o + 1], db = canvas[o + 2], da = canvas[o + 3];
            switch (mode)
            {
                case PaintBlend.Normal:
                {
                    float k = 1f - s.W;
                    canvas[o] = s.X + dr * k;
                    canvas[o + 1] = s.Y + dg * k;
                    canvas[o + 2] = s.Z + db * k;
                    canvas[o + 3] = s.W + da * k;
                    break;
                }
                // Weights the paint by the alpha already there and leaves that alpha alone, so
                // shading stays within the drawn shape and empty pixels remain empty.
                case PaintBlend.Inside:
                {
                    float k = 1f - s.W;
                    canvas[o] = s.X * da + dr * k;
                    canvas[o + 1] = s.Y * da + dg * k;
                    canvas[o + 2] = s.Z * da + db * k;
                    break;
                }
                // Fills only the transparency that remains; opaque pixels do not change.
                case PaintBlend.Behind:
                {
                    float k = 1f - da;
                    canvas[o] = dr + s.X * k;
                    canvas[o + 1] = dg + s.Y * k;
                    canvas[o + 2] = db + s.Z * k;
                    canvas[o + 3] = da + s.W * k;
                    break;
                }
                // Only the paint's alpha counts, not its colour: opaque paint at full coverage
                // empties the pixel.
                case PaintBlend.Erase:
                {
                    float k = 1f - s.W;
                    canvas[o] = dr * k;
                    canvas[o + 1] = dg * k;
                    canvas[o + 2] = db * k;
                    canvas[o + 3] = da * k;
                    break;
                }
                case PaintBlend.Add:
                {
                    // Alpha grows as in Normal, while colours are summed and capped at the new
                    // alpha, so light adds up without breaking the premultiplied form.
                    float na = MathF.Min(1f, da + s.W * (1f - da));
                    canvas[o] = MathF.Min(na, dr + s.X);
                    canvas[o + 1] = MathF.Min(na, dg + s.Y);
                    canvas[o + 2] = MathF.Min(na, db + s.Z);
                    canvas[o + 3] = na;
                    break;
                }
            }
        }
    }
}
