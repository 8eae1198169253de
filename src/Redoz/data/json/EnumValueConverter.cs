using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>
/// An enumeration as a JSON number; a member name is read too. As a map key it is the member name,
/// and decimal text of a defined value is read too.
/// </summary>
public sealed class EnumValueConverter<T> : JsonConverter<T> where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (reader.TryGetInt64(out long number)) return (T)Enum.ToObject(typeof(T), number);
            throw new JsonException($"{typeof(T).Name} needs a whole number.");
        }
        if (reader.TokenType == JsonTokenType.String && TryParseKey(reader.GetString()!, out T value)) return value;
        throw new JsonException($"\"{(reader.TokenType == JsonTokenType.String ? reader.GetString() : reader.TokenType.ToString())}\" is not a {typeof(T).Name}.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string name = reader.GetString()!;
        if (TryParseKey(name, out T value)) return value;
        throw new JsonException($"\"{name}\" is not a {typeof(T).Name}.");
    }

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(KeyText(value));

    /// <summary>A member name or the decimal text of a defined value.</summary>
    public static bool TryParseKey(string text, out T value)
    {
        // Enum.TryParse also takes lists such as "Hp, Damage" and undefined numbers; only defined members count.
        value = default;
        return text.IndexOf(',') < 0 && Enum.TryParse(text, ignoreCase: false, out value) && Enum.IsDefined(value);
    }

    public static string KeyText(T value) => Enum.GetName(value) ?? Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
