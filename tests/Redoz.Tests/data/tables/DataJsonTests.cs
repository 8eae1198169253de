/*
 * Pins the JSON form that DataJson gives to tables and saved records, by comparing exact texts on
 * writing and resulting objects on reading. Enumerations are written as numbers but as names when
 * they are map keys, and reading accepts both forms. An unknown map key is skipped with a warning,
 * while malformed text or a wrong value type throws, so a reader can lose one entry without losing
 * the document.
 */
using System.Text.Json;
using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>The JSON mapping shared by tables and records.</summary>
public class DataJsonTests
{
    [Fact]
    public void Enumerations_are_written_as_numbers_and_enumeration_map_keys_as_member_names()
    {
        var boosters = new _PlayerBoosterData { [BoosterType.Hp] = 2, [BoosterType.CoinMagnet] = 1 };
        Assert.Equal("{\"Hp\":2,\"CoinMagnet\":1}", DataJson.Serialize(boosters));
        // CoinMagnet is a name as a map key above but 3 as a list element, and None is -1.
        Assert.Equal("[3,-1]", DataJson.Serialize(new _PlayerSelectingBooster { BoosterType.CoinMagnet, BoosterType.None }));
        Assert.Equal("{\"type\":11,\"progress\":4,\"isClaimed\":true}",
            DataJson.Serialize(new PlayerDailyQuestData { type = DailyQuestType.COMPLETE_STAGE, progress = 4, isClaimed = true }));
        Assert.Equal("{\"0\":{\"id\":0,\"level\":3}}", DataJson.Serialize(new _PlayerRedozData { [0] = new PlayerRedozData { id = 0, level = 3 } }));
    }

    [Fact]
    public void Enumeration_values_may_be_names_and_keys_may_be_decimal_text_of_a_defined_value()
    {
        var quest = DataJson.Deserialize<PlayerDailyQuestData>("{\"type\":\"KILL_ENEMY_TANK\",\"progress\":1}");
        Assert.Equal(DailyQuestType.KILL_ENEMY_TANK, quest.type);
        var map = DataJson.Deserialize<_PlayerCampaignRewardProgressData>("{\"2\":[true,false,false]}");
        Assert.True(map[MapType.Map_2_Lab][0]);
    }

    [Fact]
    public void An_unknown_key_of_an_enumeration_map_is_skipped_and_logged()
    {
        List<string> logged;
        using (var log = new ThreadLog())
        {
            // Two of the six keys survive. An unknown name, an undefined number, a comma-separated
            // list and a name in the wrong case are each dropped, and reading goes on after them.
            var tutorials = DataJson.Deserialize<_PlayerTutorialData>("{\"WorldMap\":true,\"Replay\":true,\"Weapon\":false,\"99\":true,\"Hp, Damage\":true,\"worldmap\":true}");
            Assert.Equal(new[] { TutorialType.WorldMap, TutorialType.Weapon }, tutorials.Keys.ToArray());
            Assert.True(tutorials[TutorialType.WorldMap]);
            var stages = DataJson.Deserialize<PlayerCampaignProgressData>("{\"stageProgress\":{\"1.1\":[true]}}");
            // The skipped key holds a nested object, which has to be passed over whole for Hard to
            // be read after it.
            var nested = DataJson.Deserialize<_PlayerCampaignProgressData>("{\"Nightmare\":{\"stageProgress\":{\"9.9\":[]}},\"Hard\":{\"stageProgress\":{\"1.1\":[true]}}}");
            Assert.Equal(new[] { Difficulty.Hard }, nested.Keys.ToArray());
            Assert.Single(stages.stageProgress);
            logged = log.Lines(LogLevel.Warning, "");
        }
        Assert.Contains(logged, m => m.Contains("\"Replay\""));
        Assert.Contains(logged, m => m.Contains("\"Nightmare\""));
    }

    [Fact]
    public void Absent_properties_keep_zero_values_unknown_ones_are_ignored_and_names_are_case_sensitive()
    {
        var gun = DataJson.Deserialize<StaticGunData>("{\"id\":7,\"Index\":4,\"comment\":\"x\",\"upgradeInfo\":[0,10]}");
        Assert.Equal(7, gun.id);
        Assert.Equal(0, gun.index);
        Assert.False(gun.isSpecialGun);
        Assert.Empty(gun.otherWayObtain);
        Assert.Equal(new[] { 0, 10 }, gun.upgradeInfo);
    }

    [Fact]
    public void Malformed_text_throws_a_json_exception()
    {
        Assert.Throws<JsonException>(() => DataJson.Deserialize<_PlayerProfile>("{\"level\":"));
        // The literal null is valid JSON and could give a null reference; Deserialize turns it
        // into the same exception as broken text.
        Assert.Throws<JsonException>(() => DataJson.Deserialize<_PlayerProfile>("null"));
        Assert.Throws<JsonException>(() => DataJson.Deserialize<_PlayerProfile>("{\"level\":\"three\"}"));
    }

    [Fact]
    public void Stats_assets_read_their_underscore_fields_and_keep_the_cartouche_on_by_default()
    {
        // _hasCartouche is absent here and reads as true, unlike the absent isSpecialGun above,
        // which is false; an explicit false still wins.
        var laser = DataJson.Deserialize<SO_GunLaserStats>("{\"_damage\":3.5,\"_attackTimePerSecond\":2,\"_ammo\":90,\"_timeApplyDamage\":0.2}");
        Assert.Equal(3.5f, laser.Damage);
        Assert.Equal(90, laser.Ammo);
        Assert.Equal(0.2f, laser.TimeApplyDamage);
        Assert.True(laser.HasCartouche);
        Assert.False(DataJson.Deserialize<SO_GunStats>("{\"_hasCartouche\":false}").HasCartouche);
    }
}
