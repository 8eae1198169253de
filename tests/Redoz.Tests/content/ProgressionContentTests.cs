/*
 * Checks the tables behind long-term progress: skills, daily quests, achievements, ranks,
 * tournament rewards, boosters and display texts. Each test loads its tables through ContentFiles
 * and works alone, sharing no changing state. The checks fall into three sorts: ids and keys that
 * must resolve in another table, sequences that must rise step by step, and texts that must
 * survive string formatting. Type numbers and key names are written out here as literals, so a
 * change to those enumerations has to be repeated in these tests.
 */
using System.Globalization;
using System.Text.Json;

namespace Redoz.Tests.Content;

public sealed class ProgressionContentTests
{
    /// <summary>Skill ids of soldier 0's tree, one per skill class in tree order.</summary>
    private const int SkillsOfSoldier0 = 18;

    /// <summary>The skill the character tutorial has a new player train with the first skill point.</summary>
    private const int TutorialSkill = 6;

    [Fact]
    public void Skills_belong_to_soldiers_and_their_prerequisites_form_trees()
    {
        var skills = ContentFiles.StaticTable("static_redoz_skill_data").EnumerateArray().ToList();
        var soldiers = ContentFiles.StaticTable("static_redoz_data");
        // ToDictionary throws on a repeated key, so two skills with the same id end the test at
        // this point. The map also serves the walk up the prerequisites below.
        var byId = skills.ToDictionary(s => s.Int("id"));
        Assert.Equal(skills.Count, byId.Count);
        Assert.Equal(SkillsOfSoldier0, skills.Count(s => s.Int("redozId") == 0));
        foreach (var s in skills)
        {
            int id = s.Int("id");
            Assert.True(soldiers.TryGetProperty(s.Int("redozId").ToString(), out _), $"skill {id}: unknown soldier");
            Assert.InRange(s.Int("type"), 0, 1);
            // The lookup matches the property name exactly, so the table has to use this same
            // spelling.
            Assert.InRange(s.Int("catergory"), 0, 2);
            int max = s.Int("maxLevel");
            Assert.True(max >= 1, $"skill {id}: no levels");
            // Values and prices are arrays with one entry per level, so both lengths must equal
            // maxLevel.
            Assert.Equal(max, s.GetProperty("values").GetArrayLength());
            Assert.Equal(max, s.GetProperty("upgradePrice").GetArrayLength());
            var price = s.IntArray("upgradePrice");
            // price[level] is the cost of going from that level to the next. With maxLevel 3 the
            // loop checks price[1] for 1→2 and price[2] for 2→3; price[0] is not checked.
            for (int level = 1; level < max; level++) Assert.True(price[level] > 0, $"skill {id}: level {level}→{level + 1} is free");
            Assert.Contains("{0}", s.Str("descriptionMain"), StringComparison.Ordinal);
            // A placeholder beyond {0}, such as {1}, throws as well, because a single value is
            // passed.
            _ = string.Format(CultureInfo.InvariantCulture, s.Str("descriptionMain"), 1.5f); // stray braces throw
            // A root skill has no chain to follow, so the walk is skipped and its requireSkillId
            // is not read.
            if (!s.GetProperty("isRequirePreviousSkill").GetBoolean()) continue;
            // Walk up the chain: it must end at a root skill of the same soldier.
            var seen = new HashSet<int> { id };
            var current = s;
            while (current.GetProperty("isRequirePreviousSkill").GetBoolean())
            {
                int parent = current.Int("requireSkillId");
                // The lookup overwrites current with the parent, which moves the walk up one step.
                // The assert stops the test on an unknown parent before current is used again.
                Assert.True(byId.TryGetValue(parent, out current), $"skill {id}: prerequisite {parent} does not exist");
                Assert.Equal(s.Int("redozId"), current.Int("redozId"));
                // Add returns false for an id already visited, which is also what guarantees the
                // loop ends. For a chain 5→4→5, adding 5 a second time fails the test.
                Assert.True(seen.Add(parent), $"skill {id}: prerequisites loop");
            }
        }
        // The first skill point has to be spendable on this skill at once, so it must be a root.
        Assert.False(byId[TutorialSkill].GetProperty("isRequirePreviousSkill").GetBoolean());
    }

