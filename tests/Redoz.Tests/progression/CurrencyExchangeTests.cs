/*
 * Checks the exchange of gems and medals for coins from request to payment. A request first has to
 * match an offer and be covered by the balance; only then does the popup ask, and the wallet
 * changes on Yes. The tests drive that path through the static CurrencyExchange and answer through
 * the MetaWorld popup, comparing balances or whole records before and after.
 */
namespace Redoz.Tests.Progression;

[Collection("GameData")]
public sealed class CurrencyExchangeTests : IDisposable
{
    private readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rate improves with size, from 100 coins a gem at 50 gems to 150 at 1000, so coins cannot
    /// be computed from one factor. For 1000 gems the wallet goes from 7 coins and 1200 gems to
    /// 150007 and 200.
    /// </summary>
    [Theory]
    [InlineData(50, 5000)]
    [InlineData(100, 12000)]
    [InlineData(250, 32500)]
    [InlineData(500, 70000)]
    [InlineData(1000, 150000)]
    public void Gems_turn_into_coins_at_the_listed_rates_once_confirmed(int gems, int coins)
    {
        world.SetWallet(coin: 7, gem: 1200, medal: 0);
        CurrencyExchange.ExchangeGemToCoin(gems);
        Assert.True(world.Popup.IsShowing);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "would you like to exchange <color=#00ffffff>{0:n0}</color> gems to <color=#ffff00ff>{1:n0}</color> coins?", gems, coins), world.Popup.textContent!.text);
        Assert.Equal("confirmation", world.Popup.textTitle!.text);
        Assert.Equal((7, 1200, 0), world.Balances);

        world.Popup.Yes();

        Assert.Equal((7 + coins, 1200 - gems, 0), world.Balances);
        Assert.False(world.Popup.IsShowing);
    }

    [Fact]
    public void Medals_turn_into_coins_at_25_for_2500_once_confirmed()
    {
        world.SetWallet(coin: 0, gem: 0, medal: 30);
        CurrencyExchange.ExchangeMedalToCoin(25);
        Assert.Equal("would you like to exchange <color=#ffff00ff>25</color> medal to <color=#ffff00ff>2,500</color> coins?", world.Popup.textContent!.text);
        world.Popup.Yes();
        Assert.Equal((2500, 0, 5), world.Balances);
    }

    /// <summary>
    /// The wallet holds 5000 of each currency, so the balance cannot be the reason for refusal.
    /// Amounts must match an offer exactly: 75 gems lies between two offers, and 50 medals fails
    /// although it is twice the valid 25.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 49)]
    [InlineData(true, 75)]
    [InlineData(true, -50)]
    [InlineData(true, 2000)]
    [InlineData(false, 24)]
    [InlineData(false, 50)]
    [InlineData(false, 0)]
    public void An_amount_that_is_not_an_offer_is_refused_and_nothing_is_taken(bool gems, int amount)
    {
        world.SetWallet(coin: 100, gem: 5000, medal: 5000);
        string before = world.Records();
        if (gems) CurrencyExchange.ExchangeGemToCoin(amount);
        else CurrencyExchange.ExchangeMedalToCoin(amount);
        Assert.False(world.Popup.IsShowing);
        Assert.Equal(0, gems ? CurrencyExchange.GetCoinsForGems(amount) : CurrencyExchange.GetCoinsForMedals(amount));
        Assert.Equal(before, world.Records());
    }

    [Theory]
    [InlineData(true, "not enough gems")]
    [InlineData(false, "not enough medals")]
    public void Too_small_a_balance_is_refused_with_a_toast_before_any_question(bool gems, string toast)
    {
        // Each balance is one below the smallest offer, 50 gems or 25 medals.
        world.SetWallet(coin: 0, gem: 49, medal: 24);
        if (gems) CurrencyExchange.ExchangeGemToCoin(50);
        else CurrencyExchange.ExchangeMedalToCoin(25);
        Assert.False(world.Popup.IsShowing);
        Assert.Equal(toast, world.TakeToast());
        Assert.Equal((0, 49, 24), world.Balances);
    }

    [Fact]
    public void Saying_no_takes_nothing()
    {
        world.SetWallet(coin: 0, gem: 120, medal: 25);
        CurrencyExchange.ExchangeGemToCoin(100);
        world.Popup.No();
        Assert.Equal((0, 120, 25), world.Balances);
        Assert.False(world.Popup.IsShowing);
    }

    [Fact]
    public void A_balance_spent_while_the_question_is_open_is_checked_again_at_yes_and_nothing_is_taken()
    {
        world.SetWallet(coin: 0, gem: 120, medal: 25);
        CurrencyExchange.ExchangeGemToCoin(100);
        // Spending 30 of 120 gems leaves 90, which no longer covers the 100 that was affordable
        // when the question opened.
        world.Wallet.ConsumeGem(30);
        world.Popup.Yes();
        Assert.Equal((0, 90, 25), world.Balances);

        CurrencyExchange.ExchangeMedalToCoin(25);
        world.Wallet.ConsumeMedal(1);
        world.Popup.Yes();
        Assert.Equal((0, 90, 24), world.Balances);
    }
}
