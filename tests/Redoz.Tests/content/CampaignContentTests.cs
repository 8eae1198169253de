/*
 * Checks that the campaign tables agree with one another and with a fixed grid of 3 maps of 8
 * stages on three difficulties. StageIds generates the expected ids in play order, and the tests
 * look each one up in the stage, enemy level and gun recommendation tables. The order matters,
 * because the tests on pay and enemy levels compare each stage with the one generated just before
 * it. Adding a map, a stage or a difficulty means changing the constants here along with the data.
 */
using System.Text.Json;

namespace Redoz.Tests.Content;

public sealed class CampaignContentTests
{
    /// <summary>
    /// The order is significant: a position here is also the index into coinCompleteStage and
    /// stamina, and the names are the keys of the reward maps.
    /// </summary>
    private static readonly string[] difficulties = { "Normal", "Hard", "Crazy" };
    private const int Maps = 3, StagesPerMap = 8, CoinType = 0;

    /// <summary>
    /// Yields 1.1 to 1.8, then 2.1 to 2.8, then 3.1 to 3.8, which makes 24 ids.
    /// </summary>
    private static IEnumerable<string> StageIds() =>
        Enumerable.Range(1, Maps).SelectMany(m => Enumerable.Range(1, StagesPerMap).Select(s => $"{m}.{s}"));

    private static JsonElement Stages => ContentFiles.StaticTable("static_campaign_stage_data");

    /// <summary>
    /// Single throws when the id is missing or listed twice, so a broken table fails the calling
    /// test at the lookup.
    /// </summary>
    private static JsonElement Stage(string id) => Stages.EnumerateArray().Single(s => s.Str("stageNameId") == id);

    /// <summary>
    /// Rewards of other types are skipped and several coin entries add up. A list without coins
    /// gives 0, which the callers' checks for positive pay then reject.
    /// </summary>
    private static int CoinsOf(JsonElement rewards) =>
        rewards.EnumerateArray().Where(r => r.Int("type") == CoinType).Sum(r => r.Int("value"));

    [Fact]
    public void Every_stage_of_every_map_is_listed_once_with_its_map()
    {
        var listed = Stages.EnumerateArray().Select(s => s.Str("stageNameId")).ToList();
        // Both sides are sorted lists rather than sets, so a duplicate, a missing stage and an
        // unexpected one each break the equality.
        Assert.Equal(StageIds().OrderBy(x => x), listed.OrderBy(x => x));
        foreach (var id in StageIds())
            Assert.Equal(int.Parse(id.Split('.')[0]), Stage(id).Int("map"));
    }

    [Fact]
    public void Every_stage_pays_on_every_difficulty()
    {
        foreach (var id in StageIds())
        {
            var stage = Stage(id);
            var complete = stage.IntArray("coinCompleteStage");
            // The length is checked first because the later test indexes this array by difficulty.
            Assert.Equal(difficulties.Length, complete.Length);
            Assert.All(complete, c => Assert.True(c > 0, $"{id}: no completion coins"));
            Assert.Equal(difficulties.Length, stage.IntArray("stamina").Length);
            foreach (var d in difficulties)
            {
                var first = stage.GetProperty("firstTimeRewards").GetProperty(d);
                var repeat = stage.GetProperty("rewards").GetProperty(d);
                Assert.True(first.GetArrayLength() > 0, $"{id} {d}: no first-time rewards");
                Assert.True(CoinsOf(first) > 0, $"{id} {d}: the first win pays no coins");
                Assert.True(CoinsOf(repeat) > 0, $"{id} {d}: the stage drops no coins");
            }
        }
    }

