namespace Redoz;

/// <summary>Counts each time an enemy fell to the melee weapon.</summary>
public sealed class DQ_KillEnemyByMeleeWeapon : BaseDailyQuest
{
    public DQ_KillEnemyByMeleeWeapon() : base(DailyQuestType.KILL_ENEMY_BY_MELEE_WEAPON) { }

    protected override EventID CountedEvent => EventID.KillEnemyByKnife;
}
