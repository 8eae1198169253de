namespace Redoz.Engine;

/// <summary>Keys of a bone's position, added to its set-up position (parent space).</summary>
public sealed class TranslateTimeline : CurveTimeline
{
    public TranslateTimeline(int boneIndex, float[] times, float[] xs, float[] ys, KeyEase[] eases) : base(times, eases)
    {
        if (xs.Length != times.Length || ys.Length != times.Length) throw new ArgumentException("one value per key");
        this.boneIndex = boneIndex;
        this.xs = xs;
        this.ys = ys;
    }

    public int boneIndex { get; }
    public float[] xs { get; }
    public float[] ys { get; }
    public override TimelineProperty property => TimelineProperty.Translate;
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
        var bone = skeleton.bones[boneIndex];
        bone.x += (bone.data.x + x - bone.x) * alpha;
        bone.y += (bone.data.y + y - bone.y) * alpha;
    }
}
