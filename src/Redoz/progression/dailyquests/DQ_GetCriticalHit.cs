namespace Redoz;

/// <summary>Counts each time a critical hit landed.</summary>
public sealed class DQ_GetCriticalHit : BaseDailyQuest
{
    public DQ_GetCriticalHit() : base(DailyQuestType.GET_CRITICAL_HIT) { }

    protected override EventID CountedEvent => EventID.GetCriticalHit;
}
