/*
 * Binds the type named KILL_ENEMY_AIR to the event named KillEnemyFlying; the two names differ but
 * belong together.
 */
namespace Redoz;

/// <summary>Counts flying enemies shot down.</summary>
public sealed class AVM_KillEnemyFlying : BaseAchievement
{
    public AVM_KillEnemyFlying() : base(AchievementType.KILL_ENEMY_AIR) { }

    protected override EventID CountedEvent => EventID.KillEnemyFlying;
}
