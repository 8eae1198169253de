/*
 * Compares the JSON text of a finished run's result with a literal string, so field order and
 * number format both count.
 */
namespace Redoz.Tests.battle.autoplay;

public class AutoPlayResultTests
{
    /// <summary>
    /// Seconds are rounded to one decimal and a trailing zero is dropped: 83.44 gives 83.4, 59.96
    /// gives 60 and 900 stays 900.
    /// </summary>
    [Theory]
    [InlineData("1.1", Difficulty.Normal, true, 83.44f, 17, 240, "{\"stage\":\"1.1\",\"difficulty\":\"Normal\",\"win\":true,\"seconds\":83.4,\"kills\":17,\"coins\":240}")]
    [InlineData("1.8", Difficulty.Crazy, false, 900f, 0, 0, "{\"stage\":\"1.8\",\"difficulty\":\"Crazy\",\"win\":false,\"seconds\":900,\"kills\":0,\"coins\":0}")]
    [InlineData("2.10", Difficulty.Hard, true, 59.96f, 3, 12, "{\"stage\":\"2.10\",\"difficulty\":\"Hard\",\"win\":true,\"seconds\":60,\"kills\":3,\"coins\":12}")]
    public void The_result_is_one_line_of_json_with_seconds_to_a_tenth(string stage, Difficulty difficulty, bool win, float seconds, int kills, int coins, string expected)
    {
        Assert.Equal(expected, new AutoPlayResult(stage, difficulty, win, seconds, kills, coins).ToJson());
    }
}
