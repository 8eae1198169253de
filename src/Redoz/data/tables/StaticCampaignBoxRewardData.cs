namespace Redoz;

/// <summary>The star boxes of one world map, keyed by box index from 0.</summary>
public sealed class StaticCampaignBoxRewardData
{
    public MapType map;
    public Dictionary<int, List<RewardData>> rewards = new();
}
