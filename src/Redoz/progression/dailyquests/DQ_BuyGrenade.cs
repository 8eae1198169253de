namespace Redoz;

/// <summary>Counts each time grenades were bought.</summary>
public sealed class DQ_BuyGrenade : BaseDailyQuest
{
    public DQ_BuyGrenade() : base(DailyQuestType.BUY_GRENADE) { }

    protected override EventID CountedEvent => EventID.BuyGrenade;

    public override bool IsSavedAtOnce => true;
}
