/*
 * Holds a name and a 32-bit collision mask for each layer, where bit b of masks[a] says whether
 * layers a and b meet. IgnoreLayerCollision writes both directions, so the matrix stays symmetric
 * and a lookup may start from either layer.
 */
namespace Redoz.Engine;

/// <summary>The 32 layer names and the collision matrix of one engine.</summary>
internal sealed class PhysicsLayers
{
    public const int Count = 32;
    public const string DefaultName = "Default";

    private readonly string[] names = new string[Count];
    private readonly int[] masks = new int[Count];

    public PhysicsLayers()
    {
        Array.Fill(names, "");
        names[0] = DefaultName;
        // All bits set: every layer meets every other, and itself, until told otherwise.
        Array.Fill(masks, -1);
    }

    /// <summary>Bumped whenever the matrix changes so fixtures refilter.</summary>
    public int version { get; private set; }

    public string LayerToName(int layer) => (uint)layer < Count ? names[layer] : "";

    /// <summary>
    /// Names need not be unique; the lowest matching layer wins. Unnamed layers hold "", which the
    /// first test keeps from matching.
    /// </summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    public void SetName(int layer, string name)
    {
        Check(layer);
        ArgumentNullException.ThrowIfNull(name);
        names[layer] = name;
    }

    /// <summary>The layers a collider on <paramref name="layer"/> meets.</summary>
    public int CollisionMask(int layer) => masks[layer];

    /// <summary>
    /// Needs b in 0 to 31, since a shift uses only the low five bits: 32 would read layer 0's bit.
    /// </summary>
    public bool Collides(int a, int b) => (masks[a] & (1 << b)) != 0;

    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            // Ignoring layers 3 and 5 clears bit 5 of masks[3] and bit 3 of masks[5].
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
        version++;
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0 to 31");
    }
}
