/*
 * Tests outlines for convexity and cuts them into index triples. PolygonCollider2D calls
 * Triangulate when an outline is not convex or has too many corners for one piece, and keeps the
 * triples until its points change. Everything rests on the sign of Cross, which is positive for a
 * left turn.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>Cuts simple polygons into triangles by ear clipping (run when a polygon's points change, not per step).</summary>
internal static class PolygonTriangulator
{
    /// <summary>
    /// Compares the turn at each corner with the first real one. Nearly straight corners are
    /// skipped, and an outline with no real turn returns false.
    /// </summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> p)
    {
        int sign = 0;
        for (int i = 0; i < p.Length; i++)
        {
            float c = Cross(p[(i + 1) % p.Length] - p[i], p[(i + 2) % p.Length] - p[(i + 1) % p.Length]);
            if (MathF.Abs(c) < 1e-9f) continue;
            int s = c > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return sign != 0;
    }

    /// <summary>Indices of triangles (three per triangle) covering the polygon.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> p)
    {
        int n = p.Length;
        // n corners give at most n - 2 triangles: 5 corners, 9 indices.
        var result = new List<int>((n - 2) * 3);
        var remaining = new List<int>(n);
        bool ccw = SignedArea(p) > 0;
        // Clockwise input is walked backwards, 3, 2, 1, 0 for four corners, because IsEar expects
        // left turns. The indices still refer to the caller's array.
        for (int i = 0; i < n; i++) remaining.Add(ccw ? i : n - 1 - i);
        int guard = 0;
        while (remaining.Count > 3 && guard++ < n * n)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                int ib = remaining[i];
                int ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(p, remaining, ia, ib, ic)) continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A self-touching outline can run out of ears: drop a corner and go on rather than loop.
            if (!clipped) remaining.RemoveAt(0);
        }
        if (remaining.Count == 3)
        {
            result.Add(remaining[0]);
            result.Add(remaining[1]);
            result.Add(remaining[2]);
        }
        return result.ToArray();
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> remaining, int ia, int ib, int ic)
    {
        var a = p[ia];
        var b = p[ib];
        var c = p[ic];
        if (Cross(b - a, c - b) <= 1e-9f) return false; // reflex or flat corner
        foreach (int j in remaining)
        {
            if (j == ia || j == ib || j == ic) continue;
            // Another corner inside means that cutting here would cross the outline.
            if (InTriangle(p[j], a, b, c)) return false;
        }
        return true;
    }

    /// <summary>
    /// Needs a counter-clockwise triangle. Points on an edge count as inside.
    /// </summary>
    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0 && Cross(c - b, q - b) >= 0 && Cross(a - c, q - c) >= 0;

    /// <summary>
    /// Shoelace sum, positive when counter-clockwise: a unit square sums to 2 and returns 1.
    /// </summary>
    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float s = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var u = p[i];
            var v = p[(i + 1) % p.Length];
            s += u.X * v.Y - v.X * u.Y;
        }
        return s * 0.5f;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
