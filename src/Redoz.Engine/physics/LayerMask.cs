namespace Redoz.Engine;

/// <summary>A set of layers as bits (bit n = layer n), with the current engine's layer names.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int value) => this.value = value;

    public int value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Names a layer (the game's layer table, set at start-up).</summary>
    public static void SetLayerName(int layer, string name) => PhysicsSystem.Current.layers.SetName(layer, name);

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName) => PhysicsSystem.Current.layers.NameToLayer(layerName);

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => PhysicsSystem.Current.layers.LayerToName(layer);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var layers = PhysicsSystem.Current.layers;
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = layers.NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public bool Contains(int layer) => (uint)layer < 32 && (value & (1 << layer)) != 0;

    public bool Equals(LayerMask other) => value == other.value;
    public override bool Equals(object? obj) => obj is LayerMask m && m.value == value;
    public override int GetHashCode() => value;
    public override string ToString() => $"LayerMask(0x{value:X8})";
}
