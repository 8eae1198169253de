namespace Redoz;

/// <summary>Counts each time a grenadier was killed.</summary>
public sealed class DQ_KillEnemyGrenade : BaseDailyQuest
{
    public DQ_KillEnemyGrenade() : base(DailyQuestType.KILL_ENEMY_GRENADE) { }

    protected override EventID CountedEvent => EventID.KillEnemyGrenade;
}
