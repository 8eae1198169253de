using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Code's hold on one bone, applied every frame after the animations: put the bone at a world point (an
/// aim point the gun turns toward) and/or give it a world rotation, blended in by <see cref="mix"/>.
/// Made by <see cref="SkeletonAnimation.GetBoneOverride"/>; it stays until <see cref="Clear"/>.
/// </summary>
public sealed class BoneOverride
{
    internal BoneOverride(Bone bone) => this.bone = bone;

    public Bone bone { get; }
    public bool hasPosition { get; private set; }
    public bool hasRotation { get; private set; }

    /// <summary>World point the bone is put at (scene units).</summary>
    public Vector2 worldPosition { get; private set; }

    /// <summary>World rotation of the bone's x axis, degrees counter-clockwise on screen.</summary>
    public float worldRotation { get; private set; }

    public float mix { get; set; } = 1f;

    public void SetWorldPosition(Vector2 point)
    {
        worldPosition = point;
        hasPosition = true;
    }

    public void SetWorldRotation(float degrees)
    {
        worldRotation = degrees;
        hasRotation = true;
    }

    /// <summary>Lets the animations alone pose the bone again.</summary>
    public void Clear()
    {
        hasPosition = false;
        hasRotation = false;
    }
}
