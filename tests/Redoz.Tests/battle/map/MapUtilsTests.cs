/*
 * Pins down how MapUtils reads stage ids, walks the stage table and turns wins into progress,
 * stars and rewards. Tests that need the stage table or the player's progress start a BattleWorld
 * with player data first; the plain id, name and difficulty lookups run without one. Progress
 * lives in the shared GameData dictionary as three flags per stage, in the order Normal, Hard,
 * Crazy. Tests that set progress therefore clear it first, and their expected values count only
 * the wins they enter.
 */
namespace Redoz.Tests.battle.map;

/// <summary>Stage-id arithmetic over the shipped stage table, and stage progress with its stars.</summary>
[Collection("GameData")]
public class MapUtilsTests
{
    /// <summary>
    /// The last case shows that both numbers may have several digits and that a map number outside
    /// the enum is passed through rather than refused.
    /// </summary>
    [Theory]
    [InlineData("1.1", MapType.Map_1_Desert, 1)]
    [InlineData("2.4", MapType.Map_2_Lab, 4)]
    [InlineData("3.8", MapType.Map_3_Jungle, 8)]
    [InlineData("12.30", (MapType)12, 30)]
    public void StageId_SplitsIntoMapAndStageNumber(string stageId, MapType map, int stage)
    {
        Assert.Equal(map, MapUtils.GetMapType(stageId));
        Assert.Equal(stage, MapUtils.StageNumber(stageId));
    }

    /// <summary>
    /// Numbers just below and above the known maps give an empty name, not an exception.
    /// </summary>
    [Theory]
    [InlineData(1, "STORM DESERT")]
    [InlineData(2, "MUTANT LAB")]
    [InlineData(3, "SILENT JUNGLE")]
    [InlineData(0, "")]
    [InlineData(4, "")]
    public void MapName(int map, string name) => Assert.Equal(name, MapUtils.GetMapName((MapType)map));

    /// <summary>
    /// The step from 1.8 to 2.1 crosses into the next map. The very last stage returns itself, so a
    /// caller can't rely on getting a different id back.
    /// </summary>
    [Theory]
    [InlineData("1.1", "1.2")]
    [InlineData("1.7", "1.8")]
    [InlineData("1.8", "2.1")]
    [InlineData("2.8", "3.1")]
    [InlineData("3.8", "3.8")]
    public void NextStage_RunsThroughTheMapsAndStopsAtTheLast(string stageId, string next)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        Assert.Equal(next, MapUtils.GetNextStage(new StageData(stageId, Difficulty.Normal)));
    }

    [Theory]
    [InlineData("1.8", true)]
    [InlineData("1.7", false)]
    [InlineData("3.8", true)]
    public void LastStageInMap(string stageId, bool last)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        // The stage count behind the answers: 1.8 is last because map 1 has eight stages.
        Assert.Equal(8, MapUtils.GetNumberOfStage(MapType.Map_1_Desert));
        Assert.Equal(last, MapUtils.IsLastStageInMap(stageId));
    }

    [Theory]
    [InlineData(MapType.Map_3_Jungle, true)]
    [InlineData(MapType.Map_2_Lab, false)]
    public void LastMap(MapType map, bool last) => Assert.Equal(last, MapUtils.IsLastMap(map));

    [Theory]
    [InlineData(Difficulty.Crazy, true)]
    [InlineData(Difficulty.Hard, false)]
    public void LastDifficulty(Difficulty difficulty, bool last) => Assert.Equal(last, MapUtils.IsLastDifficulty(difficulty));

    /// <summary>
    /// The highest playable difficulty is one above the highest one won, capped at Crazy, while
    /// stars count the wins. With only Hard won, Crazy is open but there is just one star.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], Difficulty.Normal, 0)]
    [InlineData(new[] { false, false, false }, Difficulty.Normal, 0)]
    [InlineData(new[] { true, false, false }, Difficulty.Hard, 1)]
    [InlineData(new[] { true, true, false }, Difficulty.Crazy, 2)]
    [InlineData(new[] { true, true, true }, Difficulty.Crazy, 3)]
    [InlineData(new[] { false, true, false }, Difficulty.Crazy, 1)]
    public void HighestPlayableDifficulty_AndStars(bool[] flags, Difficulty highest, int stars)
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        GameData.playerCampaignStageProgress!.Clear();
        // An empty array stands for a stage without any record, which must read like one with
        // three unset flags.
        if (flags.Length > 0) GameData.playerCampaignStageProgress["1.3"] = flags.ToList();
        Assert.Equal(highest, MapUtils.GetHighestPlayableDifficulty("1.3"));
        Assert.Equal(stars, MapUtils.GetNumberOfStar("1.3"));
        // Progress on 1.3 must not leak into a stage that has none.
        Assert.Equal(Difficulty.Normal, MapUtils.GetHighestPlayableDifficulty("1.4"));
    }

    [Fact]
    public void Wins_AreRecordedOncePerDifficulty_Saved_AndCountAsStarsOfTheirMap()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        GameData.playerCampaignStageProgress!.Clear();
        // With no wins at all, the current stage is the first one.
        Assert.Equal("1.1", MapUtils.GetCurrentProgressStageId());

        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Normal));
        MapUtils.UnlockCampaignProgress(new StageData("1.2", Difficulty.Normal));
        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Hard));
        // The same win a second time must leave the flags and the star count as they are.
        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Hard));
        // A win on Crazy alone sets just the third flag and does not fill in the easier ones.
        MapUtils.UnlockCampaignProgress(new StageData("2.1", Difficulty.Crazy));

        Assert.True(MapUtils.IsStagePassed("1.1", Difficulty.Hard));
        Assert.False(MapUtils.IsStagePassed("1.1", Difficulty.Crazy));
        Assert.False(MapUtils.IsStagePassed("1.5", Difficulty.Normal));
        Assert.Equal(new[] { true, true, false }, GameData.playerCampaignStageProgress["1.1"]);
        // Two stars from 1.1 (Normal and Hard) and one from 1.2; the win on 2.1 counts for its own
        // map.
        Assert.Equal(3, MapUtils.GetNumberOfStar(MapType.Map_1_Desert));
        Assert.Equal(1, MapUtils.GetNumberOfStar(MapType.Map_2_Lab));
        // The stage after 2.1 is current although 1.3 to 1.8 were never won, so gaps earlier on
        // don't hold progress back.
        Assert.Equal("2.2", MapUtils.GetCurrentProgressStageId());

        // Reads the saved profile text back instead of the dictionary in memory, to prove that the
        // wins were written out. Three entries are expected, for 1.1, 1.2 and 2.1.
        var stored = DataJson.Deserialize<Dictionary<string, List<bool>>>(ProfileManager.UserProfile.playerCampaignStageProgessData.Value!);
        Assert.Equal(new[] { false, false, true }, stored["2.1"]);
        Assert.Equal(3, stored.Count);
    }

    [Fact]
    public void Rewards_AreTheStageTablesLists()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var stage = GameData.staticCampaignStageData!.First(s => s.stageNameId == "1.2");
        // Same, not Equal: the caller gets the table's own list, so changing the returned list
        // would change the shared stage data.
        Assert.Same(stage.firstTimeRewards[Difficulty.Hard], MapUtils.GetFirstTimeRewards("1.2", Difficulty.Hard));
        Assert.Same(stage.rewards[Difficulty.Crazy], MapUtils.GetStaticRewards("1.2", Difficulty.Crazy));
        // A stage missing from the table gives null, which callers have to handle.
        Assert.Null(MapUtils.GetStaticRewards("7.7", Difficulty.Normal));
    }
}
