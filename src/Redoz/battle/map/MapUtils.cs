using System.Globalization;
using System.Text.Json;

namespace Redoz;

/// <summary>
/// Stage ids ("M.S": world-map number, stage number), the per-stage enemy data cache, the map
/// templates, and the player's stage progress (three won-flags per stage, one per difficulty).
/// </summary>
public static class MapUtils
{
    public const string PATH_MAP = "Map/";
    public const string FORMAT_STAGE_ID = "{0}.{1}";
    public const string FIRST_STAGE_ID = "1.1";
    public const string MAP_NAME_1 = "STORM DESERT";
    public const string MAP_NAME_2 = "MUTANT LAB";
    public const string MAP_NAME_3 = "SILENT JUNGLE";

    private static readonly int MAP_TYPE_COUNT = Enum.GetValues<MapType>().Length;
    private static readonly int DIFFICULTY_COUNT = Enum.GetValues<Difficulty>().Length;

    /// <summary>Stage id → its enemy data, kept for the life of the process (the coin distribution writes into it).</summary>
    public static readonly Dictionary<string, MapData> mapDatas = new();

    // ---- map data and templates ----

    /// <summary>The cached enemy data of a stage, read from its file on first use; null when the file is missing.</summary>
    public static MapData? GetMapData(string nameId)
    {
        if (mapDatas.TryGetValue(nameId, out var cached)) return cached;
        var text = global::Redoz.Engine.Resources.Load<global::Redoz.Engine.TextAsset>(StaticValue.PATH_MAP_ENEMY_DATA + nameId)?.text;
        if (text == null) return null;
        var data = ParseMapData(text, nameId);
        mapDatas[nameId] = data;
        return data;
    }

    public static MapData ParseMapData(string text, string nameId)
    {
        try
        {
            return DataJson.Deserialize<MapData>(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The enemy data of stage \"{nameId}\" is not well formed: {e.Message}", e);
        }
    }

    /// <summary>The map template "Map/{stage id}", or null when the stage has none.</summary>
    public static MapTemplate? GetMapPrefab(string stageId)
    {
        var text = global::Redoz.Engine.Resources.Load<global::Redoz.Engine.TextAsset>(PATH_MAP + stageId)?.text;
        return text == null ? null : MapTemplate.Parse(text, stageId);
    }

    // ---- stage-id arithmetic ----

    public static MapType GetMapType(string stageId) => (MapType)MapNumber(stageId);

    public static string GetMapName(MapType mapType) => (int)mapType switch
    {
        1 => MAP_NAME_1,
        2 => MAP_NAME_2,
        3 => MAP_NAME_3,
        _ => "",
    };

    public static int GetNumberOfStage(MapType mapType)
    {
        var stages = GameData.staticCampaignStageData;
        if (stages == null) return 0;
        int count = 0;
        foreach (var stage in stages)
            if (MapNumber(stage.stageNameId) == (int)mapType) count++;
        return count;
    }

    public static bool IsLastStageInMap(string stageId) => StageNumber(stageId) == GetNumberOfStage(GetMapType(stageId));

    public static bool IsLastMap(MapType mapType) => (int)mapType == MAP_TYPE_COUNT;

    public static bool IsLastDifficulty(Difficulty difficulty) => (int)difficulty == DIFFICULTY_COUNT - 1;

    /// <summary>The next stage of the map; after a map's last stage the next map's first; after the last map's last stage itself.</summary>
    public static string GetNextStage(StageData stage) => NextStageId(stage.id);

    private static string NextStageId(string stageId)
    {
        int map = MapNumber(stageId);
        if (!IsLastStageInMap(stageId)) return StageId(map, StageNumber(stageId) + 1);
        if (IsLastMap((MapType)map)) return stageId;
        return StageId(map + 1, 1);
    }

    public static string StageId(int map, int stage) => string.Format(CultureInfo.InvariantCulture, FORMAT_STAGE_ID, map, stage);

