namespace Redoz.Engine;

/// <summary>Keys of a bone's position, added to its set-up position (parent space).</summary>
public sealed class TranslateTimeline : BonePairTimeline
{
    public TranslateTimeline(int boneIndex, float[] times, float[] xs, float[] ys, KeyEase[] eases) : base(boneIndex, times, xs, ys, eases) { }

    public override TimelineProperty property => TimelineProperty.Translate;

    protected override void Blend(Bone bone, float x, float y, float alpha)
    {
        bone.x += (bone.data.x + x - bone.x) * alpha;
        bone.y += (bone.data.y + y - bone.y) * alpha;
    }
}
