namespace Redoz.Engine;

/// <summary>Where a fill starts: left, bottom or top for <see cref="FillMethod.Horizontal"/>, <see cref="FillMethod.Vertical"/> and <see cref="FillMethod.Radial360"/>; <see cref="End"/> the opposite side.</summary>
public enum FillOrigin
{
    Start,
    End,
}
