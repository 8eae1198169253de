/*
 * Turns the contacts left by a physics step into enter and exit callbacks on the components of
 * both sides. Update runs three passes in a fixed order: Gather fills a sorted, duplicate-free
 * current list, Compare merges it against the previous list into exit and enter events, and
 * Deliver sends those and makes current the next previous. Both lists must stay sorted by
 * ContactPair.Compare, or the merge would report false changes. Events hold copied contact data,
 * because callbacks can alter the world while delivery is still running.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Redoz.Engine;

/// <summary>
/// Finds what touches after each step, compares it with the step before and delivers the differences as
/// enter and exit callbacks. Solid pairs come from the solver's touching contacts. Trigger pairs come from
/// the engine's own sweep (<see cref="ColliderSweep"/>) for any body types the layer matrix permits, never
/// static against static: the solver reports none between kinematic and static bodies, and its own
/// overlap test allocates. Exits go out first, then enters, each in identity order.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsSystem system;
    /// <summary>
    /// One instance serves every solid callback; Send refills it before each side's turn.
    /// </summary>
    private readonly Collision2D collision = new();
    private ContactPair[] previous = new ContactPair[64];
    private ContactPair[] current = new ContactPair[64];
    private int previousCount;
    private int currentCount;
    private ContactEvent[] exits = new ContactEvent[16];
    private ContactEvent[] enters = new ContactEvent[16];
    private int exitCount;
    private int enterCount;

    public ContactTracker(PhysicsSystem system)
    {
        this.system = system;
    }

    public void Update()
    {
        Gather();
        Compare();
        Deliver();
    }

    private void Gather()
    {
        currentCount = 0;
        // The solver's list is circular, so the walk ends on coming back to the head.
        var head = system.world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            var a = ((ColliderPiece)c.FixtureA.Tag).collider!;
            var b = ((ColliderPiece)c.FixtureB.Tag).collider!;
            // A collider no longer live gets no pair, so a contact it had in the previous list
            // becomes an exit.
            if (a.liveIndex < 0 || b.liveIndex < 0) continue;
            Add(a, b, false, c);
        }
        // Calls back into AddTriggerPair, so trigger pairs land in the same list and must be in
        // before the sort.
        system.sweep.FindTriggerPairs(system.layers, this);
        if (currentCount > 1) current.AsSpan(0, currentCount).Sort(ContactPair.order);
        // Several pieces of one pair (edge segments, polygon parts) make one contact.
        int n = 0;
        for (int i = 0; i < currentCount; i++)
        {
            // Sorting has put equal pairs side by side, so checking the last one kept is enough.
            // The trigger flag is part of the comparison, so a solid and a trigger entry for the
            // same colliders both stay.
            if (n > 0 && ContactPair.Compare(current[n - 1], current[i]) == 0) continue;
            current[n++] = current[i];
        }
        for (int i = n; i < currentCount; i++) current[i] = default;
        currentCount = n;
    }

    public void AddTriggerPair(Collider2D a, Collider2D b) => Add(a, b, true, null);

    private void Add(Collider2D a, Collider2D b, bool trigger, Contact? contact)
    {
        // The lower id goes first, so a pair gets the same key whichever way round it was found.
        if (a.id > b.id) (a, b) = (b, a);
        if (currentCount == current.Length) Array.Resize(ref current, current.Length * 2);
        ref var p = ref current[currentCount++];
        // Ids 3 and 7 give 3 * 2^32 + 7, so keys sort by the first id, then the second. A collider
        // that re-entered with a new id gets a new key, which ends the old contact and begins
        // another.
        p.key = ((long)a.id << 32) | (uint)b.id;
        p.trigger = trigger;
        p.a = a;
        p.b = b;
        p.idA = a.id;
        p.idB = b.id;
        p.contact = contact;
        p.dropped = false;
    }

    private void Compare()
    {
        exitCount = 0;
        enterCount = 0;
        int i = 0, j = 0;
        while (i < previousCount || j < currentCount)
        {
            // A list that has run out counts as larger, so the rest of the other drains. With
            // previous {P, Q} and current {Q, R}, P exits, R enters and Q, found in both, sends
            // nothing.
            int order = i >= previousCount ? 1 : j >= currentCount ? -1 : ContactPair.Compare(previous[i], current[j]);
            if (order < 0)
            {
                ref var e = ref NextEvent(ref exits, ref exitCount);
                Describe(ref e, in previous[i], -1);
                i++;
            }
            else if (order > 0)
            {
                ref var e = ref NextEvent(ref enters, ref enterCount);
                Describe(ref e, in current[j], j);
                j++;
            }
            else
            {
                i++;
                j++;
            }
        }
    }

    private static ref ContactEvent NextEvent(ref ContactEvent[] list, ref int count)
    {
        if (count == list.Length) Array.Resize(ref list, list.Length * 2);
        ref var e = ref list[count++];
        // Slots are reused, and Describe returns early for exits and triggers, so old normals and
        // velocities must be wiped here.
        e = default;
        return ref e;
    }

    private static void Describe(ref ContactEvent e, in ContactPair p, int index)
    {
        e.trigger = p.trigger;
        e.a = p.a;
        e.b = p.b;
        e.idA = p.idA;
        e.idB = p.idB;
        e.pair = index;
        if (p.trigger || index < 0 || p.contact == null) return;
        // Copy what the callbacks need now: a callback may destroy a collider and recycle the contact.
        var c = p.contact;
        c.GetWorldManifold(out var normal, out FixedArray2<AetherVector2> points);
        // Add may have swapped the colliders by id while the solver kept its own fixture order;
        // the normal is then negated to point from a to b.
        bool flipped = ((ColliderPiece)c.FixtureA.Tag).collider != p.a;
        e.normal = flipped ? -AetherMath.ToEngine(normal) : AetherMath.ToEngine(normal);
        e.pointCount = Math.Min(c.Manifold.PointCount, 2);
        e.point0 = AetherMath.ToEngine(points[0]);
        e.point1 = AetherMath.ToEngine(points[1]);
        e.velocityA = p.a.host?.stepVelocity ?? Vector2.Zero;
        e.velocityB = p.b.host?.stepVelocity ?? Vector2.Zero;
    }

    private void Deliver()
    {
        // Exits skip the InWorld test that enters must pass, since a collider that has left is a
        // common reason for an exit and the other side still has to hear of it.
        for (int k = 0; k < exitCount; k++) Send(in exits[k], false);
        bool anyDropped = false;
        for (int k = 0; k < enterCount; k++)
        {
            ref var e = ref enters[k];
            if (!InWorld(e.a, e.idA) || !InWorld(e.b, e.idB))
            {
                // A callback already took one side out: no enter, and so no exit later either.
                current[e.pair].dropped = true;
                anyDropped = true;
                continue;
            }
            Send(in e, true);
        }
        Array.Clear(exits, 0, exitCount);
        Array.Clear(enters, 0, enterCount);
        if (anyDropped)
        {
            int n = 0;
            for (int i = 0; i < currentCount; i++)
                if (!current[i].dropped) current[n++] = current[i];
            for (int i = n; i < currentCount; i++) current[i] = default;
            currentCount = n;
        }
        // The solver may recycle its contacts in the next step, so none is carried over in the
        // list.
        for (int i = 0; i < currentCount; i++) current[i].contact = null;
        // Clearing before the swap releases the old collider references and leaves an empty buffer
        // for the next Gather.
        Array.Clear(previous, 0, previousCount);
        (previous, current) = (current, previous);
        previousCount = currentCount;
        currentCount = 0;
    }

    /// <summary>
    /// The id must match too: a collider that left and came back during the callbacks is enabled
    /// again, but under another identity.
    /// </summary>
    private static bool InWorld(Collider2D c, int id) => c.id == id && c.enableCalled && !c.isDestroyed;

    private void Send(in ContactEvent e, bool enter)
    {
        if (e.trigger)
        {
            SendTrigger(e.a, e.b, enter);
            SendTrigger(e.b, e.a, enter);
            return;
        }
        // Each receiver sees the normal pointing at itself and the other's velocity minus its own.
        // If e.normal is (0, 1), a gets (0, -1) and b gets (0, 1).
        collision.Set(e.b, e.a, e.velocityB - e.velocityA, enter ? e.pointCount : 0, -e.normal, e.point0, e.point1);
        SendCollision(e.a, enter);
        collision.Set(e.a, e.b, e.velocityA - e.velocityB, enter ? e.pointCount : 0, e.normal, e.point0, e.point1);
        SendCollision(e.b, enter);
    }

    private static void SendTrigger(Collider2D self, Collider2D other, bool enter)
    {
        var go = self.owner;
        if (go == null) return;
        // The collider's own object hears first, then the object carrying the rigidbody if that is
        // a different one, so a shared object is not called twice.
        TriggerTo(go, other, enter);
        var carrier = self.host?.rigidbody?.owner;
        if (carrier != null && carrier != go) TriggerTo(carrier, other, enter);
    }

    private void SendCollision(Collider2D self, bool enter)
    {
        var go = self.owner;
        if (go == null) return;
        CollisionTo(go, enter);
        var carrier = self.host?.rigidbody?.owner;
        if (carrier != null && carrier != go) CollisionTo(carrier, enter);
    }

    private static void TriggerTo(GameObject go, Collider2D other, bool enter)
    {
        // Checked once per object, so an inactive object gets no exit callbacks, while the other
        // side still gets its own.
        if (go.isDestroyed || !go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (!comp.awoken || comp.isDestroyed) continue;
            // Caught per component, so one failing callback is logged and the remaining components
            // and events still get their turn.
            try
            {
                if (enter) comp.OnTriggerEnter2D(other);
                else comp.OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                Log.Error($"{comp.GetType().Name} on '{go.name}': {ex}");
            }
        }
    }

    private void CollisionTo(GameObject go, bool enter)
    {
        if (go.isDestroyed || !go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            // Tested on each turn, because an earlier callback in this loop may have destroyed a
            // later component.
            if (!comp.awoken || comp.isDestroyed) continue;
            try
            {
                if (enter) comp.OnCollisionEnter2D(collision);
                else comp.OnCollisionExit2D(collision);
            }
            catch (Exception ex)
            {
                Log.Error($"{comp.GetType().Name} on '{go.name}': {ex}");
            }
        }
    }
}
