namespace Redoz;

/// <summary>One line of the weapon stats: the figure at the current level beside the one at the maximum level, each with its grade.</summary>
public sealed class WeaponStatRow
{
    public string label = "";
    public int current;
    public int max;
    /// <summary>Shown as "{0}%".</summary>
    public bool isPercent;
    /// <summary>Battle power has no grade.</summary>
    public bool hasGrade;
    public WeaponStatsGrade currentGrade;
    public WeaponStatsGrade maxGrade;
}
