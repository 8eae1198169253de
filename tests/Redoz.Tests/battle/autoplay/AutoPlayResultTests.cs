/*
 * Checks the exact JSON text that AutoPlayResult.ToJson gives for a result built from campaign
 * figures and for one built from a survival record. The whole string is compared, so key order,
 * number format and the absence of spaces all count.
 */
namespace Redoz.Tests.battle.autoplay;

public class AutoPlayResultTests
{
    /// <summary>
    /// Seconds keep one decimal and drop a trailing zero: 83.44 gives 83.4, while 59.96 rounds up
    /// to 60 and not 60.0. Damage is written whole: 911.5 gives 912 and 40.2 gives 40.
    /// </summary>
    [Theory]
    [InlineData("1.1", Difficulty.Normal, true, 83.44f, 17, 240, 911.5f, "{\"stage\":\"1.1\",\"difficulty\":\"Normal\",\"win\":true,\"seconds\":83.4,\"kills\":17,\"coins\":240,\"damage\":912}")]
    [InlineData("1.8", Difficulty.Crazy, false, 900f, 0, 0, 0f, "{\"stage\":\"1.8\",\"difficulty\":\"Crazy\",\"win\":false,\"seconds\":900,\"kills\":0,\"coins\":0,\"damage\":0}")]
    [InlineData("2.10", Difficulty.Hard, true, 59.96f, 3, 12, 40.2f, "{\"stage\":\"2.10\",\"difficulty\":\"Hard\",\"win\":true,\"seconds\":60,\"kills\":3,\"coins\":12,\"damage\":40}")]
    public void The_result_is_one_line_of_json_with_seconds_to_a_tenth(string stage, Difficulty difficulty, bool win, float seconds, int kills, int coins, float damage, string expected)
    {
        Assert.Equal(expected, new AutoPlayResult(stage, difficulty, win, seconds, kills, coins, damage).ToJson());
    }

    /// <summary>
    /// The three kill counts are summed into one: 58 + 2 + 1 gives 61. Coins are passed in but do
    /// not appear in this line.
    /// </summary>
    [Theory]
    [InlineData(5, 2140, 58, 2, 1, 312, true, "{\"mode\":\"survival\",\"wave\":5,\"score\":2140,\"kills\":61,\"seconds\":312,\"ended\":true}")]
    [InlineData(1, 0, 0, 0, 0, 4, false, "{\"mode\":\"survival\",\"wave\":1,\"score\":0,\"kills\":0,\"seconds\":4,\"ended\":false}")]
    public void A_survival_run_is_one_line_with_its_wave_score_kills_of_every_kind_and_seconds(
        int wave, int score, int soldiers, int vehicles, int bosses, int seconds, bool ended, string expected)
    {
        var record = new SurvivalResultData { numberWave = wave, totalScore = score, soldierKill = soldiers, vehicleKill = vehicles, bossKill = bosses, seconds = seconds };
        Assert.Equal(expected, new AutoPlayResult(record, ended, coins: 0).ToJson());
    }
}
