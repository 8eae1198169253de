/*
 * Runs RewardUtils.Receive against a headless game with a new player and checks three things: what
 * the player's records gained, what list came back, and whether the input list was left alone. The
 * test framework builds the class anew for each case, so a MetaWorld boots first, the test sets up
 * ownership or edits a design table, and Dispose stops the host afterwards. RewardUtils and
 * GameData are reached statically, so even tests that never mention the world field depend on it
 * having booted. Expected amounts mostly come from the loaded design tables.
 */
namespace Redoz.Tests.Progression;

/// <summary>
/// GameData is static and shared, and test classes in one collection do not run in parallel, so no
/// other class in this collection can change the records halfway through a test.
/// </summary>
[Collection("GameData")]
public sealed class RewardUtilsTests : IDisposable
{
    private readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>What a grant of that kind is seen to have added, read from the records.</summary>
    private static int Holding(RewardType type) => type switch
    {
        RewardType.Coin => GameData.playerResources!.coin,
        RewardType.Gem => GameData.playerResources!.gem,
        RewardType.Stamina => GameData.playerResources!.stamina,
        RewardType.Medal => GameData.playerResources!.medal,
        RewardType.TournamentTicket => GameData.playerResources!.tournamentTicket,
        RewardType.Exp => GameData.playerProfile!.exp,
        >= RewardType.BoosterHp and <= RewardType.BoosterCritical => GameData.playerBoosters!.GetQuantityHave(RewardUtils.GetBoosterType(type)),
        RewardType.GrenadeF1 or RewardType.GrenadeTet => GameData.playerGrenades!.GetQuantityHave(RewardUtils.GetGrenadeId(type)),
        RewardType.MeleeWeaponPan or RewardType.MeleeWeaponGuitar =>
            GameData.playerMeleeWeapons!.TryGetValue(RewardUtils.GetMeleeWeaponId(type), out var m) ? m.level : 0,
        _ => GameData.playerGuns!.TryGetValue(RewardUtils.GetGunId(type), out var g) ? g.level : 0,
    };

    /// <summary>
    /// Holding reads a weapon's level and gives 0 when it is missing, so a new gun or melee weapon
    /// goes from 0 to 1. The gun rows therefore need a new player who owns none of these guns: an
    /// owned one would pay gems and its level would not move.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, 250, 250)]
    [InlineData(RewardType.Gem, 12, 12)]
    [InlineData(RewardType.Stamina, 5, 5)]
    [InlineData(RewardType.Medal, 30, 30)]
    [InlineData(RewardType.TournamentTicket, 3, 3)]
    [InlineData(RewardType.Exp, 40, 40)]
    [InlineData(RewardType.BoosterHp, 2, 2)]
    [InlineData(RewardType.BoosterDamage, 3, 3)]
    [InlineData(RewardType.BoosterCoinMagnet, 1, 1)]
    [InlineData(RewardType.BoosterSpeed, 4, 4)]
    [InlineData(RewardType.BoosterCritical, 5, 5)]
    [InlineData(RewardType.GrenadeF1, 3, 3)]
    [InlineData(RewardType.GrenadeTet, 2, 2)]
    [InlineData(RewardType.MeleeWeaponPan, 1, 1)]
    [InlineData(RewardType.MeleeWeaponGuitar, 1, 1)]
    [InlineData(RewardType.GunM4, 1, 1)]
    [InlineData(RewardType.GunSpread, 1, 1)]
    [InlineData(RewardType.GunScarH, 1, 1)]
    [InlineData(RewardType.GunBullpup, 1, 1)]
    [InlineData(RewardType.GunKamePower, 1, 1)]
    [InlineData(RewardType.GunSniperRifle, 1, 1)]
    [InlineData(RewardType.GunTeslaMini, 1, 1)]
    [InlineData(RewardType.GunLaser, 1, 1)]
    [InlineData(RewardType.GunFlame, 1, 1)]
    public void Every_reward_kind_adds_its_amount_or_item_and_is_shown_as_given(RewardType type, int value, int gained)
    {
        // Measured as a difference, because a new player may already hold some of the kind being
        // granted.
        int before = Holding(type);
        var granted = RewardUtils.Receive(new[] { new RewardData(type, value) });
        Assert.Equal(before + gained, Holding(type));
        Assert.Equal((type, value), (granted.Single().type, granted.Single().value));
    }

