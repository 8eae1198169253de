namespace Redoz;

/// <summary>One row of the daily list, as the screen draws it.</summary>
public sealed class CellViewDailyQuestData
{
    public DailyQuestType type;
    public string title = "";
    public string description = "";
    public bool isClaimed;
    public int progress;
    public int target;
    public IReadOnlyList<RewardData> rewards = Array.Empty<RewardData>();

    public bool IsReady => !isClaimed && progress >= target;
}
