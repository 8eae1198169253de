using System.Numerics;

namespace Redoz.Engine;

/// <summary>An open chain of segments through <see cref="points"/> (local space), for ground and walls.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] pointValues = { new(-0.5f, 0), new(0.5f, 0) };

    /// <summary>The chain's points; reading returns a copy, assigning copies the array in.</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointValues.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException("an edge needs at least two points", nameof(value));
            pointValues = (Vector2[])value.Clone();
            MarkShapeChanged();
        }
    }

    public int pointCount => pointValues.Length;
    public int edgeCount => pointValues.Length - 1;

    internal override void BuildPieces(in Matrix3x2 colliderToBody)
    {
        var p = pointValues;
        var o = offset;
        for (int i = 0; i + 1 < p.Length; i++)
        {
            Vector2? before = i > 0 ? Vector2.Transform(p[i - 1] + o, colliderToBody) : null;
            Vector2? after = i + 2 < p.Length ? Vector2.Transform(p[i + 2] + o, colliderToBody) : null;
            AddSegment(Vector2.Transform(p[i] + o, colliderToBody), Vector2.Transform(p[i + 1] + o, colliderToBody), before, after);
        }
    }
}
