/*
 * Holds the current profile as typed holders, each tied to one store key, with one encryption
 * object and one store shared between them. The constructor opens the holders, after which values
 * are read and changed through them. GetRawUserProfile copies the values into a RawUserProfile,
 * GetRawUserProfileJsonString turns that copy into JSON, and ResetTo pushes such a copy back into
 * the same holders. The three tournament server values take no part in that exchange. A new value
 * that should travel with a save needs a holder and a constructor line here, a field in
 * RawUserProfile and a line in both copy methods.
 */
using System.Text.Json;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Every named value of the stored profile. Building it reads each value from the store, or writes its
/// default when the store has none (first run). The tags are the names the store keys are made from:
/// they never change, or existing stores lose that value.
/// </summary>
public sealed class UserProfile
{
    /// <summary>
    /// RawUserProfile keeps its values in public fields, which System.Text.Json skips by default;
    /// without IncludeFields the snapshot would serialize as an empty object.
    /// </summary>
    private static readonly JsonSerializerOptions snapshotJson = new() { IncludeFields = true };

    /// <summary>
    /// The holders are readonly and ResetTo changes the values inside them, so a reference to a
    /// holder taken before a reset still shows the value after it.
    /// </summary>
    public readonly IntProfileData redozId;
    public readonly IntProfileData gunNormalId;
    public readonly IntProfileData gunSpecialId;
    public readonly IntProfileData grenadeId;
    public readonly IntProfileData meleeWeaponId;
    /// <summary>
    /// A text holder can have a null Value, because StringProfileData reads an unreadable text as
    /// null, while a record never saved is "". GetRawUserProfile turns both into "", so the two can
    /// be told apart only on the holder.
    /// </summary>
    public readonly StringProfileData playerProfile;
    public readonly StringProfileData playerRedozData;
    public readonly StringProfileData playerGunData;
    public readonly StringProfileData playerGrenadeData;
    public readonly StringProfileData playerMeleeWeaponData;
    /// <summary>
    /// The spelling "Progess" is matched by the RawUserProfile field, whose name is the key in the
    /// save file, while the store tag spells it "progress". Correcting the field there would change
    /// the file format; correcting the tag would change the store key.
    /// </summary>
    public readonly StringProfileData playerCampaignProgessData;
    public readonly StringProfileData playerCampaignStageProgessData;
    public readonly StringProfileData playerCampaignRewardProgessData;
    public readonly StringProfileData playerResourcesData;
    public readonly StringProfileData playerBoosterData;
    public readonly StringProfileData playerSelectingBooster;
    public readonly StringProfileData playerDailyQuestData;
    public readonly StringProfileData playerAchievementData;
    public readonly StringProfileData playerRedozSkillData;
    public readonly StringProfileData playerTutorialData;
    public readonly StringProfileData playerStageStarData;
    public readonly DateTimeProfileData dateLastLogin;
    public readonly DateTimeProfileData dateGetGift;
    public readonly IntProfileData getDailyGiftDay;
    public readonly BoolProfileData isReceivedDailyGiftToday;
    public readonly BoolProfileData isPassFirstWeek;
    public readonly IntProfileData countViewAdsFreeCoin;
    public readonly IntProfileData countShareFacebook;
    public readonly IntProfileData countRewardInterstitialAds;
    /// <summary>
    /// The volumes and the four rating flags are copied into an in-memory snapshot but carry
    /// JsonIgnore there, so they stay out of the JSON.
    /// </summary>
    public readonly FloatProfileData soundVolume;
    public readonly FloatProfileData musicVolume;
    public readonly StringProfileData weekLastLogin;
    public readonly IntProfileData countPlayTournament;
    public readonly BoolProfileData isClaimedRank1;
    public readonly BoolProfileData isClaimedRank2;
    public readonly BoolProfileData isClaimedRank3;
    public readonly BoolProfileData isClaimedRank4;
    public readonly BoolProfileData isClaimedRank5;
    public readonly BoolProfileData isClaimedRank6;
    public readonly BoolProfileData isShowUnlockTournament;
    public readonly StringProfileData tournamentGunProfile;
    public readonly BoolProfileData isNoLongerRate;
    public readonly BoolProfileData isShowRateMap1;
    public readonly BoolProfileData isShowRateMap2;
    public readonly BoolProfileData isShowRateMap3;
    /// <summary>The tournament server's sign-in (JSON of <see cref="TournamentAccount"/>).</summary>
    public readonly StringProfileData tournamentAccount;
    /// <summary>The weekly tournament score with its week (JSON of <see cref="TournamentWeekScore"/>).</summary>
    public readonly StringProfileData tournamentWeekScore;
    /// <summary>Tournament scores the server has not taken yet (JSON of <see cref="TournamentUnsentScores"/>).</summary>
    public readonly StringProfileData tournamentUnsentScores;

