/*
 * Contributes a fixed amount whatever base is passed in; priority 1 puts it after the percentage
 * form, which has priority 0.
 */
namespace Redoz;

/// <summary>Adds <see cref="BaseModifier.Value"/> as it is.</summary>
public sealed class ModifierValue : BaseModifier
{
    public ModifierValue(float value, StatsType stats) : base(value, stats) { }

    public override ModifierType Type => ModifierType.AddPoint;
    public override int Priority => 1;
    public override float GetModStatsValue(StatsType stats, float baseStats) => Value;
}
