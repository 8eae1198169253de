/*
 * Cross-checks the economy data: reward entries must use known types and positive amounts, item
 * rewards must point at existing records, and weapon records must have consistent ids, prices and
 * ways to obtain them. AllRewardLists flattens the differently shaped tables into pairs of a
 * readable location and a reward array, and two of the tests walk that stream. The dictionaries
 * hold the mapping the tests expect, so a new reward type in the data fails until it is added
 * here. Each test collects its problems and asserts the list empty at the end.
 */
using System.Text.Json;

namespace Redoz.Tests.Content;

public sealed class RewardContentTests
{
    /// <summary>Reward types that hand out an item, and the item's id.</summary>
    private static readonly Dictionary<int, int> gunRewards = new()
    {
        [100] = 1, [101] = 100, [102] = 2, [103] = 6, [104] = 107, [105] = 7, [106] = 8, [107] = 103, [108] = 108,
    };
    /// <summary>
    /// Keys are reward types and values are item ids: a reward of type 201 must lead to record 501
    /// in the grenade table.
    /// </summary>
    private static readonly Dictionary<int, int> grenadeRewards = new() { [200] = 500, [201] = 501 };
    private static readonly Dictionary<int, int> meleeRewards = new() { [250] = 601, [251] = 602 };
    /// <summary>
    /// These types have no item record, so the item test passes over them: none of the three
    /// dictionaries contains them.
    /// </summary>
    private static readonly HashSet<int> currencyRewards = new() { 0, 1, 2, 3, 4, 5, 50, 51, 52, 53, 54 };

    /// <summary>Every reward list of every table, named by where it is.</summary>
    private static IEnumerable<(string where, JsonElement list)> AllRewardLists()
    {
        // Each of the two fields holds an object whose property names go into the label and whose
        // values are the reward lists. GetProperty throws when a field is absent, which fails the
        // test that is enumerating.
        foreach (var stage in ContentFiles.StaticTable("static_campaign_stage_data").EnumerateArray())
            foreach (var field in new[] { "firstTimeRewards", "rewards" })
                foreach (var d in stage.GetProperty(field).EnumerateObject())
                    yield return ($"stage {stage.Str("stageNameId")} {field} {d.Name}", d.Value);
        foreach (var box in ContentFiles.StaticTable("static_campaign_box_reward_data").EnumerateArray())
            foreach (var b in box.GetProperty("rewards").EnumerateObject())
                yield return ($"map {box.Int("map")} box {b.Name}", b.Value);
        foreach (var q in ContentFiles.StaticTable("static_daily_quest_data").EnumerateArray())
            yield return ($"daily quest {q.Int("type")}", q.GetProperty("rewards"));
        foreach (var a in ContentFiles.StaticTable("static_achievement_data").EnumerateArray())
            foreach (var m in a.GetProperty("milestones").EnumerateArray())
                yield return ($"achievement {a.Int("type")} at {m.Int("requirement")}", m.GetProperty("rewards"));
        foreach (var r in ContentFiles.StaticTable("static_rank_data").EnumerateArray())
            yield return ($"rank {r.Int("level")}", r.GetProperty("rewards"));
        // Free gifts are bare reward arrays with no id of their own, so a running count labels
        // them, starting at 1. It is local to the iterator, so each enumeration counts afresh.
        int gift = 0;
        foreach (var g in ContentFiles.StaticTable("static_free_gift_data").EnumerateArray())
            yield return ($"free gift {++gift}", g);
        foreach (var t in ContentFiles.Read("JSON/Tournament Data/tournament_rank_data").EnumerateArray())
            yield return ($"tournament rank {t.Int("rankIndex")}", t.GetProperty("rewards"));
        foreach (var t in ContentFiles.Read("JSON/Tournament Data/tournament_top_rank_reward_data").EnumerateObject())
            yield return ($"tournament top {t.Name}", t.Value);
    }

    [Fact]
    public void Every_reward_is_a_known_type_given_as_a_number_with_a_positive_amount()
    {
        var problems = new List<string>();
        foreach (var (where, list) in AllRewardLists())
            foreach (var r in list.EnumerateArray())
            {
                var type = r.GetProperty("type");
                // A type written as a string, such as "100", is reported and skipped, because
                // GetInt32 would throw on it and hide the remaining problems.
                if (type.ValueKind != JsonValueKind.Number) { problems.Add($"{where}: type {type} is not a number"); continue; }
                int t = type.GetInt32();
                if (!currencyRewards.Contains(t) && !gunRewards.ContainsKey(t) && !grenadeRewards.ContainsKey(t) && !meleeRewards.ContainsKey(t))
                    problems.Add($"{where}: unknown reward type {t}");
                if (r.Int("value") <= 0) problems.Add($"{where}: amount {r.Int("value")}");
            }
        Assert.Empty(problems);
    }

