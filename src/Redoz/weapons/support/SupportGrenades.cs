namespace Redoz;

/// <summary>Ten frag grenades for 5,000 coins, into the player's stock and the soldier's hand; twice per battle.</summary>
public sealed class SupportGrenades : BaseSupportItem
{
    public const int PRICE = 5000;
    public const int LIMIT = 2;
    public const int QUANTITY = 10;

    public override int FirstPrice => PRICE;
    public override int LaterPrice => PRICE;
    public override int UseLimit => LIMIT;
    public override Currency PriceCurrency => Currency.Coin;
    public override string AnalyticsName => "Grenades";

    protected override void ApplyEffect()
    {
        GameData.playerGrenades?.Receive(StaticValue.GRENADE_ID_F1, QUANTITY);
        this.PostEvent(EventID.UseSupportItemGrenade, QUANTITY);
    }
}
