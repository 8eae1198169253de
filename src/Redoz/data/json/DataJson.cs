using System.Text.Json;

namespace Redoz;

/// <summary>
/// The one JSON mapping of tables, seeds, records and stats assets: property name = field name
/// (case-sensitive), absent properties leave zero values, unknown ones are ignored; enumerations are
/// written as numbers (names are read too) and enumeration map keys as member names. Output is compact.
/// </summary>
public static class DataJson
{
    public static readonly JsonSerializerOptions options = CreateOptions();

    /// <summary>The value the text holds; throws <see cref="JsonException"/> when it is not well formed.</summary>
    public static T Deserialize<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException($"The text holds null, not a {typeof(T).Name}.");

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, options);

    private static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            // Authored files may carry comments and trailing commas; stored records never do.
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        o.Converters.Add(new EnumKeyedMapConverterFactory());
        o.Converters.Add(new EnumValueConverterFactory());
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }
}
