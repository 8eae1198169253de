/*
 * Ties the GET_FREE_COIN achievement to the ViewAdsGetFreeCoin event, with Stored persistence and
 * no payload filter of its own.
 */
namespace Redoz;

/// <summary>Counts free gifts taken.</summary>
public sealed class AVM_GetFreeCoin : BaseAchievement
{
    public AVM_GetFreeCoin() : base(AchievementType.GET_FREE_COIN) { }

    protected override EventID CountedEvent => EventID.ViewAdsGetFreeCoin;

    public override Persistence PersistedAtOnce => Persistence.Stored;
}
