/*
 * Pins the tournament's price table, the check and charge on the wallet, and what a new week
 * resets. The price tests call TournamentRules with a wallet built on the spot. The week test
 * works on the static GameData and the stored profile, which the constructor prepares, and moves
 * time by replacing MasterInfo's device clock.
 */
using Redoz.Engine;

namespace Redoz.Tests.online;

[Collection("GameData")]
public sealed class TournamentRulesTests : IDisposable
{
    private readonly HeadlessHost host;

    public TournamentRulesTests()
    {
        host = GameTestHost.Start(3);
        BootServices.EnsureData();
    }

    public void Dispose()
    {
        host.context.MakeCurrent();
        GameTestHost.Stop(host);
    }

    /// <summary>
    /// The first two runs of a day cost a ticket, price 0, and an empty wallet is topped up to two
    /// tickets for them, so working out the price can change the wallet. Without tickets the third,
    /// fourth and fifth runs cost 75, 150 and 300 gems whether or not the wallet holds them. From
    /// five runs on the price is null, even with tickets.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 0, 2)]
    [InlineData(1, 0, 100, 0, 2)]
    [InlineData(1, 1, 100, 0, 1)]
    [InlineData(2, 0, 100, 75, 0)]
    [InlineData(3, 0, 100, 150, 0)]
    [InlineData(4, 0, 10, 300, 0)]
    [InlineData(4, 2, 0, 0, 2)]
    [InlineData(5, 2, 1000, null, 2)]
    [InlineData(7, 0, 1000, null, 0)]
    public void The_price_of_the_next_run(int runsToday, int tickets, int gems, int? price, int ticketsAfter)
    {
        var wallet = new _PlayerResourcesData { tournamentTicket = tickets, gem = gems };
        Assert.Equal(price, TournamentRules.WorkOutPrice(runsToday, wallet));
        Assert.Equal(ticketsAfter, wallet.tournamentTicket);
    }

    /// <summary>
    /// Gems cannot replace the ticket of a price of 0. A gem price must also fit the day's count:
    /// 75 is right after two runs but refused after three, when the run costs 150.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, true)]
    [InlineData(0, 0, 500, 0, false)]
    [InlineData(75, 0, 75, 2, true)]
    [InlineData(75, 0, 74, 2, false)]
    [InlineData(75, 0, 500, 3, false)]
    [InlineData(300, 5, 5000, 5, false)]
    public void A_run_is_paid_for_only_with_what_its_price_asks(int price, int tickets, int gems, int runsToday, bool allowed) =>
        Assert.Equal(allowed, TournamentRules.CanSpend(price, runsToday, new _PlayerResourcesData { tournamentTicket = tickets, gem = gems }));

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(150, 0, 150)]
    public void A_ticket_run_takes_one_ticket_and_a_gem_run_only_gems(int price, int ticketsTaken, int gemsTaken)
    {
        var wallet = new _PlayerResourcesData { tournamentTicket = 2, gem = 200 };
        TournamentRules.Spend(price, wallet);
        Assert.Equal((2 - ticketsTaken, 200 - gemsTaken), (wallet.tournamentTicket, wallet.gem));
    }

    [Fact]
    public void A_new_week_clears_the_rank_rewards_and_starts_the_score_from_zero_while_a_restart_keeps_it()
    {
        // The clock's lambda captures this variable, so assigning it later moves the game's time.
        var week = new DateTime(2027, 1, 6, 9, 0, 0, DateTimeKind.Utc);
        MasterInfo.Instance.deviceClock = () => week;
        string key = TournamentWeek.Check();
        TournamentWeekScore.Add(key, 9000);
        // A second check in the same week must leave the score alone.
        TournamentWeek.Check();
        Assert.Equal(9000, GameData.playerTournamentData.score);
        Assert.True(TournamentWeek.IsAvailableClaim(2), "Silver is reached at 8,000");
        Assert.False(TournamentWeek.IsAvailableClaim(3));
        Assert.False(TournamentWeek.IsAvailableClaim(0), "Ducky has no reward to take");
        TournamentWeek.ClaimedFlag(1)!.Set(true);
        TournamentWeek.ClaimedFlag(2)!.Set(true);
        Assert.False(TournamentWeek.AnyClaimable());

        // A restart reads the same week back from the profile.
        ProfileManager.Close();
        BootServices.OpenProfile();
        TournamentWeek.Check();
        Assert.Equal(9000, GameData.playerTournamentData.score);
        Assert.True(TournamentWeek.IsClaimed(2));

        // 6 January plus five days is Monday 11 January, the first day of the next week.
        week = week.AddDays(5);
        Assert.Equal("110117012027", TournamentWeek.Check());
        Assert.Equal(0, GameData.playerTournamentData.score);
        Assert.False(TournamentWeek.IsClaimed(1));
        Assert.False(TournamentWeek.IsClaimed(2));
        // Add returns the week's new total: 300, not 9,300.
        Assert.Equal(300, TournamentWeekScore.Add("110117012027", 300));
    }
}
