/*
 * Binds KILL_ENEMY_SNIPER to its own KillEnemySniper event, with no further condition here.
 */
namespace Redoz;

/// <summary>Counts snipers killed.</summary>
public sealed class AVM_KillEnemySniper : BaseAchievement
{
    public AVM_KillEnemySniper() : base(AchievementType.KILL_ENEMY_SNIPER) { }

    protected override EventID CountedEvent => EventID.KillEnemySniper;
}
