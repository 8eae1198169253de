namespace Redoz;

/// <summary>One row of the achievement list, as the screen draws it: the milestone being worked on.</summary>
public sealed class CellViewAchievementData
{
    public AchievementType type;
    public bool isCompleted;
    public string title = "";
    public string description = "";
    public int progress;
    public int target;
    /// <summary>Milestones claimed, and how many the ladder has.</summary>
    public int claimed;
    public int milestoneCount;
    public IReadOnlyList<RewardData> rewards = Array.Empty<RewardData>();

    public bool IsReady => !isCompleted && progress >= target;
}
