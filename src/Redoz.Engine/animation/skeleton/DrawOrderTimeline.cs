namespace Redoz.Engine;

/// <summary>
/// Keys of the draw order: each key lists slot indices back to front, or null for the set-up order.
/// Stepped; a throwing arm can come in front of the body for the wind-up and go back after.
/// </summary>
public sealed class DrawOrderTimeline : Timeline
{
    public DrawOrderTimeline(float[] times, int[]?[] orders) : base(times)
    {
        if (orders.Length != times.Length) throw new ArgumentException("one value per key", nameof(orders));
        this.orders = orders;
    }

    public int[]?[] orders { get; }
    public override TimelineProperty property => TimelineProperty.DrawOrder;
    public override int targetIndex => 0;

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha < AttachmentTimeline.MixThreshold) return;
        int key = KeyAt(time);
        if (key < 0) return;
        var order = orders[key];
        var drawOrder = skeleton.drawOrder;
        var slots = skeleton.slots;
        if (order == null)
        {
            for (int i = 0; i < slots.Length; i++) drawOrder[i] = slots[i];
            return;
        }
        for (int i = 0; i < order.Length; i++) drawOrder[i] = slots[order[i]];
    }
}
