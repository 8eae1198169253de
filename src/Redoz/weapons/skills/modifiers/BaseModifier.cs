namespace Redoz;

/// <summary>The object form of a modifier: what it adds to a stat given the stat's base.</summary>
public abstract class BaseModifier
{
    protected BaseModifier(float value, StatsType stats)
    {
        Value = value;
        Stats = stats;
    }

    public float Value { get; }
    public StatsType Stats { get; }
    public abstract ModifierType Type { get; }
    /// <summary>Lower runs first: percentages read the base before flat amounts are added.</summary>
    public virtual int Priority => 0;

    public abstract float GetModStatsValue(StatsType stats, float baseStats);

    /// <summary>The object form of a record.</summary>
    public static BaseModifier From(ModifierData data) => data.type == ModifierType.AddPercentBase
        ? new ModifierPercent(data.value, data.stats)
        : new ModifierValue(data.value, data.stats);
}
