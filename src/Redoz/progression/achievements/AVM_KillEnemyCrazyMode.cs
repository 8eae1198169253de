/*
 * Feeds KILL_ENEMY_CRAZY_MODE from UnitDie; a death must pass IsEnemyDeath, and the campaign must
 * be at Crazy when the event is judged.
 */
namespace Redoz;

/// <summary>Counts enemies killed in Crazy campaign stages.</summary>
public sealed class AVM_KillEnemyCrazyMode : BaseAchievement
{
    public AVM_KillEnemyCrazyMode() : base(AchievementType.KILL_ENEMY_CRAZY_MODE) { }

    protected override EventID CountedEvent => EventID.UnitDie;

    protected override bool Counts(object? payload) => IsEnemyDeath(payload) && IsCampaignAt(Difficulty.Crazy);
}
