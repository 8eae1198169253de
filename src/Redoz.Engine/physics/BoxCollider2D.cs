/*
 * Keeps a rectangle's size and hands it to the base collider as one four-cornered polygon, each
 * real size change queuing the collider for a rebuild.
 */
using System.Numerics;

namespace Redoz.Engine;

/// <summary>A rectangle of <see cref="size"/> centred on <see cref="Collider2D.offset"/>; resizable at run time.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            if (sizeValue == value) return;
            // The negated comparisons also reject NaN, which fails every >=; zero passes, but
            // SetPolygon then refuses the flat shape and no piece is added.
            if (!(value.X >= 0) || !(value.Y >= 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), "a box size must be finite and not negative");
            sizeValue = value;
            MarkShapeChanged();
        }
    }

    internal override void BuildPieces(in Matrix3x2 colliderToBody)
    {
        // Size (2, 1) with offset (3, 0) spans (2, -0.5) to (4, 0.5) before the transform.
        var h = sizeValue * 0.5f;
        var o = offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(o + new Vector2(-h.X, -h.Y), colliderToBody);
        corners[1] = Vector2.Transform(o + new Vector2(h.X, -h.Y), colliderToBody);
        corners[2] = Vector2.Transform(o + new Vector2(h.X, h.Y), colliderToBody);
        corners[3] = Vector2.Transform(o + new Vector2(-h.X, h.Y), colliderToBody);
        AddPolygon(corners);
    }
}
