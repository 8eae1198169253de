/*
 * Closes EnumValueConverter over the requested enumeration at run time, so DataJson registers one
 * factory and a new enumeration needs no registration of its own.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Makes an <see cref="EnumValueConverter{T}"/> for every enumeration type.</summary>
public sealed class EnumValueConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumValueConverter<>).MakeGenericType(typeToConvert))!;
}
