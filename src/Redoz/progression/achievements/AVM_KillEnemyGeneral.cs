/*
 * Binds KILL_ENEMY_GENERAL to its own KillEnemyGeneral event instead of filtering UnitDie.
 */
namespace Redoz;

/// <summary>Counts officers killed.</summary>
public sealed class AVM_KillEnemyGeneral : BaseAchievement
{
    public AVM_KillEnemyGeneral() : base(AchievementType.KILL_ENEMY_GENERAL) { }

    protected override EventID CountedEvent => EventID.KillEnemyGeneral;
}
