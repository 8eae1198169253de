/*
 * Binds KILL_ENEMY_RIFLE to its own KillEnemyRifle event, with no further condition here.
 */
namespace Redoz;

/// <summary>Counts riflemen killed.</summary>
public sealed class AVM_KillEnemyRifle : BaseAchievement
{
    public AVM_KillEnemyRifle() : base(AchievementType.KILL_ENEMY_RIFLE) { }

    protected override EventID CountedEvent => EventID.KillEnemyRifle;
}
