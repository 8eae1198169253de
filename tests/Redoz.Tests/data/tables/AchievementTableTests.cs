/*
 * Checks how the achievement table orders its records and marks them ready or completed from the
 * player's saved claims and progress. A test stores player records in the process-wide GameData,
 * parses a fresh table, calls SortByState and then reads the flags and order. GameData is cleared
 * before and after each test, and the class sits in the "GameData" collection because that state
 * is shared.
 */
namespace Redoz.Tests;

[Collection("GameData")]
public sealed class AchievementTableTests : IDisposable
{
    public AchievementTableTests() => GameData.Clear();

    public void Dispose() => GameData.Clear();

    private static _StaticAchievementData Table() => DataJson.Deserialize<_StaticAchievementData>("""
        [
          {"type":5,"milestones":[{"requirement":10},{"requirement":50}]},
          {"type":0,"milestones":[{"requirement":10},{"requirement":50}]},
          {"type":21,"milestones":[{"requirement":5}]},
          {"type":3,"milestones":[{"requirement":1}]},
          {"type":44,"milestones":[{"requirement":2}]}
        ]
        """);

    /// <summary>
    /// Creates the player map on first use, so a test that stores nothing leaves it null; storing
    /// the same type again replaces its record.
    /// </summary>
    private static void Player(AchievementType type, int claimTimes, int progress) =>
        (GameData.playerAchievements ??= new _PlayerAchievementData())[type] =
            new PlayerAchievementData { type = type, claimTimes = claimTimes, progress = progress };

    [Fact]
    public void Sort_by_state_puts_ready_first_completed_last_then_orders_by_type()
    {
        Player(AchievementType.KILL_ENEMY, 1, 60);          // second milestone reached: ready
        Player(AchievementType.KILL_ENEMY_BY_GUN_M4, 0, 3); // open, not ready
        Player(AchievementType.PLAY_STAGE, 1, 999);         // every milestone claimed: completed
        Player(AchievementType.RANK_REACH_LEVEL, 0, 2);     // ready
        // KILL_ENEMY_AIR has no player record: open, not ready.
        var table = Table();
        table.SortByState();

        Assert.Equal(new[]
        {
            AchievementType.KILL_ENEMY, AchievementType.RANK_REACH_LEVEL,
            AchievementType.KILL_ENEMY_AIR, AchievementType.KILL_ENEMY_BY_GUN_M4,
            AchievementType.PLAY_STAGE,
        }, table.Select(a => a.type).ToArray());
        Assert.Equal(new[] { true, true, false, false, false }, table.Select(a => a.isReady).ToArray());
        Assert.Equal(new[] { false, false, false, false, true }, table.Select(a => a.isCompleted).ToArray());
    }

    /// <summary>
    /// Claims select the milestone to compare: with 1 claim, progress 49 misses the second
    /// requirement of 50. Claims of 2 or 5 reach the count of two milestones, so progress no longer
    /// matters. Claims of -3 with progress 10 are ready, matching the first requirement of 10.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(2, 1000, true)]
    [InlineData(5, 1000, true)]
    [InlineData(1, 49, false)]
    [InlineData(-3, 10, false)]
    public void A_record_whose_claims_reach_its_milestone_count_is_completed_and_never_ready(int claims, int progress, bool completed)
    {
        Player(AchievementType.KILL_ENEMY, claims, progress);
        var table = Table();
        table.SortByState();
        var record = table.GetData(AchievementType.KILL_ENEMY)!;
        Assert.Equal(completed, record.isCompleted);
        if (completed) Assert.False(record.isReady);
        Assert.Equal(claims == -3, record.isReady);
    }
}
