namespace Redoz;

/// <summary>One of today's quests.</summary>
public sealed class PlayerDailyQuestData
{
    public DailyQuestType type;
    public int progress;
    public bool isClaimed;
}
