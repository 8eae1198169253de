namespace Redoz;

/// <summary>Counts each time a stage reward was doubled.</summary>
public sealed class DQ_ViewAdsX2Reward : BaseDailyQuest
{
    public DQ_ViewAdsX2Reward() : base(DailyQuestType.VIEW_ADS_X2_REWARD) { }

    protected override EventID CountedEvent => EventID.ViewAdsx2CoinEndGame;

    public override bool IsSavedAtOnce => true;
}
