/*
 * Feeds WIN_STAGE_HARD_MODE from GameEnd, with Record persistence.
 */
namespace Redoz;

/// <summary>Counts campaign stages won on Hard.</summary>
public sealed class AVM_WinStageHardMode : BaseAchievement
{
    public AVM_WinStageHardMode() : base(AchievementType.WIN_STAGE_HARD_MODE) { }

    protected override EventID CountedEvent => EventID.GameEnd;

    /// <summary>
    /// A true payload marks the win; a loss, or a win at another difficulty, leaves the count
    /// alone.
    /// </summary>
    protected override bool Counts(object? payload) => payload is true && IsCampaignAt(Difficulty.Hard);

    public override Persistence PersistedAtOnce => Persistence.Record;
}
