/*
 * Decides whether two collider pieces overlap, whether a piece contains a point and where a ray
 * first meets a piece, picking the arithmetic by the piece's kind. Polygons go through half-plane
 * tests on their edge normals, so they must be convex with outward, unit-length normals. The code
 * reads each piece's world points, normals and bounds as they stand and refreshes none of them, so
 * they must match the current pose before a call. The methods keep no state.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Overlap, containment and ray tests between pieces in world space. The engine finds trigger contacts
/// and answers queries with these rather than with the solver's own tests, which allocate on every call.
/// </summary>
internal static class ShapeTests
{
    public static bool Overlap(ColliderPiece a, ColliderPiece b)
    {
        if (!a.BoundsOverlap(b)) return false;
        // Sorting the pair by kind leaves six combinations to handle instead of nine, and puts the
        // polygon first when it meets a segment.
        if (a.kind > b.kind) (a, b) = (b, a); // order: circle, polygon, segment
        switch (a.kind)
        {
            case PieceKind.Circle:
                return b.kind switch
                {
                    PieceKind.Circle => Vector2.DistanceSquared(a.world[0], b.world[0]) < Square(a.radius + b.radius),
                    PieceKind.Polygon => CirclePolygon(a.world[0], a.radius, b),
                    _ => DistanceSquaredToSegment(a.world[0], b.world[0], b.world[1]) < a.radius * a.radius,
                };
            case PieceKind.Polygon:
                // Convex shapes are apart if a line along one of their edges divides them, so both
                // pieces' normals must be tried. A shared boundary point counts as overlap here,
                // whereas the strict comparisons above reject circles that only touch.
                if (b.kind == PieceKind.Polygon) return !Separated(a, b) && !Separated(b, a);
                return !Separated(a, b) && !SegmentSeparates(b, a);
            default:
                return SegmentsCross(a.world[0], a.world[1], b.world[0], b.world[1]);
        }
    }

    public static bool ContainsPoint(ColliderPiece a, Vector2 p)
    {
        // The cheap bounds check comes first; points on the boundary count as inside, and a
        // segment has no interior to contain anything.
        if (p.X < a.min.X || p.X > a.max.X || p.Y < a.min.Y || p.Y > a.max.Y) return false;
        switch (a.kind)
        {
            case PieceKind.Circle:
                return Vector2.DistanceSquared(p, a.world[0]) <= a.radius * a.radius;
            case PieceKind.Polygon:
                for (int i = 0; i < a.count; i++)
                    if (Vector2.Dot(a.normals[i], p - a.world[i]) > 0) return false;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Casts the ray p1 + t·d, 0 ≤ t ≤ <paramref name="maxFraction"/>. A ray starting inside a circle or
    /// polygon hits it at t = 0 with the normal against the ray.
    /// </summary>
    public static bool Raycast(ColliderPiece a, Vector2 p1, Vector2 d, float maxFraction, out float fraction, out Vector2 normal)
    {
        fraction = 0;
        normal = default;
        float dd = d.LengthSquared();
        // A zero-length ray has no direction to divide by, so it misses even from inside a shape.
        if (dd <= 0) return false;
        switch (a.kind)
        {
            case PieceKind.Circle:
            {
                var s = p1 - a.world[0];
                float b = s.LengthSquared() - a.radius * a.radius;
                if (b <= 0)
                {
                    normal = -d / MathF.Sqrt(dd);
                    return true;
                }
                // Solves dd·t² + 2c·t + b = 0 and keeps the smaller root, the entry point. For a
                // unit circle at the origin, p1 = (-3, 0) and d = (10, 0): b = 8, c = -30, sigma =
                // 100, so t = 0.2 and the hit is at x = -1.
                float c = Vector2.Dot(s, d);
                float sigma = c * c - dd * b;
                if (sigma < 0) return false;
                float t = -(c + MathF.Sqrt(sigma)) / dd;
                if (t < 0 || t > maxFraction) return false;
                fraction = t;
                normal = Vector2.Normalize(s + t * d);
                return true;
            }
            case PieceKind.Polygon:
            {
                // Clips the ray's interval against each edge's half-plane: edges the ray enters
                // through raise lower, edges it leaves through reduce upper, and an empty interval
                // is a miss. Starting upper at maxFraction also rejects entries beyond the range.
                float lower = 0, upper = maxFraction;
                int index = -1;
                for (int i = 0; i < a.count; i++)
                {
                    float numerator = Vector2.Dot(a.normals[i], a.world[i] - p1);
                    float denominator = Vector2.Dot(a.normals[i], d);
                    if (denominator == 0)
                    {
                        // A parallel ray never crosses this edge's line, so it misses if it starts
                        // outside it.
                        if (numerator < 0) return false;
                    }
                    else if (denominator < 0 && numerator < lower * denominator)
                    {
                        lower = numerator / denominator;
                        index = i;
                    }
                    else if (denominator > 0 && numerator < upper * denominator)
                    {
                        upper = numerator / denominator;
                    }
                    if (upper < lower) return false;
                }
                fraction = lower;
                // No entering edge raised lower when the ray started inside, hence the fallback
                // normal.
                normal = index >= 0 ? a.normals[index] : -d / MathF.Sqrt(dd);
                return true;
            }
            default:
            {
                var e = a.world[1] - a.world[0];
                var n = a.normals[0];
                float denominator = Vector2.Dot(n, d);
                // Parallel rays miss, even one running along the segment itself.
                if (MathF.Abs(denominator) < 1e-12f) return false;
                float t = Vector2.Dot(n, a.world[0] - p1) / denominator;
                if (t < 0 || t > maxFraction) return false;
                var q = p1 + t * d;
                float s = Vector2.Dot(q - a.world[0], e) / e.LengthSquared();
                if (s < 0 || s > 1) return false;
                fraction = t;
                // Segments are hit from both sides, so the normal is flipped to face the ray's
                // start.
                normal = denominator > 0 ? -n : n;
                return true;
            }
        }
    }

    public static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float ee = e.LengthSquared();
        // Clamping picks the nearer end when the projection falls outside: for p = (6, 1) and a
        // segment from (0, 0) to (4, 0), t goes from 1.5 to 1 and the result is 5. A zero-length
        // segment is treated as its first point.
        float t = ee > 0 ? Math.Clamp(Vector2.Dot(p - a, e) / ee, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + t * e);
    }

    private static bool CirclePolygon(Vector2 c, float r, ColliderPiece poly)
    {
        bool inside = true;
        for (int i = 0; i < poly.count; i++)
        {
            float s = Vector2.Dot(poly.normals[i], c - poly.world[i]);
            if (s > r) return false;
            if (s > 0) inside = false;
        }
        // Being within r of every edge line is not enough near a corner. With a corner at (1, 1)
        // and r = 1, a centre at (1.9, 1.9) is 0.9 from both lines, yet its squared distance to
        // the corner is 1.62, so the edges themselves are measured.
        if (inside) return true;
        float rr = r * r;
        for (int i = 0; i < poly.count; i++)
            if (DistanceSquaredToSegment(c, poly.world[i], poly.world[i + 1 < poly.count ? i + 1 : 0]) < rr) return true;
        return false;
    }

    /// <summary>True when an edge normal of polygon <paramref name="a"/> separates it from <paramref name="b"/>'s points.</summary>
    private static bool Separated(ColliderPiece a, ColliderPiece b)
    {
        for (int i = 0; i < a.count; i++)
        {
            var n = a.normals[i];
            var v = a.world[i];
            bool allOutside = true;
            for (int j = 0; j < b.count; j++)
            {
                if (Vector2.Dot(n, b.world[j] - v) <= 0)
                {
                    allOutside = false;
                    break;
                }
            }
            if (allOutside) return true;
        }
        return false;
    }

    /// <summary>True when the line through segment <paramref name="seg"/> has all of the polygon on one side.</summary>
    private static bool SegmentSeparates(ColliderPiece seg, ColliderPiece poly)
    {
        var n = seg.normals[0];
        var a = seg.world[0];
        bool anyAbove = false, anyBelow = false;
        for (int j = 0; j < poly.count; j++)
        {
            float s = Vector2.Dot(n, poly.world[j] - a);
            if (s > 0) anyAbove = true;
            else if (s < 0) anyBelow = true;
            else return false;
        }
        return !(anyAbove && anyBelow);
    }

    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float o1 = Cross(b - a, c - a), o2 = Cross(b - a, d - a);
        float o3 = Cross(d - c, a - c), o4 = Cross(d - c, b - c);
        if (o1 == 0 && o2 == 0)
        {
            // Collinear: overlapping projections on the shared line.
            var e = b - a;
            // Measures c and d along e, where the first segment spans 0 to ee.
            float t0 = Vector2.Dot(c - a, e), t1 = Vector2.Dot(d - a, e), ee = e.LengthSquared();
            return MathF.Max(t0, t1) >= 0 && MathF.Min(t0, t1) <= ee;
        }
        // Each segment's ends must lie on opposite sides of the other's line; a zero product means
        // touching and counts.
        return o1 * o2 <= 0 && o3 * o4 <= 0;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
    private static float Square(float x) => x * x;
}
