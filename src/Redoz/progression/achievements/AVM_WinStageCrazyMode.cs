/*
 * Feeds WIN_STAGE_CRAZY_MODE from GameEnd, with Record persistence.
 */
namespace Redoz;

/// <summary>Counts campaign stages won on Crazy.</summary>
public sealed class AVM_WinStageCrazyMode : BaseAchievement
{
    public AVM_WinStageCrazyMode() : base(AchievementType.WIN_STAGE_CRAZY_MODE) { }

    protected override EventID CountedEvent => EventID.GameEnd;

    /// <summary>
    /// A true payload marks the win; a loss, or a win at another difficulty, leaves the count
    /// alone.
    /// </summary>
    protected override bool Counts(object? payload) => payload is true && IsCampaignAt(Difficulty.Crazy);

    public override Persistence PersistedAtOnce => Persistence.Record;
}
