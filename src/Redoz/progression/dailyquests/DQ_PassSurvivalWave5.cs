namespace Redoz;

/// <summary>Counts each time a survival run passed its fifth wave.</summary>
public sealed class DQ_PassSurvivalWave5 : BaseDailyQuest
{
    public DQ_PassSurvivalWave5() : base(DailyQuestType.PASS_SURVIVAL_WAVE_5) { }

    protected override EventID CountedEvent => EventID.CompleteSurvivalWave5;

    public override bool IsSavedAtOnce => true;
}
