namespace Redoz;

/// <summary>One rung of an achievement: the progress it needs and what it pays.</summary>
public sealed class AchievementMilestone
{
    public int requirement;
    public List<RewardData> rewards = new();
}
