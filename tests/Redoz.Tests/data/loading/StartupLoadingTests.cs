/*
 * Exercises startup loading against the fixture data: tables that stay loaded, player records that
 * are read again, seeds copied into the profile, and errors that name the failing table. xUnit
 * gives each test its own DataWorld, so expected numbers such as 500 coins come from the fixtures
 * and not from the shipped data. Tests of a whole run go through world.Load, and Restart followed
 * by Load plays the next run on the same stored records; tests of a single loading step call
 * GameDataLoader directly.
 */
namespace Redoz.Tests;

/// <summary>The login scene's loading: tables once, records every time, a new player seeded from the shipped data.</summary>
[Collection("GameData")]
public sealed class StartupLoadingTests : IDisposable
{
    private readonly DataWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Reads the file without the loader, so the expected text does not depend on the code under
    /// test. The path constants carry no extension, hence the added ".json".
    /// </summary>
    private static string Seed(string path) => File.ReadAllText(Path.Combine(DataWorld.FixtureRoot, path + ".json"));

    /// <summary>
    /// Pairs the name of a UserProfile field with the path of its seed. A new record with a seed
    /// needs a row here to be tested.
    /// </summary>
    public static TheoryData<string, string> Slots() => new()
    {
        { nameof(UserProfile.playerProfile), StaticValue.PATH_NEW_PLAYER_PROFILE },
        { nameof(UserProfile.playerResourcesData), StaticValue.PATH_NEW_PLAYER_RESOURCES_DATA },
        { nameof(UserProfile.playerRedozData), StaticValue.PATH_NEW_PLAYER_REDOZ_DATA },
        { nameof(UserProfile.playerRedozSkillData), StaticValue.PATH_NEW_PLAYER_REDOZ_SKILL_DATA },
        { nameof(UserProfile.playerGunData), StaticValue.PATH_NEW_PLAYER_GUN_DATA },
        { nameof(UserProfile.playerGrenadeData), StaticValue.PATH_NEW_PLAYER_GRENADES_DATA },
        { nameof(UserProfile.playerMeleeWeaponData), StaticValue.PATH_NEW_PLAYER_MELEE_WEAPON_DATA },
        { nameof(UserProfile.playerCampaignStageProgessData), StaticValue.PATH_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA },
        { nameof(UserProfile.playerCampaignRewardProgessData), StaticValue.PATH_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA },
        { nameof(UserProfile.playerBoosterData), StaticValue.PATH_NEW_PLAYER_BOOSTER_DATA },
        { nameof(UserProfile.playerSelectingBooster), StaticValue.PATH_NEW_PLAYER_SELECTING_BOOSTER },
        { nameof(UserProfile.playerDailyQuestData), StaticValue.PATH_NEW_PLAYER_DAILY_QUEST_DATA },
        { nameof(UserProfile.playerAchievementData), StaticValue.PATH_NEW_PLAYER_ACHIEVEMENT_DATA },
        { nameof(UserProfile.playerTutorialData), StaticValue.PATH_NEW_PLAYER_TUTORIAL_DATA },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void First_run_stores_each_new_player_seed_in_its_slot(string slot, string seedPath)
    {
        world.Load();
        // GetField with only a name finds public fields, so a slot turned into a property would
        // give null and fail here.
        var holder = (StringProfileData)typeof(UserProfile).GetField(slot)!.GetValue(world.Profile)!;
        // The stored text must equal the seed character for character; writing the same data with
        // other spacing would fail.
        Assert.Equal(Seed(seedPath), world.StoredPlain(holder));
    }

    [Fact]
    public void First_run_equips_the_starting_kit_and_flushes_the_store()
    {
        // Both slots are moved off the kit first, so the expected -1 and 600 prove that loading
        // sets them and does not merely find defaults.
        world.Profile.gunSpecialId.Set(100);
        world.Profile.meleeWeaponId.Set(601);
        world.Load();
        var p = world.Profile;
        Assert.Equal((0, 0, -1, 500, 600), (p.redozId.Value, p.gunNormalId.Value, p.gunSpecialId.Value, p.grenadeId.Value, p.meleeWeaponId.Value));
        Assert.Equal(500, GameData.playerResources!.coin);
        Assert.Equal(5, GameData.playerGrenades!.GetQuantityHave(500));
        Assert.Equal(new[] { DailyQuestType.KILL_ENEMY, DailyQuestType.COMPLETE_STAGE }, GameData.playerDailyQuests!.Select(q => q.type));
        // At least one save is required; the exact number is left open.
        Assert.True(world.store.SaveCount >= 1);
        Assert.Empty(GameData.playerTutorials!);
    }

    [Fact]
    public void The_next_run_reads_the_records_back_and_keeps_the_players_changes()
    {
        world.Load();
        // The fixture seed gives 500 coins, so 750 after the restart shows both that the change
        // was stored and that the seed was not applied again. The test itself makes no save call.
        GameData.playerResources!.ReceiveCoin(250);
        GameData.playerGuns!.ReceiveNewGun(100);
        world.Profile.gunSpecialId.Set(100);

        world.Restart();
        world.Load();
        Assert.Equal(750, GameData.playerResources!.coin);
        Assert.Equal(60, GameData.playerGuns!.GetGunAmmo(100));
        Assert.Equal(100, world.Profile.gunSpecialId.Value);
    }

    [Fact]
    public void Tables_load_once_and_the_gun_table_lists_normal_guns_first()
    {
        GameDataLoader.LoadStaticTables();
        var guns = GameData.staticGunData;
        // Compares the keys in enumeration order, so the same guns in another order would fail.
        Assert.Equal(new[] { 0, 1, 100, 101, 107 }, guns!.Keys.ToArray());
        GameDataLoader.LoadStaticTables();
        // Checks for the same object, which a second load that rebuilt an equal table would not
        // satisfy.
        Assert.Same(guns, GameData.staticGunData);
        Assert.Equal(15, GameData.campaignStageLevelData!["1.2"]);
        Assert.Equal(30, GameData.gunValueGem![101]);
        Assert.Equal("Kill {0} enemies", GameData.questDescriptions!["KillAll"]);
        Assert.Equal(2, GameData.tournamentTopRankRewards!.Count);
        Assert.Equal(0, GameData.staticRecommendGunData![Difficulty.Normal]["1.1"].id);
    }

    [Fact]
    public void Records_are_read_again_on_every_load()
    {
        world.Load();
        var first = GameData.playerResources;
        // Sets the field directly instead of calling ReceiveCoin, so only the object in memory
        // changes and reading again must bring back 500.
        first!.coin = 1;
        GameDataLoader.LoadPlayerRecords();
        Assert.NotSame(first, GameData.playerResources);
        Assert.Equal(500, GameData.playerResources!.coin);
    }

    [Fact]
    public void A_missing_table_names_its_file()
    {
        // This second world points at a folder that does not exist, and using disposes it before
        // the class disposes its own world.
        using var empty = new DataWorld(resourceRoot: Path.Combine(DataWorld.FixtureRoot, "no such folder"));
        var e = Assert.Throws<InvalidDataException>(GameDataLoader.LoadStaticTables);
        Assert.Contains(StaticValue.PATH_STATIC_GUN_DATA, e.Message);
    }

    [Fact]
    public void A_malformed_table_names_its_file()
    {
        // Registers JSON that breaks off after the colon under the rank name path, while the other
        // tables still come from the fixtures. The error must therefore name this path, with the
        // same exception type as for a missing file.
        global::Redoz.Engine.Resources.Register(StaticValue.PATH_RANK_NAME, new global::Redoz.Engine.TextAsset("rank_name", "{\"1\":"));
        var e = Assert.Throws<InvalidDataException>(GameDataLoader.LoadStaticTables);
        Assert.Contains(StaticValue.PATH_RANK_NAME, e.Message);
    }
}
