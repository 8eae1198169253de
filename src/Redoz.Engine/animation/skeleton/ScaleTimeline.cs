/*
 * Poses a bone's scale by blending its current scale toward the set-up scale times the key value,
 * per axis, so a key of 1 means the set-up size.
 */
namespace Redoz.Engine;

/// <summary>Keys of a bone's scale, multiplying its set-up scale.</summary>
public sealed class ScaleTimeline : BonePairTimeline
{
    public ScaleTimeline(int boneIndex, float[] times, float[] xs, float[] ys, KeyEase[] eases) : base(boneIndex, times, xs, ys, eases) { }

    public override TimelineProperty property => TimelineProperty.Scale;

    protected override void Blend(Bone bone, float x, float y, float alpha)
    {
        // With set-up 2, key 1.5, current 2 and alpha 0.5, the target is 3 and the result 2.5.
        bone.scaleX += (bone.data.scaleX * x - bone.scaleX) * alpha;
        bone.scaleY += (bone.data.scaleY * y - bone.scaleY) * alpha;
    }
}
