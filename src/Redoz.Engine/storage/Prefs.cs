namespace Redoz.Engine;

/// <summary>The current engine's settings store: strings by key, saved to disk in the background on <see cref="Save"/>.</summary>
public static class Prefs
{
    private static IKeyValueStore Store => EngineContext.Current.settings ?? throw new InvalidOperationException("This engine has no settings store.");

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
