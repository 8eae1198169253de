/*
 * Feeds WIN_STAGE from GameEnd, with Record persistence.
 */
namespace Redoz;

/// <summary>Counts campaign stages won.</summary>
public sealed class AVM_WinStage : BaseAchievement
{
    public AVM_WinStage() : base(AchievementType.WIN_STAGE) { }

    protected override EventID CountedEvent => EventID.GameEnd;

    /// <summary>
    /// Only a payload that is a bool equal to true counts; false, null or another type does not.
    /// </summary>
    protected override bool Counts(object? payload) => payload is true && GameData.mode == GameMode.Campaign;

    public override Persistence PersistedAtOnce => Persistence.Record;
}
