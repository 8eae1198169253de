namespace Redoz.Engine;

/// <summary>The convex primitive a collider is made of.</summary>
internal enum PieceKind : byte
{
    Circle,
    Polygon,
    Segment,
}
