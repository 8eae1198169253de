/*
 * Binds KILL_ENEMY_BY_GRENADE to the dedicated KillEnemyByGrenade event, adding no payload check
 * of its own.
 */
namespace Redoz;

/// <summary>Counts enemies killed by grenades.</summary>
public sealed class AVM_KillEnemyByGrenade : BaseAchievement
{
    public AVM_KillEnemyByGrenade() : base(AchievementType.KILL_ENEMY_BY_GRENADE) { }

    protected override EventID CountedEvent => EventID.KillEnemyByGrenade;
}
