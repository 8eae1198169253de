/*
 * Feeds KILL_FINAL_BOSS_HARD_MODE from FinalBossDie, ignoring the payload and relying only on the
 * campaign being at Hard at that moment.
 */
namespace Redoz;

/// <summary>Counts campaign bosses defeated on Hard.</summary>
public sealed class AVM_KillFinalBossHardMode : BaseAchievement
{
    public AVM_KillFinalBossHardMode() : base(AchievementType.KILL_FINAL_BOSS_HARD_MODE) { }

    protected override EventID CountedEvent => EventID.FinalBossDie;

    protected override bool Counts(object? payload) => IsCampaignAt(Difficulty.Hard);
}
