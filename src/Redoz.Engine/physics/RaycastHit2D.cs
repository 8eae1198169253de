using System.Numerics;

namespace Redoz.Engine;

/// <summary>What a cast met. A miss has no collider and converts to false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D? collider { get; }
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public GameObject? gameObject => collider?.gameObject;
    public Transform? transform => collider?.transform;

    /// <summary>The layer of the hit collider's object, or -1 for a miss.</summary>
    public int layer => collider?.gameObject.layer ?? -1;

    /// <summary>Where the cast met the surface (its origin when it started inside the collider).</summary>
    public Vector2 point { get; }

    /// <summary>Surface normal at <see cref="point"/>; against the cast direction when it started inside.</summary>
    public Vector2 normal { get; }

    /// <summary>Distance from the cast origin to <see cref="point"/>.</summary>
    public float distance { get; }

    /// <summary><see cref="distance"/> as a fraction of the cast length.</summary>
    public float fraction { get; }

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
