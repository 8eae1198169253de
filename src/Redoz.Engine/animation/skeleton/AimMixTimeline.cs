/*
 * Blends a constraint's live mix toward its keyed value by alpha, so timelines applied later layer
 * over earlier ones.
 */
namespace Redoz.Engine;

/// <summary>Keys of an aim constraint's mix: an "aim" animation turns aiming on, a swing leaves it off.</summary>
public sealed class AimMixTimeline : CurveTimeline
{
    public AimMixTimeline(int constraintIndex, float[] times, float[] mixes, KeyEase[] eases) : base(times, eases)
    {
        if (mixes.Length != times.Length) throw new ArgumentException("one value per key", nameof(mixes));
        this.constraintIndex = constraintIndex;
        this.mixes = mixes;
    }

    public int constraintIndex { get; }
    public float[] mixes { get; }
    public override TimelineProperty property => TimelineProperty.AimMix;
    public override int targetIndex => constraintIndex;

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // Before the first key the mix keeps whatever it already held.
        if (time < times[0]) return;
        Segment(time, out int key, out float p);
        float m = mixes[key];
        // With p at 0 the next key is not read, so key may be the last index.
        if (p != 0f) m += (mixes[key + 1] - m) * p;
        var c = skeleton.aimConstraints[constraintIndex];
        // From 0.2 toward 1 at alpha 0.5 gives 0.6; alpha 1 replaces the mix.
        c.mix += (m - c.mix) * alpha;
    }
}
