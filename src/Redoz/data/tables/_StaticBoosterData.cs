namespace Redoz;

/// <summary>The booster table, keyed by booster kind.</summary>
public sealed class _StaticBoosterData : Dictionary<BoosterType, StaticBoosterData>
{
    public StaticBoosterData? GetData(BoosterType type) => TryGetValue(type, out var booster) ? booster : null;
}
