/*
 * Puts outdated, foreign or damaged text into the slots of a test profile, loads the game data and
 * checks both sides of the result: the records in GameData and the text left in the store. The
 * slots are filled before world.Load(), because the load is the step that converts, repairs, backs
 * up or reseeds them. Where a test calls world.Restart() and loads again, it plays the next start
 * of the game and shows that the outcome was saved, not just held in memory. GameData and
 * ProfileNotices are static, so the class joins the "GameData" collection, whose tests xUnit does
 * not run in parallel.
 */
using System.Text.Json.Nodes;

namespace Redoz.Tests;

/// <summary>What start-up does with profiles that older builds, newer builds or damage left behind.</summary>
[Collection("GameData")]
public sealed class ProfileRepairTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of a theory gets its
    /// own world and sees nothing of the row before.
    /// </summary>
    private readonly DataWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Old_per_difficulty_progress_is_converted_and_its_slot_emptied()
    {
        // The old shape is difficulty, then stage, then a list of flags. Being listed under a
        // difficulty is what counts, not the flags: X stands under Normal and Crazy with nothing
        // but false, and 1.1 has an empty list.
        world.Profile.playerCampaignProgessData.Set(
            "{\"Normal\":{\"stageProgress\":{\"X\":[false],\"1.1\":[]}},\"Crazy\":{\"stageProgress\":{\"X\":[false,false,false]}},\"Hard\":{\"stageProgress\":{}}}");
        world.Load();

        var stages = GameData.playerCampaignStageProgress!;
        // The new list has one place per difficulty in the order Normal, Hard, Crazy. X was under
        // the first and the last, which gives true, false, true.
        Assert.Equal(new[] { true, false, true }, stages["X"]);
        Assert.Equal(new[] { true, false, false }, stages["1.1"]);
        Assert.Equal(2, stages.Count);
        // The old slot has to be emptied after the conversion, or the next start would convert it
        // again.
        Assert.Equal("", world.StoredPlain(world.Profile.playerCampaignProgessData));
        Assert.Equal(DataJson.Serialize(stages), world.StoredPlain(world.Profile.playerCampaignStageProgessData));
        Assert.Equal(3, GameData.playerCampaignProgress!.Count);

        // In the run that converts, the old record is still in memory with its three difficulties.
        // After a restart it is null, and the stage map comes from its own slot.
        world.Restart();
        world.Load();
        Assert.Equal(new[] { true, false, true }, GameData.playerCampaignStageProgress!["X"]);
        Assert.Null(GameData.playerCampaignProgress);
    }

    [Fact]
    public void An_equipped_grenade_the_table_no_longer_has_is_removed_and_500_equipped()
    {
        world.Profile.playerGrenadeData.Set("{\"500\":{\"id\":500,\"level\":1,\"quantity\":2},\"502\":{\"id\":502,\"level\":3,\"quantity\":9}}");
        // Grenade 502 is owned and equipped but has no row in the table, so the load has to
        // correct two slots: the equipped id and the owned record.
        world.Profile.grenadeId.Set(502);
        world.Load();
        Assert.Equal(500, world.Profile.grenadeId.Value);
        Assert.False(GameData.playerGrenades!.ContainsKey(502));
        Assert.DoesNotContain("502", world.StoredPlain(world.Profile.playerGrenadeData));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a slot and Holder turns the name
    /// into the profile's holder. The enum is public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum Slot { Soldier, NormalGun, SpecialGun, MeleeWeapon }

    /// <summary>
    /// A row gives the slot, the id equipped before the load and the id expected after it. The
    /// special gun falls back to -1, which means none, while the other slots fall back to an item
    /// the player owns.
    /// </summary>
    [Theory]
    [InlineData(Slot.Soldier, 7, 0)]            // not in the table
    [InlineData(Slot.NormalGun, 1, 0)]          // in the table, not owned
    [InlineData(Slot.NormalGun, 100, 0)]        // owned, but a special gun
    [InlineData(Slot.NormalGun, 8, 0)]          // owned, not in the table
    [InlineData(Slot.SpecialGun, 101, -1)]      // not owned
    [InlineData(Slot.SpecialGun, 0, -1)]        // owned, but a normal gun
    [InlineData(Slot.SpecialGun, 100, 100)]     // owned special gun: kept
    [InlineData(Slot.SpecialGun, -1, -1)]       // none: kept
    [InlineData(Slot.MeleeWeapon, 601, 600)]    // in the table, not owned
    [InlineData(Slot.MeleeWeapon, 699, 600)]    // not in the table
    public void Equipped_items_not_in_the_tables_or_not_owned_fall_back_to_the_starting_kit(Slot slot, int equipped, int expected)
    {
        // The owned records are chosen so that each row fails for one reason. Soldier 7, gun 8 and
        // melee weapon 699 are owned but not in the tables; guns 1 and 101 and melee weapon 601
        // are not owned.
        world.Profile.playerRedozData.Set("{\"0\":{\"id\":0,\"level\":1},\"7\":{\"id\":7,\"level\":1}}");
        world.Profile.playerGunData.Set("{\"0\":{\"id\":0,\"level\":1},\"100\":{\"id\":100,\"level\":1},\"8\":{\"id\":8,\"level\":1}}");
        world.Profile.playerMeleeWeaponData.Set("{\"600\":{\"id\":600,\"level\":1},\"699\":{\"id\":699,\"level\":1}}");
        var holder = Holder(slot);
        holder.Set(equipped);
        world.Load();
        Assert.Equal(expected, holder.Value);
        // The stored text is compared as well, since a fallback made only in memory would leave
        // the bad id for the next start.
        Assert.Equal(expected.ToString(), world.StoredPlain(holder));
    }

    /// <summary>
    /// The last arm serves MeleeWeapon by default, so a slot added to the enum needs its own arm
    /// here or its rows would test the melee weapon.
    /// </summary>
    private IntProfileData Holder(Slot slot) => slot switch
    {
        Slot.Soldier => world.Profile.redozId,
        Slot.NormalGun => world.Profile.gunNormalId,
        Slot.SpecialGun => world.Profile.gunSpecialId,
        _ => world.Profile.meleeWeaponId,
    };

    [Fact]
    public void A_record_whose_text_cannot_be_parsed_is_kept_under_a_backup_key_logged_and_replaced_by_the_seed()
    {
        // The text breaks off after the gem key, so it cannot be parsed as a whole. The 123456
        // coins in front of the break are not rescued: the record becomes the seed's, with 500
        // coins.
        const string broken = "{\"coin\":123456,\"gem\":";
        world.Profile.playerResourcesData.Set(broken);
        world.Load();

        Assert.Equal(500, GameData.playerResources!.coin);
        Assert.Equal(broken, world.Profile.playerResourcesData.ReadBackup());
        Assert.Contains(world.warnings, w => w.Contains("player_resources_data") && w.Contains("player_resources_data_backup"));
        // The store is searched by encrypted key, so the plain backup name is encrypted with the
        // slot's own dataEncryption first.
        Assert.True(world.store.HasKey(world.Profile.playerResourcesData.dataEncryption.Encrypt("player_resources_data_backup")!));
    }

    [Fact]
    public void A_record_slot_that_does_not_decrypt_keeps_its_stored_text_under_the_backup_key()
    {
        // Writing straight to the store under the encrypted key goes past the holder, which leaves
        // a raw value that does not decrypt.
        world.store.SetString(world.Profile.playerGunData.encryptedTag, "damaged.value");
        world.Restart();
        world.Load();
        Assert.Equal("damaged.value", world.Profile.playerGunData.ReadBackup());
        Assert.True(GameData.playerGuns!.ContainsKey(0));
        // A slot that was read without trouble must get no backup, so damage to one record leaves
        // the others alone.
        Assert.Null(world.Profile.playerProfile.ReadBackup());
    }

    [Fact]
    public void Unreadable_old_progress_is_backed_up_and_the_stage_map_loads_as_usual()
    {
        // The current stage map is good and only the old progress is broken. A failed conversion
        // must not cost the player the map, so its first flag is still true at the end.
        world.Profile.playerCampaignStageProgessData.Set("{\"1.1\":[true,false,false]}");
        world.Profile.playerCampaignProgessData.Set("[not json");
        world.Load();
        Assert.Equal("[not json", world.Profile.playerCampaignProgessData.ReadBackup());
        Assert.Equal("", world.StoredPlain(world.Profile.playerCampaignProgessData));
        Assert.True(GameData.playerCampaignStageProgress!["1.1"][0]);
    }

    [Fact]
    public void Unknown_keys_in_a_stored_map_are_skipped_and_retired_achievements_dropped()
    {
        // SeasonPass is not a TutorialType. Its key is skipped with a warning that quotes it, and
        // the WorldMap entry beside it survives.
        world.Profile.playerTutorialData.Set("{\"WorldMap\":true,\"SeasonPass\":true}");
        world.Profile.playerAchievementData.Set(
            "{\"KILL_ENEMY\":{\"type\":0,\"progress\":4},\"WIN_STAGE\":{\"type\":22,\"progress\":9},\"SPEEDRUN\":{\"type\":77}}");
        world.Load();
        Assert.Equal(new[] { TutorialType.WorldMap }, GameData.playerTutorials!.Keys.ToArray());
        Assert.Equal(new[] { AchievementType.KILL_ENEMY }, GameData.playerAchievements!.Keys.ToArray());
        Assert.Contains(world.warnings, w => w.Contains("\"SeasonPass\""));

        // Saving writes just the entry that was kept. The fields missing from the stored text,
        // claimTimes and isReady, come out with their defaults 0 and false.
        GameData.playerAchievements.Save();
        Assert.Equal("{\"KILL_ENEMY\":{\"type\":0,\"claimTimes\":0,\"progress\":4,\"isReady\":false}}", world.StoredPlain(world.Profile.playerAchievementData));
    }

    /// <summary>
    /// A stage entry completes WorldMap, Booster and ActionInGame; a soldier above level 1
    /// completes Character; an Uzi above level 1 or owning gun 107 completes Weapon. The last row
    /// meets all of these, and Weapon still counts once.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, false, new TutorialType[0])]
    [InlineData(true, 1, 1, false, new[] { TutorialType.WorldMap, TutorialType.Booster, TutorialType.ActionInGame })]
    [InlineData(false, 2, 1, false, new[] { TutorialType.Character })]
    [InlineData(false, 1, 2, false, new[] { TutorialType.Weapon })]
    [InlineData(false, 1, 1, true, new[] { TutorialType.Weapon })]
    [InlineData(true, 3, 2, true, new[] { TutorialType.WorldMap, TutorialType.Booster, TutorialType.ActionInGame, TutorialType.Character, TutorialType.Weapon })]
    public void Tutorials_the_players_progress_shows_as_learned_are_completed_and_saved(
        bool playedAStage, int soldierLevel, int uziLevel, bool ownsKamePower, TutorialType[] completed)
    {
        // The three false flags are deliberate: the stage's entry alone shows that a stage was
        // played.
        if (playedAStage) world.Profile.playerCampaignStageProgessData.Set("{\"1.1\":[false,false,false]}");
        // Doubled braces stand for single ones in an interpolated string, so level 2 gives
        // {"0":{"id":0,"level":2}}.
        world.Profile.playerRedozData.Set($"{{\"0\":{{\"id\":0,\"level\":{soldierLevel}}}}}");
        world.Profile.playerGunData.Set(ownsKamePower
            ? $"{{\"0\":{{\"id\":0,\"level\":{uziLevel}}},\"107\":{{\"id\":107,\"level\":1}}}}"
            : $"{{\"0\":{{\"id\":0,\"level\":{uziLevel}}}}}");
        world.Load();

        // Both sides are sorted because the order of the map's entries is no part of the rule, and
        // entries whose value is false are left out.
        Assert.Equal(completed.OrderBy(t => t), GameData.playerTutorials!.Where(t => t.Value).Select(t => t.Key).OrderBy(t => t));
        string stored = world.StoredPlain(world.Profile.playerTutorialData)!;
        if (completed.Length == 0) Assert.Equal("{}", stored.Trim());
        else Assert.Equal(DataJson.Serialize(GameData.playerTutorials), stored);
    }

    /// <summary>Damaged records that still parse: what the loader repairs them to (the test tables: gun 0 and grenade 500 go to level 3, soldier 0 to 5, ranks 1..3).</summary>
    public static TheoryData<string, string, string> DamagedRecords => new()
    {
        { nameof(UserProfile.playerResourcesData), "{\"coin\":-2147483648,\"gem\":-5,\"stamina\":3,\"medal\":0,\"tournamentTicket\":-1}",
            "{\"coin\":0,\"gem\":0,\"stamina\":3,\"medal\":0,\"tournamentTicket\":0}" },
        { nameof(UserProfile.playerProfile), "{\"level\":1000,\"exp\":-10}", "{\"level\":3,\"exp\":0,\"rewardedLevel\":-1}" },
        { nameof(UserProfile.playerGunData), "{\"0\":null,\"100\":{\"id\":100,\"level\":2,\"ammo\":4,\"isNew\":false}}",
            "{\"100\":{\"id\":100,\"level\":2,\"ammo\":4,\"isNew\":false},\"0\":{\"id\":0,\"level\":1,\"ammo\":0,\"isNew\":false}}" },
        { nameof(UserProfile.playerGunData), "{\"0\":{\"id\":0,\"level\":1000,\"ammo\":-3,\"isNew\":false},\"555\":{\"id\":555,\"level\":1}}",
            "{\"0\":{\"id\":0,\"level\":3,\"ammo\":0,\"isNew\":false}}" },
        { nameof(UserProfile.playerRedozData), "{\"0\":{\"id\":5,\"level\":1000}}", "{\"0\":{\"id\":0,\"level\":5}}" },
        { nameof(UserProfile.playerRedozData), "{\"0\":null}", "{\"0\":{\"id\":0,\"level\":1}}" },
        { nameof(UserProfile.playerGrenadeData), "{\"500\":{\"id\":500,\"level\":9,\"quantity\":-2,\"isNew\":false}}",
            "{\"500\":{\"id\":500,\"level\":3,\"quantity\":0,\"isNew\":false}}" },
        { nameof(UserProfile.playerMeleeWeaponData), "{\"600\":{\"id\":600,\"level\":0,\"isNew\":false}}", "{\"600\":{\"id\":600,\"level\":1,\"isNew\":false}}" },
        { nameof(UserProfile.playerRedozSkillData), "{\"0\":{\"1\":5,\"2\":-1,\"99\":1}}", "{\"0\":{\"1\":2,\"2\":0,\"3\":0}}" },
        { nameof(UserProfile.playerDailyQuestData), "[null,{\"type\":1,\"progress\":-4,\"isClaimed\":false},{\"type\":99,\"progress\":1,\"isClaimed\":false}]",
            "[{\"type\":1,\"progress\":0,\"isClaimed\":false}]" },
        { nameof(UserProfile.playerAchievementData), "{\"KILL_ENEMY\":null}", "{\"KILL_ENEMY\":{\"type\":0,\"claimTimes\":0,\"progress\":0,\"isReady\":false}}" },
        { nameof(UserProfile.playerAchievementData), "{\"KILL_ENEMY\":{\"type\":21,\"claimTimes\":9,\"progress\":-1,\"isReady\":false}}",
            "{\"KILL_ENEMY\":{\"type\":0,\"claimTimes\":2,\"progress\":0,\"isReady\":false}}" },
        { nameof(UserProfile.playerCampaignStageProgessData), "{\"1.1\":null,\"1.2\":[true],\"1.3\":[true,true,true,true]}",
            "{\"1.2\":[true,false,false],\"1.3\":[true,true,true]}" },
        { nameof(UserProfile.playerCampaignRewardProgessData), "{\"Map_1_Desert\":null}", "{\"Map_1_Desert\":[false,false,false]}" },
        { nameof(UserProfile.playerBoosterData), "{\"Hp\":-3,\"None\":2,\"Damage\":1}", "{\"Hp\":0,\"Damage\":1}" },
        { nameof(UserProfile.playerSelectingBooster), "[0,0,-1,77,1]", "[0,1]" },
    };

    /// <summary>
    /// Negative amounts become 0 and levels are brought within 1 and the maximum, so gun level 1000
    /// becomes 3 and melee level 0 becomes 1. An item's id follows its key, stage lists are filled
    /// up or cut to three flags, and unknown entries go. A null entry is dropped, unless it is one
    /// a player must have, such as gun 0, which is made anew at level 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_is_repaired_on_load_logged_and_saved_so_the_next_start_reads_it_clean(string slot, string stored, string repaired)
    {
        // GetField finds public fields only, so the slots must stay public fields of UserProfile;
        // for a property it would return null and the test would throw here.
        var holder = (StringProfileData)typeof(UserProfile).GetField(slot)!.GetValue(world.Profile)!;
        holder.Set(stored);
        world.Load();

        // DeepEquals ignores white space and the order of properties but not the order of array
        // elements, so [0,1] for the selected boosters must come out in that order.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(repaired), JsonNode.Parse(world.StoredPlain(holder)!)), $"stored after load: {world.StoredPlain(holder)}");
        Assert.Contains(world.warnings, w => w.Contains($"\"{holder.tag}\" repaired", StringComparison.Ordinal));
        // A backup is for text that cannot be read. A record that parses is repaired in place and
        // leaves none.
        Assert.Null(holder.ReadBackup());

        world.Restart();
        // The warnings of the first load are cleared so that only the second load is judged; any
        // repair it logged would mean the first was not saved.
        world.warnings.Clear();
        world.Load();
        Assert.DoesNotContain(world.warnings, w => w.Contains("repaired", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_record_is_told_to_the_player_once_naming_where_it_is_kept()
    {
        world.Profile.playerGunData.Set("{\"0\":");
        world.Load();
        // TakeAll hands over the waiting notices and empties the list, which is why the second
        // call below returns nothing.
        string notice = ProfileNotices.TakeAll();
        Assert.Contains("gun data", notice);
        Assert.Contains("\"player_gun_data_backup\"", notice);
        // The global:: prefix is needed because plain Redoz means the soldier class here, not the
        // namespace.
        Assert.Contains(global::Redoz.Engine.SettingsStore.DefaultFileName, notice);
        Assert.Equal("", ProfileNotices.TakeAll());

        // The first load replaced the broken record with the seed, so the second start reads it
        // cleanly and has nothing to tell.
        world.Restart();
        world.Load();
        Assert.False(ProfileNotices.HasAny, "a record read cleanly since is not told again");
    }
}
