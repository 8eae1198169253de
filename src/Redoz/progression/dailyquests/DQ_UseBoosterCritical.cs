namespace Redoz;

/// <summary>Counts each time a battle was fought with the critical booster.</summary>
public sealed class DQ_UseBoosterCritical : BaseDailyQuest
{
    public DQ_UseBoosterCritical() : base(DailyQuestType.USE_BOOSTER_CRITICAL) { }

    protected override EventID CountedEvent => EventID.UseBoosterCritical;
}
