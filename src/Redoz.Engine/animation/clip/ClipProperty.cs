namespace Redoz.Engine;

/// <summary>
/// What a <see cref="ClipCurve"/> drives on the object at its path: the transform's local position,
/// rotation or scale, a channel of a colour bound with <see cref="ClipAnimation.BindColor"/>, the
/// object's active flag (on from 0.5), or a float bound by name with <see cref="ClipAnimation.BindFloat"/>.
/// </summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local rotation about z, in degrees.</summary>
    Rotation,

    ScaleX,
    ScaleY,
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The object's own active flag; sampled as a step (no in-between), on when the value is 0.5 or more.</summary>
    Active,

    /// <summary>A float bound by name (fill amounts, text sizes, anything a drawer exposes).</summary>
    Custom,
}
