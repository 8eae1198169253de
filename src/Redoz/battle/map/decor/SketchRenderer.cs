using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Draws a <see cref="DecorSketch"/> around its object, so the picture moves with it (a door, a lift's platform,
/// a bridge): the shapes are baked once about the origin and offset by the object's position each frame, tinted
/// by <see cref="tint"/>, and culled against the view.
/// </summary>
public sealed class SketchRenderer : Renderer
{
    public Color tint = Color.white;

    private DecorShape[] shapes = Array.Empty<DecorShape>();
    private Vector2[] points = Array.Empty<Vector2>();
    private Rect localBounds;

    /// <summary>Bakes the sketch; <paramref name="order"/> is the sorting order (behind or before units).</summary>
    public SketchRenderer SetUp(DecorSketch sketch, int order)
    {
        (shapes, points, localBounds) = sketch.Bake(Vector2.Zero, mirrored: false);
        sortingOrder = order;
        return this;
    }

    public Rect WorldBounds
    {
        get
        {
            var p = transform.position;
            return localBounds with { x = localBounds.x + p.X, y = localBounds.y + p.Y };
        }
    }

    public override void Draw(DrawContext dc)
    {
        if (!dc.visibleWorld.Overlaps(WorldBounds)) return;
        var p = transform.position;
        var at = new Vector2(p.X, p.Y);
        var polygonToCanvas = Matrix3x2.CreateTranslation(at) * dc.worldToCanvasMatrix;
        var all = shapes;
        for (int i = 0; i < all.Length; i++)
        {
            var s = all[i];
            var color = s.color * tint;
            switch (s.type)
            {
                case DecorShapeType.Rect: dc.FillRect(s.a + at, s.b, s.size, color); break;
                case DecorShapeType.Disc: dc.FillCircle(s.a + at, s.size, color); break;
                case DecorShapeType.Line: dc.DrawLine(s.a + at, s.b + at, s.size, color); break;
                default: dc.FillPolygon(points.AsSpan(s.start, s.count), polygonToCanvas, color); break;
            }
        }
    }
}
