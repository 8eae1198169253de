using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Where a transform draws: position, turn and size read from its world matrix. A mirrored matrix
/// (an odd number of negative scales up the hierarchy) comes out as <see cref="mirrored"/> with the
/// turn a mirrored picture needs, so a flipped parent turns its children the right way.
/// </summary>
public readonly struct WorldPose
{
    public readonly Vector2 position;

    /// <summary>Counter-clockwise degrees.</summary>
    public readonly float rotation;

    /// <summary>Absolute scale along the local axes.</summary>
    public readonly Vector2 scale;

    /// <summary>True when the local x axis is mirrored (drawn as a horizontal flip).</summary>
    public readonly bool mirrored;

    public readonly Matrix3x2 matrix;

    public WorldPose(Matrix3x2 m)
    {
        matrix = m;
        position = m.Translation;
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        float det = ax.X * ay.Y - ax.Y * ay.X;
        mirrored = det < 0;
        // Mirrored: M = flipX · R(φ) · S, so the x axis image is −|sx|·(cos φ, sin φ).
        var dir = mirrored ? -ax : ax;
        rotation = MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI);
        scale = new Vector2(ax.Length(), ay.Length());
    }

    public static WorldPose Of(Transform t) => new(t.localToWorldMatrix);

    /// <summary>A local point in world space.</summary>
    public Vector2 Apply(Vector2 local) => Vector2.Transform(local, matrix);

    /// <summary>A local direction in world space (scaled and mirrored, not moved).</summary>
    public Vector2 ApplyVector(Vector2 local) => Vector2.TransformNormal(local, matrix);
}
