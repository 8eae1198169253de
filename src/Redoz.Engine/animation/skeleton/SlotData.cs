namespace Redoz.Engine;

/// <summary>A place in the draw order, carried by a bone, with its set-up colour and attachment name.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        this.index = index;
        this.name = name;
        this.bone = bone;
    }

    public int index { get; }
    public string name { get; }
    public BoneData bone { get; }
    public Color color { get; set; } = Color.white;

    /// <summary>
    /// False for gear that is not the body (a parachute canopy): a colour put on the whole skeleton, such as
    /// a hurt flush, and the rig's flash leave it alone; the skeleton's alpha still fades it with the rest.
    /// </summary>
    public bool isTintedBySkeleton { get; set; } = true;

    /// <summary>The attachment shown in the set-up pose, looked up through the skins; null shows nothing.</summary>
    public string? attachmentName { get; set; }

    public override string ToString() => name;
}
