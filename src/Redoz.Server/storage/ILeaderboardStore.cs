namespace Redoz.Server;

/// <summary>
/// Where players, runs and weekly scores live. Every operation that checks and then changes (the daily run
/// limit, a run's one score) is atomic in the store, so two requests at once — on one instance or on
/// several sharing one store — cannot both pass. Ties in a ranking are ordered by player id, descending.
/// </summary>
public interface ILeaderboardStore : IAsyncDisposable
{
    Task InitializeAsync();

    /// <summary>False when the id is taken.</summary>
    Task<bool> AddPlayerAsync(PlayerRecord player);

    Task<PlayerRecord?> FindPlayerAsync(string playerId);

    /// <summary>Records the run unless the player has already opened <paramref name="runsPerDay"/> runs on the run's day.</summary>
    Task<OpenRunOutcome> OpenRunAsync(RunRecord run, int runsPerDay);

    Task<RunRecord?> FindRunAsync(string runId);

    /// <summary>Takes the run's score once and adds it to its player's total for the run's week.</summary>
    Task<SubmitOutcome> SubmitScoreAsync(RunRecord run, int score);

    Task<RankingPage> ReadRankingAsync(string weekKey, int top, string? playerId, int neighbours);
}
