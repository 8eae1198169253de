namespace Redoz;

public sealed class _StaticCampaignBoxRewardData : List<StaticCampaignBoxRewardData>
{
    /// <summary>The rewards of a box of the first record of the map; null when there is no such map or box.</summary>
    public List<RewardData>? GetRewards(MapType map, int boxIndex)
    {
        foreach (var box in this)
        {
            if (box.map != map) continue;
            return box.rewards != null && box.rewards.TryGetValue(boxIndex, out var list) ? list : null;
        }
        return null;
    }
}
