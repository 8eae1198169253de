namespace Redoz;

/// <summary>Counts each time a battle was fought with any booster.</summary>
public sealed class DQ_UseBooster : BaseDailyQuest
{
    public DQ_UseBooster() : base(DailyQuestType.USE_BOOSTER) { }

    protected override EventID CountedEvent => EventID.UseBooster;
}