    [Fact]
    public void Daily_quests_cover_the_five_of_every_day_with_reachable_targets()
    {
        var quests = ContentFiles.StaticTable("static_daily_quest_data").EnumerateArray().ToList();
        var types = quests.Select(q => q.Int("type")).ToList();
        // The Single lookups by type further down rely on each type being there once.
        Assert.Equal(types.Count, types.Distinct().Count());
        // complete all, kill enemies, free coins, complete stages, doubled reward
        foreach (int daily in new[] { 0, 1, 9, 11, 10 }) Assert.Contains(daily, types);
        foreach (var q in quests)
        {
            // The lower bound is -1, so that value is accepted as a type alongside 0 to 29.
            Assert.InRange(q.Int("type"), -1, 29);
            Assert.True(q.Int("value") > 0, $"daily quest {q.Int("type")} has no target");
            Assert.True(q.GetProperty("rewards").GetArrayLength() > 0, $"daily quest {q.Int("type")} pays nothing");
            // The target is the sole format argument, so a description with stray braces or a
            // second placeholder throws instead of reaching the assert.
            Assert.False(string.IsNullOrWhiteSpace(string.Format(CultureInfo.InvariantCulture, q.Str("description"), q.Int("value"))));
        }
        // The complete-all quest is counted once, when the others are all claimed.
        Assert.Equal(1, quests.Single(q => q.Int("type") == 0).Int("value"));
        // Free coins come from the free gift ladder, so its target must fit in one day's gifts.
        Assert.True(quests.Single(q => q.Int("type") == 9).Int("value") <= ContentFiles.StaticTable("static_free_gift_data").GetArrayLength());
    }

