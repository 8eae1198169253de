using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Reads stats assets by resource path. An asset registered in code under the path wins; otherwise the
/// JSON text resource at the path is read into T. A missing or unreadable asset gives null.
/// </summary>
public static class StatsAssetLoader
{
    private static readonly JsonSerializerOptions options = new()
    {
        // Names are the field names as written; numbers may arrive as "1.5" text from hand edits.
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    // Parsed once per text resource: units reload their asset on every activation from a pool.
    private static readonly ConditionalWeakTable<TextAsset, Dictionary<Type, object>> parsed = new();

    public static T? Load<T>(string path) where T : class
    {
        var registered = Resources.Load<T>(path);
        if (registered != null) return registered;
        var text = Resources.Load<TextAsset>(path);
        if (text == null) return null;
        var byType = parsed.GetValue(text, static _ => new Dictionary<Type, object>());
        lock (byType)
        {
            if (byType.TryGetValue(typeof(T), out var hit)) return (T)hit;
            T? asset;
            try
            {
                asset = JsonSerializer.Deserialize<T>(text.text, options);
            }
            catch (JsonException e)
            {
                Log.Warning($"<color=yellow>Stats asset</color> '{path}' is not readable as {typeof(T).Name}: {e.Message}");
                return null;
            }
            if (asset != null) byType[typeof(T)] = asset;
            return asset;
        }
    }

    /// <summary>The asset of a path format with one argument, the level ("…_lv{0}").</summary>
    public static T? Load<T>(string pathFormat, int level) where T : class => Load<T>(PathOf(pathFormat, NoId, level));

    /// <summary>The asset of a path format with two arguments, an id and a level ("…/{0}/…_{0}_lv{1}").</summary>
    public static T? Load<T>(string pathFormat, int id, int level) where T : class => Load<T>(PathOf(pathFormat, id, level));

    // Pooled units load their asset on every activation: formatting the path each time would box the
    // numbers and build a new string per spawn in the middle of a battle.
    private const int NoId = int.MinValue;
    private static readonly Dictionary<(string format, int id, int level), string> formattedPaths = new();

    private static string PathOf(string format, int id, int level)
    {
        lock (formattedPaths)
        {
            if (formattedPaths.TryGetValue((format, id, level), out var path)) return path;
            path = id == NoId
                ? string.Format(CultureInfo.InvariantCulture, format, level)
                : string.Format(CultureInfo.InvariantCulture, format, id, level);
            formattedPaths[(format, id, level)] = path;
            return path;
        }
    }
}
