/*
 * Turns purchase events for one booster type into quest progress through the base class's
 * listener.
 */
namespace Redoz;

/// <summary>Counts each time a health booster was bought.</summary>
public sealed class DQ_BuyBoosterHP : BaseDailyQuest
{
    public DQ_BuyBoosterHP() : base(DailyQuestType.BUY_BOOSTER_HP) { }

    protected override EventID CountedEvent => EventID.BuyBooster;

    /// <summary>
    /// Buying, say, a Speed booster posts the same event but returns false here.
    /// </summary>
    protected override bool Counts(object? payload) => payload is BoosterType booster && booster == BoosterType.Hp;

    public override bool IsSavedAtOnce => true;
}
