/*
 * Samples eased colour keys at a given time and mixes the result over the colour the slot already
 * holds, so what was there before still shows while alpha is below 1.
 */
namespace Redoz.Engine;

/// <summary>Keys of a slot's colour (absolute, not relative to the set-up colour).</summary>
public sealed class ColorTimeline : CurveTimeline
{
    public ColorTimeline(int slotIndex, float[] times, Color[] colors, KeyEase[] eases) : base(times, eases)
    {
        if (colors.Length != times.Length) throw new ArgumentException("one value per key", nameof(colors));
        this.slotIndex = slotIndex;
        this.colors = colors;
    }

    public int slotIndex { get; }
    public Color[] colors { get; }
    public override TimelineProperty property => TimelineProperty.Color;
    public override int targetIndex => slotIndex;

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // Leaves the slot untouched before the first key, where Segment would give key −1.
        if (time < times[0]) return;
        Segment(time, out int key, out float p);
        // Segment leaves p at 0 on the last key, so key + 1 is read only when it exists.
        var c = p == 0f ? colors[key] : Color.Lerp(colors[key], colors[key + 1], p);
        var slot = skeleton.slots[slotIndex];
        slot.color = alpha >= 1f ? c : Color.Lerp(slot.color, c, alpha);
    }
}
