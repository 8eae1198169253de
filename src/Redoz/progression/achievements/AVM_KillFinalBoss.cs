/*
 * Feeds KILL_FINAL_BOSS from FinalBossDie, ignoring the payload and accepting any difficulty as
 * long as the current mode is Campaign.
 */
namespace Redoz;

/// <summary>Counts campaign bosses defeated.</summary>
public sealed class AVM_KillFinalBoss : BaseAchievement
{
    public AVM_KillFinalBoss() : base(AchievementType.KILL_FINAL_BOSS) { }

    protected override EventID CountedEvent => EventID.FinalBossDie;

    protected override bool Counts(object? payload) => GameData.mode == GameMode.Campaign;
}
