using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Draws a prop of the survival arena (a house, a lift, a door) from its list of shapes, placed at the object's position.</summary>
public sealed class ArenaPropRenderer : Renderer
{
    /// <summary>Props stand just behind the ground's lip, so their feet tuck into it.</summary>
    public const int SORTING_ORDER = GroundRenderer.SORTING_ORDER - 2;

    public readonly List<ArenaShape> shapes = new();

    public ArenaPropRenderer() => sortingOrder = SORTING_ORDER;

    public override void Draw(DrawContext dc)
    {
        var p = transform.position;
        var at = new Vector2(p.X, p.Y);
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            switch (s.kind)
            {
                case ArenaShapeKind.Box: dc.FillRect(at + s.a, s.b, 0f, s.color); break;
                case ArenaShapeKind.Disc: dc.FillCircle(at + s.a, s.size, s.color); break;
                default: dc.DrawLine(at + s.a, at + s.b, s.size, s.color); break;
            }
        }
    }
}
