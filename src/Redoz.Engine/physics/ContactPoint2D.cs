using System.Numerics;

namespace Redoz.Engine;

/// <summary>One point where two solid colliders touch; the normal points from the other collider towards the receiver.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal)
    {
        this.point = point;
        this.normal = normal;
    }

    public Vector2 point { get; }
    public Vector2 normal { get; }
}
