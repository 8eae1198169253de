/*
 * Feeds KILL_ENEMY_HARD_MODE from UnitDie; a death must pass IsEnemyDeath, and the campaign must
 * be at Hard when the event is judged.
 */
namespace Redoz;

/// <summary>Counts enemies killed in Hard campaign stages.</summary>
public sealed class AVM_KillEnemyHardMode : BaseAchievement
{
    public AVM_KillEnemyHardMode() : base(AchievementType.KILL_ENEMY_HARD_MODE) { }

    protected override EventID CountedEvent => EventID.UnitDie;

    protected override bool Counts(object? payload) => IsEnemyDeath(payload) && IsCampaignAt(Difficulty.Hard);
}
