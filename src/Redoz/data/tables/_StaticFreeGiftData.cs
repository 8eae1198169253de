namespace Redoz;

/// <summary>The free gifts of a day: entry n is the n-th gift.</summary>
public sealed class _StaticFreeGiftData : List<List<RewardData>>
{
    /// <summary>The gift for a count from 1; counts past the end give the last gift. Null for counts below 1 or an empty table.</summary>
    public List<RewardData>? GetRewards(int times)
    {
        if (times < 1 || Count == 0) return null;
        return this[Math.Min(times, Count) - 1];
    }
}
