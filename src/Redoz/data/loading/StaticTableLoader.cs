/*
 * Fills the static table fields of GameData from JSON resources and can then check what was loaded
 * for nulls. LoadAll sends each path through Read, which takes the text from
 * RecordSlotReader.ReadResource and parses it with DataJson. Tables pairs the same fields with the
 * same paths, and FindNulls walks those pairs through NullFinder. The fields in GameData are the
 * only state shared between loading and checking, so LoadAll has to run before FindNulls has
 * anything to examine.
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
    /// <summary>
    /// The right side of ??= runs only while the field is null. If one table throws, the tables
    /// above it stay assigned and those below stay null; a later call skips the loaded ones and
    /// starts again at the one that failed. A table added here also needs its pair in Tables, or
    /// FindNulls will not check it.
    /// </summary>
    public static void LoadAll()
    {
        // The gun table passes through InListOrder before it is stored, so the field holds that
        // method's result and not the direct output of Read.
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
        GameData.gunValueGem ??= Read<Dictionary<int, int>>(StaticValue.PATH_WEAPON_EXCHANGE_TO_GEM);
        GameData.campaignStageLevelData ??= Read<Dictionary<string, int>>(StaticValue.PATH_CAMPAIGN_STAGE_LEVEL_DATA);
    }

    /// <summary>Every table as loaded, with the resource path of its file (null for a table not loaded).</summary>
    public static IEnumerable<(string path, object? table)> Tables()
    {
        // The iterator reads each field when the enumeration reaches it, so it reports the state
        // at that moment. The path serves FindNulls as the file label: a path paired with the
        // wrong field would blame the wrong file.
        yield return (StaticValue.PATH_STATIC_GUN_DATA, GameData.staticGunData);
        yield return (StaticValue.PATH_STATIC_GRENADE_DATA, GameData.staticGrenadeData);
        yield return (StaticValue.PATH_STATIC_MELEE_WEAPON_DATA, GameData.staticMeleeWeaponData);
        yield return (StaticValue.PATH_STATIC_CAMPAIGN_STAGE_DATA, GameData.staticCampaignStageData);
        yield return (StaticValue.PATH_STATIC_CAMPAIGN_BOX_REWARD_DATA, GameData.staticCampaignBoxRewardData);
        yield return (StaticValue.PATH_STATIC_RECOMMEND_GUN_DATA, GameData.staticRecommendGunData);
        yield return (StaticValue.PATH_STATIC_REDOZ_DATA, GameData.staticRedozData);
        yield return (StaticValue.PATH_STATIC_REDOZ_SKILL_DATA, GameData.staticRedozSkillData);
        yield return (StaticValue.PATH_STATIC_BOOSTER_DATA, GameData.staticBoosterData);
        yield return (StaticValue.PATH_STATIC_DAILY_QUEST_DATA, GameData.staticDailyQuestData);
        yield return (StaticValue.PATH_STATIC_ACHIEVEMENT_DATA, GameData.staticAchievementData);
        yield return (StaticValue.PATH_STATIC_RANK_DATA, GameData.staticRankData);
        yield return (StaticValue.PATH_STATIC_FREE_GIFT_DATA, GameData.staticFreeGiftData);
        yield return (StaticValue.PATH_TOURNAMENT_RANK_DATA, GameData.staticTournamentRankData);
        yield return (StaticValue.PATH_TOURNAMENT_TOP_RANK_REWARD_DATA, GameData.tournamentTopRankRewards);
        yield return (StaticValue.PATH_STAGE_QUEST_DESCRIPTION, GameData.questDescriptions);
        yield return (StaticValue.PATH_RANK_NAME, GameData.rankNames);
        yield return (StaticValue.PATH_WEAPON_EXCHANGE_TO_GEM, GameData.gunValueGem);
        yield return (StaticValue.PATH_CAMPAIGN_STAGE_LEVEL_DATA, GameData.campaignStageLevelData);
    }

    /// <summary>
    /// One line per null a loaded table holds where the game expects a value ("{file}.json at {path}: ..."),
    /// which would throw when the game reaches it; empty for sound tables.
    /// </summary>
    public static List<string> FindNulls()
    {
        var problems = new List<string>();
        foreach (var (path, table) in Tables())
        {
            // A table that is not loaded is skipped, not reported, so an empty result before
            // LoadAll proves nothing about the files.
            if (table == null) continue;
            // NullFinder yields one location per null. An empty location stands for the table
            // itself and is printed as "(the whole file)".
            foreach (string at in NullFinder.Find(table))
                problems.Add($"{path}.json at {(at.Length == 0 ? "(the whole file)" : at)}: null where a value is needed");
        }
        return problems;
    }

    /// <summary>
    /// Keeps no copy of the result: calling it directly reads and parses the resource again.
    /// </summary>
    public static T Read<T>(string path)
    {
        // Stays outside the try because a missing resource already throws InvalidDataException
        // with its path.
        string text = RecordSlotReader.ReadResource(path);
        try
        {
            return DataJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            // Adds the path to the parser's message and keeps the JsonException as the inner
            // exception. Other exception types from Deserialize pass through unchanged.
            throw new InvalidDataException($"The table \"{path}\" is not well formed: {e.Message}", e);
        }
    }
}
