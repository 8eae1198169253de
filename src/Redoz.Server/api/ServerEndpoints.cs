/*
 * Binds the HTTP routes to handlers that check a request, ask the calendar, the score ceiling or
 * the store for a decision, and turn the outcome into a status and a JSON body. Registering yields
 * an id and a token, those sign the request that opens a run, and the run's id then takes one
 * score. The handlers keep nothing between requests; what must last goes through
 * ILeaderboardStore.
 */
using System.Globalization;

namespace Redoz.Server;

/// <summary>The routes of the server and what each answers; the rules live in the calendar, the ceiling and the store.</summary>
public static class ServerEndpoints
{
    public const int MASTER_INFO_OK = 0;
    public const int MASTER_INFO_UPDATE = 2;
    public const int DEFAULT_RANKING_SIZE = 50;
    /// <summary>
    /// Ranking refuses a week of any other length, so this must match the keys the calendar makes.
    /// </summary>
    private const int WEEK_KEY_LENGTH = 12;

    public static void Map(WebApplication app)
    {
        app.MapGet(ApiPaths.MASTER_INFO, MasterInfo);
        app.MapPost(ApiPaths.PLAYERS, Register);
        // The filter runs before the handler; OpenRun and SubmitScore take their player from
        // PlayerAuthentication.Player and do not check the token themselves.
        app.MapPost(ApiPaths.RUNS, OpenRun).AddEndpointFilter<PlayerAuthentication>();
        app.MapPost(ApiPaths.RUN_SCORE, SubmitScore).AddEndpointFilter<PlayerAuthentication>();
        app.MapGet(ApiPaths.RANKING, Ranking);
    }

    private static IResult MasterInfo(string? platform, string? version, ServerOptions options, TournamentCalendar calendar)
    {
        // A missing version fails the parse like "1.2" does; platform only has to be present.
        if (!int.TryParse(version, NumberStyles.Integer, CultureInfo.InvariantCulture, out int clientVersion) || platform == null)
            return ApiErrors.Refuse(StatusCodes.Status400BadRequest, ApiErrors.BAD_REQUEST, "platform and a whole-number version are needed.");
        // The minimum itself passes: with a minimum of 3, version 2 gets code 2 and version 3 gets
        // code 0, both with HTTP 200.
        int code = clientVersion < options.MinimumClientVersion ? MASTER_INFO_UPDATE : MASTER_INFO_OK;
        return Results.Ok(new MasterInfoReply(code, new MasterInfoDataReply(calendar.Now)));
    }

    private static async Task<IResult> Register(RegisterRequest? request, ILeaderboardStore store, TimeProvider clock)
    {
        if (!DisplayName.TryNormalize(request?.name, out string name, out string why))
            return ApiErrors.Refuse(StatusCodes.Status400BadRequest, ApiErrors.BAD_NAME, why);
        string token = PlayerToken.NewToken();
        // Only the hash goes into the record, so the reply below is the one place the plain token
        // appears.
        var player = new PlayerRecord(PlayerToken.NewId(), name, PlayerToken.Hash(token), clock.GetUtcNow());
        // A 96-bit random id does not collide in practice; a second draw covers the impossible case.
        if (!await store.AddPlayerAsync(player))
        {
            player = player with { Id = PlayerToken.NewId() };
            if (!await store.AddPlayerAsync(player)) return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        }
        return Results.Json(new RegisterReply(player.Id, token, player.Name), statusCode: StatusCodes.Status201Created);
    }

    private static async Task<IResult> OpenRun(HttpContext context, ILeaderboardStore store, ServerOptions options, TournamentCalendar calendar)
    {
        var player = PlayerAuthentication.Player(context);
        var now = calendar.Now;
        // One reading of the clock gives the week, the day and the opening time, so a run opened
        // around midnight cannot mix two days.
        var run = new RunRecord(PlayerToken.NewId(), player.Id, TournamentCalendar.WeekKey(now), TournamentCalendar.DayKey(now), new DateTimeOffset(now, TimeSpan.Zero));
        var outcome = await store.OpenRunAsync(run, options.RunsPerDay);
        if (!outcome.Opened)
            return ApiErrors.Refuse(StatusCodes.Status409Conflict, ApiErrors.DAILY_LIMIT, $"{options.RunsPerDay} tournament runs a day; come back tomorrow.");
        return Results.Json(new OpenRunReply(run.Id, run.WeekKey, outcome.RunsToday, options.RunsPerDay), statusCode: StatusCodes.Status201Created);
    }

