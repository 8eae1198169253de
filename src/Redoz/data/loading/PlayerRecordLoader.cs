/*
 * Fills the player half of GameData one slot at a time, so that each follow-up step finds the
 * record it inspects already assigned. Owned items follow a fixed pattern: read the record, set
 * the profile's equipped id when the read reports a seeded slot, then let EquippedItemCheck
 * compare that id with the tables and records. The design tables must be loaded first, because
 * these checks treat a null table as one that knows no id. Campaign progress goes through its own
 * converter, which assigns GameData itself.
 */
namespace Redoz;

/// <summary>
/// Reads every player record from the profile into <see cref="GameData"/>, in start-up order, seeding a
/// new player, converting old campaign progress, checking the equipped items and catching up tutorials;
/// then flushes the store. Runs on every entry to the login scene.
/// </summary>
public static class PlayerRecordLoader
{
    public static void LoadAll()
    {
        UserProfile profile = ProfileManager.UserProfile;

        GameData.playerProfile = RecordSlotReader.Read<_PlayerProfile>(profile.playerProfile, StaticValue.PATH_NEW_PLAYER_PROFILE, out _);
        GameData.playerResources = RecordSlotReader.Read<_PlayerResourcesData>(profile.playerResourcesData, StaticValue.PATH_NEW_PLAYER_RESOURCES_DATA, out _);

        GameData.playerRedozs = RecordSlotReader.Read<_PlayerRedozData>(profile.playerRedozData, StaticValue.PATH_NEW_PLAYER_REDOZ_DATA, out bool seeded);
        // Set before the check, so a seeded record is judged with soldier John equipped and not
        // with an id left in the profile.
        if (seeded) profile.redozId.Set(StaticValue.REDOZ_ID_JOHN);
        EquippedItemCheck.CheckRedoz(profile);

        GameData.playerRedozSkills = RecordSlotReader.Read<_PlayerRedozSkillData>(profile.playerRedozSkillData, StaticValue.PATH_NEW_PLAYER_REDOZ_SKILL_DATA, out _);

        // The same flag is reused: each read overwrites it, so it must be tested before the next
        // read.
        GameData.playerGuns = RecordSlotReader.Read<_PlayerGunData>(profile.playerGunData, StaticValue.PATH_NEW_PLAYER_GUN_DATA, out seeded);
        if (seeded)
        {
            profile.gunNormalId.Set(StaticValue.GUN_ID_UZI);
            profile.gunSpecialId.Set(StaticValue.GUN_ID_NONE);
        }
        EquippedItemCheck.CheckGuns(profile);

        GameData.playerGrenades = RecordSlotReader.Read<_PlayerGrenadeData>(profile.playerGrenadeData, StaticValue.PATH_NEW_PLAYER_GRENADES_DATA, out seeded);
        if (seeded) profile.grenadeId.Set(StaticValue.GRENADE_ID_F1);
        // Unlike the other checks this one looks only at the table, not at ownership, and it may
        // remove the equipped grenade from the record assigned just above.
        EquippedItemCheck.CheckGrenade(profile);

        GameData.playerMeleeWeapons = RecordSlotReader.Read<_PlayerMeleeWeaponData>(profile.playerMeleeWeaponData, StaticValue.PATH_NEW_PLAYER_MELEE_WEAPON_DATA, out seeded);
        if (seeded) profile.meleeWeaponId.Set(StaticValue.MELEE_WEAPON_ID_KNIFE);
        EquippedItemCheck.CheckMeleeWeapon(profile);

        CampaignProgressConversion.Load(profile);
        GameData.playerCampaignRewardProgress = RecordSlotReader.Read<_PlayerCampaignRewardProgressData>(
            profile.playerCampaignRewardProgessData, StaticValue.PATH_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA, out _);
        GameData.playerBoosters = RecordSlotReader.Read<_PlayerBoosterData>(profile.playerBoosterData, StaticValue.PATH_NEW_PLAYER_BOOSTER_DATA, out _);
        GameData.selectingBoosters = RecordSlotReader.Read<_PlayerSelectingBooster>(profile.playerSelectingBooster, StaticValue.PATH_NEW_PLAYER_SELECTING_BOOSTER, out _);
        GameData.playerDailyQuests = RecordSlotReader.Read<_PlayerDailyQuestData>(profile.playerDailyQuestData, StaticValue.PATH_NEW_PLAYER_DAILY_QUEST_DATA, out _);

        GameData.playerAchievements = RecordSlotReader.Read<_PlayerAchievementData>(profile.playerAchievementData, StaticValue.PATH_NEW_PLAYER_ACHIEVEMENT_DATA, out _);
        DropRetiredAchievements(GameData.playerAchievements);

        GameData.playerTutorials = RecordSlotReader.Read<_PlayerTutorialData>(profile.playerTutorialData, StaticValue.PATH_NEW_PLAYER_TUTORIAL_DATA, out _);
        // Kept after the campaign and tutorial reads, so both records are already in GameData when
        // it runs.
        TutorialCatchUp.Run(profile);
        GameData.playerStageStars = RecordSlotReader.ReadOrNew<_PlayerStageStarData>(profile.playerStageStarData);

        // Stores the equipped ids and converted progress that the steps above set in the profile.
        ProfileManager.SaveAll();
    }

    // In memory only: the record's next save drops them from the store.
    private static void DropRetiredAchievements(_PlayerAchievementData achievements)
    {
        var table = GameData.staticAchievementData;
        // Walks a copy of the keys because the loop removes entries. A null table matches no type,
        // so every entry would go; the tables have to be loaded by now.
        foreach (var type in achievements.Keys.ToArray())
            if (table?.GetData(type) == null) achievements.Remove(type);
    }
}
