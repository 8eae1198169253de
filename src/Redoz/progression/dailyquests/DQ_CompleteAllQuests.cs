namespace Redoz;

/// <summary>Counts each time all the other tasks of the day were claimed.</summary>
public sealed class DQ_CompleteAllQuests : BaseDailyQuest
{
    public DQ_CompleteAllQuests() : base(DailyQuestType.COMPLETE_ALL_QUEST) { }

    protected override EventID CountedEvent => EventID.CompleteAllDailyQuests;

    public override bool IsSavedAtOnce => true;
}
