namespace Redoz;

/// <summary>Counts each time a tank was destroyed.</summary>
public sealed class DQ_KillEnemyTank : BaseDailyQuest
{
    public DQ_KillEnemyTank() : base(DailyQuestType.KILL_ENEMY_TANK) { }

    protected override EventID CountedEvent => EventID.KillEnemyTank;
}
