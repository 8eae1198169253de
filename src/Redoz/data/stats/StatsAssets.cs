using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Loads per-level stats assets by resource path ("Scriptable Object/Gun/Uzi/gun_uzi_lv3"): an asset
/// registered by code under the path wins, otherwise the JSON text there is read once per engine.
/// </summary>
public static class StatsAssets
{
    private static readonly ConditionalWeakTable<ResourceRegistry, Dictionary<(Type, string), object?>> caches = new();

    /// <summary>The path of a per-level asset: the format with "{0}" (and "{1}") filled in.</summary>
    public static string PathFor(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>The asset at the path, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        ResourceRegistry registry = EngineContext.Current.resources;
        if (registry.Load<T>(path) is T registered) return registered;
        var cache = caches.GetOrCreateValue(registry);
        if (cache.TryGetValue((typeof(T), path), out object? cached)) return (T?)cached;
        string? text = registry.Load<TextAsset>(path)?.text;
        T? asset;
        try
        {
            asset = text == null ? null : DataJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The stats asset \"{path}\" is not well formed: {e.Message}", e);
        }
        cache[(typeof(T), path)] = asset;
        return asset;
    }
}
