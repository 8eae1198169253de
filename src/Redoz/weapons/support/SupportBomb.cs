namespace Redoz;

/// <summary>Calls the bomb carpet over the screen (the survival mode drops it): free once, then 20 gems, twice per battle.</summary>
public sealed class SupportBomb : BaseSupportItem
{
    public const int PRICE = 20;
    public const int LIMIT = 2;

    public override int FirstPrice => 0;
    public override int LaterPrice => PRICE;
    public override int UseLimit => LIMIT;
    public override string AnalyticsName => "Bomb";

    protected override void ApplyEffect() => this.PostEvent(EventID.UseSupportItemBomb);
}
