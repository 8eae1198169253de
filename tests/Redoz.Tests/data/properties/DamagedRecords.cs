using System.Text.Json.Nodes;
using CsCheck;

namespace Redoz.Tests;

/// <summary>
/// Record texts as a played profile holds them, with a few values broken the way a damaged or hand-edited
/// store breaks them: an entry made null, a balance or level far out of range, an id nobody knows, an entry
/// added under a strange key. Most of them still parse, so they reach the records and the game.
/// </summary>
internal static class DamagedRecords
{
    /// <summary>One played text per record slot, in the slot order of <see cref="RecordLoaderPropertyTests"/>.</summary>
    public static readonly string[] played =
    {
        "{\"level\":3,\"exp\":450}",
        "{\"coin\":1200,\"gem\":30,\"stamina\":5,\"medal\":2,\"tournamentTicket\":1}",
        "{\"0\":{\"id\":0,\"level\":3}}",
        "{\"0\":{\"0\":1,\"1\":0,\"2\":2,\"3\":0,\"4\":0,\"5\":0,\"6\":0,\"7\":0,\"8\":0,\"9\":0,\"10\":0,\"11\":0,\"12\":0,\"13\":0,\"14\":0,\"15\":0,\"16\":0,\"17\":0}}",
        "{\"0\":{\"id\":0,\"level\":3,\"ammo\":0,\"isNew\":false},\"100\":{\"id\":100,\"level\":2,\"ammo\":40,\"isNew\":true}}",
        "{\"500\":{\"id\":500,\"level\":2,\"quantity\":10,\"isNew\":false}}",
        "{\"600\":{\"id\":600,\"level\":2,\"isNew\":false}}",
        "{\"Normal\":{\"stageProgress\":{\"1.1\":[true,false,false]}}}",
        "{\"1.1\":[true,false,false],\"1.2\":[true,true,false]}",
        "{\"Map_1_Desert\":[true,false,false]}",
        "{\"Hp\":1,\"Damage\":1,\"CoinMagnet\":0,\"Speed\":0,\"Critical\":0}",
        "[0,1]",
        "[{\"type\":0,\"progress\":3,\"isClaimed\":false},{\"type\":1,\"progress\":0,\"isClaimed\":true},{\"type\":2,\"progress\":9,\"isClaimed\":false}]",
        "{\"KILL_ENEMY\":{\"type\":0,\"claimTimes\":1,\"progress\":40,\"isReady\":false},\"KILL_ENEMY_HARD_MODE\":{\"type\":1,\"claimTimes\":0,\"progress\":2,\"isReady\":false}}",
        "{\"WorldMap\":true,\"Booster\":true,\"ActionInGame\":true,\"Weapon\":false,\"Character\":false}",
    };

    private static readonly JsonNode?[] breakages =
    {
        null, JsonValue.Create(-2147483648), JsonValue.Create(2147483647), JsonValue.Create(1000), JsonValue.Create(-1),
        JsonValue.Create(0), JsonValue.Create(99), JsonValue.Create(true), JsonValue.Create("x"),
    };

    private static readonly string[] strangeKeys = { "7", "999", "-1", "2147483647", "101", "501", "601", "9.9", "", "Map_7", "123456" };

    /// <summary>A slot and its played text broken by one to three damages.</summary>
    public static readonly Gen<(int slot, string text)> Any = Gen.Select(
        Gen.Int[0, played.Length - 1], Gen.Int[0, int.MaxValue].Array[1, 3],
        (slot, choices) => (slot, Break(played[slot], choices)));

    private static string Break(string text, int[] choices)
    {
        var root = JsonNode.Parse(text)!;
        foreach (int choice in choices)
        {
            var places = new List<(JsonNode parent, object at)>();
            Collect(root, places);
            if (places.Count == 0) break;
            var (parent, at) = places[choice % places.Count];
            var breakage = breakages[(choice / places.Count) % breakages.Length]?.DeepClone();
            bool addInstead = parent is JsonObject && choice % 4 == 0;
            if (addInstead)
            {
                var obj = (JsonObject)parent;
                string key = strangeKeys[choice % strangeKeys.Length];
                obj[key] = choice % 3 == 0 ? null : obj[(string)at]?.DeepClone();
            }
            else if (parent is JsonObject obj) obj[(string)at] = breakage;
            else ((JsonArray)parent)[(int)at] = breakage;
        }
        return root.ToJsonString();
    }

    private static void Collect(JsonNode node, List<(JsonNode, object)> places)
    {
        if (node is JsonObject obj)
        {
            foreach (var (key, child) in obj.ToList())
            {
                places.Add((obj, key));
                if (child != null) Collect(child, places);
            }
        }
        else if (node is JsonArray array)
        {
            for (int i = 0; i < array.Count; i++)
            {
                places.Add((array, i));
                if (array[i] != null) Collect(array[i]!, places);
            }
        }
    }
}
