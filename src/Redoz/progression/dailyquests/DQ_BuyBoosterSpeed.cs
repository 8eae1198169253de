/*
 * Supplies the event, filter and save policy; the base class registers the listener and keeps the
 * count.
 */
namespace Redoz;

/// <summary>Counts each time a speed booster was bought.</summary>
public sealed class DQ_BuyBoosterSpeed : BaseDailyQuest
{
    public DQ_BuyBoosterSpeed() : base(DailyQuestType.BUY_BOOSTER_SPEED) { }

    protected override EventID CountedEvent => EventID.BuyBooster;

    /// <summary>
    /// The type test comes first, so a null payload is simply not counted.
    /// </summary>
    protected override bool Counts(object? payload) => payload is BoosterType booster && booster == BoosterType.Speed;

    public override bool IsSavedAtOnce => true;
}
