namespace Redoz;

/// <summary>World map to its three star-box flags: true when that box was claimed.</summary>
public sealed class _PlayerCampaignRewardProgressData : Dictionary<MapType, List<bool>>
{
    public const int BOXES_PER_MAP = 3;

    /// <summary>Adds a map as it becomes reachable, all boxes unclaimed.</summary>
    public void AddNewProgress(MapType map)
    {
        if (ContainsKey(map)) return;
        Add(map, new List<bool>(new bool[BOXES_PER_MAP]));
        Save();
    }

    public void ClaimReward(MapType map, int boxIndex)
    {
        if (!TryGetValue(map, out var boxes) || boxIndex < 0 || boxIndex >= boxes.Count) return;
        boxes[boxIndex] = true;
        Save();
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerCampaignRewardProgessData);
}
