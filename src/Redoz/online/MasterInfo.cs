using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The game's link to its server's master info: a result code and the server's date and time, from which
/// come a clock the device's date cannot move, the tournament's week key and the time left in the week.
/// One object for the whole program (kept across scene loads).
/// <para>
/// A fetch is one GET polled once a frame against a limit in real seconds (<see cref="fetchLimitSeconds"/>),
/// never in scaled game time. A transport error, an error status, a time-out, a body that is not the
/// document, or a date more than two days from the device clock is a failed fetch: the callbacks get
/// null and the stored answer stays. Callbacks run newest first, each once, each inside its own catch,
/// after <see cref="isWaitingResponse"/> has been cleared — so a callback may start the next fetch.
/// </para>
/// </summary>
public sealed class MasterInfo : Singleton<MasterInfo>
{
    public const float FETCH_LIMIT_SECONDS = 10f;
    public const int PLATFORM = 0;
    public const string URL_FORMAT = "{0}?platform={1}&version={2}";
    public const string DEFAULT_WEB_SERVICE_PATH = "master-info";
    private const int DAYS_IN_WEEK = 7;
    private static readonly TimeSpan EndOfDay = new(23, 59, 59);

    public int version = 1;
    /// <summary>The master-info route, relative to the server's address (<see cref="ServerEndpoint"/>).</summary>
    public string webServiceUrl = DEFAULT_WEB_SERVICE_PATH;
    public MasterInfoResponse? response;
    /// <summary>Real seconds since start-up when <see cref="response"/> was accepted.</summary>
    public float timeFetchedData;
    /// <summary>Real seconds since start-up when the last request went out.</summary>
    public float timeStartFetchData;
    public bool isWaitingResponse;
    /// <summary>Real seconds a fetch may take; tests shorten it.</summary>
    public float fetchLimitSeconds = FETCH_LIMIT_SECONDS;
    /// <summary>The device's clock (UTC), the fallback before any answer and the check of an answer's date.</summary>
    public Func<DateTime> deviceClock = static () => DateTime.UtcNow;
    /// <summary>Seconds left in the tournament week when the last fetch ended.</summary>
    public double tournamentTimeLeft;

    private readonly Stack<Action<MasterInfoResponse?>> waitingCallbacks = new();
    private readonly List<Action<MasterInfoResponse?>> dueCallbacks = new();
    private Task<string?>? www;
    private CancellationTokenSource? cancel;

    public int Version => version;

    public bool IsDataFetched { get; private set; }

    /// <summary>The request in flight, for tests that wait for the answer to arrive before the next frame.</summary>
    public Task? PendingRequest => www;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start() => StartGetData(true, _ => tournamentTimeLeft = GetTournamentTimeleftInSecond());

    protected override void OnDestroy()
    {
        cancel?.Cancel();
        cancel?.Dispose();
        cancel = null;
    }

    /// <summary>Queues <paramref name="callback"/>; fetches when renewal is asked or nothing is stored yet (one fetch serves every waiting callback); otherwise answers at once with the stored response.</summary>
    public void StartGetData(bool forceRenew, Action<MasterInfoResponse?>? callback)
    {
        if (callback != null) waitingCallbacks.Push(callback);
        if (forceRenew || response == null)
        {
            if (isWaitingResponse) return;
            BeginFetch();
            return;
        }
        CallWaitingCallbacks(response);
    }

    protected override void Update()
    {
        if (!isWaitingResponse || www == null) return;
        if (www.IsCompleted)
        {
            EndFetch(www.IsCompletedSuccessfully ? www.Result : null);
            return;
        }
        if (Time.realtimeSinceStartup - timeStartFetchData < fetchLimitSeconds) return;
        cancel?.Cancel();
        EndFetch(null);
    }

    private void BeginFetch()
    {
        cancel = new CancellationTokenSource();
        string path = string.Format(CultureInfo.InvariantCulture, URL_FORMAT, webServiceUrl, PLATFORM, version);
        isWaitingResponse = true;
        timeStartFetchData = Time.realtimeSinceStartup;
        www = Fetch(path, cancel.Token);
    }

