/*
 * Checks the data a new player's save starts from, both on its own and against the static tables
 * it refers to. Seed loads one seed file by name, and the tests compare its keys, ids and levels
 * with the matching table or with name lists written out here. The seeds are keyed by text, either
 * a numeric id or an enumeration name, so much of the checking is that the key and the record
 * under it agree. Renaming a key or adding an item therefore has to happen in the seed, the table
 * and sometimes the lists here together.
 */
using System.Text.Json;

namespace Redoz.Tests.Content;

public sealed class NewPlayerSeedTests
{
    private const string Seeds = "JSON/New Player Data/";

    /// <summary>Achievement kinds by value: the stored map is keyed by these names.</summary>
    private static readonly string[] achievementNames =
    {
        "KILL_ENEMY", "KILL_ENEMY_HARD_MODE", "KILL_ENEMY_CRAZY_MODE", "KILL_ENEMY_AIR", "KILL_ENEMY_TANK",
        "KILL_ENEMY_BY_GUN_M4", "KILL_ENEMY_BY_GUN_SCAR_H", "KILL_ENEMY_BY_GUN_AWP", "KILL_ENEMY_BY_GUN_FAMAS",
        "KILL_ENEMY_BY_GUN_SPREAD", "KILL_ENEMY_BY_GUN_LASER", "KILL_ENEMY_BY_GUN_ROCKET_CHASER", "KILL_ENEMY_BY_GRENADE",
        "KILL_ENEMY_BY_MELEE_WEAPON", "KILL_ENEMY_RIFLE", "KILL_ENEMY_GENERAL", "KILL_ENEMY_KNIFE", "KILL_ENEMY_FIRE",
        "KILL_ENEMY_GRENADE", "KILL_ENEMY_SNIPER", "KILL_3_ENEMIES_BY_GRENADE_AT_ONCE", "PLAY_STAGE", "WIN_STAGE",
        "WIN_STAGE_WITHOUT_REVIVING", "WIN_STAGE_HARD_MODE", "WIN_STAGE_CRAZY_MODE", "COMPLETE_ALL_DAILY_QUESTS",
        "COMPLETE_MAP_1_NORMAL", "COMPLETE_MAP_1_HARD", "COMPLETE_MAP_1_CRAZY", "COMPLETE_MAP_1_NORMAL_PERFECT",
        "COMPLETE_MAP_1_HARD_PERFECT", "COMPLETE_MAP_1_CRAZY_PERFECT", "COMPLETE_MAP_2_NORMAL", "COMPLETE_MAP_2_HARD",
        "COMPLETE_MAP_2_CRAZY", "COMPLETE_MAP_2_NORMAL_PERFECT", "COMPLETE_MAP_2_HARD_PERFECT", "COMPLETE_MAP_2_CRAZY_PERFECT",
        "KILL_FINAL_BOSS", "KILL_FINAL_BOSS_HARD_MODE", "KILL_FINAL_BOSS_CRAZY_MODE", "OWN_NORMAL_GUN", "OWN_SPECIAL_GUN",
        "RANK_REACH_LEVEL", "USE_BOOSTER_DAMAGE", "USE_BOOSTER_SPEED", "USE_BOOSTER_CRITICAL", "USE_BOOSTER_HP",
        "USE_BOOSTER_COIN_MAGNET", "VIEW_ADS_X2_REWARD", "GET_FREE_COIN",
    };

    /// <summary>
    /// Joins the shared folder prefix to the file name and goes through the shared cache, so
    /// several tests can ask for the same seed without parsing it again.
    /// </summary>
    private static JsonElement Seed(string name) => ContentFiles.Read(Seeds + name);

    [Fact]
    public void A_new_player_owns_the_starting_soldier_gun_grenade_and_melee_weapon()
    {
        Assert.Equal(1, Seed("new_player_redoz_data").GetProperty("0").Int("level"));
        Assert.Equal(1, Seed("new_player_gun_data").GetProperty("0").Int("level"));
        // Grenades are owned by count, so the starting one needs a positive quantity as well as
        // the level checked for all seeded items below.
        Assert.True(Seed("new_player_grenades_data").GetProperty("500").Int("quantity") > 0);
        Assert.Equal(1, Seed("new_player_melee_weapon_data").GetProperty("600").Int("level"));
        var profile = Seed("new_player_profile");
        Assert.Equal(1, profile.Int("level"));
        Assert.Equal(0, profile.Int("exp"));
    }

    [Theory]
    [InlineData("new_player_redoz_data", "static_redoz_data")]
    [InlineData("new_player_gun_data", "static_gun_data")]
    [InlineData("new_player_grenades_data", "static_grenade_data")]
    [InlineData("new_player_melee_weapon_data", "static_melee_weapon_data")]
    public void Seeded_items_exist_in_their_table_at_a_level_they_have(string seed, string table)
    {
        // Fetched once before the loop, since each seeded item of this case is looked up in the
        // same table.
        var records = ContentFiles.StaticTable(table);
        foreach (var owned in Seed(seed).EnumerateObject())
        {
            // The id is stored twice, as the key and inside the record, and the two must match:
            // key "500" needs id 500.
            Assert.Equal(owned.Name, owned.Value.Int("id").ToString());
            Assert.True(records.TryGetProperty(owned.Name, out var record), $"{seed}: {owned.Name} is not in {table}");
            // The table's upgradeInfo has one entry per level, so a level of 0 or one past the
            // last entry fails.
            Assert.InRange(owned.Value.Int("level"), 1, record.GetProperty("upgradeInfo").GetArrayLength());
        }
    }

