namespace Redoz;

/// <summary>Fills the soldier's hit points: free once, then 40 gems, twice per battle.</summary>
public sealed class SupportRestoreHp : BaseSupportItem
{
    public const int PRICE = 40;
    public const int LIMIT = 2;

    public override int FirstPrice => 0;
    public override int LaterPrice => PRICE;
    public override int UseLimit => LIMIT;
    public override string AnalyticsName => "FullHP";

    protected override void ApplyEffect() => this.PostEvent(EventID.UseSupportItemHP);
}
