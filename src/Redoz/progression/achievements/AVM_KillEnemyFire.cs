/*
 * Binds KILL_ENEMY_FIRE to its own KillEnemyFire event, so no payload check is added here.
 */
namespace Redoz;

/// <summary>Counts flame troopers killed.</summary>
public sealed class AVM_KillEnemyFire : BaseAchievement
{
    public AVM_KillEnemyFire() : base(AchievementType.KILL_ENEMY_FIRE) { }

    protected override EventID CountedEvent => EventID.KillEnemyFire;
}