    /// <summary>The number before the first "." (0 when there is none).</summary>
    public static int MapNumber(string stageId)
    {
        int dot = stageId.IndexOf('.');
        return int.TryParse(dot < 0 ? stageId : stageId[..dot], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>The number after the last "." (0 when there is none).</summary>
    public static int StageNumber(string stageId)
    {
        int dot = stageId.LastIndexOf('.');
        return dot >= 0 && int.TryParse(stageId[(dot + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    // ---- progress ----

    /// <summary>"1.1" before any win; otherwise the stage after the most recently recorded one.</summary>
    public static string GetCurrentProgressStageId()
    {
        var progress = GameData.playerCampaignStageProgress;
        if (progress == null || progress.Count == 0) return FIRST_STAGE_ID;
        string last = FIRST_STAGE_ID;
        // Dictionary enumeration keeps insertion order while nothing is removed, and stage progress never removes.
        foreach (var key in progress.Keys) last = key;
        return NextStageId(last);
    }

    /// <summary>Winning a difficulty unlocks the next; a stage never won is played on Normal.</summary>
    public static Difficulty GetHighestPlayableDifficulty(string stageId)
    {
        int result = (int)Difficulty.Normal;
        var progress = GameData.playerCampaignStageProgress;
        if (progress == null || !progress.TryGetValue(stageId, out var flags)) return Difficulty.Normal;
        for (int i = 0; i < flags.Count; i++)
            if (flags[i] && i >= result) result = Math.Min(i + 1, DIFFICULTY_COUNT - 1);
        return (Difficulty)result;
    }

    public static int GetNumberOfStar(string stageId)
    {
        var progress = GameData.playerCampaignStageProgress;
        return progress != null && progress.TryGetValue(stageId, out var flags) ? CountTrue(flags) : 0;
    }

    public static int GetNumberOfStar(MapType mapType)
    {
        var progress = GameData.playerCampaignStageProgress;
        if (progress == null) return 0;
        int stars = 0;
        foreach (var (stageId, flags) in progress)
            if (MapNumber(stageId) == (int)mapType) stars += CountTrue(flags);
        return stars;
    }

    private static int CountTrue(List<bool> flags)
    {
        int n = 0;
        foreach (bool flag in flags)
            if (flag) n++;
        return n;
    }

    public static bool IsStagePassed(string stageId, Difficulty difficulty)
    {
        var progress = GameData.playerCampaignStageProgress;
        if (progress == null || !progress.TryGetValue(stageId, out var flags)) return false;
        int i = (int)difficulty;
        return i >= 0 && i < flags.Count && flags[i];
    }

    /// <summary>Records a win; a win already recorded changes and saves nothing.</summary>
    public static void UnlockCampaignProgress(StageData stage)
    {
        if (IsStagePassed(stage.id, stage.difficulty)) return;
        var progress = GameData.playerCampaignStageProgress ??= new _PlayerCampaignStageProgressData();
        if (!progress.TryGetValue(stage.id, out var flags))
        {
            flags = _PlayerCampaignStageProgressData.NewFlags();
            progress[stage.id] = flags;
        }
        while (flags.Count <= (int)stage.difficulty) flags.Add(false);
        flags[(int)stage.difficulty] = true;
        progress.Save();
    }

    // ---- rewards ----

    public static List<RewardData>? GetFirstTimeRewards(string stageId, Difficulty difficulty) =>
        GameData.staticCampaignStageData?.GetFirstTimeRewards(stageId, difficulty);

    public static List<RewardData>? GetStaticRewards(string stageId, Difficulty difficulty)
    {
        var stages = GameData.staticCampaignStageData;
        if (stages == null) return null;
        foreach (var stage in stages)
        {
            if (stage.stageNameId != stageId) continue;
            return stage.rewards != null && stage.rewards.TryGetValue(difficulty, out var list) ? list : null;
        }
        return null;
    }
}