    private static async Task<string?> Fetch(string path, CancellationToken cancellation)
    {
        var uri = await ServerEndpoint.Resolve(path).WaitAsync(cancellation).ConfigureAwait(false);
        if (uri == null) return null;
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.Accept.ParseAdd("application/json");
        using var answer = await ServerEndpoint.Http.SendAsync(request, cancellation).ConfigureAwait(false);
        if (!answer.IsSuccessStatusCode) return null;
        return await answer.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
    }

    private void EndFetch(string? body)
    {
        www = null;
        cancel?.Dispose();
        cancel = null;
        isWaitingResponse = false;
        var fetched = MasterInfoResponse.TryParse(body, deviceClock());
        if (fetched == null)
        {
            CallWaitingCallbacks(null);
            return;
        }
        // The clock never jumps back: an answer older than the stored one is ignored.
        if (response?.data == null || response.data.dateTime < fetched.data!.dateTime)
        {
            response = fetched;
            timeFetchedData = Time.realtimeSinceStartup;
        }
        IsDataFetched = true;
        CallWaitingCallbacks(response);
    }

    private void CallWaitingCallbacks(MasterInfoResponse? answer)
    {
        // Taken off the stack first: a callback that asks again is served by the next answer, not this one.
        dueCallbacks.Clear();
        while (waitingCallbacks.Count > 0) dueCallbacks.Add(waitingCallbacks.Pop());
        foreach (var callback in dueCallbacks)
        {
            try
            {
                callback(answer);
            }
            catch (Exception error)
            {
                Log.Error($"<color=red>MasterInfo</color> a callback failed: {error.Message}");
            }
        }
        dueCallbacks.Clear();
    }

    /// <summary>The server's date and time now (UTC): the stored answer moved on by the real time since; the device clock before any answer.</summary>
    public DateTime GetCurrentDateTime()
    {
        if (response?.data == null) return deviceClock();
        return response.data.dateTime.AddSeconds(Time.realtimeSinceStartup - timeFetchedData);
    }

    /// <summary>The week key: Monday's day and month, Sunday's day and month, Sunday's year ("281203012027").</summary>
    public static string GetWeekRangeString(DateTime date)
    {
        var monday = GetWeekStart(date);
        var sunday = monday.AddDays(DAYS_IN_WEEK - 1);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}{1:00}{2:00}{3:00}{4}", monday.Day, monday.Month, sunday.Day, sunday.Month, sunday.Year);
    }

    /// <summary>The Monday of the week of <paramref name="date"/>: six days back on a Sunday.</summary>
    public static DateTime GetWeekStart(DateTime date)
    {
        int day = (int)date.DayOfWeek;
        return date.Date.AddDays(-(day == (int)DayOfWeek.Sunday ? DAYS_IN_WEEK - 1 : day - 1));
    }

    public string GetCurrentWeekRangeString() => GetWeekRangeString(GetCurrentDateTime());

    public string GetPreviousWeekRangeString() => GetWeekRangeString(GetCurrentDateTime().AddDays(-DAYS_IN_WEEK));

    /// <summary>From now to this week's Sunday at 23:59:59.</summary>
    public TimeSpan GetTournamentTimeleft() => TimeLeftInWeek(GetCurrentDateTime());

    public double GetTournamentTimeleftInSecond() => GetTournamentTimeleft().TotalSeconds;

    public static TimeSpan TimeLeftInWeek(DateTime now)
    {
        int day = (int)now.DayOfWeek;
        int ahead = day == (int)DayOfWeek.Sunday ? 0 : DAYS_IN_WEEK - day;
        return now.Date.AddDays(ahead).Add(EndOfDay) - now;
    }

    public static void CountDownTimer(TimeSpan span, out int days, out int hours, out int minutes, out int seconds)
    {
        days = span.Days;
        CountDownTimer(span, out hours, out minutes, out seconds);
    }

    public static void CountDownTimer(TimeSpan span, out int hours, out int minutes, out int seconds)
    {
        hours = span.Hours;
        CountDownTimer(span, out minutes, out seconds);
    }

    public static void CountDownTimer(TimeSpan span, out int minutes, out int seconds)
    {
        minutes = span.Minutes;
        seconds = span.Seconds;
    }
}
