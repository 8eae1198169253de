namespace Redoz;

/// <summary>How a modifier changes a stat: by a flat amount, or by a fraction of the stat's base.</summary>
public enum ModifierType
{
    AddPoint = 0,
    AddPercentBase = 1,
}
