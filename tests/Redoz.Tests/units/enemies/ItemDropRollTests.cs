/*
 * Checks the item drop roll by exact counting instead of sampling, then its use by a real enemy
 * with a bounty. OverallChances feeds the roll every possible series of draws and turns the
 * results into percentages, so the expected chances hold exactly and no random seed is involved.
 */
using System.Numerics;

namespace Redoz.Tests.units.enemies;

/// <summary>The death drop roll: walked from the last entry, rates out of what is left, at most one item, plus the bounty's coin.</summary>
[Collection("GameData")]
public sealed class ItemDropRollTests
{
    private static List<ItemDropData> Items(params (ItemDropType type, float rate)[] entries) =>
        entries.Select(e => new ItemDropData(e.type, 1f, e.rate)).ToList();

    /// <summary>How often each entry drops over every combination of draws (each draw 1–100 equally likely), in percent.</summary>
    private static double[] OverallChances(List<ItemDropData> items)
    {
        // Roll gives the index of the dropped entry or -1 for nothing, so results are shifted by
        // one: slot 0 counts no drop and slot 1 the first entry.
        var counts = new double[items.Count + 1];
        int total = 1;
        // One draw per entry: two entries give 10,000 combinations and three give a million.
        for (int i = 0; i < items.Count; i++) total *= ItemDropRoll.DRAW_MAX;
        for (int combination = 0; combination < total; combination++)
        {
            // The combination number is read as digits in base DRAW_MAX, one per draw. With 100,
            // combination 205 gives the draws 6 and then 3. If the roll stops early, the unread
            // digits still count, which weights each result correctly.
            int rest = combination;
            int result = ItemDropRoll.Roll(items, (_, _) =>
            {
                int draw = rest % ItemDropRoll.DRAW_MAX + 1;
                rest /= ItemDropRoll.DRAW_MAX;
                return draw;
            });
            counts[result + 1]++;
        }
        return counts.Select(c => c * 100.0 / total).ToArray();
    }

    /// <summary>
    /// Coin is rolled first at 50 %. Health then gets 20 out of the remaining 50, so 40 % of the
    /// other half, which is 20 % overall, and 30 % is left for nothing.
    /// </summary>
    [Fact]
    public void Health_twenty_and_coin_fifty_drop_at_their_listed_overall_chances()
    {
        var chances = OverallChances(Items((ItemDropType.Health, 20f), (ItemDropType.Coin, 50f)));
        Assert.Equal(30.0, chances[0], 6);
        Assert.Equal(20.0, chances[1], 6);
        Assert.Equal(50.0, chances[2], 6);
    }

    /// <summary>
    /// The rows cover the limits too: 60 out of 40 is capped at 100, a positive rate with nothing
    /// left is certain, and zero or negative rates give 0. At the halves, 12.5 goes to 12 and 13.5
    /// to 14.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 50)]
    [InlineData(20f, 50f, 40)]
    [InlineData(60f, 40f, 100)]
    [InlineData(10f, 0f, 100)]
    [InlineData(0f, 0f, 0)]
    [InlineData(-5f, 100f, 0)]
    [InlineData(12.5f, 100f, 12)]
    [InlineData(13.5f, 100f, 14)]
    public void The_chance_is_the_rate_out_of_what_is_left_rounded_half_to_even(float rate, float remaining, int expected) =>
        Assert.Equal(expected, ItemDropRoll.Chance(rate, remaining));

    [Fact]
    public void Rates_above_a_hundred_in_sum_make_every_later_entry_certain()
    {
        // From the last: 70 % of all, then 30 / 30 = certain; the first is never reached.
        var chances = OverallChances(Items((ItemDropType.GunLaser, 40f), (ItemDropType.Health, 30f), (ItemDropType.Coin, 70f)));
        Assert.Equal(0.0, chances[0], 6);
        Assert.Equal(0.0, chances[1], 6);
        Assert.Equal(30.0, chances[2], 6);
        Assert.Equal(70.0, chances[3], 6);
    }

    [Theory]
    [InlineData(0, 0f, new ItemDropType[0])]
    [InlineData(0, 100f, new[] { ItemDropType.Health })]
    [InlineData(3, 0f, new[] { ItemDropType.Coin })]
    [InlineData(3, 100f, new[] { ItemDropType.Health, ItemDropType.Coin })]
    public void The_bounty_adds_a_coin_of_its_value_beside_any_rolled_item(int bounty, float healthRate, ItemDropType[] expected)
    {
        using var world = new EnemyWorld(withSoldier: false);
        var enemy = world.Spawn(EnemyRifle.ID, new Vector2(2f, 0.1f));
        // A rate of 100 always drops the health item and 0 never does, so the result doesn't
        // depend on the random draw.
        enemy.itemDropList.AddRange(Items((ItemDropType.Health, healthRate)));
        enemy.bounty = bounty;

        enemy.GetItemDrop();

        Assert.Equal(expected, enemy.droppedItems.Select(i => i.type));
        // Single also fails if the bounty were paid out as more than one coin.
        if (bounty > 0) Assert.Equal(bounty, enemy.droppedItems.Single(i => i.type == ItemDropType.Coin).value);
    }
}
