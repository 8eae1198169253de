using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Redoz.Engine;

/// <summary>
/// One convex primitive of a collider (a circle, a convex polygon of up to 8 corners, or a segment): its
/// geometry in the body's frame, the same in world space after the last step, its bounding box, its proxy
/// in the engine's collider tree and, for solid colliders, the solver fixture built from it.
/// </summary>
internal sealed class ColliderPiece
{
    public const int MaxVertices = 8;

    public readonly Collider2D? collider;
    public PieceKind kind;

    /// <summary>Corners of a polygon (counter-clockwise), 2 for a segment, 1 (the centre) for a circle.</summary>
    public int count;
    public float radius;
    public readonly Vector2[] local = new Vector2[MaxVertices];
    public readonly Vector2[] world = new Vector2[MaxVertices];

    /// <summary>World outward normals: of edge i → i+1 for polygons; the left normal of a segment.</summary>
    public readonly Vector2[] normals = new Vector2[MaxVertices];

    /// <summary>The same normals in the body's frame, worked out once per shape so each step only turns them.</summary>
    private readonly Vector2[] localNormals = new Vector2[MaxVertices];

    /// <summary>Neighbouring chain points of a segment, so bodies slide over joints without catching.</summary>
    public Vector2 ghostBefore, ghostAfter;
    public bool hasGhostBefore, hasGhostAfter;

    public Vector2 min, max;
    public int proxy = -1;
    public Fixture? fixture;

    /// <summary>Membership of the trigger sweep: renewed on every entry so stale slots can be told apart.</summary>
    public bool inSweep;
    public int sweepTicket;

    public ColliderPiece(Collider2D? collider) => this.collider = collider;

    public void SetCircle(Vector2 center, float r)
    {
        kind = PieceKind.Circle;
        count = 1;
        local[0] = center;
        radius = r;
    }

    /// <summary>Stores a convex polygon, turning it counter-clockwise; false when it has no area.</summary>
    public bool SetPolygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3 || points.Length > MaxVertices) return false;
        float area = SignedArea(points);
        if (MathF.Abs(area) < 1e-8f) return false;
        kind = PieceKind.Polygon;
        count = points.Length;
        radius = 0;
        if (area > 0)
        {
            for (int i = 0; i < count; i++) local[i] = points[i];
        }
        else
        {
            for (int i = 0; i < count; i++) local[i] = points[count - 1 - i];
        }
        for (int i = 0; i < count; i++)
        {
            var e = local[i + 1 < count ? i + 1 : 0] - local[i];
            localNormals[i] = Vector2.Normalize(new Vector2(e.Y, -e.X));
        }
        return true;
    }

    public bool SetSegment(Vector2 a, Vector2 b)
    {
        if (Vector2.DistanceSquared(a, b) < 1e-10f) return false;
        kind = PieceKind.Segment;
        count = 2;
        radius = 0;
        local[0] = a;
        local[1] = b;
        var e = b - a;
        localNormals[0] = Vector2.Normalize(new Vector2(-e.Y, e.X));
        hasGhostBefore = hasGhostAfter = false;
        return true;
    }

    /// <summary>Places the piece in the world for a body at <paramref name="position"/> turned by (cos, sin).</summary>
    public void UpdateWorld(Vector2 position, float cos, float sin)
    {
        for (int i = 0; i < count; i++)
        {
            var p = local[i];
            world[i] = new Vector2(cos * p.X - sin * p.Y + position.X, sin * p.X + cos * p.Y + position.Y);
        }
        switch (kind)
        {
            case PieceKind.Circle:
                min = world[0] - new Vector2(radius);
                max = world[0] + new Vector2(radius);
                return;
            case PieceKind.Polygon:
            case PieceKind.Segment:
                // A turn keeps lengths, so turning the unit normals gives the world ones without a square root.
                int normalCount = kind == PieceKind.Polygon ? count : 1;
                for (int i = 0; i < normalCount; i++)
                {
                    var n = localNormals[i];
                    normals[i] = new Vector2(cos * n.X - sin * n.Y, sin * n.X + cos * n.Y);
                }
                break;
        }
        var lo = world[0];
        var hi = world[0];
        for (int i = 1; i < count; i++)
        {
            lo = Vector2.Min(lo, world[i]);
            hi = Vector2.Max(hi, world[i]);
        }
        min = lo;
        max = hi;
    }

    public bool BoundsOverlap(ColliderPiece other) =>
        min.X <= other.max.X && other.min.X <= max.X && min.Y <= other.max.Y && other.min.Y <= max.Y;

    /// <summary>Area, centroid and inertia about the body origin at density 1 (zero for segments).</summary>
    public void MassData(out float area, out Vector2 centroid, out float inertia)
    {
        area = 0;
        centroid = Vector2.Zero;
        inertia = 0;
        if (kind == PieceKind.Circle)
        {
            area = MathF.PI * radius * radius;
            centroid = local[0];
            inertia = area * (0.5f * radius * radius + local[0].LengthSquared());
            return;
        }
        if (kind != PieceKind.Polygon) return;
        // Triangle fan from the first corner, as rigid-body texts do it.
        var origin = local[0];
        var c = Vector2.Zero;
        float i0 = 0;
        for (int i = 1; i + 1 < count; i++)
        {
            var e1 = local[i] - origin;
            var e2 = local[i + 1] - origin;
            float d = e1.X * e2.Y - e1.Y * e2.X;
            float triArea = 0.5f * d;
            area += triArea;
            c += triArea * (e1 + e2) / 3f;
            float intx2 = e1.X * e1.X + e2.X * e1.X + e2.X * e2.X;
            float inty2 = e1.Y * e1.Y + e2.Y * e1.Y + e2.Y * e2.Y;
            i0 += 0.25f / 3f * d * (intx2 + inty2);
        }
        if (area <= 0) return;
        c /= area;
        centroid = c + origin;
        // Shift the inertia from the fan origin to the body origin.
        inertia = i0 + area * (centroid.LengthSquared() - c.LengthSquared());
    }

    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var u = p[i];
            var v = p[i + 1 < p.Length ? i + 1 : 0];
            a += u.X * v.Y - v.X * u.Y;
        }
        return a * 0.5f;
    }
}
