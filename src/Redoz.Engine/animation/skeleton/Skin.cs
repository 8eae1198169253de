namespace Redoz.Engine;

/// <summary>
/// A named set of attachments by slot and attachment name. A skeleton looks in its current skin first and
/// then in the rig's default skin, so a skin only needs the attachments it changes (a palette per map).
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int slot, string name), Attachment> attachments = new();

    public Skin(string name) => this.name = name;

    public string name { get; }
    public int count => attachments.Count;

    public void SetAttachment(int slotIndex, string attachmentName, Attachment attachment) =>
        attachments[(slotIndex, attachmentName)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        attachments.TryGetValue((slotIndex, attachmentName), out var a) ? a : null;

    /// <summary>Every (slot index, attachment name) this skin holds.</summary>
    public IEnumerable<(int slot, string name)> keys => attachments.Keys;

    public override string ToString() => name;
}
