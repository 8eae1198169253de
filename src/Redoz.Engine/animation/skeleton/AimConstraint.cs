namespace Redoz.Engine;

/// <summary>A live aim constraint: its mix is reset to the set-up value each frame, then animations key it.</summary>
public sealed class AimConstraint
{
    internal AimConstraint(AimConstraintData data, Skeleton skeleton)
    {
        this.data = data;
        target = skeleton.bones[data.target.index];
        bones = new Bone[data.bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i] = skeleton.bones[data.bones[i].index];
            bones[i].aim = this;
        }
        mix = data.mix;
    }

    public AimConstraintData data { get; }
    public string name => data.name;
    public Bone target { get; }
    public Bone[] bones { get; }
    public float mix { get; set; }

    public override string ToString() => name;
}
