/*
 * Calls a leaderboard store directly, without HTTP, and leaves the choice of store to derived
 * classes through CreateStore. xUnit runs InitializeAsync before each test and DisposeAsync after
 * it, so each test works on a store of its own. The tests supply the player, week and day keys
 * themselves; AddPlayer, NewRun and Submit build the records, and a player is added before runs
 * are opened for them.
 */
namespace Redoz.Server.Tests;

/// <summary>
/// What every leaderboard store must do, run once per store: players, the daily run limit under
/// concurrent opens, one score per run under concurrent sends, weeks kept apart, and the ranking order.
/// </summary>
public abstract class LeaderboardStoreContract : IAsyncLifetime
{
    private const string WEEK = "281203012027";
    /// <summary>
    /// The week after WEEK, though it sorts before it as text.
    /// </summary>
    private const string NEXT_WEEK = "040110012027";
    private const string DAY = "20270103";
    private static readonly DateTimeOffset Opened = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);
    private int runCounter;

    /// <summary>
    /// Null until InitializeAsync has run, so constructors can't use it.
    /// </summary>
    protected ILeaderboardStore Store { get; private set; } = null!;

    /// <summary>
    /// Called from InitializeAsync rather than a constructor, so a derived class's fields are set
    /// by then.
    /// </summary>
    protected abstract ILeaderboardStore CreateStore();

    public async Task InitializeAsync()
    {
        Store = CreateStore();
        await Store.InitializeAsync();
    }

    public async Task DisposeAsync() => await Store.DisposeAsync();

    [StoreFact]
    public async Task A_player_is_added_once_and_found_by_id()
    {
        var player = new PlayerRecord("p-1", "Ace", "HASH", Opened);
        Assert.True(await Store.AddPlayerAsync(player));
        // The same id under another name is refused, and the lookup below must still return the
        // first record unchanged.
        Assert.False(await Store.AddPlayerAsync(player with { Name = "Other" }));
        var found = await Store.FindPlayerAsync("p-1");
        Assert.Equal(player, found);
        Assert.Null(await Store.FindPlayerAsync("p-2"));
    }

    [StoreFact]
    public async Task Concurrent_opens_stop_at_the_daily_limit_and_the_next_day_counts_afresh()
    {
        await AddPlayer("p-1");
        // The query is lazy: WhenAll walks it once and so starts the 20 opens together. Walking it
        // again would open more runs.
        var opens = Enumerable.Range(0, 20).Select(_ => Store.OpenRunAsync(NewRun("p-1", DAY), 5));
        var outcomes = await Task.WhenAll(opens);
        Assert.Equal(5, outcomes.Count(o => o.Opened));
        // The five winners must report 1 to 5 with no number twice, which a store that reads and
        // then writes the count in separate steps could break.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, outcomes.Where(o => o.Opened).Select(o => o.RunsToday).Order());
        // A refused open reports the full count and doesn't raise it.
        Assert.All(outcomes.Where(o => !o.Opened), o => Assert.Equal(5, o.RunsToday));
        Assert.True((await Store.OpenRunAsync(NewRun("p-1", "20270104"), 5)).Opened);
    }

    [StoreFact]
    public async Task A_run_is_found_as_opened_and_then_as_submitted()
    {
        await AddPlayer("p-1");
        var run = NewRun("p-1", DAY);
        await Store.OpenRunAsync(run, 5);
        Assert.Equal(run, await Store.FindRunAsync(run.Id));
        await Store.SubmitScoreAsync(run, 420);
        Assert.Equal(run with { Submitted = true, Score = 420 }, await Store.FindRunAsync(run.Id));
        Assert.Null(await Store.FindRunAsync("no-such-run"));
    }

    [StoreFact]
    public async Task Concurrent_sends_of_one_run_take_one_score()
    {
        await AddPlayer("p-1");
        var run = NewRun("p-1", DAY);
        await Store.OpenRunAsync(run, 5);
        var outcomes = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Store.SubmitScoreAsync(run, 300)));
        Assert.Single(outcomes, o => o.Status == SubmitStatus.Accepted);
        Assert.Equal(9, outcomes.Count(o => o.Status == SubmitStatus.AlreadySubmitted));
        var page = await Store.ReadRankingAsync(WEEK, 10, "p-1", 2);
        // Ten sends of 300 leave 300, so the nine late ones added nothing to the week.
        Assert.Equal(300, page.Own!.Score);
    }

    [StoreFact]
    public async Task A_run_the_store_never_opened_is_unknown()
    {
        await AddPlayer("p-1");
        // The player exists and only the run was never opened, so the run alone causes the
        // refusal.
        var outcome = await Store.SubmitScoreAsync(NewRun("p-1", DAY), 10);
        Assert.Equal(SubmitStatus.UnknownRun, outcome.Status);
        Assert.Empty((await Store.ReadRankingAsync(WEEK, 10, null, 2)).Top);
    }

    [StoreFact]
    public async Task Runs_add_up_per_week_and_weeks_stay_apart()
    {
        await AddPlayer("p-1");
        Assert.Equal(100, (await Submit("p-1", WEEK, 100)).WeekScore);
        // The reply carries the week's running total, 100 + 250, not this run's score; the next
        // week starts again from zero.
        Assert.Equal(350, (await Submit("p-1", WEEK, 250)).WeekScore);
        Assert.Equal(40, (await Submit("p-1", NEXT_WEEK, 40)).WeekScore);
        Assert.Equal(350, (await Store.ReadRankingAsync(WEEK, 10, "p-1", 2)).Own!.Score);
        Assert.Equal(40, (await Store.ReadRankingAsync(NEXT_WEEK, 10, "p-1", 2)).Own!.Score);
    }

    [StoreFact]
    public async Task The_ranking_orders_by_score_then_id_and_shows_the_players_neighbours()
    {
        // Ranked, these are b 900, g 800, e 700, c 500, a 500, f 300, d 100. The tie puts c before
        // a.
        var scores = new (string id, int score)[] { ("a", 500), ("b", 900), ("c", 500), ("d", 100), ("e", 700), ("f", 300), ("g", 800) };
        foreach (var (id, score) in scores)
        {
            await AddPlayer(id);
            await Submit(id, WEEK, score);
        }
        var page = await Store.ReadRankingAsync(WEEK, 3, "f", 2);
        Assert.Equal(new[] { "b", "g", "e" }, page.Top.Select(r => r.PlayerId));
        Assert.Equal(new[] { 1, 2, 3 }, page.Top.Select(r => r.Rank));
        Assert.Equal("Name of b", page.Top[0].Name);
        // Equal scores: the higher id first, in every store.
        Assert.Equal(new RankingEntry(6, "f", "Name of f", 300), page.Own);
        // Two neighbours on each side of rank 6 would be ranks 4 to 8, but the board ends at 7, so
        // only d follows.
        Assert.Equal(new[] { ("c", 4), ("a", 5), ("f", 6), ("d", 7) }, page.Around.Select(r => (r.PlayerId, r.Rank)));

        var top = await Store.ReadRankingAsync(WEEK, 10, "b", 2);
        Assert.Equal(7, top.Top.Count);
        // At rank 1 nobody stands above, and the window isn't filled up with extra rows from
        // below.
        Assert.Equal(new[] { "b", "g", "e" }, top.Around.Select(r => r.PlayerId));
    }

    /// <summary>
    /// Player b is known to the store but has sent nothing, so the own row and the neighbours stay
    /// empty instead of showing a zero.
    /// </summary>
    [StoreFact]
    public async Task A_player_without_a_score_this_week_has_no_own_row()
    {
        await AddPlayer("a");
        await AddPlayer("b");
        await Submit("a", WEEK, 10);
        var page = await Store.ReadRankingAsync(WEEK, 10, "b", 2);
        Assert.Single(page.Top);
        Assert.Null(page.Own);
        Assert.Empty(page.Around);
    }

    private Task AddPlayer(string id) => Store.AddPlayerAsync(new PlayerRecord(id, "Name of " + id, "HASH-" + id, Opened));

    /// <summary>
    /// Week and day are passed separately and aren't checked against the opening time, so a test
    /// can combine them freely. The counter gives each run of a test a new id.
    /// </summary>
    private RunRecord NewRun(string player, string day, string week = WEEK) =>
        new("run-" + Interlocked.Increment(ref runCounter), player, week, day, Opened);

    private async Task<SubmitOutcome> Submit(string player, string week, int score)
    {
        // The day key is made distinct per week, such as 20270103281203012027, so runs in one week
        // don't use up the daily limit of another.
        var run = NewRun(player, DAY + week, week);
        var opened = await Store.OpenRunAsync(run, 5);
        // Fails here if the open is refused, rather than later as a puzzling score.
        Assert.True(opened.Opened, "the run should open");
        return await Store.SubmitScoreAsync(run, score);
    }
}
