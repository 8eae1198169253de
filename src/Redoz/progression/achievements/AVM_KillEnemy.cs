/*
 * Feeds KILL_ENEMY from the general UnitDie event, so IsEnemyDeath has to reject the payloads that
 * are not enemy deaths.
 */
namespace Redoz;

/// <summary>Counts every enemy killed.</summary>
public sealed class AVM_KillEnemy : BaseAchievement
{
    public AVM_KillEnemy() : base(AchievementType.KILL_ENEMY) { }

    protected override EventID CountedEvent => EventID.UnitDie;

    protected override bool Counts(object? payload) => IsEnemyDeath(payload);
}
