namespace Redoz;

/// <summary>Counts each time a knife fighter was killed.</summary>
public sealed class DQ_KillEnemyKnife : BaseDailyQuest
{
    public DQ_KillEnemyKnife() : base(DailyQuestType.KILL_ENEMY_KNIFE) { }

    protected override EventID CountedEvent => EventID.KillEnemyKnife;
}
