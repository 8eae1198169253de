using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One flat shape of a piece of scenery, in world units: a rectangle (centre <see cref="a"/>, size <see cref="b"/>,
/// turned by <see cref="size"/> degrees), a disc (centre <see cref="a"/>, radius <see cref="size"/>), a line
/// (<see cref="a"/> to <see cref="b"/>, width <see cref="size"/>) or a polygon (<see cref="count"/> points of the
/// sketch's point list from <see cref="start"/>).
/// </summary>
public readonly record struct DecorShape(DecorShapeType type, Vector2 a, Vector2 b, float size, int start, int count, Color color);
