using System.Text.Json;
using System.Text.Json.Nodes;

namespace Redoz;

/// <summary>
/// The player's profile as one readable JSON file in the data folder, written out and read back. Each record
/// stands in the file as a JSON object of its own, not an escaped string, so the file reads as it is. A file is
/// taken only whole: it must parse, say it is a Redoz save of this format, and hold records that read as
/// records with no negative amount; otherwise nothing changes and the reason is told.
/// </summary>
public static class ProfileTransfer
{
    public const string FILE_NAME = "redoz-save.json";
    public const string GAME = "Redoz";
    public const int FORMAT = 1;
    /// <summary>A save is a few tens of kilobytes; anything far larger is not one.</summary>
    public const long MAX_FILE_BYTES = 4 * 1024 * 1024;

    private const string KEY_GAME = "game";
    private const string KEY_FORMAT = "format";
    private const string KEY_PROFILE = "profile";
    private static readonly JsonSerializerOptions snapshotJson = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions writeJson = new() { WriteIndented = true };

    /// <summary>The one file the game writes and reads: in its data folder, whatever a file's content says.</summary>
    public static string DefaultPath(string dataDirectory) => Path.Combine(Path.GetFullPath(dataDirectory), FILE_NAME);

    public static string ToJson(RawUserProfile profile)
    {
        var node = JsonSerializer.SerializeToNode(profile, snapshotJson)!.AsObject();
        foreach (var name in new List<string>(Names(node)))
            if (node[name] is JsonValue value && value.TryGetValue(out string? text) && AsJson(text) is { } record)
                node[name] = record;
        var file = new JsonObject { [KEY_GAME] = GAME, [KEY_FORMAT] = FORMAT, [KEY_PROFILE] = node };
        return file.ToJsonString(writeJson);
    }

    public static void Export(RawUserProfile profile, string path) => File.WriteAllText(path, ToJson(profile));

    /// <summary>Reads a save: the profile, or null and why not.</summary>
    public static RawUserProfile? Read(string path, out string error)
    {
        error = "";
        var info = new FileInfo(path);
        if (!info.Exists) return Fail($"there is no save file at {path}", out error);
        if (info.Length > MAX_FILE_BYTES) return Fail("the file is too large to be a save", out error);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail("the file could not be read: " + e.Message, out error);
        }
        return Parse(text, out error);
    }

    public static RawUserProfile? Parse(string text, out string error)
    {
        error = "";
        JsonObject? file;
        try
        {
            file = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException e)
        {
            return Fail("the file is not well-formed JSON (" + e.Message + ")", out error);
        }
        if (file == null) return Fail("the file does not hold a save", out error);
        if (!IsString(file[KEY_GAME], GAME)) return Fail("the file is not a Redoz save", out error);
        if (file[KEY_FORMAT] is not JsonValue format || !format.TryGetValue(out int version) || version != FORMAT)
            return Fail($"the save is not of format {FORMAT}", out error);
        if (file[KEY_PROFILE] is not JsonObject profile) return Fail("the save has no profile", out error);
        foreach (var name in new List<string>(Names(profile)))
            if (profile[name] is JsonObject or JsonArray) profile[name] = profile[name]!.ToJsonString();
        RawUserProfile? raw;
        try
        {
            raw = profile.Deserialize<RawUserProfile>(snapshotJson);
        }
        catch (Exception e) when (IsReadFault(e))
        {
            return Fail("the profile has a value of the wrong kind (" + e.Message + ")", out error);
        }
        if (raw == null) return Fail("the save has no profile", out error);
        return Check(raw, out error) ? raw : null;
    }

    private static bool Check(RawUserProfile raw, out string error)
    {
        error = "";
        try
        {
            var wallet = Record<_PlayerResourcesData>(raw.playerResourcesData);
            if (wallet != null && (wallet.coin < 0 || wallet.gem < 0 || wallet.medal < 0 || wallet.stamina < 0 || wallet.tournamentTicket < 0))
            {
                error = "the wallet holds a negative amount";
                return false;
            }
            var rank = Record<_PlayerProfile>(raw.playerProfile);
            if (rank != null && (rank.level < 0 || rank.exp < 0))
            {
                error = "the rank holds a negative level or experience";
                return false;
            }
            Record<_PlayerCampaignStageProgressData>(raw.playerCampaignStageProgessData);
            Record<_PlayerCampaignRewardProgressData>(raw.playerCampaignRewardProgessData);
            Record<_PlayerStageStarData>(raw.playerStageStarData);
            Record<_PlayerGunData>(raw.playerGunData);
            Record<_PlayerRedozData>(raw.playerRedozData);
        }
        catch (Exception e) when (IsReadFault(e))
        {
            error = "a record of the save does not read (" + e.Message + ")";
            return false;
        }
        return true;
    }

    /// <summary>What the JSON reader throws for text of the wrong shape.</summary>
    private static bool IsReadFault(Exception e) => e is JsonException or InvalidOperationException or NotSupportedException or FormatException;

    private static T? Record<T>(string text) where T : class => string.IsNullOrEmpty(text) ? null : DataJson.Deserialize<T>(text);

    private static RawUserProfile? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }

    private static bool IsString(JsonNode? node, string expected) =>
        node is JsonValue value && value.TryGetValue(out string? text) && text == expected;

    /// <summary>A record's text as JSON; null for a plain value or text that is not JSON, which stays a string.</summary>
    private static JsonNode? AsJson(string? text)
    {
        if (string.IsNullOrEmpty(text) || (text[0] != '{' && text[0] != '[')) return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static IEnumerable<string> Names(JsonObject node)
    {
        foreach (var pair in node) yield return pair.Key;
    }
}
