namespace Redoz;

/// <summary>
/// One temporary change to a unit's stat (rage, a wave booster, a slowing flame). A percent value is a
/// fraction: 0.15 means +15 % of the base. Two records are the same modifier when all three fields match,
/// which is how a unit finds the one to remove.
/// </summary>
public readonly record struct ModifierData(StatsType stats, ModifierType type, float value);
