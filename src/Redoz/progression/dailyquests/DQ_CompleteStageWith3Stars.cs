namespace Redoz;

/// <summary>Counts each time a stage was finished with three stars.</summary>
public sealed class DQ_CompleteStageWith3Stars : BaseDailyQuest
{
    public DQ_CompleteStageWith3Stars() : base(DailyQuestType.COMPLETE_STAGE_WITH_3_STARS) { }

    protected override EventID CountedEvent => EventID.FinishStageWith3Stars;
}
