using System.Numerics;

namespace Redoz.Engine;

/// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>; the larger axis of the object's scale scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            if (radiusValue == value) return;
            if (!(value >= 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "a radius must be finite and not negative");
            radiusValue = value;
            MarkShapeChanged();
        }
    }

    internal override void BuildPieces(in Matrix3x2 colliderToBody) =>
        AddCircle(Vector2.Transform(offset, colliderToBody), radiusValue * RadiusScale(colliderToBody));
}
