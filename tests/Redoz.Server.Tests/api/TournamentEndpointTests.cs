/*
 * Tests the tournament routes over HTTP: opening runs, sending scores and reading the ranking,
 * with both the status code and the error body of refusals. Tests register players, sign clients
 * with their tokens and move the server's ManualClock instead of waiting, so day and week changes
 * are exact. OpenRun and PlayRun throw on a failed status, so tests that expect a refusal post
 * directly or use SendScore, which hands back the raw response.
 */
using System.Net;
using System.Net.Http.Json;

namespace Redoz.Server.Tests;

public sealed class TournamentEndpointTests : IDisposable
{
    private static readonly TimeSpan FiveMinutes = TimeSpan.FromMinutes(5);
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own server, database folder and
    /// clock, starting on Sunday 3 January 2027 at 15:00 UTC.
    /// </summary>
    private readonly ServerFactory server = new();

    [Fact]
    public async Task Opening_a_run_needs_the_players_own_token()
    {
        var ace = await server.Register("Ace");
        var bob = await server.Register("Bob");
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.CreateClient().PostAsync(ApiPaths.RUNS, null)).StatusCode);
        var borrowed = await server.SignedClient(ace, token: bob.token).PostAsync(ApiPaths.RUNS, null);
        Assert.Equal(HttpStatusCode.Unauthorized, borrowed.StatusCode);
        Assert.Equal(ApiErrors.UNAUTHORIZED, await ServerFactory.ErrorOf(borrowed));
        // The token is Ace's own here; only the id is altered, and a prefixed id must not lead to
        // Ace's record.
        var odd = await server.SignedClient(ace with { id = "player:" + ace.id }).PostAsync(ApiPaths.RUNS, null);
        Assert.Equal(HttpStatusCode.Unauthorized, odd.StatusCode);
        var run = await ServerFactory.OpenRun(server.SignedClient(ace));
        // The key joins day and month of the week's Monday, day and month of its Sunday, and the
        // Sunday's year: 28.12, 03.01, 2027.
        Assert.Equal("281203012027", run.weekKey);
        Assert.Equal(1, run.runsToday);
    }

    [Fact]
    public async Task The_sixth_run_of_a_day_is_refused_and_the_next_day_opens_again()
    {
        var signed = server.SignedClient(await server.Register());
        // Goes back from the factory's Sunday to Saturday morning; the player registered at the
        // later time.
        server.Clock.Set(new DateTimeOffset(2027, 1, 2, 8, 0, 0, TimeSpan.Zero));
        for (int i = 1; i <= 5; i++) Assert.Equal(i, (await ServerFactory.OpenRun(signed)).runsToday);
        // The last second of the day still counts as that day; one second more is midnight UTC,
        // and the count starts again at 1.
        server.Clock.Set(new DateTimeOffset(2027, 1, 2, 23, 59, 59, TimeSpan.Zero));
        var sixth = await signed.PostAsync(ApiPaths.RUNS, null);
        Assert.Equal(HttpStatusCode.Conflict, sixth.StatusCode);
        Assert.Equal(ApiErrors.DAILY_LIMIT, await ServerFactory.ErrorOf(sixth));
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, (await ServerFactory.OpenRun(signed)).runsToday);
    }

    [Fact]
    public async Task A_runs_score_is_taken_once()
    {
        var signed = server.SignedClient(await server.Register());
        var run = await ServerFactory.OpenRun(signed);
        server.Clock.Advance(FiveMinutes);
        var first = await ServerFactory.SendScore(signed, run.runId, 1200);
        Assert.Equal(1200, (await first.Content.ReadFromJsonAsync<SubmitScoreReply>())!.weekScore);
        var second = await ServerFactory.SendScore(signed, run.runId, 1200);
        Assert.Equal(HttpStatusCode.Conflict, second.StatusCode);
        Assert.Equal(ApiErrors.ALREADY_SUBMITTED, await ServerFactory.ErrorOf(second));
        // A further run worth 0 brings back the week's total: 1200 shows that the refused second
        // send added nothing, where a double count would give 2400.
        Assert.Equal(1200, (await server.PlayRun(signed, 0, FiveMinutes)).weekScore);
    }

    [Fact]
    public async Task Another_players_run_or_an_unknown_run_takes_no_score()
    {
        var ace = server.SignedClient(await server.Register("Ace"));
        var bob = server.SignedClient(await server.Register("Bob"));
        var acesRun = await ServerFactory.OpenRun(ace);
        server.Clock.Advance(FiveMinutes);
        var stolen = await ServerFactory.SendScore(bob, acesRun.runId, 500);
        Assert.Equal(HttpStatusCode.Forbidden, stolen.StatusCode);
        Assert.Equal(ApiErrors.NOT_YOUR_RUN, await ServerFactory.ErrorOf(stolen));
        // Ids with colons or of 80 characters must end in the same 404 as a well-formed id that
        // was never opened.
        foreach (string runId in new[] { "no-such-run", "run:with:colons", new string('r', 80) })
        {
            var unknown = await ServerFactory.SendScore(bob, runId, 500);
            Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
        }
        // Ace's run is still open for Ace.
        Assert.Equal(HttpStatusCode.OK, (await ServerFactory.SendScore(ace, acesRun.runId, 500)).StatusCode);
    }

    /// <summary>
    /// The rows pair the seconds between open and send with a score. One point at once and 1000
    /// after a minute pass; a negative score and totals far too high for the time fail, and seven
    /// hours is too long even for a modest 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(60, 1000, true)]
    [InlineData(0, -1, false)]
    [InlineData(0, 1_000_000, false)]
    [InlineData(10, 10_000_000, false)]
    [InlineData(7 * 60 * 60, 100, false)]
    public async Task A_score_no_run_of_that_length_can_earn_is_refused(int seconds, int score, bool accepted)
    {
        var signed = server.SignedClient(await server.Register());
        var run = await ServerFactory.OpenRun(signed);
        // From 15:00 even the seven-hour row ends at 22:00 on the same Sunday, so no day or week
        // change plays a part in the refusal.
        server.Clock.Advance(TimeSpan.FromSeconds(seconds));
        var response = await ServerFactory.SendScore(signed, run.runId, score);
        Assert.Equal(accepted, response.IsSuccessStatusCode);
        // Either error will do, so the rows don't fix which of the two checks refuses a given
        // case.
        if (!accepted) Assert.Contains(await ServerFactory.ErrorOf(response), new[] { ApiErrors.IMPOSSIBLE_SCORE, ApiErrors.RUN_EXPIRED });
    }

    [Fact]
    public async Task A_refused_score_leaves_the_run_open_for_an_honest_one()
    {
        var signed = server.SignedClient(await server.Register());
        var run = await ServerFactory.OpenRun(signed);
        // No time has passed since the open, so the largest int is refused with 422; the refusal
        // must not mark the run as submitted, or the 800 below would meet a conflict.
        Assert.Equal(HttpStatusCode.UnprocessableEntity, (await ServerFactory.SendScore(signed, run.runId, int.MaxValue)).StatusCode);
        server.Clock.Advance(FiveMinutes);
        Assert.Equal(HttpStatusCode.OK, (await ServerFactory.SendScore(signed, run.runId, 800)).StatusCode);
    }

    [Fact]
    public async Task A_run_opened_before_the_week_ends_counts_for_its_week_and_the_next_week_starts_empty()
    {
        var player = await server.Register();
        var signed = server.SignedClient(player);
        // Five minutes before the week ends; the ten-minute step below then sends the score on
        // Monday at 00:05.
        server.Clock.Set(new DateTimeOffset(2027, 1, 3, 23, 55, 0, TimeSpan.Zero));
        var lateRun = await ServerFactory.OpenRun(signed);
        Assert.Equal("281203012027", lateRun.weekKey);
        server.Clock.Advance(TimeSpan.FromMinutes(10));
        var sent = await ServerFactory.SendScore(signed, lateRun.runId, 900);
        // The week comes from when the run was opened, not from when its score arrived.
        Assert.Equal("281203012027", (await sent.Content.ReadFromJsonAsync<SubmitScoreReply>())!.weekKey);

        // This run opens after midnight, so 300 rather than 1200 shows that the late 900 went to
        // the old week alone.
        var monday = await server.PlayRun(signed, 300, FiveMinutes);
        Assert.Equal("040110012027", monday.weekKey);
        Assert.Equal(300, monday.weekScore);
        var now = await signed.GetFromJsonAsync<RankingReply>(ApiPaths.RANKING);
        Assert.Equal("040110012027", now!.weekKey);
        Assert.Equal(300, now.own!.score);
        // A past week stays readable by its key, while a request without one gets the week of the
        // server's clock.
        var last = await signed.GetFromJsonAsync<RankingReply>(ApiPaths.RANKING + "?week=281203012027");
        Assert.Equal(900, last!.own!.score);
    }

    [Fact]
    public async Task The_ranking_lists_the_best_first_with_the_players_own_row()
    {
        // Registered out of score order, so the sorted result can't come from the order of
        // insertion. Best first they are Bob, Cat, Eve, Ace, Dan.
        var scores = new[] { ("Ace", 700), ("Bob", 2500), ("Cat", 1500), ("Dan", 100), ("Eve", 1200) };
        var clients = new Dictionary<string, HttpClient>();
        foreach (var (name, score) in scores)
        {
            clients[name] = server.SignedClient(await server.Register(name));
            await server.PlayRun(clients[name], score, FiveMinutes);
        }
        var anonymous = await server.CreateClient().GetFromJsonAsync<RankingReply>(ApiPaths.RANKING + "?top=3");
        Assert.Equal(new[] { ("Bob", 2500L), ("Cat", 1500L), ("Eve", 1200L) }, anonymous!.top.Select(r => (r.name, r.score)));
        Assert.Equal(new[] { 1, 2, 3 }, anonymous.top.Select(r => r.rank));
        Assert.Null(anonymous.own);

        var dan = await clients["Dan"].GetFromJsonAsync<RankingReply>(ApiPaths.RANKING + "?top=2");
        Assert.Equal(2, dan!.top.Count);
        Assert.Equal((5, "Dan", 100L), (dan.own!.rank, dan.own.name, dan.own.score));
        // Dan is fifth and last, so his neighbours are the two above him and none below. They come
        // back although top=2 cuts the main list before them.
        Assert.Equal(new[] { "Eve", "Ace", "Dan" }, dan.around.Select(r => r.name));
    }

    /// <summary>
    /// The first key is too short; the second has the right twelve characters but ends in a letter.
    /// </summary>
    [Theory]
    [InlineData("?week=2812")]
    [InlineData("?week=28120301202x")]
    public async Task A_ranking_of_a_malformed_week_is_refused(string query)
    {
        var response = await server.CreateClient().GetAsync(ApiPaths.RANKING + query);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    /// <summary>
    /// The ranking is open to unsigned readers, yet a wrong token is refused rather than treated as
    /// no token.
    /// </summary>
    [Fact]
    public async Task A_ranking_read_with_a_wrong_token_is_refused()
    {
        var ace = await server.Register("Ace");
        var response = await server.SignedClient(ace, token: "not-the-token").GetAsync(ApiPaths.RANKING);
        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
    }

    public void Dispose() => server.Dispose();
}
