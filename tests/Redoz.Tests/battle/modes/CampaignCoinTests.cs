/*
 * Posts events on the dispatcher and reads back the stage mode's coin counters, without calling
 * its handlers directly. Combo pay adds up along the way: 5 at kill 10, 25 more at 20, 35 more at
 * 25, then 1 a kill, so 26 kills give 5 + 25 + 35 + 1 = 66. Combo coins and picked-up coins are
 * kept in separate counters.
 */
namespace Redoz.Tests.battle.modes;

/// <summary>What the stage counts as the soldier plays: picked-up coins, the coin-bonus skill and kill combos, all through the bus.</summary>
[Collection("GameData")]
public class CampaignCoinTests
{
    private static void Post(EventID id, object? param) => EventDispatcher.Instance.PostEvent(id, EventDispatcher.Instance, param);

    /// <summary>A combo that runs from 1 to <paramref name="reached"/> kills.</summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 5)]
    [InlineData(19, 5)]
    [InlineData(20, 30)]
    [InlineData(24, 30)]
    [InlineData(25, 65)]
    [InlineData(26, 66)]
    [InlineData(30, 70)]
    public void ComboKills_PayAtTenTwentyAndTwentyFive_ThenACoinAKill(int reached, int bonus)
    {
        using var world = CampaignWorld.Start();
        for (int n = 1; n <= reached; n++) Post(EventID.GetComboKill, n);
        Assert.Equal(bonus, world.mode.coinBonusComboKill);
        Assert.Equal(reached, world.mode.highestComboKill);
    }

    [Fact]
    public void ComboKills_ASecondShorterCombo_KeepsTheHighest_AndPaysItsOwnMilestones()
    {
        using var world = CampaignWorld.Start();
        for (int n = 1; n <= 21; n++) Post(EventID.GetComboKill, n);
        // The count starts again at 1, so passing 10 pays 5 a second time, while the highest combo
        // stays at 21.
        for (int n = 1; n <= 10; n++) Post(EventID.GetComboKill, n);
        Assert.Equal(21, world.mode.highestComboKill);
        Assert.Equal(5 + 25 + 5, world.mode.coinBonusComboKill);
    }

    [Fact]
    public void ItemDrops_OnlyCoinsCount_TruncatedToWholeCoins()
    {
        using var world = CampaignWorld.Start();
        Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 2.9f, 1f));
        Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Health, 500f, 1f));
        Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 5f, 1f));
        // 2.9 and 5 make 7 rather than 8, and the 500 of health adds nothing.
        Assert.Equal(7, world.mode.coinCollected);
    }

    [Theory]
    [InlineData(37, 10f, 41)]   // 40.7
    [InlineData(10, 25f, 12)]   // 12.5: ties go to the even neighbour
    [InlineData(5, 50f, 8)]     // 7.5
    [InlineData(3, 50f, 4)]     // 4.5
    [InlineData(0, 50f, 0)]
    [InlineData(40, 0f, 40)]
    public void CoinBonusSkill_ScalesThePickedUpCoins_ToTheNearestEven(int picked, float percent, int after)
    {
        using var world = CampaignWorld.Start();
        // A zero pick posts no drop at all, so the bonus meets an untouched counter.
        if (picked > 0) Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, picked, 1f));
        // The percentage works on what has been collected so far, so it must come after the drop.
        Post(EventID.BonusCoinCollected, percent);
        Assert.Equal(after, world.mode.coinCollected);
    }
}
