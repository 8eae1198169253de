namespace Redoz;

/// <summary>The player's standing on one achievement.</summary>
public sealed class PlayerAchievementData
{
    public AchievementType type;
    /// <summary>Milestones claimed; also the index of the milestone being worked on.</summary>
    public int claimTimes;
    /// <summary>The lifelong count.</summary>
    public int progress;
    public bool isReady;
}
