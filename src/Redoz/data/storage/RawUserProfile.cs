/*
 * Carries a whole profile between the key-value store and the save file:
 * UserProfile.GetRawUserProfile fills one and ResetTo takes one back, while ProfileTransfer writes
 * it as JSON and rebuilds it. The field names are the JSON keys, so renaming one makes existing
 * save files lose that value.
 */
using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>
/// The stored profile as plain values: the export and import form of <see cref="UserProfile"/>. Fields
/// start at the profile's defaults, so a snapshot read from JSON without the device settings keeps them.
/// </summary>
public sealed class RawUserProfile
{
    public int redozId;
    public int gunNormalId;
    /// <summary>
    /// A save without this key keeps -1; with no initializer it would read as 0, unlike what a
    /// first run stores.
    /// </summary>
    public int gunSpecialId = -1;
    public int grenadeId = StaticValue.GRENADE_ID_F1;
    public int meleeWeaponId = StaticValue.MELEE_WEAPON_ID_KNIFE;
    /// <summary>
    /// May hold a record's own JSON as text; ProfileTransfer nests it as an object on export and
    /// flattens it to a string on read.
    /// </summary>
    public string playerProfile = "";
    public string playerRedozData = "";
    public string playerGunData = "";
    public string playerGrenadeData = "";
    public string playerMeleeWeaponData = "";
    public string playerCampaignProgessData = "";
    public string playerCampaignStageProgessData = "";
    public string playerCampaignRewardProgessData = "";
    public string playerResourcesData = "";
    public string playerBoosterData = "";
    public string playerSelectingBooster = "";
    public string playerDailyQuestData = "";
    public string playerAchievementData = "";
    public string playerRedozSkillData = "";
    public string playerTutorialData = "";
    public string playerStageStarData = "";
    public DateTime dateLastLogin = StaticValue.defaultDate;
    public DateTime dateGetGift = StaticValue.defaultDate;
    public int getDailyGiftDay = 1;
    public bool isReceivedDailyGiftToday;
    public bool isPassFirstWeek;
    public int countViewAdsFreeCoin;
    public int countShareFacebook;
    public int countRewardInterstitialAds;
    /// <summary>
    /// Skipped by the serializer in both directions, so a parsed snapshot has 1 here.
    /// </summary>
    [JsonIgnore] public float soundVolume = 1f;
    [JsonIgnore] public float musicVolume = 1f;
    public string weekLastLogin = "";
    public int countPlayTournament;
    public bool isClaimedRank1;
    public bool isClaimedRank2;
    public bool isClaimedRank3;
    public bool isClaimedRank4;
    public bool isClaimedRank5;
    public bool isClaimedRank6;
    public bool isShowUnlockTournament;
    public string tournamentGunProfile = "";
    [JsonIgnore] public bool isNoLongerRate;
    [JsonIgnore] public bool isShowRateMap1;
    [JsonIgnore] public bool isShowRateMap2;
    [JsonIgnore] public bool isShowRateMap3;
}
