using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A strip through a list of points, for beams, aiming lines and lightning. Width and colour run from
/// the start to the end of the line by distance along it; joints can be rounded so bends do not crack.
/// Points are world positions, or local ones moved with the transform when <see cref="useWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] points = new Vector2[4];
    private Vector2[] world = new Vector2[4];
    private int count;
    private readonly Vector2[] quad = new Vector2[4];

    public bool useWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop { get; set; }

    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;

    /// <summary>Multiplies the width along the line (0 start, 1 end) when set.</summary>
    public FloatCurve? widthCurve { get; set; }

    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Replaces the start-to-end blend when set.</summary>
    public ColorGradient? colorGradient { get; set; }

    /// <summary>Discs at the inner points so segments meeting at an angle leave no notch.</summary>
    public bool roundJoins { get; set; } = true;

    /// <summary>Discs at both ends.</summary>
    public bool roundCaps { get; set; }

    /// <summary>How many pieces a line is cut into at most to show a colour that changes along it.</summary>
    public int colorResolution { get; set; } = 12;

    public int positionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a line cannot have fewer than 0 points");
            Reserve(value);
            for (int i = count; i < value; i++) points[i] = default;
            count = value;
        }
    }

    public void SetPosition(int index, Vector2 p)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = p;
    }

    public void SetPosition(int index, Vector3 p) => SetPosition(index, new Vector2(p.X, p.Y));

    public Vector2 GetPosition(int index) => (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Replaces all points (and the count) with <paramref name="positions"/>.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        Reserve(positions.Length);
        positions.CopyTo(points);
        count = positions.Length;
    }

    /// <summary>The width at a fraction of the line's length.</summary>
    public float WidthAt(float t)
    {
        float w = startWidth + (endWidth - startWidth) * t;
        return widthCurve != null ? w * widthCurve.Evaluate(t) : w;
    }

    public Color ColorAt(float t) => colorGradient?.Evaluate(t) ?? Color.Lerp(startColor, endColor, t);

    private void Reserve(int n)
    {
        if (points.Length >= n) return;
        int size = Math.Max(n, points.Length * 2);
        Array.Resize(ref points, size);
        world = new Vector2[size + 1];
    }

    public override void Draw(DrawContext dc)
    {
        int n = count;
        if (n < 2) return;
        if (world.Length < n + 1) world = new Vector2[Math.Max(n + 1, points.Length + 1)];
        float scale = 1f;
        if (useWorldSpace)
        {
            Array.Copy(points, world, n);
        }
        else
        {
            var pose = WorldPose.Of(transform);
            scale = pose.scale.Y;
            for (int i = 0; i < n; i++) world[i] = pose.Apply(points[i]);
        }
        int m = n;
        if (loop) world[m++] = world[0];

        float total = 0;
        for (int i = 1; i < m; i++) total += Vector2.Distance(world[i - 1], world[i]);
        if (total <= 0) return;

        bool varies = colorGradient != null || startColor != endColor;
        float walked = 0;
        for (int i = 1; i < m; i++)
        {
            var a = world[i - 1];
            var b = world[i];
            float len = Vector2.Distance(a, b);
            if (len <= 0) continue;
            int pieces = varies ? Math.Clamp((int)MathF.Ceiling(colorResolution * len / total), 1, colorResolution) : 1;
            for (int k = 0; k < pieces; k++)
            {
                float f0 = k / (float)pieces, f1 = (k + 1) / (float)pieces;
                float t0 = (walked + len * f0) / total, t1 = (walked + len * f1) / total;
                var p0 = Vector2.Lerp(a, b, f0);
                var p1 = Vector2.Lerp(a, b, f1);
                DrawPiece(dc, p0, p1, WidthAt(t0) * scale, WidthAt(t1) * scale, ColorAt((t0 + t1) * 0.5f));
            }
            walked += len;
            bool last = i == m - 1;
            if (!last && roundJoins) dc.FillCircle(b, WidthAt(walked / total) * scale * 0.5f, ColorAt(walked / total));
        }
        if (roundCaps)
        {
            dc.FillCircle(world[0], WidthAt(0) * scale * 0.5f, ColorAt(0));
            dc.FillCircle(world[m - 1], WidthAt(1) * scale * 0.5f, ColorAt(1));
        }
    }

    private void DrawPiece(DrawContext dc, Vector2 a, Vector2 b, float wa, float wb, Color c)
    {
        if (c.a <= 0 || (wa <= 0 && wb <= 0)) return;
        var dir = Vector2.Normalize(b - a);
        var normal = new Vector2(-dir.Y, dir.X);
        quad[0] = a + normal * (wa * 0.5f);
        quad[1] = b + normal * (wb * 0.5f);
        quad[2] = b - normal * (wb * 0.5f);
        quad[3] = a - normal * (wa * 0.5f);
        dc.FillPolygon(quad, c);
    }
}
