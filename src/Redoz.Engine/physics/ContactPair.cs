using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Redoz.Engine;

/// <summary>Two colliders touching after a step; <see cref="a"/> has the lower identity.</summary>
internal struct ContactPair
{
    public long key;
    public bool trigger;
    public Collider2D a;
    public Collider2D b;
    public int idA;
    public int idB;

    /// <summary>The solver's contact for solid pairs (valid only until the next step).</summary>
    public Contact? contact;

    /// <summary>Set when the enter was dropped because a side left the world first.</summary>
    public bool dropped;

    /// <summary>By identity, so delivery order depends only on what touches, not on search order. Cached: sorting with it allocates nothing.</summary>
    public static readonly Comparison<ContactPair> order = static (x, y) => Compare(in x, in y);

    public static int Compare(in ContactPair x, in ContactPair y)
    {
        int c = x.key.CompareTo(y.key);
        return c != 0 ? c : x.trigger.CompareTo(y.trigger);
    }
}
