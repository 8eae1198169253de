/*
 * Fills the design-table fields of GameData from shipped JSON resources, each through Read, which
 * takes the text from RecordSlotReader.ReadResource and parses it with DataJson. The player
 * records are checked and calculated against these tables, so LoadAll has to finish before
 * PlayerRecordLoader.LoadAll starts.
 */
using System.Text.Json;

namespace Redoz;

/// <summary>
/// Reads the design tables into <see cref="GameData"/>, in start-up order. A table already loaded is
/// kept, so running it again reads nothing. A missing or malformed table is a broken build and throws
/// <see cref="InvalidDataException"/> naming the file.
/// </summary>
public static class StaticTableLoader
{
    public static void LoadAll()
    {
        // The right side of ??= runs only while the field is null, so a loaded table costs no read
        // or parse. If a later table throws, the earlier ones stay assigned and the next call
        // resumes at the one that failed.
        GameData.staticGunData ??= _StaticGunData.InListOrder(Read<_StaticGunData>(StaticValue.PATH_STATIC_GUN_DATA));
        GameData.staticGrenadeData ??= Read<_StaticGrenadeData>(StaticValue.PATH_STATIC_GRENADE_DATA);
        GameData.staticMeleeWeaponData ??= Read<_StaticMeleeWeaponData>(StaticValue.PATH_STATIC_MELEE_WEAPON_DATA);
        GameData.staticCampaignStageData ??= Read<_StaticCampaignStageData>(StaticValue.PATH_STATIC_CAMPAIGN_STAGE_DATA);
        GameData.staticCampaignBoxRewardData ??= Read<_StaticCampaignBoxRewardData>(StaticValue.PATH_STATIC_CAMPAIGN_BOX_REWARD_DATA);
        GameData.staticRecommendGunData ??= Read<_StaticRecommendGunData>(StaticValue.PATH_STATIC_RECOMMEND_GUN_DATA);
        GameData.staticRedozData ??= Read<_StaticRedozData>(StaticValue.PATH_STATIC_REDOZ_DATA);
        GameData.staticRedozSkillData ??= Read<_StaticRedozSkillData>(StaticValue.PATH_STATIC_REDOZ_SKILL_DATA);
        GameData.staticBoosterData ??= Read<_StaticBoosterData>(StaticValue.PATH_STATIC_BOOSTER_DATA);
        GameData.staticDailyQuestData ??= Read<_StaticDailyQuestData>(StaticValue.PATH_STATIC_DAILY_QUEST_DATA);
        GameData.staticAchievementData ??= Read<_StaticAchievementData>(StaticValue.PATH_STATIC_ACHIEVEMENT_DATA);
        GameData.staticRankData ??= Read<_StaticRankData>(StaticValue.PATH_STATIC_RANK_DATA);
        GameData.staticFreeGiftData ??= Read<_StaticFreeGiftData>(StaticValue.PATH_STATIC_FREE_GIFT_DATA);
        GameData.staticTournamentRankData ??= Read<_StaticTournamentRankData>(StaticValue.PATH_TOURNAMENT_RANK_DATA);
        GameData.tournamentTopRankRewards ??= Read<Dictionary<int, List<RewardData>>>(StaticValue.PATH_TOURNAMENT_TOP_RANK_REWARD_DATA);
        GameData.questDescriptions ??= Read<Dictionary<string, string>>(StaticValue.PATH_STAGE_QUEST_DESCRIPTION);
        GameData.rankNames ??= Read<Dictionary<int, string>>(StaticValue.PATH_RANK_NAME);
        // Gun id to gems. An id listed here makes _PlayerGunData.ReceiveNewGun pay gems for a gun
        // already owned; an id left out makes it raise the gun's level instead.
        GameData.gunValueGem ??= Read<Dictionary<int, int>>(StaticValue.PATH_WEAPON_EXCHANGE_TO_GEM);
        GameData.campaignStageLevelData ??= Read<Dictionary<string, int>>(StaticValue.PATH_CAMPAIGN_STAGE_LEVEL_DATA);
    }

    public static T Read<T>(string path)
    {
        // Stays outside the try because ReadResource already throws InvalidDataException with the
        // path when the resource is missing.
        string text = RecordSlotReader.ReadResource(path);
        try
        {
            return DataJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            // Turns the parser's JsonException into the same exception type as a missing resource,
            // adding the path and keeping the original as inner exception.
            throw new InvalidDataException($"The table \"{path}\" is not well formed: {e.Message}", e);
        }
    }
}
