namespace Redoz;

/// <summary>Counts each time a battle was fought with the coin magnet.</summary>
public sealed class DQ_UseBoosterCoinMagnet : BaseDailyQuest
{
    public DQ_UseBoosterCoinMagnet() : base(DailyQuestType.USE_BOOSTER_COIN_MAGNET) { }

    protected override EventID CountedEvent => EventID.UseBoosterCoinMagnet;
}
