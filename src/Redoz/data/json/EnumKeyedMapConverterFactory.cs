/*
 * Recognises map classes by their IDictionary interface and closes the generic converter over the
 * map, key and value types through reflection.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Redoz;

/// <summary>Makes an <see cref="EnumKeyedMapConverter{TMap,TKey,TValue}"/> for every concrete map keyed by an enumeration.</summary>
public sealed class EnumKeyedMapConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => FindMapInterface(typeToConvert) != null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        // Dictionary<RewardType, int> yields RewardType and int here; the null-forgiving mark
        // relies on CanConvert having accepted the type.
        Type[] args = FindMapInterface(typeToConvert)!.GetGenericArguments();
        return (JsonConverter)Activator.CreateInstance(
            typeof(EnumKeyedMapConverter<,,>).MakeGenericType(typeToConvert, args[0], args[1]))!;
    }

    private static Type? FindMapInterface(Type type)
    {
        // The converter's new() constraint needs a concrete class with a public parameterless
        // constructor; other types are refused here.
        if (!type.IsClass || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null) return null;
        foreach (Type i in type.GetInterfaces())
        {
            // Looking through interfaces also catches classes derived from a dictionary.
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>) && i.GetGenericArguments()[0].IsEnum)
                return i;
        }
        return null;
    }
}
