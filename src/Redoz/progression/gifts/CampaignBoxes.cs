namespace Redoz;

/// <summary>
/// The three star boxes of a world map: box i opens at 8 × (i + 1) stars (stages won per difficulty),
/// and a claim marks the box and saves before it grants.
/// </summary>
public static class CampaignBoxes
{
    public const int STARS_PER_BOX = 8;
    public const string EVENT_CLAIM_BOX = "N_ClaimBoxCampaign";
    public const string FORMAT_BOX_NAME = "Map {0} - Box {1}";

    public enum State { Closed, Ready, Opened }

    public static int RequireStar(int index) => STARS_PER_BOX * index + STARS_PER_BOX;

    public static int Stars(MapType map) => MapUtils.GetNumberOfStar(map);

    public static bool IsClaimed(MapType map, int index) =>
        GameData.playerCampaignRewardProgress is { } record && record.TryGetValue(map, out var flags) && index >= 0 && index < flags.Count && flags[index];

    public static State StateOf(MapType map, int index)
    {
        if (IsClaimed(map, index)) return State.Opened;
        return Stars(map) >= RequireStar(index) ? State.Ready : State.Closed;
    }

    /// <summary>Opens a ready box: what was granted, or null when it was not ready or already open.</summary>
    public static List<RewardData>? Claim(MapType map, int index)
    {
        var record = GameData.playerCampaignRewardProgress;
        if (record == null || index < 0 || index >= _PlayerCampaignRewardProgressData.BOXES_PER_MAP) return null;
        if (StateOf(map, index) != State.Ready) return null;
        // A map without its entry would not keep the mark, and the box would pay again.
        record.AddNewProgress(map);
        record.ClaimReward(map, index);
        if (!IsClaimed(map, index)) return null;
        var granted = RewardUtils.Receive(GameData.staticCampaignBoxRewardData?.GetRewards(map, index));
        SoundManager.Instance?.PlaySfx(DailyGift.SFX_GET_REWARD);
        FirebaseAnalyticsHelper.LogEvent(EVENT_CLAIM_BOX, string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_BOX_NAME, (int)map, index + 1));
        return granted;
    }
}
