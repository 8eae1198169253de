/*
 * Feeds KILL_FINAL_BOSS_CRAZY_MODE from FinalBossDie, ignoring the payload and relying only on the
 * campaign being at Crazy at that moment.
 */
namespace Redoz;

/// <summary>Counts campaign bosses defeated on Crazy.</summary>
public sealed class AVM_KillFinalBossCrazyMode : BaseAchievement
{
    public AVM_KillFinalBossCrazyMode() : base(AchievementType.KILL_FINAL_BOSS_CRAZY_MODE) { }

    protected override EventID CountedEvent => EventID.FinalBossDie;

    protected override bool Counts(object? payload) => IsCampaignAt(Difficulty.Crazy);
}
