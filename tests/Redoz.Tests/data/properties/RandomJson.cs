using System.Globalization;
using System.Text;
using CsCheck;

namespace Redoz.Tests;

/// <summary>
/// Random JSON texts shaped like the player's records: objects keyed by the records' field names, ids,
/// enumeration names and stage ids, with nulls, wrong types, huge and negative numbers at any depth.
/// </summary>
internal static class RandomJson
{
    private static readonly string[] keys =
    {
        "level", "exp", "coin", "gem", "stamina", "medal", "tournamentTicket", "id", "ammo", "isNew", "quantity",
        "type", "progress", "isClaimed", "claimTimes", "isReady", "stageProgress",
        "0", "1", "7", "100", "101", "500", "501", "600", "601", "1000", "-1", "2147483647", "-2147483648",
        "1.1", "1.2", "2.1", "", "Normal", "Hard", "Crazy", "Hp", "Damage", "None", "KILL_ENEMY", "Map_1_Desert", "WorldMap", "x y",
    };

    private static readonly string[] numbers =
    {
        "0", "1", "2", "3", "-1", "5", "20", "1000", "2147483647", "-2147483648", "2147483648", "-2147483649",
        "99999999999999999999", "1e309", "-1e309", "0.5", "1.5e3", "-0",
    };

    private static readonly string[] strings = { "\"\"", "\"a\"", "\"1\"", "\"Normal\"", "\"\\u0000\"", "\"é漢\"", "\"null\"" };

    private static readonly Gen<string> leaf = Gen.Frequency<string>(
        (1, Gen.Const("null")),
        (1, Gen.OneOf("true", "false")),
        (2, Gen.OneOf(numbers)),
        (1, Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (1, Gen.OneOf(strings)));

    /// <summary>A JSON value of at most <paramref name="depth"/> levels of arrays and objects.</summary>
    public static Gen<string> Value(int depth)
    {
        if (depth <= 0) return leaf;
        var inner = Value(depth - 1);
        var array = inner.Array[0, 5].Select(items => "[" + string.Join(",", items) + "]");
        var member = Gen.Select(Gen.OneOf(keys), inner, (k, v) => Quote(k) + ":" + v);
        var obj = member.Array[0, 6].Select(members => "{" + string.Join(",", members) + "}");
        return Gen.Frequency<string>((2, leaf), (2, array), (5, obj));
    }

    /// <summary>Texts a record slot may hold: mostly JSON objects and arrays, some anything at all.</summary>
    public static readonly Gen<string> RecordText = Gen.Frequency<string>(
        (6, Value(3)),
        (1, Gen.String[0, 40]),
        (1, Value(3).Select(v => v.Length > 2 ? v[..(v.Length / 2)] : v)));

    private static string Quote(string s)
    {
        var b = new StringBuilder("\"");
        foreach (char c in s) b.Append(c == '"' ? "\\\"" : c.ToString());
        return b.Append('"').ToString();
    }
}
