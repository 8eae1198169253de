using System.Globalization;
using System.Text.Json;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The tournament's side of the server, one object for the whole program: the sign-in (registered once,
/// kept in the profile), opening a run, sending its score and reading the week's ranking. Each request is
/// an <see cref="OnlineCall{T}"/> polled in <see cref="Update"/> against a real-time limit, so nothing
/// waits on the network and every callback runs on the main thread.
/// </summary>
public sealed class TournamentService : Singleton<TournamentService>
{
    public const float REQUEST_LIMIT_SECONDS = 10f;
    public const int RANKING_SIZE = 50;
    public const string NAME_PREFIX = "Soldier ";
    public const int NAME_NUMBER_FROM = 1000;
    public const int NAME_NUMBER_TO = 10000;

    /// <summary>Real seconds a request may take; tests shorten it.</summary>
    public float requestLimitSeconds = REQUEST_LIMIT_SECONDS;
    private readonly List<IOnlineCall> calls = new();

    /// <summary>The requests in flight, for tests that wait for an answer to arrive before the next frame.</summary>
    public IReadOnlyList<IOnlineCall> PendingCalls => calls;

    public bool IsBusy => calls.Count > 0;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        float now = Time.realtimeSinceStartup;
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            var call = calls[i];
            if (call.Poll(now)) calls.Remove(call);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var call in calls) call.Cancel();
        calls.Clear();
    }

    /// <summary>The stored sign-in, or null before the first registration.</summary>
    public static TournamentAccount? Account
    {
        get
        {
            if (!ProfileManager.IsInitialised) return null;
            string? text = ProfileManager.UserProfile.tournamentAccount.Value;
            if (string.IsNullOrEmpty(text)) return null;
            try
            {
                return JsonSerializer.Deserialize<TournamentAccount>(text);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <summary>Answers with the stored sign-in, or registers once under the player's display name and keeps the answer.</summary>
    public void SignIn(Action<OnlineResult<TournamentAccount>> done)
    {
        if (Account is { } known)
        {
            done(OnlineResult<TournamentAccount>.Success(known));
            return;
        }
        string name = DisplayName();
        Send(token => TournamentApi.Register(name, token), result =>
        {
            if (result.Succeeded) Keep(result.Value!);
            done(result);
        });
    }

    public void OpenRun(Action<OnlineResult<TournamentRunTicket>> done) =>
        SignIn(signIn => Then(signIn, done, account => Send(token => TournamentApi.OpenRun(account, token), done)));

    public void SubmitScore(string runId, int score, Action<OnlineResult<TournamentScoreReceipt>> done) =>
        SignIn(signIn => Then(signIn, done, account => Send(token => TournamentApi.SubmitScore(account, runId, score, token), done)));

    /// <summary>The week's ranking, with the player's own row once signed in (a player who never entered reads it anonymously).</summary>
    public void ReadRanking(Action<OnlineResult<TournamentRanking>> done) =>
        Send(token => TournamentApi.ReadRanking(Account, RANKING_SIZE, token), done);

    private void Send<T>(Func<CancellationToken, Task<OnlineResult<T>>> send, Action<OnlineResult<T>> done) =>
        calls.Add(new OnlineCall<T>(send, done, Time.realtimeSinceStartup, requestLimitSeconds));

    private static void Then<T>(OnlineResult<TournamentAccount> signIn, Action<OnlineResult<T>> done, Action<TournamentAccount> next)
    {
        if (signIn.Succeeded) next(signIn.Value!);
        else done(OnlineResult<T>.Failed(signIn.Failure!, signIn.Message));
    }

    private static void Keep(TournamentAccount account)
    {
        if (!ProfileManager.IsInitialised) return;
        ProfileManager.UserProfile.tournamentAccount.Set(JsonSerializer.Serialize(account));
        ProfileManager.SaveAll();
        GameData.playerTournamentData.id = account.id;
        GameData.playerTournamentData.fbName = account.name;
    }

    private static string DisplayName()
    {
        string name = GameData.playerTournamentData.fbName;
        if (!string.IsNullOrWhiteSpace(name)) return name;
        return NAME_PREFIX + Rng.Range(NAME_NUMBER_FROM, NAME_NUMBER_TO).ToString(CultureInfo.InvariantCulture);
    }
}