    [Fact]
    public void Harder_difficulties_and_later_stages_never_pay_less()
    {
        string? previous = null;
        foreach (var id in StageIds())
        {
            var stage = Stage(id);
            var complete = stage.IntArray("coinCompleteStage");
            // Starts at 1 because each difficulty is compared with the one below it. Equal pay
            // fails here: 100, 100, 150 stops at Hard.
            for (int d = 1; d < difficulties.Length; d++)
            {
                Assert.True(complete[d] > complete[d - 1], $"{id}: {difficulties[d]} completion pays no more than {difficulties[d - 1]}");
                Assert.True(CoinsOf(stage.GetProperty("rewards").GetProperty(difficulties[d])) > CoinsOf(stage.GetProperty("rewards").GetProperty(difficulties[d - 1])),
                    $"{id}: {difficulties[d]} drops no more coins than {difficulties[d - 1]}");
            }
            // The first stage has no predecessor, so it is checked just across its own
            // difficulties.
            if (previous != null)
            {
                var before = Stage(previous);
                for (int d = 0; d < difficulties.Length; d++)
                {
                    // Between stages equal pay is allowed, unlike between difficulties. The
                    // comparison also runs across maps, so 2.1 must pay at least as much as 1.8.
                    Assert.True(complete[d] >= before.IntArray("coinCompleteStage")[d], $"{id} pays less than {previous} on {difficulties[d]}");
                    Assert.True(CoinsOf(stage.GetProperty("firstTimeRewards").GetProperty(difficulties[d])) >= CoinsOf(before.GetProperty("firstTimeRewards").GetProperty(difficulties[d])),
                        $"{id} first win pays less than {previous} on {difficulties[d]}");
                }
            }
            previous = id;
        }
    }

    [Fact]
    public void Every_stage_has_an_enemy_level_that_never_falls_along_the_campaign()
    {
        var levels = ContentFiles.Read("JSON/Mix/campaign_stage_level_data");
        // Starting at the lowest legal level lets the first stage go through the same comparison
        // as the rest.
        int previous = 1;
        foreach (var id in StageIds())
        {
            Assert.True(levels.TryGetProperty(id, out var entry), $"{id} has no enemy level");
            int level = entry.GetInt32();
            Assert.InRange(level, 1, AssetCatalog.MaxEnemyLevel);
            // A plateau passes, so levels 3, 3, 4 are fine while 3, 2 fails.
            Assert.True(level >= previous, $"{id} is easier than the stage before it");
            previous = level;
        }
    }

    [Fact]
    public void Every_map_has_its_three_star_boxes_with_rewards()
    {
        var boxes = ContentFiles.StaticTable("static_campaign_box_reward_data").EnumerateArray().ToList();
        for (int map = 1; map <= Maps; map++)
        {
            // Fails when the map has no record or more than one, and otherwise returns the match
            // for the box checks.
            var record = Assert.Single(boxes, b => b.Int("map") == map);
            for (int box = 0; box < 3; box++)
            {
                // Boxes are keyed by the text "0", "1" and "2", not held in an array, hence the
                // conversion.
                Assert.True(record.GetProperty("rewards").TryGetProperty(box.ToString(), out var rewards), $"map {map} has no box {box}");
                Assert.True(rewards.GetArrayLength() > 0, $"map {map} box {box} is empty");
            }
        }
    }

    [Fact]
    public void Every_stage_recommends_an_existing_gun_at_a_level_it_has()
    {
        var guns = ContentFiles.StaticTable("static_gun_data");
        var table = ContentFiles.StaticTable("static_recommend_gun_data");
        foreach (var d in difficulties)
            foreach (var id in StageIds())
            {
                Assert.True(table.GetProperty(d).TryGetProperty(id, out var pick), $"{d} {id}: no recommendation");
                // The recommendation stores the gun id as a number while the gun table is keyed by
                // text, so the id is converted before the lookup.
                Assert.True(guns.TryGetProperty(pick.Int("id").ToString(), out var gun), $"{d} {id}: unknown gun {pick.Int("id")}");
                // The number of upgradeInfo entries is the top level: a gun with 10 entries
                // accepts recommendations from 1 to 10.
                Assert.InRange(pick.Int("level"), 1, gun.GetProperty("upgradeInfo").GetArrayLength());
            }
    }
}
