namespace Redoz.Engine;

/// <summary>A slot of a live skeleton: colour and current attachment, reset each frame to its base before animations apply.</summary>
public sealed class Slot
{
    internal string? baseAttachmentName;

    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        this.data = data;
        this.skeleton = skeleton;
        this.bone = bone;
        color = data.color;
        baseAttachmentName = data.attachmentName;
    }

    public SlotData data { get; }
    public Skeleton skeleton { get; }
    public Bone bone { get; }
    public string name => data.name;
    public Color color { get; set; }

    public string? attachmentName { get; private set; }

    /// <summary>What the slot shows, looked up through the skins when the name or skin changes.</summary>
    public Attachment? attachment { get; private set; }

    /// <summary>Shows the attachment of that name (null: nothing); a name no skin holds shows nothing.</summary>
    public void SetAttachmentName(string? attachmentName)
    {
        if (string.Equals(this.attachmentName, attachmentName, StringComparison.Ordinal)) return;
        this.attachmentName = attachmentName;
        attachment = attachmentName == null ? null : skeleton.GetAttachment(data.index, attachmentName);
    }

    internal void Resolve() => attachment = attachmentName == null ? null : skeleton.GetAttachment(data.index, attachmentName);

    public override string ToString() => name;
}
