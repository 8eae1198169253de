/*
 * Feeds PLAY_STAGE from GameEnd, with Record persistence.
 */
namespace Redoz;

/// <summary>Counts campaign stages played, won or lost.</summary>
public sealed class AVM_PlayStage : BaseAchievement
{
    public AVM_PlayStage() : base(AchievementType.PLAY_STAGE) { }

    protected override EventID CountedEvent => EventID.GameEnd;

    /// <summary>
    /// The payload is left unread, unlike in AVM_WinStage, so a lost stage counts as well.
    /// </summary>
    protected override bool Counts(object? payload) => GameData.mode == GameMode.Campaign;

    public override Persistence PersistedAtOnce => Persistence.Record;
}