    private static async Task<IResult> SubmitScore(string runId, SubmitScoreRequest? request, HttpContext context, ILeaderboardStore store,
        ScoreCeiling ceiling, TimeProvider clock)
    {
        if (request == null) return ApiErrors.Refuse(StatusCodes.Status400BadRequest, ApiErrors.BAD_REQUEST, "a score is needed.");
        var player = PlayerAuthentication.Player(context);
        // A malformed id is answered as an unknown run without asking the store.
        var run = PlayerToken.IsWellFormed(runId) ? await store.FindRunAsync(runId) : null;
        if (run == null) return ApiErrors.Refuse(StatusCodes.Status404NotFound, ApiErrors.UNKNOWN_RUN, "No such run.");
        // Ownership is checked before the run's state, so another player's request never learns
        // whether it was submitted.
        if (run.PlayerId != player.Id) return ApiErrors.Refuse(StatusCodes.Status403Forbidden, ApiErrors.NOT_YOUR_RUN, "This run belongs to another player.");
        if (run.Submitted) return AlreadySubmitted();
        // Elapsed time comes from the server's clock, not from the client, and bounds both the
        // run's age and the score it may claim.
        var length = clock.GetUtcNow() - run.OpenedAt;
        if (length > ScoreCeiling.MaxRunLength)
            return ApiErrors.Refuse(StatusCodes.Status409Conflict, ApiErrors.RUN_EXPIRED, "This run was opened too long ago.");
        if (!ceiling.Allows(request.score, length))
            return ApiErrors.Refuse(StatusCodes.Status422UnprocessableEntity, ApiErrors.IMPOSSIBLE_SCORE, "No run can score that in the time it lasted.");
        var outcome = await store.SubmitScoreAsync(run, request.score);
        // The run may have changed since it was read above, for instance through a second submit
        // at the same time, so the store's answer decides.
        return outcome.Status switch
        {
            SubmitStatus.Accepted => Results.Ok(new SubmitScoreReply(run.WeekKey, outcome.WeekScore)),
            SubmitStatus.AlreadySubmitted => AlreadySubmitted(),
            _ => ApiErrors.Refuse(StatusCodes.Status404NotFound, ApiErrors.UNKNOWN_RUN, "No such run."),
        };
    }

    private static IResult AlreadySubmitted() =>
        ApiErrors.Refuse(StatusCodes.Status409Conflict, ApiErrors.ALREADY_SUBMITTED, "This run's score has been taken already.");

    /// <summary>The week's ranking: <c>?top=N</c> rows (default 50, at most the configured size), <c>?week=KEY</c> for another week; signed in, also the player's own row and its neighbours.</summary>
    private static async Task<IResult> Ranking(HttpContext context, string? week, int? top, ILeaderboardStore store, ServerOptions options, TournamentCalendar calendar)
    {
        if (week != null && (week.Length != WEEK_KEY_LENGTH || !week.All(char.IsAsciiDigit)))
            return ApiErrors.Refuse(StatusCodes.Status400BadRequest, ApiErrors.BAD_REQUEST, "week is a key of twelve digits.");
        // No top gives 50, 0 gives 1, and 500 gives 100 under the default options. MaxRankingSize
        // must be at least 1, or Math.Clamp throws.
        int size = Math.Clamp(top ?? DEFAULT_RANKING_SIZE, 1, options.MaxRankingSize);
        PlayerRecord? player = null;
        // Sending the player header opts into signing in: wrong credentials are then refused, not
        // served as an anonymous read.
        if (context.Request.Headers.ContainsKey(ApiPaths.PLAYER_HEADER))
        {
            player = await PlayerAuthentication.TryAuthenticate(context);
            if (player == null) return ApiErrors.Refuse(StatusCodes.Status401Unauthorized, ApiErrors.UNAUTHORIZED, "Unknown player or wrong token.");
        }
        var page = await store.ReadRankingAsync(week ?? calendar.CurrentWeekKey, size, player?.Id, options.RankingNeighbours);
        return Results.Ok(new RankingReply(page.WeekKey, Rows(page.Top), page.Own == null ? null : Row(page.Own), Rows(page.Around)));
    }

    private static RankingRowReply Row(RankingEntry entry) => new(entry.Rank, entry.PlayerId, entry.Name, entry.Score);

    /// <summary>
    /// Keeps the store's order; ranks come from the entries, not from their position here.
    /// </summary>
    private static RankingRowReply[] Rows(IReadOnlyList<RankingEntry> entries)
    {
        var rows = new RankingRowReply[entries.Count];
        for (int i = 0; i < rows.Length; i++) rows[i] = Row(entries[i]);
        return rows;
    }
}
