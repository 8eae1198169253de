/*
 * Binds KILL_ENEMY_GRENADE to KillEnemyGrenade, which is a different event from the
 * KillEnemyByGrenade that AVM_KillEnemyByGrenade uses.
 */
namespace Redoz;

/// <summary>Counts grenadiers killed.</summary>
public sealed class AVM_KillEnemyGrenade : BaseAchievement
{
    public AVM_KillEnemyGrenade() : base(AchievementType.KILL_ENEMY_GRENADE) { }

    protected override EventID CountedEvent => EventID.KillEnemyGrenade;
}
