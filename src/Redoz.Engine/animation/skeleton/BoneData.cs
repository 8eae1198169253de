namespace Redoz.Engine;

/// <summary>
/// One bone of a rig in its set-up pose: position, rotation (degrees, counter-clockwise) and scale relative
/// to its parent. Bones come after their parents, so a pose can be computed front to back in one pass.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        this.index = index;
        this.name = name;
        this.parent = parent;
    }

    public int index { get; }
    public string name { get; }
    public BoneData? parent { get; }
    public float x { get; set; }
    public float y { get; set; }
    public float rotation { get; set; }
    public float scaleX { get; set; } = 1f;
    public float scaleY { get; set; } = 1f;

    /// <summary>Length along the bone's x axis; only for tools and pictures, the pose does not use it.</summary>
    public float length { get; set; }

    public override string ToString() => name;
}
