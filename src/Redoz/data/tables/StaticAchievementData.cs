namespace Redoz;

/// <summary>One achievement kind. The two flags are the player's state, recomputed by <see cref="_StaticAchievementData.SortByState"/>.</summary>
public sealed class StaticAchievementData
{
    public AchievementType type;
    public string title = "";
    /// <summary>A template with "{0}" for the milestone's requirement.</summary>
    public string description = "";
    public List<AchievementMilestone> milestones = new();
    public bool isReady;
    public bool isCompleted;
}
