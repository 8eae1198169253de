namespace Redoz;

/// <summary>Counts each time a free gift was taken.</summary>
public sealed class DQ_GetFreeCoin : BaseDailyQuest
{
    public DQ_GetFreeCoin() : base(DailyQuestType.GET_FREE_COIN) { }

    protected override EventID CountedEvent => EventID.ViewAdsGetFreeCoin;

    public override bool IsSavedAtOnce => true;
}
