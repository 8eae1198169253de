using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A piece of scenery standing on the ground: drawn behind the terrain's lip (so its foot sinks into the sand
/// and never floats) and so behind every unit, with no collider. Its shapes are baked into world units once,
/// at <see cref="SetUp"/>; a frame only culls them against the view and draws them.
/// </summary>
public sealed class MapDecor : Renderer
{
    /// <summary>Just under the ground's, so the sand's lip covers the foot.</summary>
    public const int SORTING_ORDER = GroundRenderer.SORTING_ORDER - 1;
    /// <summary>
    /// The sand's lip is drawn centred on the surface line, so its top is this far above it; a piece is drawn
    /// standing on that top (its shapes reach a little below their foot), or the lip would bury its lowest row.
    /// </summary>
    public const float FOOT_LIFT = GroundRenderer.LIP_WIDTH * 0.5f - 0.02f;

    public DecorKind kind { get; private set; }
    public bool mirrored { get; private set; }
    public int variant { get; private set; }
    /// <summary>The world box all its shapes lie in.</summary>
    public Rect bounds { get; private set; }

    private DecorShape[] shapes = Array.Empty<DecorShape>();
    private Vector2[] points = Array.Empty<Vector2>();

    public MapDecor() => sortingOrder = SORTING_ORDER;

    public void SetUp(DecorPlacement placement)
    {
        kind = placement.kind;
        mirrored = placement.mirrored;
        variant = placement.variant;
        var sketch = new DecorSketch();
        DecorDesigns.Of(kind).Sketch(sketch, variant);
        (shapes, points, var box) = sketch.Bake(placement.foot + new Vector2(0f, FOOT_LIFT), mirrored);
        bounds = box;
    }

    public override void Draw(DrawContext dc)
    {
        if (!dc.visibleWorld.Overlaps(bounds)) return;
        var all = shapes;
        for (int i = 0; i < all.Length; i++)
        {
            var s = all[i];
            switch (s.type)
            {
                case DecorShapeType.Rect: dc.FillRect(s.a, s.b, s.size, s.color); break;
                case DecorShapeType.Disc: dc.FillCircle(s.a, s.size, s.color); break;
                case DecorShapeType.Line: dc.DrawLine(s.a, s.b, s.size, s.color); break;
                default: dc.FillPolygon(points.AsSpan(s.start, s.count), s.color); break;
            }
        }
    }
}
