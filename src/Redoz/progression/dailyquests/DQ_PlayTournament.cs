namespace Redoz;

/// <summary>Counts each time a tournament run ended or was left.</summary>
public sealed class DQ_PlayTournament : BaseDailyQuest
{
    public DQ_PlayTournament() : base(DailyQuestType.PLAY_TOURNAMENT) { }

    protected override EventID CountedEvent => EventID.QuitSurvivalSession;

    protected override EventID AlsoCountedEvent => EventID.CompleteSurvivalSession;

    public override bool IsSavedAtOnce => true;
}
