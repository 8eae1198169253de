/*
 * Runs one set of rules over four currencies of the player's resources and then checks tournament
 * tickets separately. The helpers turn a Currency parameter into the matching property, method or
 * event, so a single theory covers them all. A test sets a balance directly, calls the wallet,
 * then compares the live balance, the event payloads collected by DataWorld.Listen and the stored
 * JSON, with the store's SaveCount showing whether a save took place.
 */
namespace Redoz.Tests;

[Collection("GameData")]
public sealed class WalletTests : IDisposable
{
    private readonly DataWorld world = new DataWorld().Load();
    /// <summary>
    /// Looked up on each use, so it follows whichever record GameData holds at that moment.
    /// </summary>
    private _PlayerResourcesData Wallet => GameData.playerResources!;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The order is significant: the numbers are added to EventID.ReceiveCoin and
    /// EventID.ConsumeCoin, so it must match the order of those event ids.
    /// </summary>
    public enum Currency { Coin, Gem, Stamina, Medal }

    /// <summary>
    /// The last arm serves Medal and also any value without an arm of its own. A new currency would
    /// silently use the medal balance here and in the three switches below until it is given a
    /// case.
    /// </summary>
    private int Balance(Currency c) => c switch { Currency.Coin => Wallet.coin, Currency.Gem => Wallet.gem, Currency.Stamina => Wallet.stamina, _ => Wallet.medal };

    private void SetBalance(Currency c, int value)
    {
        switch (c)
        {
            case Currency.Coin: Wallet.coin = value; break;
            case Currency.Gem: Wallet.gem = value; break;
            case Currency.Stamina: Wallet.stamina = value; break;
            default: Wallet.medal = value; break;
        }
    }

    private void Receive(Currency c, int v)
    {
        switch (c)
        {
            case Currency.Coin: Wallet.ReceiveCoin(v); break;
            case Currency.Gem: Wallet.ReceiveGem(v); break;
            case Currency.Stamina: Wallet.ReceiveStamina(v); break;
            default: Wallet.ReceiveMedal(v); break;
        }
    }

    private void Consume(Currency c, int v)
    {
        switch (c)
        {
            case Currency.Coin: Wallet.ConsumeCoin(v); break;
            case Currency.Gem: Wallet.ConsumeGem(v); break;
            case Currency.Stamina: Wallet.ConsumeStamina(v); break;
            default: Wallet.ConsumeMedal(v); break;
        }
    }

    /// <summary>
    /// Coin is 0 and Stamina is 2, so Stamina listens to the id two after ReceiveCoin.
    /// </summary>
    private static EventID Received(Currency c) => EventID.ReceiveCoin + (int)c;
    private static EventID Consumed(Currency c) => EventID.ConsumeCoin + (int)c;

    private string StoredWallet() => world.StoredPlain(world.Profile.playerResourcesData)!;

    [Theory]
    [InlineData(Currency.Coin)]
    [InlineData(Currency.Gem)]
    [InlineData(Currency.Stamina)]
    [InlineData(Currency.Medal)]
    public void Receiving_adds_saves_at_once_and_posts_the_amount(Currency c)
    {
        SetBalance(c, 7);
        var heard = world.Listen(Received(c));
        // Read after the balance is set and just before the call, so the difference of one belongs
        // to Receive alone.
        int saves = world.store.SaveCount;
        Receive(c, 5);
        Assert.Equal(12, Balance(c));
        Assert.Equal(new object?[] { 5 }, heard);
        // Comparing with a fresh serialisation of the wallet checks every serialised field, not
        // just the one that changed.
        Assert.Equal(DataJson.Serialize(Wallet), StoredWallet());
        Assert.Equal(saves + 1, world.store.SaveCount);
    }

    [Theory]
    [InlineData(Currency.Coin, 3, 5, 0)]
    [InlineData(Currency.Gem, 10, 4, 6)]
    [InlineData(Currency.Stamina, 0, 1, 0)]
    [InlineData(Currency.Medal, 9, 9, 0)]
    public void Consuming_clamps_at_zero_and_still_posts_the_requested_amount(Currency c, int balance, int charge, int left)
    {
        SetBalance(c, balance);
        var heard = world.Listen(Consumed(c));
        Consume(c, charge);
        Assert.Equal(left, Balance(c));
        // With a balance of 3 and a charge of 5 the event carries 5, not the 3 that were taken, so
        // listeners cannot read the payload as the actual change.
        Assert.Equal(new object?[] { charge }, heard);
        // The lower-cased enum name is the JSON property name: Gem with 6 left looks for "gem":6.
        Assert.Contains($"\"{c.ToString().ToLowerInvariant()}\":{left}", StoredWallet());
    }

    /// <summary>
    /// int.MinValue is the extreme case: it has no positive counterpart in 32 bits, and subtracting
    /// it from 40 without a check would wrap to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(Currency.Coin, 0)]
    [InlineData(Currency.Gem, -5)]
    [InlineData(Currency.Medal, int.MinValue)]
    public void Amounts_of_zero_or_less_do_nothing(Currency c, int amount)
    {
        SetBalance(c, 40);
        var heard = world.Listen(Received(c));
        heard.AddRange(world.Listen(Consumed(c)));
        // The stored text and the save count are both taken after SetBalance, so only Receive and
        // Consume could account for a difference.
        string before = StoredWallet();
        int saves = world.store.SaveCount;
        Receive(c, amount);
        Consume(c, amount);
        Assert.Equal(40, Balance(c));
        Assert.Empty(heard);
        Assert.Equal(before, StoredWallet());
        Assert.Equal(saves, world.store.SaveCount);
    }

    [Fact]
    public void Balances_saturate_at_the_integer_maximum()
    {
        Wallet.coin = int.MaxValue - 10;
        // The sum would pass the maximum by 90 and wrap to a negative number if added plainly. The
        // second call checks that a full balance also stays put.
        Wallet.ReceiveCoin(100);
        Assert.Equal(int.MaxValue, Wallet.coin);
        Wallet.ReceiveCoin(int.MaxValue);
        Assert.Equal(int.MaxValue, Wallet.coin);
        Wallet.ReceiveTournamentTicket(int.MaxValue);
        Wallet.ReceiveTournamentTicket(int.MaxValue);
        Assert.Equal(int.MaxValue, Wallet.tournamentTicket);
    }

    [Fact]
    public void Tickets_ignore_amounts_below_one_clamp_at_zero_post_nothing_and_are_topped_up_each_day()
    {
        var heard = world.Listen(EventID.ReceiveCoin);
        Wallet.tournamentTicket = 1;
        Wallet.ReceiveTournamentTicket(0);
        Assert.Equal(1, Wallet.tournamentTicket);
        Wallet.ConsumeTournamentTicket(3);
        Assert.Equal(0, Wallet.tournamentTicket);
        // The daily call tops up and does not overwrite: a balance of 0 becomes 2 here, while the
        // 6 tickets held at the second call are left alone.
        Wallet.ResetTicketNewday();
        Assert.Equal(2, Wallet.tournamentTicket);
        Wallet.ReceiveTournamentTicket(4);
        Wallet.ResetTicketNewday();
        Assert.Equal(6, Wallet.tournamentTicket);
        Assert.Contains("\"tournamentTicket\":6", StoredWallet());
        Assert.Empty(heard);
    }
}
