/*
 * Binds KILL_ENEMY_KNIFE to KillEnemyKnife, not to KillEnemyByKnife, which feeds the melee weapon
 * achievement.
 */
namespace Redoz;

/// <summary>Counts knife fighters killed.</summary>
public sealed class AVM_KillEnemyKnife : BaseAchievement
{
    public AVM_KillEnemyKnife() : base(AchievementType.KILL_ENEMY_KNIFE) { }

    protected override EventID CountedEvent => EventID.KillEnemyKnife;
}
