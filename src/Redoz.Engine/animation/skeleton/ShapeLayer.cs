using System.Numerics;

namespace Redoz.Engine;

/// <summary>One filled convex polygon of a shape attachment, in bone space.</summary>
public sealed class ShapeLayer
{
    public ShapeLayer(Vector2[] points, Color color)
    {
        if (points.Length < 3) throw new ArgumentException("a layer needs at least three points", nameof(points));
        this.points = points;
        this.color = color;
    }

    public Vector2[] points { get; }
    public Color color { get; }
}