    public UserProfile(DataEncryption dataEncryption, IKeyValueStore store)
    {
        // No line here reads another holder, so their order carries no meaning; what counts is
        // that each tag stays with its own field and type. A tag must be unique, since two holders
        // with the same tag would share one store key, and must not equal another text tag plus
        // "_backup", which StringProfileData uses for its backups.
        redozId = new IntProfileData("current_redoz_id", 0, dataEncryption, store);
        gunNormalId = new IntProfileData("gun_normal_id", 0, dataEncryption, store);
        // The defaults here are repeated as initializers in RawUserProfile and must match them.
        // Then ResetTo(new RawUserProfile()) gives the snapshot values of a first run, such as -1
        // here, and a save that lacks a key falls back to the same value.
        gunSpecialId = new IntProfileData("gun_special_id", -1, dataEncryption, store);
        grenadeId = new IntProfileData("grenade_id", StaticValue.GRENADE_ID_F1, dataEncryption, store);
        meleeWeaponId = new IntProfileData("melee_weapon_id", StaticValue.MELEE_WEAPON_ID_KNIFE, dataEncryption, store);
        // The text holders leave autoInit at true, so they are loaded as they are built; only the
        // backup holder inside StringProfileData passes false and is loaded on request.
        playerProfile = new StringProfileData("player_profile", "", dataEncryption, store);
        playerRedozData = new StringProfileData("player_redoz_data", "", dataEncryption, store);
        playerGunData = new StringProfileData("player_gun_data", "", dataEncryption, store);
        // The tag has "grenades" where the field has "Grenade". ProfileNotices.Describe would show
        // this tag to the player as "grenades data".
        playerGrenadeData = new StringProfileData("player_grenades_data", "", dataEncryption, store);
        playerMeleeWeaponData = new StringProfileData("player_melee_weapon_data", "", dataEncryption, store);
        playerCampaignProgessData = new StringProfileData("player_campaign_progress_data", "", dataEncryption, store);
        playerCampaignStageProgessData = new StringProfileData("player_campaign_stage_progress_data", "", dataEncryption, store);
        playerCampaignRewardProgessData = new StringProfileData("player_campaign_reward_progress_data", "", dataEncryption, store);
        playerResourcesData = new StringProfileData("player_resources_data", "", dataEncryption, store);
        playerBoosterData = new StringProfileData("player_booster_data", "", dataEncryption, store);
        playerSelectingBooster = new StringProfileData("player_selecting_booster", "", dataEncryption, store);
        playerDailyQuestData = new StringProfileData("player_daily_quest_data", "", dataEncryption, store);
        playerAchievementData = new StringProfileData("player_achievement_data", "", dataEncryption, store);
        playerRedozSkillData = new StringProfileData("player_redoz_skill_data", "", dataEncryption, store);
        playerTutorialData = new StringProfileData("player_tutorial_data", "", dataEncryption, store);
        playerStageStarData = new StringProfileData("player_stage_star_data", "", dataEncryption, store);
        // The tag reads "data_last_login", not "date"; it is the name existing stores use, so it
        // stays as it is.
        dateLastLogin = new DateTimeProfileData("data_last_login", StaticValue.defaultDate, dataEncryption, store);
        dateGetGift = new DateTimeProfileData("date_get_gift", StaticValue.defaultDate, dataEncryption, store);
        // Starts at 1, not 0 like the counters below; RawUserProfile starts at 1 as well.
        getDailyGiftDay = new IntProfileData("get_daily_gift_day", 1, dataEncryption, store);
        isReceivedDailyGiftToday = new BoolProfileData("is_received_daily_gift_today", false, dataEncryption, store);
        isPassFirstWeek = new BoolProfileData("is_pass_first_week", false, dataEncryption, store);
        countViewAdsFreeCoin = new IntProfileData("count_view_ads_free_coin", 0, dataEncryption, store);
        countShareFacebook = new IntProfileData("count_share_facebook", 0, dataEncryption, store);
        countRewardInterstitialAds = new IntProfileData("count_reward_interstitial_ads", 0, dataEncryption, store);
        soundVolume = new FloatProfileData("sound_volume", 1f, dataEncryption, store);
        musicVolume = new FloatProfileData("music_volume", 1f, dataEncryption, store);
        weekLastLogin = new StringProfileData("week_last_login", "", dataEncryption, store);
        countPlayTournament = new IntProfileData("count_play_tournament", 0, dataEncryption, store);
        isClaimedRank1 = new BoolProfileData("is_claimed_rank_1", false, dataEncryption, store);
        isClaimedRank2 = new BoolProfileData("is_claimed_rank_2", false, dataEncryption, store);
        isClaimedRank3 = new BoolProfileData("is_claimed_rank_3", false, dataEncryption, store);
        isClaimedRank4 = new BoolProfileData("is_claimed_rank_4", false, dataEncryption, store);
        isClaimedRank5 = new BoolProfileData("is_claimed_rank_5", false, dataEncryption, store);
        isClaimedRank6 = new BoolProfileData("is_claimed_rank_6", false, dataEncryption, store);
        isShowUnlockTournament = new BoolProfileData("is_show_unlock_tournament", false, dataEncryption, store);
        tournamentGunProfile = new StringProfileData("tournament_gun_profile", "", dataEncryption, store);
        isNoLongerRate = new BoolProfileData("is_no_longer_rate", false, dataEncryption, store);
        isShowRateMap1 = new BoolProfileData("is_show_rate_map_1", false, dataEncryption, store);
        isShowRateMap2 = new BoolProfileData("is_show_rate_map_2", false, dataEncryption, store);
        isShowRateMap3 = new BoolProfileData("is_show_rate_map_3", false, dataEncryption, store);
        // These last three have no field in RawUserProfile, so an export does not contain them and
        // ResetTo leaves them as they are: after a save is taken in, the sign-in, week score and
        // unsent scores are still those of this store.
        tournamentAccount = new StringProfileData("tournament_account", "", dataEncryption, store);
        tournamentWeekScore = new StringProfileData("tournament_week_score", "", dataEncryption, store);
        tournamentUnsentScores = new StringProfileData("tournament_unsent_scores", "", dataEncryption, store);
    }

