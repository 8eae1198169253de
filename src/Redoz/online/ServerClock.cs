namespace Redoz;

/// <summary>
/// Where the day check and the gifts read today's date: the one seam over the clock, so a test can set
/// the day. Until the master-info service answers with its own time, the time is the device clock's,
/// as <see cref="MasterInfo"/> stands; null means no answer.
/// </summary>
public static class ServerClock
{
    public static readonly Func<ServerTime?> deviceClock = static () => new ServerTime(DateTime.Now, 0);

    public static Func<ServerTime?> source = deviceClock;

    public static ServerTime? Now() => source();

    /// <summary>Today's calendar date, or null when the clock gave no answer.</summary>
    public static DateTime? Today() => Now() is { } now ? now.dateTime.Date : null;

    public static void Reset() => source = deviceClock;
}
