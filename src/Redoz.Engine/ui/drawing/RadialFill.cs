using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// The geometry of a clock-sweep fill: the part of a rectangle (or of the ellipse inside it) between two
/// fractions of a turn, as convex polygons the renderer can fill. The sweep is cut at every quarter
/// turn, and a sector of a convex shape no wider than a half turn is convex.
/// </summary>
public static class RadialFill
{
    /// <summary>A sweep never touches more than the four quarters of the turn.</summary>
    public const int MaxPieces = 4;

    /// <summary>The centre, a point per 15° of an elliptic quarter and the closing point.</summary>
    public const int MaxPointsPerPiece = 8;

    private const float StepDegrees = 15f;

    /// <summary>
    /// Writes the pieces of the sweep from <paramref name="from"/> to <paramref name="to"/> (fractions of a
    /// turn, 0..1) into <paramref name="points"/>, one piece after another, and each piece's point count
    /// into <paramref name="counts"/>. Returns the number of pieces.
    /// </summary>
    public static int Build(Rect rect, float from, float to, FillOrigin origin, bool clockwise, bool elliptic, Span<Vector2> points, Span<int> counts)
    {
        from = Math.Clamp(from, 0f, 1f);
        to = Math.Clamp(to, 0f, 1f);
        if (to - from <= 1e-6f || rect.width <= 0 || rect.height <= 0) return 0;

        var center = rect.center;
        var half = new Vector2(rect.width * 0.5f, rect.height * 0.5f);
        // Screen angles grow clockwise because y points down; the top is −90°.
        float start = origin == FillOrigin.Start ? -MathF.PI * 0.5f : MathF.PI * 0.5f;
        float sign = clockwise ? 1f : -1f;

        int pieces = 0;
        int used = 0;
        float t = from;
        while (t < to - 1e-6f && pieces < MaxPieces)
        {
            float next = MathF.Min(to, (MathF.Floor(t * 4f + 1e-4f) + 1f) * 0.25f);
            float a0 = start + sign * MathF.Tau * t;
            float a1 = start + sign * MathF.Tau * next;
            var piece = points.Slice(used, MaxPointsPerPiece);
            int n = elliptic ? EllipsePiece(center, half, a0, a1, piece) : RectPiece(center, half, a0, a1, sign, piece);
            counts[pieces++] = n;
            used += n;
            t = next;
        }
        return pieces;
    }

    private static int EllipsePiece(Vector2 c, Vector2 half, float a0, float a1, Span<Vector2> pts)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(a1 - a0) * (180f / MathF.PI) / StepDegrees - 1e-3f));
        pts[0] = c;
        for (int k = 0; k <= steps; k++)
        {
            float a = a0 + (a1 - a0) * k / steps;
            pts[1 + k] = c + new Vector2(MathF.Cos(a) * half.X, MathF.Sin(a) * half.Y);
        }
        return steps + 2;
    }

    private static int RectPiece(Vector2 c, Vector2 half, float a0, float a1, float sign, Span<Vector2> pts)
    {
        pts[0] = c;
        pts[1] = Boundary(c, half, a0);
        int n = 2;
        float span = MathF.Abs(a1 - a0);
        // The corners in sweep order: at most two fall inside a quarter turn.
        float corner = MathF.Atan2(half.Y, half.X);
        Span<float> cornerAngles = stackalloc float[4] { corner, MathF.PI - corner, corner - MathF.PI, -corner };
        Span<float> keys = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            float u = Wrap(sign * (cornerAngles[i] - a0));
            if (u <= 1e-5f || u >= span - 1e-5f) continue;
            int at = found;
            while (at > 0 && keys[at - 1] > u)
            {
                keys[at] = keys[at - 1];
                order[at] = order[at - 1];
                at--;
            }
            keys[at] = u;
            order[at] = i;
            found++;
        }
        for (int i = 0; i < found; i++)
        {
            float a = cornerAngles[order[i]];
            pts[n++] = c + new Vector2(MathF.Cos(a) >= 0 ? half.X : -half.X, MathF.Sin(a) >= 0 ? half.Y : -half.Y);
        }
        pts[n++] = Boundary(c, half, a1);
        return n;
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }

    /// <summary>Where the ray from the centre at angle <paramref name="a"/> leaves the rectangle.</summary>
    private static Vector2 Boundary(Vector2 c, Vector2 half, float a)
    {
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float kx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        float ky = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(kx, ky);
    }
}
