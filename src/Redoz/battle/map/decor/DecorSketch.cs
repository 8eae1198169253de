using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Collects the shapes of one piece of scenery at set-up, in its own frame (the foot's centre at the origin, y up,
/// facing right), each filled shape with a dark outline behind or around it; <see cref="Bake"/> turns them into
/// world shapes for a <see cref="MapDecor"/> to draw, mirrored when asked.
/// </summary>
public sealed class DecorSketch
{
    public const float OUTLINE = 0.035f;

    private readonly List<DecorShape> shapes = new();
    private readonly List<Vector2> points = new();

    /// <summary>A rectangle by its centre and size, turned counter-clockwise by <paramref name="degrees"/>, outlined.</summary>
    public void Box(Vector2 center, Vector2 size, Color fill, float degrees = 0f)
    {
        shapes.Add(new DecorShape(DecorShapeType.Rect, center, size + new Vector2(OUTLINE * 2f), degrees, 0, 0, DecorPalette.OUTLINE));
        shapes.Add(new DecorShape(DecorShapeType.Rect, center, size, degrees, 0, 0, fill));
    }

    /// <summary>A rectangle with no outline (a shading band or a highlight on a shape already outlined).</summary>
    public void Band(Vector2 center, Vector2 size, Color fill, float degrees = 0f) =>
        shapes.Add(new DecorShape(DecorShapeType.Rect, center, size, degrees, 0, 0, fill));

    public void Disc(Vector2 center, float radius, Color fill, bool outlined = true)
    {
        if (outlined) shapes.Add(new DecorShape(DecorShapeType.Disc, center, Vector2.Zero, radius + OUTLINE, 0, 0, DecorPalette.OUTLINE));
        shapes.Add(new DecorShape(DecorShapeType.Disc, center, Vector2.Zero, radius, 0, 0, fill));
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color) =>
        shapes.Add(new DecorShape(DecorShapeType.Line, from, to, width, 0, 0, color));

    /// <summary>A line with a dark outline around it (a pole, a strut).</summary>
    public void Stick(Vector2 from, Vector2 to, float width, Color color)
    {
        var along = Vector2.Normalize(to - from) * OUTLINE;
        Line(from - along, to + along, width + OUTLINE * 2f, DecorPalette.OUTLINE);
        Line(from, to, width, color);
    }

    /// <summary>A convex polygon (points in order), outlined along its edges unless told not to.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color fill, bool outlined = true)
    {
        int start = points.Count;
        foreach (var p in corners) points.Add(p);
        shapes.Add(new DecorShape(DecorShapeType.Polygon, Vector2.Zero, Vector2.Zero, 0f, start, corners.Length, fill));
        if (!outlined) return;
        for (int i = 0; i < corners.Length; i++)
            Line(corners[i], corners[(i + 1) % corners.Length], OUTLINE * 1.6f, DecorPalette.OUTLINE);
    }

    /// <summary>The shapes in world units with the foot at <paramref name="foot"/>, and the box that holds them all.</summary>
    public (DecorShape[] shapes, Vector2[] points, Rect bounds) Bake(Vector2 foot, bool mirrored)
    {
        float side = mirrored ? -1f : 1f;
        Vector2 Place(Vector2 p) => new(foot.X + p.X * side, foot.Y + p.Y);
        var worldPoints = new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++) worldPoints[i] = Place(points[i]);
        if (mirrored)
            // Mirroring reverses the winding; keep every polygon's points in the order they were given turned round.
            foreach (var s in shapes)
                if (s.type == DecorShapeType.Polygon) Array.Reverse(worldPoints, s.start, s.count);

        var baked = new DecorShape[shapes.Count];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        void Grow(Vector2 p, float r) => GrowBy(p, new Vector2(r));
        void GrowBy(Vector2 p, Vector2 half)
        {
            minX = MathF.Min(minX, p.X - half.X); maxX = MathF.Max(maxX, p.X + half.X);
            minY = MathF.Min(minY, p.Y - half.Y); maxY = MathF.Max(maxY, p.Y + half.Y);
        }
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            switch (s.type)
            {
                case DecorShapeType.Rect:
                    baked[i] = s with { a = Place(s.a), size = s.size * side };
                    float turn = s.size * MathF.PI / 180f, cos = MathF.Abs(MathF.Cos(turn)), sin = MathF.Abs(MathF.Sin(turn));
                    GrowBy(baked[i].a, new Vector2(cos * s.b.X + sin * s.b.Y, sin * s.b.X + cos * s.b.Y) * 0.5f);
                    break;
                case DecorShapeType.Disc:
                    baked[i] = s with { a = Place(s.a) };
                    Grow(baked[i].a, s.size);
                    break;
                case DecorShapeType.Line:
                    baked[i] = s with { a = Place(s.a), b = Place(s.b) };
                    Grow(baked[i].a, s.size * 0.5f);
                    Grow(baked[i].b, s.size * 0.5f);
                    break;
                default:
                    baked[i] = s;
                    for (int p = s.start; p < s.start + s.count; p++) Grow(worldPoints[p], 0f);
                    break;
            }
        }
        var bounds = shapes.Count == 0 ? new Rect(foot.X, foot.Y, 0f, 0f) : new Rect(minX, minY, maxX - minX, maxY - minY);
        return (baked, worldPoints, bounds);
    }
}
