using System.Globalization;

namespace Redoz;

/// <summary>
/// The texts of numbers the HUD shows often (counts, seconds, clock readings), each made once and kept,
/// so a display that changes many times a second does not make a new string each time.
/// </summary>
public static class HudNumberText
{
    private const int CACHED = 1000;
    private const int CLOCK_CACHED = 100 * 60;
    private const int TENTHS_CACHED = 1000;
    private const int GROUPED_CACHED = 10_000;
    private static readonly string?[] plain = new string?[CACHED];
    private static readonly string?[] times = new string?[CACHED];
    private static readonly string?[] tenths = new string?[TENTHS_CACHED];
    private static readonly string?[] clock = new string?[CLOCK_CACHED];
    private static readonly string?[] grouped = new string?[GROUPED_CACHED];

    /// <summary>"7".</summary>
    public static string Plain(int n) => n >= 0 && n < CACHED ? plain[n] ??= n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"x1,250": a count of things held.</summary>
    public static string Times(int n) => n >= 0 && n < CACHED ? times[n] ??= Format.Times(n) : Format.Times(n);

    /// <summary>"12.5": seconds with one decimal, from tenths.</summary>
    public static string Tenths(int tenthsOfSecond) =>
        tenthsOfSecond >= 0 && tenthsOfSecond < TENTHS_CACHED ? tenths[tenthsOfSecond] ??= Format.Tenths(tenthsOfSecond) : Format.Tenths(tenthsOfSecond);

    /// <summary>
    /// Makes every cached tenths reading up front: a cooldown counting down shows a new one every tenth of a
    /// second, so a lazy cache alone would make strings through the first cooldowns of each length.
    /// </summary>
    public static void WarmTenths()
    {
        for (int t = 0; t < TENTHS_CACHED; t++) tenths[t] ??= Format.Tenths(t);
    }

    /// <summary>"03:07".</summary>
    public static string Clock(int minutes, int seconds)
    {
        int key = minutes * 60 + seconds;
        bool cacheable = minutes >= 0 && seconds >= 0 && seconds < 60 && key < CLOCK_CACHED;
        return cacheable ? clock[key] ??= Format.Clock(minutes, seconds) : Format.Clock(minutes, seconds);
    }

    /// <summary>
    /// Makes the clock readings of the first <paramref name="minutes"/> minutes up front: the battle clock
    /// shows a new one every second, so a lazy cache alone would still make a string each second of play.
    /// </summary>
    public static void WarmClock(int minutes)
    {
        int count = Math.Min(minutes * 60, CLOCK_CACHED);
        for (int key = 0; key < count; key++) clock[key] ??= Format.Clock(key / 60, key % 60);
    }

    /// <summary>"1,234": the coins counter and the result screens. Cached below <see cref="GROUPED_CACHED"/>.</summary>
    public static string N0(int n) => n >= 0 && n < GROUPED_CACHED ? grouped[n] ??= Format.Grouped(n) : Format.Grouped(n);

    /// <summary>
    /// Makes the grouped readings up to <paramref name="count"/> up front: the coins counter only ever rises
    /// during a battle, so a lazy cache alone would make a string at every pickup.
    /// </summary>
    public static void WarmGrouped(int count)
    {
        count = Math.Min(count, GROUPED_CACHED);
        for (int n = 0; n < count; n++) grouped[n] ??= Format.Grouped(n);
    }

    private static class Format
    {
        public static string Times(int n) => "x" + n.ToString("N0", CultureInfo.InvariantCulture);
        public static string Grouped(int n) => n.ToString("N0", CultureInfo.InvariantCulture);
        public static string Tenths(int t) => (t / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        public static string Clock(int m, int s) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, s);
    }
}
