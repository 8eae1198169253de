/*
 * Checks the game's JSON content at two depths. One test parses each file that ContentFiles lists,
 * which catches syntax errors in files no other row names. The theory then requires a fixed list
 * of tables and seeds to exist with an object or an array at the top, which catches a file that
 * still parses but was moved, renamed or wrapped differently. Neither test looks at the fields
 * inside, and no state passes between the cases.
 */
using System.Text.Json;

namespace Redoz.Tests.Content;

public sealed class ResourceJsonTests
{
    [Fact]
    public void Every_json_file_under_resources_parses()
    {
        var files = ContentFiles.AllJsonFiles().ToList();
        // An empty list would let the loop below run zero times and the test pass without checking
        // anything, so finding no files counts as a failure.
        Assert.NotEmpty(files);
        // Failures are gathered and asserted once at the end, so one run names each malformed file
        // instead of stopping at the first.
        var broken = new List<string>();
        foreach (var file in files)
        {
            try
            {
                // The default options also reject comments and trailing commas. Only whether
                // parsing throws matters; the document is disposed on each pass because it rents
                // pooled memory.
                using var _ = JsonDocument.Parse(File.ReadAllText(file));
            }
            catch (JsonException e)
            {
                broken.Add($"{Path.GetRelativePath(ContentFiles.Root, file)}: {e.Message}");
            }
        }
        Assert.Empty(broken);
    }

    [Theory]
    // the static tables, in load order
    [InlineData("JSON/Static Data/static_gun_data", JsonValueKind.Object)]
    [InlineData("JSON/Static Data/static_grenade_data", JsonValueKind.Object)]
    [InlineData("JSON/Static Data/static_melee_weapon_data", JsonValueKind.Object)]
    [InlineData("JSON/Static Data/static_campaign_stage_data", JsonValueKind.Array)]
    [InlineData("JSON/Static Data/static_campaign_box_reward_data", JsonValueKind.Array)]
    [InlineData("JSON/Static Data/static_recommend_gun_data", JsonValueKind.Object)]
    [InlineData("JSON/Static Data/static_redoz_data", JsonValueKind.Object)]
    [InlineData("JSON/Static Data/static_redoz_skill_data", JsonValueKind.Array)]
    [InlineData("JSON/Static Data/static_booster_data", JsonValueKind.Object)]
    [InlineData("JSON/Static Data/static_daily_quest_data", JsonValueKind.Array)]
    [InlineData("JSON/Static Data/static_achievement_data", JsonValueKind.Array)]
    [InlineData("JSON/Static Data/static_rank_data", JsonValueKind.Array)]
    [InlineData("JSON/Static Data/static_free_gift_data", JsonValueKind.Array)]
    [InlineData("JSON/Tournament Data/tournament_rank_data", JsonValueKind.Array)]
    [InlineData("JSON/Tournament Data/tournament_top_rank_reward_data", JsonValueKind.Object)]
    [InlineData("JSON/Mix/stage_quest_description", JsonValueKind.Object)]
    [InlineData("JSON/Mix/rank_name", JsonValueKind.Object)]
    [InlineData("JSON/Mix/weapon_exchange_to_gem", JsonValueKind.Object)]
    [InlineData("JSON/Mix/campaign_stage_level_data", JsonValueKind.Object)]
    // the new-player seeds, in load order
    [InlineData("JSON/New Player Data/new_player_profile", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_resources_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_redoz_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_redoz_skill_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_gun_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_grenades_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_melee_weapon_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_campaign_stage_progress_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_campaign_reward_progress_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_booster_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_selecting_booster", JsonValueKind.Array)]
    [InlineData("JSON/New Player Data/new_player_daily_quest_data", JsonValueKind.Array)]
    [InlineData("JSON/New Player Data/new_player_achievement_data", JsonValueKind.Object)]
    [InlineData("JSON/New Player Data/new_player_tutorial_data", JsonValueKind.Object)]
    // read by the loading screen and by survival
    [InlineData("JSON/Mix/tips", JsonValueKind.Array)]
    [InlineData("JSON/Tournament Data/tournament_survival_unit_score_data", JsonValueKind.Object)]
    public void Each_table_and_seed_the_game_reads_is_there_with_its_top_level_shape(string resourcePath, JsonValueKind shape)
    {
        // Existence is checked first so that a missing file fails with its path rather than as an
        // error from the read. Resource paths are written without the extension, which the message
        // adds back.
        Assert.True(ContentFiles.Exists(resourcePath), $"{resourcePath}.json is missing");
        // Only the root kind is compared: a file holding [ ... ] where its row says Object fails
        // here although it parses.
        Assert.Equal(shape, ContentFiles.Read(resourcePath).ValueKind);
    }
}
