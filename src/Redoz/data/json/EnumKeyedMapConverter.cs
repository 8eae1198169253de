using System.Text.Json;
using System.Text.Json.Serialization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A map keyed by an enumeration, as a JSON object keyed by member names. An entry whose key names no
/// member (a store written by a newer build, a typo in a table) is skipped and logged, not fatal.
/// </summary>
public sealed class EnumKeyedMapConverter<TMap, TKey, TValue> : JsonConverter<TMap>
    where TMap : class, IDictionary<TKey, TValue>, new()
    where TKey : struct, Enum
{
    public override TMap Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A {typeof(TKey).Name} map must be a JSON object.");
        var map = new TMap();
        var valueInfo = options.GetTypeInfo(typeof(TValue));
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string name = reader.GetString()!;
            reader.Read();
            if (!EnumValueConverter<TKey>.TryParseKey(name, out TKey key))
            {
                Log.Warning($"<color=yellow>[data]</color> skipped the unknown {typeof(TKey).Name} key \"{name}\"");
                reader.Skip();
                continue;
            }
            map[key] = (TValue)JsonSerializer.Deserialize(ref reader, valueInfo)!;
        }
        return map;
    }

    public override void Write(Utf8JsonWriter writer, TMap value, JsonSerializerOptions options)
    {
        var valueInfo = options.GetTypeInfo(typeof(TValue));
        writer.WriteStartObject();
        foreach (var (key, item) in value)
        {
            writer.WritePropertyName(EnumValueConverter<TKey>.KeyText(key));
            JsonSerializer.Serialize(writer, item, valueInfo);
        }
        writer.WriteEndObject();
    }
}
