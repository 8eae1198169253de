namespace Redoz.Engine;

/// <summary>
/// Turns bones toward a target bone: with <see cref="mix"/> 1 a constrained bone's world rotation is the
/// direction from the bone to the target plus the bone's own local rotation, instead of its parent's
/// rotation plus the local one. Code moves the target (an aim point), animations key the mix.
/// </summary>
public sealed class AimConstraintData
{
    internal AimConstraintData(int index, string name, BoneData target, BoneData[] bones)
    {
        this.index = index;
        this.name = name;
        this.target = target;
        this.bones = bones;
    }

    public int index { get; }
    public string name { get; }
    public BoneData target { get; }
    public BoneData[] bones { get; }

    /// <summary>Set-up mix from 0 (bones follow their parents) to 1 (bones follow the target).</summary>
    public float mix { get; set; }

    public override string ToString() => name;
}