    [Fact]
    public void Item_rewards_name_items_that_exist_and_owned_gun_rewards_turn_into_gems()
    {
        var guns = ContentFiles.StaticTable("static_gun_data");
        var grenades = ContentFiles.StaticTable("static_grenade_data");
        var melee = ContentFiles.StaticTable("static_melee_weapon_data");
        var exchange = ContentFiles.Read("JSON/Mix/weapon_exchange_to_gem");
        var problems = new List<string>();
        foreach (var (where, list) in AllRewardLists())
            foreach (var r in list.EnumerateArray())
            {
                int t = r.Int("type");
                // The three dictionaries share no key, so a reward matches at most one of these
                // lookups. Table keys are strings, hence the ids turned into text.
                if (gunRewards.TryGetValue(t, out int gun))
                {
                    if (!guns.TryGetProperty(gun.ToString(), out _)) problems.Add($"{where}: gun {gun} is not in the gun table");
                    // The amount is read only when the lookup succeeded. A gun absent from the
                    // exchange table and one worth 0 gems are reported alike.
                    if (!exchange.TryGetProperty(gun.ToString(), out var gems) || gems.GetInt32() <= 0)
                        problems.Add($"{where}: gun {gun} pays nothing when already owned");
                }
                if (grenadeRewards.TryGetValue(t, out int grenade) && !grenades.TryGetProperty(grenade.ToString(), out _))
                    problems.Add($"{where}: grenade {grenade} is not in the grenade table");
                if (meleeRewards.TryGetValue(t, out int weapon) && !melee.TryGetProperty(weapon.ToString(), out _))
                    problems.Add($"{where}: melee weapon {weapon} is not in the melee table");
            }
        // The reverse direction: an exchange entry must belong to a real gun, even if no reward
        // ever hands that gun out.
        foreach (var e in exchange.EnumerateObject())
            if (!guns.TryGetProperty(e.Name, out _)) problems.Add($"exchange names unknown gun {e.Name}");
        Assert.Empty(problems);
    }

    [Fact]
    public void Weapon_records_are_keyed_by_id_priced_upwards_and_obtainable()
    {
        var problems = new List<string>();
        foreach (var table in new[] { "static_gun_data", "static_grenade_data", "static_melee_weapon_data" })
            foreach (var item in ContentFiles.StaticTable(table).EnumerateObject())
            {
                var record = item.Value;
                // Lookups elsewhere go by key, so a record filed under "5" whose id is 6 would be
                // found under the wrong number.
                if (item.Name != record.Int("id").ToString()) problems.Add($"{table}: key {item.Name} holds id {record.Int("id")}");
                var prices = record.IntArray("upgradeInfo");
                // Index n is the price of going from level n to n + 1. With prices 0, 100, 250,
                // 250 the loop reports index 3 as upgrade 3→4, because an equal price is not
                // dearer.
                for (int level = 2; level < prices.Length; level++)
                    if (prices[level] <= prices[level - 1]) problems.Add($"{table} {item.Name}: upgrade {level}→{level + 1} is not dearer than the one before");
                // The loop above starts at index 2 and so never judges the first price by itself.
                // A one-entry array has no upgrade and passes.
                if (prices.Length > 1 && prices[1] <= 0) problems.Add($"{table} {item.Name}: the first upgrade is free");
                foreach (var way in record.GetProperty("otherWayObtain").EnumerateArray())
                    if (way.GetInt32() is not (0 or 1 or 2 or 4)) problems.Add($"{table} {item.Name}: way to obtain {way.GetInt32()}");
            }
        var guns = ContentFiles.StaticTable("static_gun_data").EnumerateObject().Select(p => p.Value).ToList();
        foreach (var special in new[] { false, true })
        {
            // A position may occur once among normal guns and once among special ones, but not
            // twice within a group: positions 0, 1, 1 give 2 distinct values out of 3 and are
            // reported.
            var indices = guns.Where(g => g.GetProperty("isSpecialGun").GetBoolean() == special).Select(g => g.Int("index")).ToList();
            if (indices.Distinct().Count() != indices.Count) problems.Add($"{(special ? "special" : "normal")} guns share a list position");
        }
        foreach (var g in guns.Where(g => g.GetProperty("isSpecialGun").GetBoolean()))
            if (g.Int("ammoPrice") <= 0) problems.Add($"special gun {g.Int("id")} refills for free");
        // Gun 0 is exempt. One positive price in any of the three currencies is enough: 0 + 0 + 30
        // passes, 0 + 0 + 0 is reported.
        foreach (var g in guns.Where(g => g.Int("id") != 0))
            if (g.Int("coinUnlock") + g.Int("gemUnlock") + g.Int("medalUnlock") <= 0) problems.Add($"gun {g.Int("id")} cannot be bought");
        Assert.Empty(problems);
    }
}
