namespace Redoz;

/// <summary>Counts each time an officer was killed.</summary>
public sealed class DQ_KillEnemyGeneral : BaseDailyQuest
{
    public DQ_KillEnemyGeneral() : base(DailyQuestType.KILL_ENEMY_GENERAL) { }

    protected override EventID CountedEvent => EventID.KillEnemyGeneral;
}
