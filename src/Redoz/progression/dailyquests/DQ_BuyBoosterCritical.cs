/*
 * Adds one per matching purchase event; the payload carries only a booster type, so no quantity is
 * read.
 */
namespace Redoz;

/// <summary>Counts each time a critical booster was bought.</summary>
public sealed class DQ_BuyBoosterCritical : BaseDailyQuest
{
    public DQ_BuyBoosterCritical() : base(DailyQuestType.BUY_BOOSTER_CRITICAL) { }

    protected override EventID CountedEvent => EventID.BuyBooster;

    protected override bool Counts(object? payload) => payload is BoosterType booster && booster == BoosterType.Critical;

    /// <summary>
    /// True makes the base class save right after each counted purchase.
    /// </summary>
    public override bool IsSavedAtOnce => true;
}
