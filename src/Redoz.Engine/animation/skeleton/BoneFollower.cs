using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Keeps its object on a bone of a skeleton animation (a gun in the hand, a swing effect at the wrist):
/// world position, and optionally the bone's world rotation. When the skeleton is drawn mirrored the
/// object is mirrored too (negative x scale), so a gun drawn pointing right turns with the hand instead
/// of hanging upside down. Moves every frame after the skeletons are posed.
/// </summary>
public sealed class BoneFollower : Component
{
    private SkeletonAnimation? target;
    private string? boneName;
    private Bone? bone;
    private SkeletonSystem? system;

    public bool followPosition { get; set; } = true;
    public bool followRotation { get; set; } = true;

    /// <summary>Mirror the object's x scale while the skeleton is mirrored.</summary>
    public bool followFlip { get; set; } = true;

    /// <summary>Keep the object's own z.</summary>
    public bool keepZ { get; set; } = true;

    public SkeletonAnimation? skeletonAnimation => target;
    public Bone? followedBone => bone;

    /// <summary>Follows <paramref name="bone"/> of <paramref name="skeleton"/> from now on and moves there at once.</summary>
    public void SetBone(SkeletonAnimation skeleton, string boneName)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        target = skeleton;
        this.boneName = boneName;
        bone = skeleton.skeleton.FindBone(boneName) ?? throw new ArgumentException($"rig {skeleton.skeletonData!.name} has no bone {boneName}", nameof(boneName));
        Follow();
    }

    /// <summary>Stops following (the object stays where it is).</summary>
    public void Release()
    {
        target = null;
        bone = null;
        boneName = null;
    }

    /// <summary>Moves the object to the bone now.</summary>
    public void Follow()
    {
        var t = target;
        if (t == null || bone == null || !t.isValid || t.isDestroyed) return;
        // A re-initialised rig has new bones: look the name up again.
        if (bone.skeleton != t.skeleton)
        {
            bone = boneName == null ? null : t.skeleton.FindBone(boneName);
            if (bone == null) return;
        }
        var m = t.skeletonToWorld;
        var tr = transform;
        if (followPosition)
        {
            var p = Vector2.Transform(bone.worldPosition, m);
            tr.position = new Vector3(p, keepZ ? tr.position.Z : 0f);
        }
        bool mirrored = followFlip && m.GetDeterminant() < 0f;
        if (followRotation)
        {
            var dir = Vector2.TransformNormal(new Vector2(bone.a, bone.c), m);
            // Mirrored by a negative x scale, the object's x axis points the other way: turn it by half a turn more.
            float deg = mirrored ? MathF.Atan2(-dir.Y, -dir.X) : MathF.Atan2(dir.Y, dir.X);
            tr.rotation = deg * (180f / MathF.PI);
        }
        if (followFlip)
        {
            var s = tr.localScale;
            float sx = MathF.Abs(s.X);
            if ((mirrored ? -sx : sx) != s.X) tr.localScale = new Vector3(mirrored ? -sx : sx, s.Y, s.Z);
        }
    }

    protected internal override void Start() => Follow();

    internal override void EngineAwake()
    {
        system = SkeletonSystem.For(gameObject.context);
        system.Add(this);
    }

    internal override void EngineDestroyed() => system?.Remove(this);
}
