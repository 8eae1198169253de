namespace Redoz;

/// <summary>Counts each time a campaign boss was defeated.</summary>
public sealed class DQ_KillFinalBoss : BaseDailyQuest
{
    public DQ_KillFinalBoss() : base(DailyQuestType.KILL_FINAL_BOSS) { }

    protected override EventID CountedEvent => EventID.FinalBossDie;

    protected override bool Counts(object? payload) => GameData.mode == GameMode.Campaign;
}