    /// <summary>A plain copy of every current value.</summary>
    public RawUserProfile GetRawUserProfile() => new()
    {
        redozId = redozId.Value,
        gunNormalId = gunNormalId.Value,
        gunSpecialId = gunSpecialId.Value,
        grenadeId = grenadeId.Value,
        meleeWeaponId = meleeWeaponId.Value,
        playerProfile = playerProfile.Value ?? "",
        playerRedozData = playerRedozData.Value ?? "",
        playerGunData = playerGunData.Value ?? "",
        playerGrenadeData = playerGrenadeData.Value ?? "",
        playerMeleeWeaponData = playerMeleeWeaponData.Value ?? "",
        playerCampaignProgessData = playerCampaignProgessData.Value ?? "",
        playerCampaignStageProgessData = playerCampaignStageProgessData.Value ?? "",
        playerCampaignRewardProgessData = playerCampaignRewardProgessData.Value ?? "",
        playerResourcesData = playerResourcesData.Value ?? "",
        playerBoosterData = playerBoosterData.Value ?? "",
        playerSelectingBooster = playerSelectingBooster.Value ?? "",
        playerDailyQuestData = playerDailyQuestData.Value ?? "",
        playerAchievementData = playerAchievementData.Value ?? "",
        playerRedozSkillData = playerRedozSkillData.Value ?? "",
        playerTutorialData = playerTutorialData.Value ?? "",
        playerStageStarData = playerStageStarData.Value ?? "",
        dateLastLogin = dateLastLogin.Value,
        dateGetGift = dateGetGift.Value,
        getDailyGiftDay = getDailyGiftDay.Value,
        isReceivedDailyGiftToday = isReceivedDailyGiftToday.Value,
        isPassFirstWeek = isPassFirstWeek.Value,
        countViewAdsFreeCoin = countViewAdsFreeCoin.Value,
        countShareFacebook = countShareFacebook.Value,
        countRewardInterstitialAds = countRewardInterstitialAds.Value,
        soundVolume = soundVolume.Value,
        musicVolume = musicVolume.Value,
        weekLastLogin = weekLastLogin.Value ?? "",
        countPlayTournament = countPlayTournament.Value,
        isClaimedRank1 = isClaimedRank1.Value,
        isClaimedRank2 = isClaimedRank2.Value,
        isClaimedRank3 = isClaimedRank3.Value,
        isClaimedRank4 = isClaimedRank4.Value,
        isClaimedRank5 = isClaimedRank5.Value,
        isClaimedRank6 = isClaimedRank6.Value,
        isShowUnlockTournament = isShowUnlockTournament.Value,
        tournamentGunProfile = tournamentGunProfile.Value ?? "",
        isNoLongerRate = isNoLongerRate.Value,
        isShowRateMap1 = isShowRateMap1.Value,
        isShowRateMap2 = isShowRateMap2.Value,
        isShowRateMap3 = isShowRateMap3.Value,
    };

