/*
 * Checks the soldier upgrade screen: the figures it shows, the coins each level costs and the
 * skill points it yields. The constructor creates the screen and fills its fields with
 * UpdateRedozInfomation, after which UpgradeRedoz pays, raises the level and refreshes them.
 * Expected prices come from the same design data the screen uses, so the tests follow changes to
 * the table.
 */
namespace Redoz.Tests.Progression;

[Collection("GameData")]
public sealed class UpgradeSoldierControllerTests : IDisposable
{
    private readonly MetaWorld world = new();
    private readonly UpgradeSoldierController screen;

    public UpgradeSoldierControllerTests()
    {
        screen = world.Add<UpgradeSoldierController>();
        screen.UpdateRedozInfomation();
    }

    public void Dispose() => world.Dispose();

    private static StaticRedozData John => GameData.staticRedozData!.GetData(StaticValue.REDOZ_ID_JOHN)!;

    [Fact]
    public void The_soldier_shows_hit_points_times_10_and_speed_times_100_of_its_level_beside_the_maximum()
    {
        int max = John.upgradeInfo.Length;
        var now = StatsAssetLoader.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_REDOZ, 0, 1)!;
        var top = StatsAssetLoader.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_REDOZ, 0, max)!;
        Assert.Equal((1, max), (screen.level, screen.maxLevel));
        Assert.Equal(((int)MathF.Round(now.HP * 10f), (int)MathF.Round(top.HP * 10f)), (screen.hp, screen.maxHp));
        Assert.Equal(((int)MathF.Round(now.MoveSpeed * 100f), (int)MathF.Round(top.MoveSpeed * 100f)), (screen.speed, screen.maxSpeed));
        Assert.Equal(John.upgradeInfo[1], screen.requireCoinUpgrade);
    }

    [Fact]
    public void Each_upgrade_costs_its_level_price_and_gives_a_skill_point_until_the_maximum_where_it_is_refused()
    {
        int max = John.upgradeInfo.Length;
        // Element 0 is skipped because the soldier starts at level 1 and upgradeInfo[level] pays
        // for the step to level + 1. The 5 extra coins must be left at the end.
        int total = John.upgradeInfo.Skip(1).Sum();
        world.SetWallet(coin: total + 5, gem: 0, medal: 0);
        var reported = world.Listen(EventID.SubStepUpgradeRedozToLevel2);

        for (int level = 1; level < max; level++)
        {
            Assert.Equal(John.upgradeInfo[level], screen.requireCoinUpgrade);
            screen.UpgradeRedoz();
            Assert.Equal(level + 1, GameData.playerRedozs!.GetRedozLevel(0));
            // The soldier is now at level + 1 and has trained nothing, so its unused points equal
            // the old level.
            Assert.Equal(level, screen.unusedSkillPoints);
        }

        Assert.Equal(5, world.Wallet.coin);
        Assert.True(screen.isMaxLevel);
        Assert.Equal(0, screen.requireCoinUpgrade);
        // A full wallet shows that the maximum level causes the refusal, despite the toast about
        // coins.
        world.Wallet.coin = 1000000;
        string before = world.Records();
        screen.UpgradeRedoz();
        Assert.Equal("Not enough coins", world.TakeToast());
        Assert.Equal(before, world.Records());
        // The test does not turn the tutorial on, so passing level 2 must not report a tutorial
        // step.
        Assert.Empty(reported);
    }

    [Fact]
    public void One_coin_short_is_refused_with_the_toast()
    {
        world.SetWallet(coin: John.upgradeInfo[1] - 1, gem: 0, medal: 0);
        string before = world.Records();
        screen.UpgradeRedoz();
        Assert.Equal("Not enough coins", world.TakeToast());
        Assert.Equal(before, world.Records());
    }
}
