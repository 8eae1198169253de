namespace Redoz;

/// <summary>
/// The tournament's numbers and the entry price: 5 runs a day; the first two are free tickets; the third,
/// fourth and fifth cost 75, 150 and 300 gems. <see cref="WorkOutPrice"/> is the price computation of the
/// panel (it hands out the two free tickets when the day's first runs find none); <see cref="CanSpend"/> is
/// the check made again at the moment a run is paid for.
/// </summary>
public static class TournamentRules
{
    public const int MAX_RUNS_PER_DAY = 5;
    public const int FREE_TICKETS = 2;
    public const int TICKET_PRICE = 0;
    public const int TICKETS_PER_RUN = 1;
    public const string STAGE_TO_UNLOCK = "1.3";
    /// <summary>Gems asked for the run that follows <c>countPlayTournament</c> runs of the day (2, 3, 4).</summary>
    private static readonly int[] GemPrices = { 75, 150, 300 };

    /// <summary>The day's runs are spent.</summary>
    public static bool IsDayOver(int runsToday) => runsToday >= MAX_RUNS_PER_DAY;

    /// <summary>
    /// The price of the next run: null when the day's runs are spent; 0 (a ticket run) when the wallet holds
    /// a ticket, after handing out the free tickets when the day's first two runs find none; else the gem price.
    /// </summary>
    public static int? WorkOutPrice(int runsToday, _PlayerResourcesData wallet)
    {
        if (IsDayOver(runsToday)) return null;
        if (wallet.tournamentTicket < TICKETS_PER_RUN && runsToday < FREE_TICKETS) wallet.ReceiveTournamentTicket(FREE_TICKETS);
        if (wallet.tournamentTicket >= TICKETS_PER_RUN) return TICKET_PRICE;
        return GemPrice(runsToday);
    }

    /// <summary>The gem price of the run after <paramref name="runsToday"/> runs (75, 150 or 300); the highest for any later count.</summary>
    public static int GemPrice(int runsToday) => GemPrices[Math.Clamp(runsToday - FREE_TICKETS, 0, GemPrices.Length - 1)];

    /// <summary>True when a run at <paramref name="price"/> can be paid for now: a ticket for 0, the gems otherwise; never on a spent day.</summary>
    public static bool CanSpend(int price, int runsToday, _PlayerResourcesData wallet)
    {
        if (IsDayOver(runsToday)) return false;
        return price <= TICKET_PRICE ? wallet.tournamentTicket >= TICKETS_PER_RUN : wallet.gem >= price && price == GemPrice(runsToday);
    }

    /// <summary>Takes the run's price: one ticket for a ticket run, the gems otherwise.</summary>
    public static void Spend(int price, _PlayerResourcesData wallet)
    {
        if (price <= TICKET_PRICE) wallet.ConsumeTournamentTicket(TICKETS_PER_RUN);
        else wallet.ConsumeGem(price);
    }

    /// <summary>The tournament opens once the campaign's stage 1.3 has been passed on Normal.</summary>
    public static bool IsAvailablePlayTournament() => MapUtils.IsStagePassed(STAGE_TO_UNLOCK, Difficulty.Normal);
}
