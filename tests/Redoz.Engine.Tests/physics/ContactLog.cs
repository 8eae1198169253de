/*
 * Turns the physics callbacks of its object into short strings, kept in arrival order, so that a
 * test can compare a whole sequence or count one entry.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

/// <summary>Records the contact callbacks its object receives, as "enter Other", "exit Other", "hit Other", "part Other".</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> entries = new();
    public Collision2D? lastCollision;
    /// <summary>
    /// Overwritten only when a collision brings at least one contact, so after an enter with no
    /// contacts it still holds an older normal; read it together with lastContactCount.
    /// </summary>
    public System.Numerics.Vector2 lastNormal;
    public int lastContactCount;

    public int Count(string entry) => entries.Count(e => e == entry);

    protected internal override void OnTriggerEnter2D(Collider2D other) => entries.Add("enter " + other.name);
    protected internal override void OnTriggerExit2D(Collider2D other) => entries.Add("exit " + other.name);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        entries.Add("hit " + collision.collider.name);
        lastCollision = collision;
        lastContactCount = collision.contactCount;
        if (collision.contactCount > 0) lastNormal = collision.GetContact(0).normal;
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => entries.Add("part " + collision.collider.name);
}
