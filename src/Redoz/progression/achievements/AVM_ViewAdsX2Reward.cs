/*
 * Ties VIEW_ADS_X2_REWARD to the ViewAdsx2CoinEndGame event, with Stored persistence and no
 * payload filter of its own.
 */
namespace Redoz;

/// <summary>Counts stage rewards doubled.</summary>
public sealed class AVM_ViewAdsX2Reward : BaseAchievement
{
    public AVM_ViewAdsX2Reward() : base(AchievementType.VIEW_ADS_X2_REWARD) { }

    protected override EventID CountedEvent => EventID.ViewAdsx2CoinEndGame;

    public override Persistence PersistedAtOnce => Persistence.Stored;
}
