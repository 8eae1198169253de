/*
 * Builds each tournament request and passes it to Send, which waits for the server address, adds
 * the player's headers, sends and reads the JSON body. Register needs no account; the id and token
 * it brings back are what OpenRun and SubmitScore send. The failure word matters beyond the text
 * shown: TournamentUnsentScores.IsFinal decides by it whether a score is kept or dropped.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Redoz;

/// <summary>
/// The tournament's requests to the server, each one HTTP call turned into an <see cref="OnlineResult{T}"/>:
/// a transport error, an error status, a cancelled call or a body that does not read is a failure, never an
/// exception. Runs off the main thread; the game reads the results through <see cref="OnlineCall{T}"/>.
/// </summary>
public static class TournamentApi
{
    /// <summary>
    /// Paths have no leading slash, so they extend the base address: under a base path of /api/
    /// this gives /api/players, while "/players" would lose the /api part.
    /// </summary>
    public const string PLAYERS = "players";
    public const string RUNS = "tournament/runs";
    public const string RUN_SCORE_FORMAT = "tournament/runs/{0}/score";
    public const string RANKING_FORMAT = "tournament/ranking?top={0}";
    public const string PLAYER_HEADER = "X-Player-Id";
    private static readonly JsonSerializerOptions json = new(JsonSerializerDefaults.Web);

    public static Task<OnlineResult<TournamentAccount>> Register(string name, CancellationToken cancellation) =>
        Send<TournamentAccount>(HttpMethod.Post, PLAYERS, null, JsonContent.Create(new { name }), cancellation);

    public static Task<OnlineResult<TournamentRunTicket>> OpenRun(TournamentAccount account, CancellationToken cancellation) =>
        Send<TournamentRunTicket>(HttpMethod.Post, RUNS, account, null, cancellation);

    /// <summary>
    /// The run id is escaped to stay one path segment: "a/b" goes out as "a%2Fb".
    /// </summary>
    public static Task<OnlineResult<TournamentScoreReceipt>> SubmitScore(TournamentAccount account, string runId, int score, CancellationToken cancellation) =>
        Send<TournamentScoreReceipt>(HttpMethod.Post, string.Format(RUN_SCORE_FORMAT, Uri.EscapeDataString(runId)), account,
            JsonContent.Create(new { score }), cancellation);

    public static Task<OnlineResult<TournamentRanking>> ReadRanking(TournamentAccount? account, int top, CancellationToken cancellation) =>
        Send<TournamentRanking>(HttpMethod.Get, string.Format(RANKING_FORMAT, top), account, null, cancellation);

    private static async Task<OnlineResult<T>> Send<T>(HttpMethod method, string path, TournamentAccount? account, HttpContent? content, CancellationToken cancellation)
        where T : class
    {
        try
        {
            // Resolve takes no token and may be waiting for a server still starting, so WaitAsync
            // lets the caller's limit end the wait without stopping the start.
            var uri = await ServerEndpoint.Resolve(path).WaitAsync(cancellation).ConfigureAwait(false);
            if (uri == null) return OnlineResult<T>.Failed(OnlineFailure.NO_SERVER, OnlineFailure.Explain(OnlineFailure.NO_SERVER));
            using var request = new HttpRequestMessage(method, uri) { Content = content };
            if (account != null)
            {
                request.Headers.Add(PLAYER_HEADER, account.id);
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", account.token);
            }
            using var answer = await ServerEndpoint.Http.SendAsync(request, cancellation).ConfigureAwait(false);
            string body = await answer.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode) return Refusal<T>(body);
            var value = JsonSerializer.Deserialize<T>(body, json);
            // A body of the bare JSON word null parses without an exception, so it is caught here.
            return value == null ? Garbled<T>() : OnlineResult<T>.Success(value);
        }
        catch (OperationCanceledException)
        {
            // A deliberate cancel ends here too and reads as a time-out.
            return OnlineResult<T>.Failed(OnlineFailure.TIMED_OUT, OnlineFailure.Explain(OnlineFailure.TIMED_OUT));
        }
        catch (HttpRequestException)
        {
            return OnlineResult<T>.Failed(OnlineFailure.UNREACHABLE, OnlineFailure.Explain(OnlineFailure.UNREACHABLE));
        }
        catch (JsonException)
        {
            return Garbled<T>();
        }
    }

    private static OnlineResult<T> Refusal<T>(string body)
    {
        try
        {
            var refusal = JsonSerializer.Deserialize<ServerRefusal>(body, json);
            // An error of "daily_limit" becomes both the failure word and the key to its sentence;
            // a word Explain does not list is shown with spaces for underscores.
            if (refusal?.error is { Length: > 0 } word) return OnlineResult<T>.Failed(word, OnlineFailure.Explain(word));
        }
        catch (JsonException)
        {
        }
        // An error status without a readable word, such as an HTML error page, counts as
        // unreachable, which is not final, so an unsent score stays stored.
        return OnlineResult<T>.Failed(OnlineFailure.UNREACHABLE, OnlineFailure.Explain(OnlineFailure.UNREACHABLE));
    }

    private static OnlineResult<T> Garbled<T>() => OnlineResult<T>.Failed(OnlineFailure.GARBLED, OnlineFailure.Explain(OnlineFailure.GARBLED));

    private sealed record ServerRefusal(string? error, string? message);
}
