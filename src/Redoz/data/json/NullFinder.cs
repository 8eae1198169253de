using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Redoz;

/// <summary>
/// Finds the nulls a JSON file left in a loaded table, map or record where the code expects a value: a null
/// entry of a list or map, or a field the class declares as never null (a list, a string, a nested record).
/// Fields declared nullable (<c>string?</c>, <c>List&lt;T&gt;?</c>) may be null. Each find is a path such as
/// <c>platforms[2]</c>, <c>["100"].upgradeInfo</c> or <c>zones[0].objectAppearWhenClear[1]</c>.
/// </summary>
public static class NullFinder
{
    private static readonly NullabilityInfoContext nullability = new();

    /// <summary>The paths of every unexpected null under <paramref name="root"/> (the root itself is path "").</summary>
    public static List<string> Find(object? root)
    {
        var found = new List<string>();
        if (root == null) found.Add("(the whole file)");
        else Walk(root, "", found, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return found;
    }

    private static void Walk(object value, string path, List<string> found, HashSet<object> seen)
    {
        var type = value.GetType();
        if (IsLeaf(type) || !seen.Add(value)) return;

        if (value is IDictionary map)
        {
            bool entriesMayBeNull = ElementMayBeNull(type, valueOfMap: true);
            foreach (DictionaryEntry entry in map)
            {
                string at = $"{path}[\"{Convert.ToString(entry.Key, CultureInfo.InvariantCulture)}\"]";
                if (entry.Value == null)
                {
                    if (!entriesMayBeNull) found.Add(at);
                }
                else Walk(entry.Value, at, found, seen);
            }
            return;
        }
        if (value is IList list)
        {
            bool entriesMayBeNull = ElementMayBeNull(type, valueOfMap: false);
            for (int i = 0; i < list.Count; i++)
            {
                string at = $"{path}[{i}]";
                if (list[i] == null)
                {
                    if (!entriesMayBeNull) found.Add(at);
                }
                else Walk(list[i]!, at, found, seen);
            }
            return;
        }
        // Only our own records: a field of an engine or library type is not read from JSON.
        if (type.Namespace != typeof(NullFinder).Namespace) return;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) == null)
            {
                if (!IsLeaf(field.FieldType)) Walk(field.GetValue(value)!, Join(path, field.Name), found, seen);
                continue;
            }
            object? child = field.GetValue(value);
            string at = Join(path, field.Name);
            if (child == null)
            {
                if (!field.FieldType.IsValueType && nullability.Create(field).ReadState != NullabilityState.Nullable) found.Add(at);
                continue;
            }
            Walk(child, at, found, seen);
        }
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    private static bool IsLeaf(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime);

    /// <summary>
    /// Whether a collection's entries may be null: only entries of a nullable value type can be told apart by
    /// reflection on the collection's own type (a class's element nullability lives on the field that holds it,
    /// and every collection the data declares holds values), so reference entries never may.
    /// </summary>
    private static bool ElementMayBeNull(Type collection, bool valueOfMap)
    {
        for (var t = collection; t != null && t != typeof(object); t = t.BaseType)
        {
            if (!t.IsGenericType) continue;
            var args = t.GetGenericArguments();
            var element = valueOfMap ? args[^1] : args[0];
            return Nullable.GetUnderlyingType(element) != null;
        }
        return false;
    }
}
