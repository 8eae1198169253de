using System.Numerics;

namespace Redoz;

/// <summary>A 2D position as the map files write it: an object with "x" and "y".</summary>
public struct MapPoint
{
    public float x;
    public float y;

    public MapPoint(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly Vector2 ToVector2() => new(x, y);

    public override readonly string ToString() => $"({x:0.##}, {y:0.##})";
}
