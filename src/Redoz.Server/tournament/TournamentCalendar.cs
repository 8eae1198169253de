using System.Globalization;

namespace Redoz.Server;

/// <summary>
/// The tournament's calendar on the server clock (UTC): a week runs Monday to Sunday 23:59:59, keyed as the
/// game keys it — Monday's day and month, Sunday's day and month, Sunday's year ("2812" "0301" "2027");
/// a day is keyed by its date, for the daily run limit.
/// </summary>
public sealed class TournamentCalendar
{
    private const int DAYS_IN_WEEK = 7;
    private readonly TimeProvider clock;

    public TournamentCalendar(TimeProvider clock) => this.clock = clock;

    public DateTime Now => clock.GetUtcNow().UtcDateTime;

    public string CurrentWeekKey => WeekKey(Now);

    public string CurrentDayKey => DayKey(Now);

    public static string WeekKey(DateTime date)
    {
        var monday = WeekStart(date);
        var sunday = monday.AddDays(DAYS_IN_WEEK - 1);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}{1:00}{2:00}{3:00}{4}", monday.Day, monday.Month, sunday.Day, sunday.Month, sunday.Year);
    }

    public static string DayKey(DateTime date) => date.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <summary>The Monday of the week that holds <paramref name="date"/>: six days back on a Sunday.</summary>
    public static DateTime WeekStart(DateTime date)
    {
        int day = (int)date.DayOfWeek;
        int back = day == (int)DayOfWeek.Sunday ? DAYS_IN_WEEK - 1 : day - 1;
        return date.Date.AddDays(-back);
    }
}
