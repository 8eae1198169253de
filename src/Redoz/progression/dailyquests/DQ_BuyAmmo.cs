namespace Redoz;

/// <summary>Counts each time ammunition was bought.</summary>
public sealed class DQ_BuyAmmo : BaseDailyQuest
{
    public DQ_BuyAmmo() : base(DailyQuestType.BUY_AMMO) { }

    protected override EventID CountedEvent => EventID.BuyAmmo;

    public override bool IsSavedAtOnce => true;
}
