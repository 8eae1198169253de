namespace Redoz.Engine;

/// <summary>How a <see cref="UIImage"/> shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,

    /// <summary>A bar filling from the left (or from the right with <see cref="FillOrigin.End"/>).</summary>
    Horizontal,

    /// <summary>A bar filling from the bottom (or from the top with <see cref="FillOrigin.End"/>).</summary>
    Vertical,

    /// <summary>A clock sweep from the top (or the bottom with <see cref="FillOrigin.End"/>), for cooldowns.</summary>
    Radial360,
}
