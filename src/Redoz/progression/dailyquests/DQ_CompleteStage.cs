namespace Redoz;

/// <summary>Counts each time a stage was finished.</summary>
public sealed class DQ_CompleteStage : BaseDailyQuest
{
    public DQ_CompleteStage() : base(DailyQuestType.COMPLETE_STAGE) { }

    protected override EventID CountedEvent => EventID.FinishStage;
}
