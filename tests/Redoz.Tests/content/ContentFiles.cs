/*
 * Finds, parses and caches the JSON resources that the content tests read. Callers pass a resource
 * path without its extension; Read maps it to a file under Root and hands back the root element of
 * the cached document. The extension methods then pull typed fields out of that element and throw
 * when a field is missing, so a gap in the data fails the test that reads it.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Redoz.Tests.Content;

/// <summary>The shipped resource files as the build copies them beside the tests, read with plain JSON.</summary>
internal static class ContentFiles
{
    public static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>
    /// Documents are kept undisposed because the elements handed out are views into them. Threads
    /// racing on one path may each parse it, but GetOrAdd gives them the same stored document.
    /// </summary>
    private static readonly ConcurrentDictionary<string, JsonDocument> documents = new();

    public static string FileOf(string resourcePath) => Path.Combine(Root, resourcePath + ".json");

    public static bool Exists(string resourcePath) => File.Exists(FileOf(resourcePath));

    /// <summary>The parsed file of a resource path (no extension), read once per test run.</summary>
    public static JsonElement Read(string resourcePath) =>
        documents.GetOrAdd(resourcePath, p => JsonDocument.Parse(File.ReadAllText(FileOf(p)))).RootElement;

    /// <summary>
    /// Fills the {0} placeholder, so "gun_lv{0}" with level 3 becomes "gun_lv3".
    /// </summary>
    public static string Level(string pathFormat, int level) => string.Format(CultureInfo.InvariantCulture, pathFormat, level);

    public static IEnumerable<string> AllJsonFiles() =>
        Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Where(f => f.EndsWith(".json", StringComparison.Ordinal));

    public static JsonElement StaticTable(string name) => Read("JSON/Static Data/" + name);

    /// <summary>
    /// Lets callers walk a table whether it is keyed or a list; a value that is neither throws.
    /// </summary>
    public static IEnumerable<JsonElement> Values(JsonElement mapOrList) =>
        mapOrList.ValueKind == JsonValueKind.Object ? mapOrList.EnumerateObject().Select(p => p.Value) : mapOrList.EnumerateArray();

    public static int Int(this JsonElement e, string name) => e.GetProperty(name).GetInt32();

    public static float Float(this JsonElement e, string name) => e.GetProperty(name).GetSingle();

    public static string Str(this JsonElement e, string name) => e.GetProperty(name).GetString()!;

    public static int[] IntArray(this JsonElement e, string name) => e.GetProperty(name).EnumerateArray().Select(x => x.GetInt32()).ToArray();
}
