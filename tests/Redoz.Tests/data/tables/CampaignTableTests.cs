/*
 * Checks campaign lookups for enemy level, coins, first-time rewards and map boxes. The stage
 * table is parsed from JSON for each test, while stage levels come from the shared GameData, which
 * the constructor fills and Dispose clears. The lookups treat duplicate records differently: coin
 * drops add them up, completion coins use the last, and first-time and box rewards use the first.
 */
namespace Redoz.Tests;

[Collection("GameData")]
public sealed class CampaignTableTests : IDisposable
{
    /// <summary>
    /// Stage 1.1 appears twice with different amounts, so a result shows which record it came from;
    /// 1.2 has no reward maps at all.
    /// </summary>
    private readonly _StaticCampaignStageData stages = DataJson.Deserialize<_StaticCampaignStageData>("""
        [
          {"stageNameId":"1.1","coinCompleteStage":[100,150,200],
           "firstTimeRewards":{"Normal":[{"type":1,"value":5}]},
           "rewards":{"Normal":[{"type":0,"value":40},{"type":2,"value":10},{"type":0,"value":20}],"Hard":[{"type":0,"value":80}]}},
          {"stageNameId":"1.1","coinCompleteStage":[111],
           "firstTimeRewards":{"Normal":[{"type":1,"value":99}]},
           "rewards":{"Normal":[{"type":0,"value":5}]}},
          {"stageNameId":"1.2","coinCompleteStage":[120,180,240]}
        ]
        """);

    public CampaignTableTests()
    {
        GameData.Clear();
        GameData.campaignStageLevelData = new Dictionary<string, int> { ["1.5"] = 15, ["1.6"] = 0, ["1.7"] = -9, ["1.8"] = 19 };
    }

    public void Dispose() => GameData.Clear();

    /// <summary>
    /// The limits apply after the raise: Hard adds 2, so level 0 gives 2, while 19 becomes 21 and
    /// is cut to 20. A stage without a level gives 1 even on Crazy.
    /// </summary>
    [Theory]
    [InlineData("9.9", Difficulty.Normal, 1)]
    [InlineData("9.9", Difficulty.Crazy, 1)]
    [InlineData("1.5", Difficulty.Normal, 15)]
    [InlineData("1.5", Difficulty.Hard, 17)]
    [InlineData("1.5", Difficulty.Crazy, 20)]
    [InlineData("1.6", Difficulty.Normal, 1)]
    [InlineData("1.6", Difficulty.Hard, 2)]
    [InlineData("1.7", Difficulty.Crazy, 1)]
    [InlineData("1.8", Difficulty.Hard, 20)]
    public void Enemy_level_is_the_stage_level_raised_by_difficulty_within_1_to_20(string stage, Difficulty difficulty, int expected)
    {
        Assert.Equal(expected, stages.GetLevelEnemy(stage, difficulty));
    }

    /// <summary>
    /// Type 0 entries count as coins: Normal on 1.1 is 40 + 20 + 5 = 65, leaving out the 10 of type
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("1.1", Difficulty.Normal, 65)]
    [InlineData("1.1", Difficulty.Hard, 80)]
    [InlineData("1.1", Difficulty.Crazy, 0)]
    [InlineData("1.2", Difficulty.Normal, 0)]
    [InlineData("3.8", Difficulty.Normal, 0)]
    public void Coin_drop_sums_the_coin_rewards_of_every_record_of_the_stage(string stage, Difficulty difficulty, int expected)
    {
        Assert.Equal(expected, stages.GetCoinDrop(stage, difficulty));
    }

    /// <summary>
    /// Difficulty indexes the coin array. The last 1.1 record holds just [111], so Hard gives 0 and
    /// does not fall back to the 150 in the first record.
    /// </summary>
    [Theory]
    [InlineData("1.1", Difficulty.Normal, 111)]
    [InlineData("1.1", Difficulty.Hard, 0)]
    [InlineData("1.2", Difficulty.Crazy, 240)]
    [InlineData("3.8", Difficulty.Normal, 0)]
    public void Completion_coins_come_from_the_last_record_of_the_stage(string stage, Difficulty difficulty, int expected)
    {
        Assert.Equal(expected, stages.GetCoinCompleteStage(stage, difficulty));
    }

    [Fact]
    public void First_time_rewards_come_from_the_first_record_of_the_stage()
    {
        Assert.Equal(5, Assert.Single(stages.GetFirstTimeRewards("1.1", Difficulty.Normal)!).value);
        Assert.Null(stages.GetFirstTimeRewards("1.1", Difficulty.Hard));
        Assert.Null(stages.GetFirstTimeRewards("1.2", Difficulty.Normal));
        Assert.Null(stages.GetFirstTimeRewards("3.8", Difficulty.Normal));
    }

    [Fact]
    public void Box_rewards_come_from_the_first_record_of_the_map()
    {
        var boxes = DataJson.Deserialize<_StaticCampaignBoxRewardData>(
            "[{\"map\":2,\"rewards\":{\"0\":[{\"type\":0,\"value\":500}],\"2\":[{\"type\":1,\"value\":25}]}},{\"map\":2,\"rewards\":{\"1\":[]}}]");
        Assert.Equal(25, Assert.Single(boxes.GetRewards(MapType.Map_2_Lab, 2)!).value);
        // The second record for map 2 has an empty list under key 1, yet the answer is null,
        // because the search ends at the first record.
        Assert.Null(boxes.GetRewards(MapType.Map_2_Lab, 1));
        Assert.Null(boxes.GetRewards(MapType.Map_1_Desert, 0));
    }
}