    /// <summary>
    /// For each gun, a list of 10 coins and the gun must come back as 10 coins and a gem entry
    /// worth the gun's table value.
    /// </summary>
    [Theory]
    [InlineData(RewardType.GunM4, StaticValue.GUN_ID_M4)]
    [InlineData(RewardType.GunSpread, StaticValue.GUN_ID_SPREAD)]
    [InlineData(RewardType.GunScarH, StaticValue.GUN_ID_SCAR_H)]
    [InlineData(RewardType.GunBullpup, StaticValue.GUN_ID_BULLPUP)]
    [InlineData(RewardType.GunKamePower, StaticValue.GUN_ID_KAME_POWER)]
    [InlineData(RewardType.GunSniperRifle, StaticValue.GUN_ID_SNIPER_RIFLE)]
    [InlineData(RewardType.GunTeslaMini, StaticValue.GUN_ID_TESLA_MINI)]
    [InlineData(RewardType.GunLaser, StaticValue.GUN_ID_LASER)]
    [InlineData(RewardType.GunFlame, StaticValue.GUN_ID_FLAME)]
    public void A_gun_already_owned_becomes_its_gem_value_in_a_copy_of_the_list_and_the_given_list_stays_as_it_was(RewardType type, int gunId)
    {
        // Level 2 differs from the level 1 of a fresh grant, so the later check would notice the
        // gun being granted anew as well as being raised.
        world.Own(gunId, level: 2);
        int gemValue = GameData.gunValueGem![gunId];
        // The coin entry shows that the entries around a converted gun keep their place and value.
        var given = new List<RewardData> { new(RewardType.Coin, 10), new(type, 1) };
        int gems = world.Wallet.gem;

        var granted = RewardUtils.Receive(given);

        Assert.Equal(gems + gemValue, world.Wallet.gem);
        Assert.Equal(2, world.Guns[gunId].level);
        Assert.Equal(new[] { (RewardType.Coin, 10), (RewardType.Gem, gemValue) }, granted.Select(r => (r.type, r.value)));
        Assert.Equal(new[] { (RewardType.Coin, 10), (type, 1) }, given.Select(r => (r.type, r.value)));
        // The coin entries in both lists have equal type and value, so this passes only if entries
        // compare by identity and Receive returned new objects, even for entries it did not
        // convert.
        Assert.DoesNotContain(granted, r => given.Contains(r));
    }

    [Fact]
    public void A_design_table_list_granted_twice_is_never_rewritten()
    {
        // This is the table's own list, not a copy, so a Receive that wrote its gem conversion
        // into its input would corrupt the table for later grants.
        var table = GameData.staticRankData!.GetData(2)!.rewards;
        table.Add(new RewardData(RewardType.GunM4, 1));
        // Taken after the gun is added and turned into values at once by ToList; a lazy query
        // would follow later changes and compare the table with itself.
        var before = table.Select(r => (r.type, r.value)).ToList();

        RewardUtils.Receive(table);
        var second = RewardUtils.Receive(table);

        Assert.Equal(before, table.Select(r => (r.type, r.value)));
        // The first call gave the gun, so in the second the last entry, the added M4, is a
        // duplicate and comes back as gems.
        Assert.Equal(RewardType.Gem, second[^1].type);
        Assert.Equal(GameData.gunValueGem![StaticValue.GUN_ID_M4], second[^1].value);
    }

