namespace Redoz;

/// <summary>
/// The process-wide home of the design tables, the loaded player records and the values handed from
/// the menu to a battle. Tables are filled once by <see cref="GameDataLoader.LoadStaticTables"/> and
/// read-only afterwards; records are (re)loaded by <see cref="GameDataLoader.LoadPlayerRecords"/>.
/// Everything is null until loaded.
/// </summary>
public static class GameData
{
    // Hand-off to the battle and per-run flags.
    public static GameMode mode = GameMode.Campaign;
    public static StageData? currentStage;
    public static bool isAutoFire;
    public static bool isAutoCollectCoin;
    public static bool isUseRevive;
    public static bool isShowingTutorial;
    public static PlayerTournamentData playerTournamentData = new();
    public static BoosterType survivalUsingBooster = BoosterType.None;

    // Small tables.
    public static Dictionary<string, string>? questDescriptions;
    public static Dictionary<int, string>? rankNames;
    /// <summary>Gun id to the gems paid when an owned gun is received again.</summary>
    public static Dictionary<int, int>? gunValueGem;
    /// <summary>Stage id to the enemies' base level.</summary>
    public static Dictionary<string, int>? campaignStageLevelData;
    public static _StaticRecommendGunData? staticRecommendGunData;

    // Design tables.
    public static _StaticRedozData? staticRedozData;
    public static _StaticRedozSkillData? staticRedozSkillData;
    public static _StaticGunData? staticGunData;
    public static _StaticGrenadeData? staticGrenadeData;
    public static _StaticMeleeWeaponData? staticMeleeWeaponData;
    public static _StaticBoosterData? staticBoosterData;
    public static _StaticCampaignStageData? staticCampaignStageData;
    public static _StaticCampaignBoxRewardData? staticCampaignBoxRewardData;
    public static _StaticDailyQuestData? staticDailyQuestData;
    public static _StaticAchievementData? staticAchievementData;
    public static _StaticRankData? staticRankData;
    public static _StaticFreeGiftData? staticFreeGiftData;
    public static _StaticTournamentRankData? staticTournamentRankData;
    public static Dictionary<int, List<RewardData>>? tournamentTopRankRewards;

    // Player records.
    public static _PlayerProfile? playerProfile;
    public static _PlayerResourcesData? playerResources;
    public static _PlayerRedozData? playerRedozs;
    public static _PlayerRedozSkillData? playerRedozSkills;
    public static _PlayerGunData? playerGuns;
    public static _PlayerGrenadeData? playerGrenades;
    public static _PlayerMeleeWeaponData? playerMeleeWeapons;
    public static _PlayerCampaignProgressData? playerCampaignProgress;
    public static _PlayerCampaignStageProgressData? playerCampaignStageProgress;
    public static _PlayerCampaignRewardProgressData? playerCampaignRewardProgress;
    public static _PlayerBoosterData? playerBoosters;
    public static _PlayerSelectingBooster? selectingBoosters;
    public static _PlayerDailyQuestData? playerDailyQuests;
    public static _PlayerAchievementData? playerAchievements;
    public static _PlayerTutorialData? playerTutorials;
    public static _PlayerStageStarData? playerStageStars;

    // Free gift cell.
    /// <summary>Seconds to the next free gift.</summary>
    public static int durationNextGift;
    /// <summary>Time at which the free gift cell was last hidden.</summary>
    public static float timeCloseFreeGift;

    /// <summary>Back to the state of a fresh process (tests, tools).</summary>
    internal static void Clear()
    {
        mode = GameMode.Campaign;
        ProfileNotices.Clear();
        currentStage = null;
        isAutoFire = isAutoCollectCoin = isUseRevive = isShowingTutorial = false;
        playerTournamentData = new PlayerTournamentData();
        survivalUsingBooster = BoosterType.None;
        questDescriptions = null;
        rankNames = null;
        gunValueGem = null;
        campaignStageLevelData = null;
        staticRecommendGunData = null;
        staticRedozData = null;
        staticRedozSkillData = null;
        staticGunData = null;
        staticGrenadeData = null;
        staticMeleeWeaponData = null;
        staticBoosterData = null;
        staticCampaignStageData = null;
        staticCampaignBoxRewardData = null;
        staticDailyQuestData = null;
        staticAchievementData = null;
        staticRankData = null;
        staticFreeGiftData = null;
        staticTournamentRankData = null;
        tournamentTopRankRewards = null;
        playerProfile = null;
        playerResources = null;
        playerRedozs = null;
        playerRedozSkills = null;
        playerGuns = null;
        playerGrenades = null;
        playerMeleeWeapons = null;
        playerCampaignProgress = null;
        playerCampaignStageProgress = null;
        playerCampaignRewardProgress = null;
        playerBoosters = null;
        selectingBoosters = null;
        playerDailyQuests = null;
        playerAchievements = null;
        playerTutorials = null;
        playerStageStars = null;
        durationNextGift = 0;
        timeCloseFreeGift = 0f;
        DailyGift.date = null;
        MainMenu.navigation = MainMenuNavigation.None;
        MapChooser.navigation = WorldMapNavigation.None;
    }
}
