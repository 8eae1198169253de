using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Where the day check and the gifts read today's date: the one seam over the clock, so a test can set
/// the day. Once master info has answered it is the server's time (moved on by the real time since, see
/// <see cref="MasterInfo.GetCurrentDateTime"/>) with the answer's result code; before any answer, and
/// offline, it is the device clock's. Null means no answer.
/// </summary>
public static class ServerClock
{
    public static readonly Func<ServerTime?> deviceClock = static () => new ServerTime(DateTime.Now, 0);

    public static readonly Func<ServerTime?> masterInfoClock = static () =>
        EngineContext.HasCurrent && MasterInfo.Instance.response is { data: not null } answer
            ? new ServerTime(MasterInfo.Instance.GetCurrentDateTime(), answer.code)
            : deviceClock();

    public static Func<ServerTime?> source = masterInfoClock;

    public static ServerTime? Now() => source();

    /// <summary>Today's calendar date, or null when the clock gave no answer.</summary>
    public static DateTime? Today() => Now() is { } now ? now.dateTime.Date : null;

    public static void Reset() => source = masterInfoClock;
}
