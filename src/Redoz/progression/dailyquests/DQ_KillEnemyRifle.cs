namespace Redoz;

/// <summary>Counts each time a rifleman was killed.</summary>
public sealed class DQ_KillEnemyRifle : BaseDailyQuest
{
    public DQ_KillEnemyRifle() : base(DailyQuestType.KILL_ENEMY_RIFLE) { }

    protected override EventID CountedEvent => EventID.KillEnemyRifle;
}
