namespace Redoz;

/// <summary>Counts each time an enemy fell to a grenade.</summary>
public sealed class DQ_KillEnemyByGrenade : BaseDailyQuest
{
    public DQ_KillEnemyByGrenade() : base(DailyQuestType.KILL_ENEMY_BY_GRENADE) { }

    protected override EventID CountedEvent => EventID.KillEnemyByGrenade;
}
