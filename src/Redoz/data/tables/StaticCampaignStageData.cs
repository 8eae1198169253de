namespace Redoz;

/// <summary>One campaign stage: its map, and what it pays at each difficulty.</summary>
public sealed class StaticCampaignStageData
{
    /// <summary>Stage id such as "1.1".</summary>
    public string stageNameId = "";
    public MapType map;
    /// <summary>One per difficulty; nothing spends stamina.</summary>
    public int[] stamina = Array.Empty<int>();
    /// <summary>Coins for completing the stage, indexed by difficulty.</summary>
    public int[] coinCompleteStage = Array.Empty<int>();
    /// <summary>Granted the first time the stage is won at a difficulty.</summary>
    public Dictionary<Difficulty, List<RewardData>> firstTimeRewards = new();
    /// <summary>The stage's rewards per difficulty; its coin entries are the coins the map drops.</summary>
    public Dictionary<Difficulty, List<RewardData>> rewards = new();
}
