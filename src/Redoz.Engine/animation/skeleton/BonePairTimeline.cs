namespace Redoz.Engine;

/// <summary>Keys of a pair of bone values (x and y of a position or a scale); kinds say how a sampled pair lands on the bone.</summary>
public abstract class BonePairTimeline : CurveTimeline
{
    protected BonePairTimeline(int boneIndex, float[] times, float[] xs, float[] ys, KeyEase[] eases) : base(times, eases)
    {
        if (xs.Length != times.Length || ys.Length != times.Length) throw new ArgumentException("one value per key");
        this.boneIndex = boneIndex;
        this.xs = xs;
        this.ys = ys;
    }

    public int boneIndex { get; }
    public float[] xs { get; }
    public float[] ys { get; }
    public override int targetIndex => boneIndex;

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (time < times[0]) return;
        Segment(time, out int key, out float p);
        float x = xs[key], y = ys[key];
        if (p != 0f)
        {
            x += (xs[key + 1] - x) * p;
            y += (ys[key + 1] - y) * p;
        }
        Blend(skeleton.bones[boneIndex], x, y, alpha);
    }

    /// <summary>Mixes the sampled pair into the bone by <paramref name="alpha"/>.</summary>
    protected abstract void Blend(Bone bone, float x, float y, float alpha);
}