    /// <summary>The snapshot as JSON, without the device settings (volumes, rating prompt).</summary>
    public string GetRawUserProfileJsonString() => JsonSerializer.Serialize(GetRawUserProfile(), snapshotJson);

    /// <summary>Sets every value from the snapshot; only values that differ are written.</summary>
    public void ResetTo(RawUserProfile newData)
    {
        // Nothing is checked here; ProfileTransfer.Parse does its checks before it hands out a
        // snapshot. Each line needs its partner in GetRawUserProfile: if countPlayTournament were
        // missing there, a stored 5 would enter the snapshot as 0 and this method would set it to
        // 0.
        redozId.Set(newData.redozId);
        gunNormalId.Set(newData.gunNormalId);
        gunSpecialId.Set(newData.gunSpecialId);
        grenadeId.Set(newData.grenadeId);
        meleeWeaponId.Set(newData.meleeWeaponId);
        // For a snapshot from ProfileTransfer.Parse, a negative level or experience in this record
        // has already been refused, and so has a negative amount in playerResourcesData: a save
        // with coin -5 gives null instead of a profile to pass in.
        playerProfile.Set(newData.playerProfile);
        playerRedozData.Set(newData.playerRedozData);
        playerGunData.Set(newData.playerGunData);
        playerGrenadeData.Set(newData.playerGrenadeData);
        playerMeleeWeaponData.Set(newData.playerMeleeWeaponData);
        playerCampaignProgessData.Set(newData.playerCampaignProgessData);
        playerCampaignStageProgessData.Set(newData.playerCampaignStageProgessData);
        playerCampaignRewardProgessData.Set(newData.playerCampaignRewardProgessData);
        playerResourcesData.Set(newData.playerResourcesData);
        playerBoosterData.Set(newData.playerBoosterData);
        playerSelectingBooster.Set(newData.playerSelectingBooster);
        playerDailyQuestData.Set(newData.playerDailyQuestData);
        playerAchievementData.Set(newData.playerAchievementData);
        playerRedozSkillData.Set(newData.playerRedozSkillData);
        playerTutorialData.Set(newData.playerTutorialData);
        playerStageStarData.Set(newData.playerStageStarData);
        // A save without the date keys brings StaticValue.defaultDate, so the dates are then reset
        // and not kept from the current profile.
        dateLastLogin.Set(newData.dateLastLogin);
        dateGetGift.Set(newData.dateGetGift);
        getDailyGiftDay.Set(newData.getDailyGiftDay);
        isReceivedDailyGiftToday.Set(newData.isReceivedDailyGiftToday);
        isPassFirstWeek.Set(newData.isPassFirstWeek);
        countViewAdsFreeCoin.Set(newData.countViewAdsFreeCoin);
        countShareFacebook.Set(newData.countShareFacebook);
        countRewardInterstitialAds.Set(newData.countRewardInterstitialAds);
        // Takes whatever the snapshot holds: a copy from GetRawUserProfile brings back the volume
        // it was made with, say 0.3, but one read from JSON brings 1. To keep the current volume,
        // a caller has to put it into the snapshot first.
        soundVolume.Set(newData.soundVolume);
        musicVolume.Set(newData.musicVolume);
        weekLastLogin.Set(newData.weekLastLogin);
        countPlayTournament.Set(newData.countPlayTournament);
        // The claimed flags go back with the rest of the save: a rank claimed after the export is
        // true now, false in the file, and false again after this.
        isClaimedRank1.Set(newData.isClaimedRank1);
        isClaimedRank2.Set(newData.isClaimedRank2);
        isClaimedRank3.Set(newData.isClaimedRank3);
        isClaimedRank4.Set(newData.isClaimedRank4);
        isClaimedRank5.Set(newData.isClaimedRank5);
        isClaimedRank6.Set(newData.isClaimedRank6);
        isShowUnlockTournament.Set(newData.isShowUnlockTournament);
        tournamentGunProfile.Set(newData.tournamentGunProfile);
        // The rating flags follow the same rule as the volumes: a snapshot read from JSON has
        // false in these four.
        isNoLongerRate.Set(newData.isNoLongerRate);
        isShowRateMap1.Set(newData.isShowRateMap1);
        isShowRateMap2.Set(newData.isShowRateMap2);
        isShowRateMap3.Set(newData.isShowRateMap3);
    }
}
