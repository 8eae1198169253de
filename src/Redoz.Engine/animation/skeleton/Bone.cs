using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A bone of a live skeleton: the local pose animations write (reset to set-up every frame before they
/// apply) and the world transform computed from it, in skeleton space — the rig's own unflipped space,
/// origin at the skeleton object; flip and the object's transform are applied after it.
/// </summary>
public sealed class Bone
{
    internal AimConstraint? aim;
    internal BoneOverride? overrideState;

    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        this.data = data;
        this.skeleton = skeleton;
        this.parent = parent;
        SetToSetupPose();
    }

    public BoneData data { get; }
    public Skeleton skeleton { get; }
    public Bone? parent { get; }
    public string name => data.name;

    public float x { get; set; }
    public float y { get; set; }
    public float rotation { get; set; }
    public float scaleX { get; set; }
    public float scaleY { get; set; }

    /// <summary>World matrix columns: (a, c) is the bone's x axis, (b, d) its y axis, both scaled.</summary>
    public float a { get; private set; }
    public float b { get; private set; }
    public float c { get; private set; }
    public float d { get; private set; }
    public float worldX { get; private set; }
    public float worldY { get; private set; }
    public float worldRotation { get; private set; }
    public float worldScaleX { get; private set; }
    public float worldScaleY { get; private set; }

    public Vector2 worldPosition => new(worldX, worldY);

    public void SetToSetupPose()
    {
        x = data.x;
        y = data.y;
        rotation = data.rotation;
        scaleX = data.scaleX;
        scaleY = data.scaleY;
    }

    /// <summary>A point in this bone's space, in skeleton space.</summary>
    public Vector2 LocalToSkeleton(Vector2 local) => new(a * local.X + b * local.Y + worldX, c * local.X + d * local.Y + worldY);

    /// <summary>A skeleton-space point in this bone's space.</summary>
    public Vector2 SkeletonToLocal(Vector2 point)
    {
        float det = a * d - b * c;
        if (det == 0f) return Vector2.Zero;
        float px = point.X - worldX, py = point.Y - worldY;
        return new Vector2((d * px - b * py) / det, (a * py - c * px) / det);
    }

    /// <summary>The bone's matrix from its space to skeleton space.</summary>
    public Matrix3x2 skeletonMatrix => new(a, c, b, d, worldX, worldY);

    /// <summary>Computes the world transform from the local pose, the parent's world, the aim constraint and the code override.</summary>
    internal void UpdateWorld(in Matrix3x2 worldToSkeleton)
    {
        var p = parent;
        var ov = overrideState;
        if (ov != null && ov.hasPosition && ov.mix > 0f)
        {
            var target = Vector2.Transform(ov.worldPosition, worldToSkeleton);
            if (p != null) target = p.SkeletonToLocal(target);
            x += (target.X - x) * ov.mix;
            y += (target.Y - y) * ov.mix;
        }

        float rot, sx, sy;
        if (p == null)
        {
            worldX = x;
            worldY = y;
            rot = rotation;
            sx = scaleX;
            sy = scaleY;
        }
        else
        {
            worldX = p.a * x + p.b * y + p.worldX;
            worldY = p.c * x + p.d * y + p.worldY;
            rot = p.worldRotation + rotation;
            sx = p.worldScaleX * scaleX;
            sy = p.worldScaleY * scaleY;
        }

        var constraint = aim;
        if (constraint != null && constraint.mix > 0f)
        {
            var t = constraint.target;
            float toward = MathF.Atan2(t.worldY - worldY, t.worldX - worldX) * (180f / MathF.PI) + rotation;
            rot = LerpAngle(rot, toward, MathF.Min(constraint.mix, 1f));
        }

        if (ov != null && ov.hasRotation && ov.mix > 0f)
        {
            float r = ov.worldRotation * (MathF.PI / 180f);
            var dir = Vector2.TransformNormal(new Vector2(MathF.Cos(r), MathF.Sin(r)), worldToSkeleton);
            float wanted = MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI);
            float before = rot;
            rot = LerpAngle(rot, wanted, ov.mix);
            rotation += rot - before;
        }

        worldRotation = rot;
        worldScaleX = sx;
        worldScaleY = sy;
        float rad = rot * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        a = cos * sx;
        b = -sin * sy;
        c = sin * sx;
        d = cos * sy;
    }

    internal static float LerpAngle(float from, float to, float t)
    {
        float delta = to - from;
        delta -= 360f * MathF.Round(delta / 360f);
        return from + delta * t;
    }

    public override string ToString() => name;
}
