/*
 * Checks the threshold lookups for player rank and tournament rank, the counted free gifts, and
 * the plain lookups by id or type in several other tables. Tables are parsed from short JSON
 * texts, so the tests need no resource files. Rank names are the exception: they come from the
 * shared GameData, hence the collection and the clearing around each test.
 */
namespace Redoz.Tests;

[Collection("GameData")]
public sealed class RankTableTests : IDisposable
{
    private readonly _StaticRankData ranks = DataJson.Deserialize<_StaticRankData>(
        "[{\"level\":1,\"exp\":0},{\"level\":2,\"exp\":100},{\"level\":3,\"exp\":300},{\"level\":4,\"exp\":700}]");

    public RankTableTests() => GameData.Clear();

    public void Dispose() => GameData.Clear();

    /// <summary>
    /// Thresholds are inclusive: 299 is still level 2 and 300 is level 3. Experience beyond the
    /// last threshold stays at level 4, and -1, which reaches no threshold, is expected to give 4
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(299, 2)]
    [InlineData(300, 3)]
    [InlineData(int.MaxValue, 4)]
    [InlineData(-1, 4)]
    public void Level_by_experience_is_the_highest_level_reached(int exp, int level)
    {
        Assert.Equal(level, ranks.GetLevelByExp(exp));
    }

    [Fact]
    public void Experience_of_a_level_and_lookups_of_absent_levels()
    {
        Assert.Equal(300, ranks.GetExpOfLevel(3));
        // An absent level gives 0, the same as the real requirement of level 1, so GetData
        // returning null is what tells the two apart. An empty table gives level 0.
        Assert.Equal(0, ranks.GetExpOfLevel(9));
        Assert.Null(ranks.GetData(9));
        Assert.Equal(0, new _StaticRankData().GetLevelByExp(50));
    }

    [Fact]
    public void Rank_names_are_upper_case_and_empty_without_a_name()
    {
        GameData.rankNames = new Dictionary<int, string> { [2] = "Private First Class" };
        Assert.Equal("PRIVATE FIRST CLASS", ranks.GetRankName(2));
        // Level 3 exists in the rank table but has no entry in rankNames, which gives an empty
        // string, not null.
        Assert.Equal("", ranks.GetRankName(3));
    }

    /// <summary>
    /// The score 149 stays at rank 0 and 150 reaches rank 1; 5000 is past the last threshold of 900
    /// and keeps rank 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(149, 0)]
    [InlineData(150, 1)]
    [InlineData(5000, 2)]
    public void Tournament_rank_is_the_highest_rank_whose_score_is_reached(int score, int rankIndex)
    {
        var tournament = DataJson.Deserialize<_StaticTournamentRankData>(
            "[{\"rankIndex\":0,\"score\":0},{\"rankIndex\":1,\"score\":150},{\"rankIndex\":2,\"score\":900}]");
        Assert.Equal(rankIndex, tournament.GetCurrentRank(score));
        Assert.Equal(150, tournament.GetData(1)!.score);
        Assert.Null(tournament.GetData(6));
    }

    /// <summary>
    /// The count is 1-based: 1 reads the first list, 2 the second, and 3 or 40 are held at the
    /// second. Zero lies before the start and gives null.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 5)]
    [InlineData(3, 5)]
    [InlineData(40, 5)]
    public void Free_gifts_count_from_1_and_counts_past_the_end_give_the_last(int times, int value)
    {
        var gifts = DataJson.Deserialize<_StaticFreeGiftData>("[[{\"type\":0,\"value\":100}],[{\"type\":1,\"value\":5}]]");
        Assert.Equal(value, Assert.Single(gifts.GetRewards(times)!).value);
        Assert.Null(gifts.GetRewards(0));
    }

    [Fact]
    public void List_and_map_lookups_find_the_first_match_or_nothing()
    {
        // Two skills share id 4, and the maxLevel of 1 shows that the earlier one wins.
        var skills = DataJson.Deserialize<_StaticRedozSkillData>("[{\"id\":4,\"maxLevel\":1},{\"id\":4,\"maxLevel\":2}]");
        Assert.Equal(1, skills.GetData(4)!.maxLevel);
        Assert.Null(skills.GetData(5));
        var quests = DataJson.Deserialize<_StaticDailyQuestData>("[{\"type\":1,\"value\":10}]");
        Assert.Equal(10, quests.GetData(DailyQuestType.KILL_ENEMY)!.value);
        Assert.Null(quests.GetData(DailyQuestType.BUY_AMMO));
        // Boosters are keyed by enumeration name and soldiers by decimal id; in both maps a
        // missing key gives null, not an exception.
        var boosters = DataJson.Deserialize<_StaticBoosterData>("{\"Speed\":{\"type\":4,\"price\":70}}");
        Assert.Equal(70, boosters.GetData(BoosterType.Speed)!.price);
        Assert.Null(boosters.GetData(BoosterType.Hp));
        var soldiers = DataJson.Deserialize<_StaticRedozData>("{\"0\":{\"id\":0,\"upgradeInfo\":[0,10]}}");
        Assert.Equal(2, soldiers.GetData(0)!.upgradeInfo.Length);
        Assert.Null(soldiers.GetData(1));
    }
}
