namespace Redoz;

/// <summary>
/// A key pose of a rig: local rotations by bone (absolute, as worked out from hand and foot points), offsets
/// and scales relative to the set-up pose, and aim mixes. <see cref="PoseSequence"/> turns poses at times into an animation.
/// </summary>
internal sealed class Pose
{
    public readonly Dictionary<string, float> rotations = new();
    public readonly Dictionary<string, (float x, float y)> offsets = new();
    public readonly Dictionary<string, (float x, float y)> scales = new();
    public readonly Dictionary<string, float> aims = new();

    public Pose Rotate(string bone, float degrees)
    {
        rotations[bone] = degrees;
        return this;
    }

    public Pose Move(string bone, float x, float y)
    {
        offsets[bone] = (x, y);
        return this;
    }

    public Pose Scale(string bone, float x, float y)
    {
        scales[bone] = (x, y);
        return this;
    }

    public Pose Aim(string constraint, float mix)
    {
        aims[constraint] = mix;
        return this;
    }

    /// <summary>A copy with <paramref name="other"/>'s values laid over this one's.</summary>
    public Pose With(Pose other)
    {
        var p = Clone();
        foreach (var (k, v) in other.rotations) p.rotations[k] = v;
        foreach (var (k, v) in other.offsets) p.offsets[k] = v;
        foreach (var (k, v) in other.scales) p.scales[k] = v;
        foreach (var (k, v) in other.aims) p.aims[k] = v;
        return p;
    }

    public Pose Clone()
    {
        var p = new Pose();
        foreach (var (k, v) in rotations) p.rotations[k] = v;
        foreach (var (k, v) in offsets) p.offsets[k] = v;
        foreach (var (k, v) in scales) p.scales[k] = v;
        foreach (var (k, v) in aims) p.aims[k] = v;
        return p;
    }
}
