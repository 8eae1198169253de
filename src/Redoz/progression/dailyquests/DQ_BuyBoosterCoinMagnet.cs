/*
 * Narrows the booster-purchase event to coin magnets, leaving counting and saving to the base
 * class.
 */
namespace Redoz;

/// <summary>Counts each time a coin magnet was bought.</summary>
public sealed class DQ_BuyBoosterCoinMagnet : BaseDailyQuest
{
    public DQ_BuyBoosterCoinMagnet() : base(DailyQuestType.BUY_BOOSTER_COIN_MAGNET) { }

    protected override EventID CountedEvent => EventID.BuyBooster;

    /// <summary>
    /// A null payload or one of another type fails the pattern and counts nothing.
    /// </summary>
    protected override bool Counts(object? payload) => payload is BoosterType booster && booster == BoosterType.CoinMagnet;

    public override bool IsSavedAtOnce => true;
}
