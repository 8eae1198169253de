/*
 * Binds KILL_ENEMY_TANK to its own KillEnemyTank event, with no further condition here.
 */
namespace Redoz;

/// <summary>Counts tanks destroyed.</summary>
public sealed class AVM_KillEnemyTank : BaseAchievement
{
    public AVM_KillEnemyTank() : base(AchievementType.KILL_ENEMY_TANK) { }

    protected override EventID CountedEvent => EventID.KillEnemyTank;
}
