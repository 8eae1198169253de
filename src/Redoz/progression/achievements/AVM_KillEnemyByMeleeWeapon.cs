namespace Redoz;

/// <summary>Counts enemies killed by the melee weapon.</summary>
public sealed class AVM_KillEnemyByMeleeWeapon : BaseAchievement
{
    public AVM_KillEnemyByMeleeWeapon() : base(AchievementType.KILL_ENEMY_BY_MELEE_WEAPON) { }

    protected override EventID CountedEvent => EventID.KillEnemyByKnife;
}
