using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>One filled piece of a code-drawn arena prop, in the prop's own coordinates: a box, a disc or a thick line.</summary>
public readonly record struct ArenaShape(ArenaShapeKind kind, Vector2 a, Vector2 b, float size, Color color)
{
    /// <summary>A box centred at <paramref name="center"/>.</summary>
    public static ArenaShape Box(Vector2 center, Vector2 extent, Color color) => new(ArenaShapeKind.Box, center, extent, 0f, color);

    public static ArenaShape Disc(Vector2 center, float radius, Color color) => new(ArenaShapeKind.Disc, center, Vector2.Zero, radius, color);

    public static ArenaShape Line(Vector2 from, Vector2 to, float width, Color color) => new(ArenaShapeKind.Line, from, to, width, color);
}
