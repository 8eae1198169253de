using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A closed, simple polygon through <see cref="points"/> (local space, either winding). A convex outline of
/// up to 8 corners is one piece; anything else is cut into triangles.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointValues = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    private int[]? triangles;

    /// <summary>The outline; reading returns a copy, assigning copies the array in.</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointValues.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException("a polygon needs at least three points", nameof(value));
            pointValues = (Vector2[])value.Clone();
            triangles = null;
            MarkShapeChanged();
        }
    }

    public int pointCount => pointValues.Length;

    internal override void BuildPieces(in Matrix3x2 colliderToBody)
    {
        var p = pointValues;
        var o = offset;
        if (p.Length <= ColliderPiece.MaxVertices && PolygonTriangulator.IsConvex(p))
        {
            Span<Vector2> outline = stackalloc Vector2[p.Length];
            for (int i = 0; i < p.Length; i++) outline[i] = Vector2.Transform(p[i] + o, colliderToBody);
            AddPolygon(outline);
            return;
        }
        triangles ??= PolygonTriangulator.Triangulate(p);
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            tri[0] = Vector2.Transform(p[triangles[i]] + o, colliderToBody);
            tri[1] = Vector2.Transform(p[triangles[i + 1]] + o, colliderToBody);
            tri[2] = Vector2.Transform(p[triangles[i + 2]] + o, colliderToBody);
            AddPolygon(tri);
        }
    }
}