    [Fact]
    public void The_skill_seed_lists_every_skill_of_each_seeded_soldier_untrained()
    {
        var skills = ContentFiles.StaticTable("static_redoz_skill_data").EnumerateArray().ToList();
        var seed = Seed("new_player_redoz_skill_data");
        foreach (var soldier in Seed("new_player_redoz_data").EnumerateObject())
        {
            // The outer keys of the skill seed are soldier ids, and a soldier needs a map here
            // even if it has no skills.
            Assert.True(seed.TryGetProperty(soldier.Name, out var levels), $"soldier {soldier.Name} has no skill map");
            // Keeps the skills whose redozId is this soldier and turns their ids into text,
            // because the seed's keys are text.
            var expected = skills.Where(s => s.Int("redozId").ToString() == soldier.Name).Select(s => s.Int("id").ToString()).OrderBy(x => x);
            // Both sides are sorted as text, so "10" comes before "2" on each, and the comparison
            // does not depend on file order. A skill that is missing, extra or belongs to another
            // soldier fails it.
            Assert.Equal(expected, levels.EnumerateObject().Select(p => p.Name).OrderBy(x => x));
            Assert.All(levels.EnumerateObject(), p => Assert.Equal(0, p.Value.GetInt32()));
        }
    }

    [Fact]
    public void Enumeration_keys_of_the_seeds_are_member_names()
    {
        var boosters = new HashSet<string> { "Hp", "Grenade", "Damage", "CoinMagnet", "Speed", "Critical" };
        // This checks just that the keys used are known names; a booster left out of the seed
        // still passes.
        Assert.All(Seed("new_player_booster_data").EnumerateObject(), p => Assert.Contains(p.Name, boosters));
        var maps = new HashSet<string> { "Map_1_Desert", "Map_2_Lab", "Map_3_Jungle" };
        foreach (var map in Seed("new_player_campaign_reward_progress_data").EnumerateObject())
        {
            Assert.Contains(map.Name, maps);
            // Each map listed carries exactly three entries, but the test does not require all
            // three maps to be present.
            Assert.Equal(3, map.Value.GetArrayLength());
        }
        var steps = new[]
        {
            "WorldMap", "Booster", "ActionInGame", "Weapon", "Character", "MenuFeatures", "RecommendUpgradeCharacter",
            "RecommendUpgradeWeapon", "FreeGift", "Mission", "DropGun",
        };
        var tutorials = Seed("new_player_tutorial_data");
        // Stricter than the booster and map checks: the step names must match in full, so a new
        // tutorial step has to be added to both the seed and this list.
        Assert.Equal(steps.OrderBy(s => s), tutorials.EnumerateObject().Select(p => p.Name).OrderBy(s => s));
        // GetBoolean throws on anything but true or false, so a step stored as 0 fails too.
        Assert.All(tutorials.EnumerateObject(), p => Assert.False(p.Value.GetBoolean()));
    }

    [Fact]
    public void The_achievement_seed_matches_the_achievement_table()
    {
        // A seed entry whose type is not in the table would be dropped at load; one missing would lose a claim.
        var table = ContentFiles.StaticTable("static_achievement_data").EnumerateArray().Select(a => a.Int("type")).OrderBy(t => t);
        var seed = Seed("new_player_achievement_data").EnumerateObject().ToList();
        // Comparing sorted lists keeps duplicates visible: types 1, 1, 2 in the seed do not match
        // 1, 2 in the table.
        Assert.Equal(table, seed.Select(p => p.Value.Int("type")).OrderBy(t => t));
        // A JSON object can repeat a key and the enumeration returns both entries, so uniqueness
        // of the names needs its own check.
        Assert.Equal(seed.Count, seed.Select(p => p.Name).Distinct().Count());
        Assert.All(seed, p =>
        {
            // The type is the index into the name list, so type 0 must be stored as KILL_ENEMY and
            // type 3 as KILL_ENEMY_AIR. Inserting a name in the middle of that list would shift
            // every later one.
            Assert.Equal(achievementNames[p.Value.Int("type")], p.Name);
            Assert.Equal(0, p.Value.Int("claimTimes"));
            Assert.Equal(0, p.Value.Int("progress"));
        });
    }

    [Fact]
    public void A_new_player_starts_with_no_progress_and_some_money()
    {
        // Progress is an object keyed by stage, so it is enumerated to test for emptiness, while
        // the two lists below are arrays and have a length.
        Assert.Empty(Seed("new_player_campaign_stage_progress_data").EnumerateObject());
        Assert.Equal(0, Seed("new_player_selecting_booster").GetArrayLength());
        Assert.Equal(0, Seed("new_player_daily_quest_data").GetArrayLength());
        var wallet = Seed("new_player_resources_data");
        // Each currency must be present, since a missing field throws, but it may be zero. Coins
        // alone must be positive, as checked after the loop.
        foreach (var field in new[] { "coin", "gem", "stamina", "medal", "tournamentTicket" })
            Assert.True(wallet.Int(field) >= 0, $"{field} starts negative");
        Assert.True(wallet.Int("coin") > 0);
    }
}
