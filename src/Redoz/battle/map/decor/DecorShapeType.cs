namespace Redoz;

/// <summary>What a <see cref="DecorShape"/> is.</summary>
public enum DecorShapeType
{
    Rect,
    Disc,
    Line,
    Polygon,
}
