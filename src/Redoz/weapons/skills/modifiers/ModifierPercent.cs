/*
 * Turns a fraction of a stat's base into the amount to add: value 0.15 on a base of 200 gives 30.
 */
namespace Redoz;

/// <summary>Adds <see cref="BaseModifier.Value"/> times the stat's base.</summary>
public sealed class ModifierPercent : BaseModifier
{
    public ModifierPercent(float value, StatsType stats) : base(value, stats) { }

    public override ModifierType Type => ModifierType.AddPercentBase;
    public override int Priority => 0;
    public override float GetModStatsValue(StatsType stats, float baseStats) => Value * baseStats;
}
