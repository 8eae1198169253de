/*
 * Checks the level and coin arithmetic of SpawnerLevels inside a running battle. Each test builds
 * a TriggerWorld for its side effects alone: the world sets the mode, stage and difficulty in
 * GameData, and the static calls that follow are given no battle, so they must come after it.
 * Disposing the world takes its stage records out again.
 */
namespace Redoz.Tests.battle.triggers;

/// <summary>Levels and bounties of trigger points and buildings, by mode and difficulty.</summary>
[Collection("GameData")]
public class SpawnerLevelTests
{
    [Theory]
    [InlineData(1, Difficulty.Normal, 1)]
    [InlineData(5, Difficulty.Hard, 7)]
    [InlineData(10, Difficulty.Crazy, 17)]
    [InlineData(15, Difficulty.Crazy, 20)]
    [InlineData(20, Difficulty.Hard, 20)]
    public void MachineAndBossLevels_RiseWithTheDifficulty_HeldTo20(int levelInNormal, Difficulty difficulty, int expected)
    {
        // Normal adds nothing, Hard 2 and Crazy 7, before the cap: 10 on Crazy gives 17, while 15
        // gives 22 and is held to 20.
        using var world = new TriggerWorld(difficulty);
        Assert.Equal(expected, SpawnerLevels.ByDifficulty(levelInNormal));
    }

    [Fact]
    public void OutsideTheCampaign_TheSpawnersOwnLevelStands_AndNothingCarriesCoins()
    {
        using var world = new TriggerWorld(Difficulty.Crazy, GameMode.Survival);
        Assert.Equal(15, SpawnerLevels.ByDifficulty(15));
        Assert.Equal(0, SpawnerLevels.BountyPerUnit(5));
    }

    [Theory]
    [InlineData(5, 2)]   // 120 × 0.1 / 5 = 2.4
    [InlineData(4, 3)]   // 3.0
    [InlineData(8, 2)]   // 1.5, ties to even
    [InlineData(0, 0)]   // nobody to share with: nothing, no division by zero
    [InlineData(-1, 0)]
    public void BuildingBounty_IsATenthOfTheStagesCoinsSharedAmongItsUnits(int totalUnits, int expected)
    {
        using var world = new TriggerWorld();
        Assert.Equal(expected, SpawnerLevels.BountyPerUnit(totalUnits));
    }
}
