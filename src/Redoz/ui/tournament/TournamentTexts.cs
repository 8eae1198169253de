/*
 * Holds the tournament's player-facing wording as constants, plus the lookup that gives a ranking
 * position its title. Constants with numbered placeholders are format patterns that need their
 * values filled in before display. The others are plain text, and TournamentMenu upper-cases some
 * of them as it shows them.
 */
namespace Redoz;

/// <summary>What the tournament says to the player.</summary>
public static class TournamentTexts
{
    public const string TITLE_NOTICE = "NOTICE";
    public const string FETCHING_DATA_FAILED = "Fetching data failed";
    public const string DATA_VERIFICATION_FAILED = "Data verification failed. Please try again!";
    public const string PLEASE_UPDATE = "Please update to the latest version to join Tournament";
    /// <summary>
    /// TournamentMenu upper-cases this before showing it, both when the local run count says the
    /// day is over and when the server answers DAILY_LIMIT.
    /// </summary>
    public const string DAILY_LIMIT = "you have exceeded the number of times you can play tournament today.";
    public const string NOT_ENOUGH_GEMS = "not enough gems";
    public const string CONFIRM_GEMS_FORMAT = "Spend {0} gems on a tournament run?";
    public const string TITLE_CONFIRM = "TOURNAMENT RUN";
    public const string PRICE_CHANGED = "The price of the next run has changed. Please look again.";
    /// <summary>
    /// Both slots are padded to at least two digits, so 5 and 3 come out as START: 05/03.
    /// </summary>
    public const string START_FORMAT = "START: {0:00}/{1:00}";
    public const string END_FORMAT = "END: {0:00}/{1:00}";
    public const string COUNTDOWN_FORMAT = "{0}D {1}H {2}M {3}S";
    public const string POINTS_FORMAT = "Score: {0}";
    public const string PROGRESS_FORMAT = "{0}/{1}";
    public const string RUNS_FORMAT = "RUNS TODAY {0}/{1}";
    public const string TICKETS_FORMAT = "TICKETS: {0}";
    public const string RANKING_LOADING = "READING THE RANKING...";
    public const string RANKING_EMPTY = "NO SCORES YET THIS WEEK. BE THE FIRST!";
    public const string NO_RUNS_LEFT = "NO RUNS LEFT TODAY";
    public const string GRAND_MASTER = "GRAND MASTER";
    public const string MASTER = "MASTER";
    public const string CHALLENGER = "CHALLENGER";
    public const string NAME_UNKNOWN = "NEW CHALLENGER";

    /// <summary>The title of the ranking row at position <paramref name="index"/> (0 = top): the three best have one.</summary>
    public static string RankTitle(int index) => index switch
    {
        0 => GRAND_MASTER,
        1 => MASTER,
        2 => CHALLENGER,
        _ => "",
    };
}