    [Fact]
    public void Achievements_have_distinct_kinds_and_rising_milestones()
    {
        var list = ContentFiles.StaticTable("static_achievement_data").EnumerateArray().ToList();
        var types = list.Select(a => a.Int("type")).ToList();
        Assert.Equal(types.Count, types.Distinct().Count());
        foreach (var a in list)
        {
            int type = a.Int("type");
            // There are 52 kinds, numbered 0 to 51, the same range as the name list the new player
            // seed is checked against.
            Assert.InRange(type, 0, 51);
            // 27–38 (map completion) have no counting kind, so a record for them could never be claimed.
            Assert.False(type is >= 27 and <= 38, $"achievement {type} can never progress");
            // Requirements stay in file order, without sorting, because the order itself is what
            // the loop below tests.
            var requirements = a.GetProperty("milestones").EnumerateArray().Select(m => m.Int("requirement")).ToList();
            Assert.NotEmpty(requirements);
            Assert.True(requirements[0] > 0);
            // Each milestone must exceed the one before: 10, 50, 50 fails at i = 2 and is reported
            // as milestone 3. Together with the check on the first entry, this makes all of them
            // positive.
            for (int i = 1; i < requirements.Count; i++) Assert.True(requirements[i] > requirements[i - 1], $"achievement {type}: milestone {i + 1} is not harder");
            Assert.Contains("{0}", a.Str("description"), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Ranks_rise_from_zero_experience_and_every_level_has_a_name()
    {
        var ranks = ContentFiles.StaticTable("static_rank_data").EnumerateArray().ToList();
        var names = ContentFiles.Read("JSON/Mix/rank_name");
        // Starting at level 1 and stepping by exactly one means entry i holds level i + 1, so the
        // last entry is the highest level. The achievement check at the end depends on that.
        Assert.Equal(1, ranks[0].Int("level"));
        Assert.Equal(0, ranks[0].Int("exp"));
        for (int i = 1; i < ranks.Count; i++)
        {
            Assert.Equal(ranks[i - 1].Int("level") + 1, ranks[i].Int("level"));
            // Experience must rise strictly, so no two ranks are reached at the same total.
            Assert.True(ranks[i].Int("exp") > ranks[i - 1].Int("exp"), $"rank {ranks[i].Int("level")} needs no more experience");
        }
        foreach (var r in ranks)
        {
            // Names are keyed by the level as text, in a separate file, so adding a rank means
            // adding a name there too.
            Assert.True(names.TryGetProperty(r.Int("level").ToString(), out var name), $"rank {r.Int("level")} has no name");
            Assert.False(string.IsNullOrWhiteSpace(name.GetString()));
            // An empty benefits list passes, but the property itself must exist.
            foreach (var b in r.GetProperty("benefits").EnumerateArray()) Assert.InRange(b.Int("type"), 0, 2);
        }
        // The rank achievement's last milestone must be a level that exists.
        var rankAchievement = ContentFiles.StaticTable("static_achievement_data").EnumerateArray().Single(a => a.Int("type") == 44);
        // With 50 ranks a final milestone of 50 passes and 51 fails, since no player could reach
        // it.
        Assert.True(rankAchievement.GetProperty("milestones").EnumerateArray().Max(m => m.Int("requirement")) <= ranks[^1].Int("level"));
    }

    [Fact]
    public void Tournament_ranks_climb_from_ducky_to_legend_and_the_top_three_have_prizes()
    {
        var ranks = ContentFiles.Read("JSON/Tournament Data/tournament_rank_data").EnumerateArray().ToList();
        // Fixes both the count and the order: exactly seven ranks, indexed 0 to 6, so position i
        // in the list is also rankIndex i in the loop below.
        Assert.Equal(Enumerable.Range(0, 7), ranks.Select(r => r.Int("rankIndex")));
        Assert.Equal(0, ranks[0].Int("score"));
        // The loop starts at 1, so the lowest rank, which has score 0, is not required to have
        // rewards.
        for (int i = 1; i < ranks.Count; i++)
        {
            Assert.True(ranks[i].Int("score") > ranks[i - 1].Int("score"));
            Assert.True(ranks[i].GetProperty("rewards").GetArrayLength() > 0, $"rank {i} pays nothing");
        }
        var top = ContentFiles.Read("JSON/Tournament Data/tournament_top_rank_reward_data");
        // Positions count from 0, so "0" is first place. The && reads the prize after the key has
        // been found, so a missing position gives the message below instead of an exception.
        foreach (var position in new[] { "0", "1", "2" })
            Assert.True(top.TryGetProperty(position, out var prize) && prize.GetArrayLength() > 0, $"ranking position {position} has no prize");
    }

    [Fact]
    public void Every_unit_survival_can_send_has_a_score()
    {
        var scores = ContentFiles.Read("JSON/Tournament Data/tournament_survival_unit_score_data");
        // The list is written out by hand and is not derived from the survival data, so a unit
        // added there needs its id added here to be covered. An id that is absent and one that
        // scores 0 fail with the same message.
        foreach (int id in new[] { 0, 1, 2, 3, 4, 5, 7, 8, 11, 100, 101, 102, 103, 1000, 1001, 1002, 1004, 1005 })
            Assert.True(scores.TryGetProperty(id.ToString(), out var s) && s.GetInt32() > 0, $"unit {id} scores nothing");
    }

    [Fact]
    public void Boosters_are_keyed_by_their_type_name_and_cost_coins()
    {
        var boosters = ContentFiles.StaticTable("static_booster_data");
        var expected = new Dictionary<string, int> { ["Hp"] = 0, ["Grenade"] = 1, ["Damage"] = 2, ["CoinMagnet"] = 3, ["Speed"] = 4, ["Critical"] = 5 };
        // The sorted names must match completely, so a booster that is missing from the table or
        // unknown to this map fails.
        Assert.Equal(expected.Keys.OrderBy(k => k), boosters.EnumerateObject().Select(p => p.Name).OrderBy(k => k));
        foreach (var (name, type) in expected)
        {
            var b = boosters.GetProperty(name);
            // The record repeats its type as a number, which must agree with its key: "CoinMagnet"
            // needs type 3.
            Assert.Equal(type, b.Int("type"));
            Assert.True(b.Int("price") > 0, $"{name} is free");
        }
    }

    [Fact]
    public void Texts_for_stage_quests_free_gifts_and_tips_are_all_there()
    {
        var quests = ContentFiles.Read("JSON/Mix/stage_quest_description");
        foreach (var key in new[]
                 {
                     "finish_stage", "finish_stage_in_time", "finish_stage_without_revive", "combo_kill", "combo_kill_by_special_gun",
                     "kill_enemy_by_grenade", "kill_enemy_by_knife", "kill_enemy_by_special_gun", "kill_tank_by_grenade", "use_grenades",
                     "kill_final_boss", "kill_final_boss_in_time", "remaining_hp", "boat_not_hit_obstacle", "use_booster_damage",
                     "kill_boss_monkey_by_grenade",
                 })
        {
            // Only the keys listed are looked up, so additional texts in the file are accepted.
            Assert.True(quests.TryGetProperty(key, out var text), $"no text for stage quest {key}");
            // Formatting with the requirement must not throw on stray braces.
            Assert.False(string.IsNullOrWhiteSpace(string.Format(CultureInfo.InvariantCulture, text.GetString()!, 10)));
        }
        var gifts = ContentFiles.StaticTable("static_free_gift_data").EnumerateArray().ToList();
        Assert.NotEmpty(gifts);
        // Each entry of the table is itself an array, one per step of the gift ladder, and an
        // empty one would be a gift of nothing.
        Assert.All(gifts, g => Assert.True(g.GetArrayLength() > 0));
        var tips = ContentFiles.Read("JSON/Mix/tips").EnumerateArray().ToList();
        Assert.NotEmpty(tips);
        // A null entry counts as blank and fails, while an entry that is not text makes GetString
        // throw.
        Assert.All(tips, t => Assert.False(string.IsNullOrWhiteSpace(t.GetString())));
    }
}
