using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A contact between two solid colliders, seen from the receiving component: <see cref="collider"/> is the
/// other one, <see cref="otherCollider"/> the receiver's own. The engine fills one instance per delivery and
/// reuses it, so read what you need inside the callback instead of keeping the object.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D contact0;
    private ContactPoint2D contact1;

    internal Collision2D() { }

    /// <summary>The collider the receiver touched.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    /// <summary>The body carrying <see cref="collider"/>, if any.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    /// <summary>The body carrying <see cref="otherCollider"/>, if any.</summary>
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>Velocity of the other body relative to the receiver's body when the contact began.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>Contact points (none on exit).</summary>
    public int contactCount { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return index == 0 ? contact0 : contact1;
    }

    internal void Set(Collider2D other, Collider2D self, Vector2 relative, int count, Vector2 normal, Vector2 p0, Vector2 p1)
    {
        collider = other;
        otherCollider = self;
        relativeVelocity = relative;
        contactCount = count;
        contact0 = new ContactPoint2D(p0, normal);
        contact1 = new ContactPoint2D(p1, normal);
    }
}
