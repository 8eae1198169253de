namespace Redoz;

/// <summary>One daily quest kind: its target and rewards.</summary>
public sealed class StaticDailyQuestData
{
    public DailyQuestType type;
    /// <summary>The count to reach.</summary>
    public int value;
    public string title = "";
    /// <summary>A template with "{0}" for the target.</summary>
    public string description = "";
    public int skipPrice;
    public List<RewardData> rewards = new();
}
