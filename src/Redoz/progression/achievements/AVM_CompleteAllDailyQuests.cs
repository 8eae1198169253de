namespace Redoz;

/// <summary>Counts days whose daily quests were all claimed.</summary>
public sealed class AVM_CompleteAllDailyQuests : BaseAchievement
{
    public AVM_CompleteAllDailyQuests() : base(AchievementType.COMPLETE_ALL_DAILY_QUESTS) { }

    protected override EventID CountedEvent => EventID.CompleteAllDailyQuests;

    public override Persistence PersistedAtOnce => Persistence.Stored;
}
