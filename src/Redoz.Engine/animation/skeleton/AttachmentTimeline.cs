namespace Redoz.Engine;

/// <summary>Keys of which attachment a slot shows (null: none). Changes are stepped, never blended.</summary>
public sealed class AttachmentTimeline : Timeline
{
    /// <summary>A mix shows a keyed attachment once it is at least this far in.</summary>
    public const float MixThreshold = 0.5f;

    public AttachmentTimeline(int slotIndex, float[] times, string?[] names) : base(times)
    {
        if (names.Length != times.Length) throw new ArgumentException("one value per key", nameof(names));
        this.slotIndex = slotIndex;
        this.names = names;
    }

    public int slotIndex { get; }
    public string?[] names { get; }
    public override TimelineProperty property => TimelineProperty.Attachment;
    public override int targetIndex => slotIndex;

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha < MixThreshold) return;
        int key = KeyAt(time);
        if (key < 0) return;
        skeleton.slots[slotIndex].SetAttachmentName(names[key]);
    }
}