    [Fact]
    public void An_owned_gun_without_a_gem_value_rises_two_levels_up_to_its_maximum_and_stays_a_gun_entry()
    {
        // Without a gem value the duplicate cannot be paid out, which forces the level-raising
        // path.
        GameData.gunValueGem!.Remove(StaticValue.GUN_ID_LASER);
        int max = GameData.staticGunData!.GetData(StaticValue.GUN_ID_LASER)!.upgradeInfo.Length;
        // One below the maximum, so a rise of two would overshoot by one and must be cut to max;
        // the second grant then starts at max and must stay there.
        world.Own(StaticValue.GUN_ID_LASER, level: max - 1);
        int gems = world.Wallet.gem;

        var first = RewardUtils.Receive(new[] { new RewardData(RewardType.GunLaser, 1) });
        Assert.Equal(max, world.Guns[StaticValue.GUN_ID_LASER].level);
        RewardUtils.Receive(new[] { new RewardData(RewardType.GunLaser, 1) });
        Assert.Equal(max, world.Guns[StaticValue.GUN_ID_LASER].level);

        Assert.Equal(gems, world.Wallet.gem);
        Assert.Equal(RewardType.GunLaser, first.Single().type);
    }

    /// <summary>
    /// The second entry must be judged after the first has been stored. Deciding ownership for the
    /// whole list up front would return two gun entries and no gems.
    /// </summary>
    [Fact]
    public void Entries_are_granted_in_order_so_the_second_copy_of_a_new_gun_pays_gems()
    {
        var granted = RewardUtils.Receive(new[] { new RewardData(RewardType.GunSpread, 1), new RewardData(RewardType.GunSpread, 1) });
        Assert.Equal(new[] { RewardType.GunSpread, RewardType.Gem }, granted.Select(r => r.type));
        Assert.Equal(1, world.Guns[StaticValue.GUN_ID_SPREAD].level);
    }

    /// <summary>
    /// Covers a zero amount, a negative amount and two numbers cast to RewardType that must grant
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, 0)]
    [InlineData(RewardType.Gem, -5)]
    [InlineData((RewardType)999, 100)]
    [InlineData((RewardType)6, 100)]
    public void Unknown_kinds_and_amounts_of_nothing_change_nothing(RewardType type, int value)
    {
        string before = world.Records();
        var granted = RewardUtils.Receive(new[] { new RewardData(type, value) });
        Assert.Equal(before, world.Records());
        // An entry that grants nothing is still returned unchanged, whereas a null list gives an
        // empty result.
        Assert.Equal((type, value), (granted.Single().type, granted.Single().value));
        Assert.Empty(RewardUtils.Receive(null));
    }

    [Fact]
    public void A_rank_rise_grants_the_new_levels_rewards_and_shows_them_with_the_new_level()
    {
        // Granting exactly this much experience tests the threshold itself: reaching the number is
        // enough to rise.
        var rank2 = GameData.staticRankData!.GetData(2)!;
        // Must be registered before Receive, or the event would be missed. The list also catches
        // repeats, since exactly one payload is expected.
        var levelUps = world.Listen(EventID.LevelUp);
        var before = world.Balances;

        RewardUtils.Receive(new[] { new RewardData(RewardType.Exp, rank2.exp) });

        Assert.Equal(2, GameData.playerProfile!.level);
        Assert.Equal(new object?[] { rank2.exp }, levelUps);
        Assert.True(world.Popup.IsShowing);
        Assert.Equal("RANK UP TO LEVEL 2\n<color=yellow>" + GameData.staticRankData.GetRankName(2) + "</color>", world.Popup.textRewardContent!.text);
        // Only active cells count, as the popup may hold more cells than this reward list fills.
        var shown = world.Popup.rewardCells.Where(c => c.gameObject.activeSelf).Select(c => c.amount!.text);
        Assert.Equal(rank2.rewards.Select(RewardLook.GetCaption), shown);
        // Sums the entries, so a table that lists the same kind twice is still counted in full.
        int Of(RewardType type) => rank2.rewards.Where(r => r.type == type).Sum(r => r.value);
        // Guards the balance check below, which would prove little if rank 2 paid no coins or
        // gems. That check also expects the medals to stay the same.
        Assert.True(Of(RewardType.Coin) > 0 && Of(RewardType.Gem) > 0, "the shipped rank 2 pays coins and gems");
        Assert.Equal((before.Item1 + Of(RewardType.Coin), before.Item2 + Of(RewardType.Gem), before.Item3), world.Balances);
    }
}
