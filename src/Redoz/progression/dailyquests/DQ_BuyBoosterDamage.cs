/*
 * Filters the purchase event that the other booster-buying quests also listen to, keeping only
 * damage boosters.
 */
namespace Redoz;

/// <summary>Counts each time a damage booster was bought.</summary>
public sealed class DQ_BuyBoosterDamage : BaseDailyQuest
{
    public DQ_BuyBoosterDamage() : base(DailyQuestType.BUY_BOOSTER_DAMAGE) { }

    protected override EventID CountedEvent => EventID.BuyBooster;

    /// <summary>
    /// Runs after the base class has ruled out retired and claimed quests.
    /// </summary>
    protected override bool Counts(object? payload) => payload is BoosterType booster && booster == BoosterType.Damage;

    public override bool IsSavedAtOnce => true;
}
