namespace Redoz.Engine;

/// <summary>Keys of a bone's rotation, in degrees added to its set-up rotation.</summary>
public sealed class RotateTimeline : CurveTimeline
{
    public RotateTimeline(int boneIndex, float[] times, float[] degrees, KeyEase[] eases) : base(times, eases)
    {
        if (degrees.Length != times.Length) throw new ArgumentException("one value per key", nameof(degrees));
        this.boneIndex = boneIndex;
        this.degrees = degrees;
    }

    public int boneIndex { get; }
    public float[] degrees { get; }
    public override TimelineProperty property => TimelineProperty.Rotate;
    public override int targetIndex => boneIndex;

    public float ValueAt(float time)
    {
        Segment(time, out int key, out float p);
        if (key < 0) return degrees[0];
        if (p == 0f) return degrees[key];
        return degrees[key] + (degrees[key + 1] - degrees[key]) * p;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (time < times[0]) return;
        var bone = skeleton.bones[boneIndex];
        float target = bone.data.rotation + ValueAt(time);
        if (alpha >= 1f)
        {
            bone.rotation = target;
            return;
        }
        // Blend the short way round so a mix never spins a limb through a full turn.
        float d = target - bone.rotation;
        d -= 360f * MathF.Round(d / 360f);
        bone.rotation += d * alpha;
    }
}
