/*
 * Loads the design data from the Resources folder beside the test program and walks the tables,
 * the stats assets and the new player's records for gaps and bad values. Each test first calls
 * GameDataLoader, with LoadAll when it needs the player records and LoadStaticTables when the
 * tables are enough. Findings go through Check into the problems list, so a loop carries on after
 * a bad row. Each test must end with AssertNoProblems, because a finding does not fail anything
 * until then. A missing row is recorded first and then skipped or ruled out by a pattern, which
 * keeps the later checks from reading null.
 */
using System.Text.Json;
using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>
/// The data check of the shipped design data (the Resources folder next to the program): every table
/// and seed loads, every id that code or another table refers to exists, and no value the code divides
/// by is zero. Each test lists every problem it finds.
/// </summary>
[Collection("GameData")]
public sealed class ShippedDataCheckTests : IDisposable
{
    /// <summary>
    /// Built from the program's own folder, not the current directory, so it does not matter where
    /// the test run is started. It is static so that the initialiser of world can use it.
    /// </summary>
    private static readonly string shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>
    /// The ids are written out here instead of being taken from the table, since a loop over the
    /// table could not notice a row that is missing from it.
    /// </summary>
    private static readonly int[] normalGunIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };
    private static readonly int[] specialGunIds = { 100, 101, 102, 103, 104, 105, 106, 107, 108 };
    private static readonly int[] grenadeIds = { StaticValue.GRENADE_ID_F1, StaticValue.GRENADE_ID_TET_HOLIDAY };
    private static readonly int[] meleeIds = { StaticValue.MELEE_WEAPON_ID_KNIFE, StaticValue.MELEE_WEAPON_ID_PAN, StaticValue.MELEE_WEAPON_ID_GUITAR };

    // Asset folder and file stem of every enemy, vehicle and boss family; each needs levels 1..20.
    private static readonly string[] enemyAssets =
    {
        "Enemy/Enemy Rifle/enemy_rifle", "Enemy/Enemy Knife/enemy_knife", "Enemy/Enemy Grenade/enemy_grenade",
        "Enemy/Enemy General/enemy_general", "Enemy/Enemy Bazooka/enemy_bazooka", "Enemy/Enemy Sniper/enemy_sniper",
        "Enemy/Enemy Fire/enemy_fire", "Enemy/Enemy Parachutist/enemy_parachutist", "Enemy/Enemy Marine/enemy_marine",
        "Enemy/Enemy Spider/enemy_spider", "Enemy/Enemy Monkey/enemy_monkey",
        "Enemy/Enemy Tank/enemy_tank", "Enemy/Enemy Tank Cannon/enemy_tank_cannon",
        "Enemy/Enemy Helicopter/enemy_helicopter", "Enemy/Enemy Bomber/enemy_bomber",
    };
    /// <summary>
    /// Kept apart from the enemies because the two lists are held to different rules: an enemy
    /// needs a move speed above 0, a boss does not.
    /// </summary>
    private static readonly string[] bossAssets =
    {
        "Boss/Boss Megatank/boss_megatank", "Boss/Boss Monkey/boss_monkey", "Boss/Boss Venom/boss_venom",
        "Boss/Boss Monkey Minion/boss_monkey_minion", "Boss/Boss Professor/boss_professor",
        "Boss/Boss Submarine/boss_submarine", "Boss/Boss Megatron/boss_megatron",
    };

    private readonly DataWorld world = new(resourceRoot: shipped);
    /// <summary>
    /// Starts empty for each test, because xUnit makes a new instance of the class for each one.
    /// </summary>
    private readonly List<string> problems = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The caller builds the message before ok is looked at, so it must be possible to build it
    /// even when the value being checked is missing.
    /// </summary>
    private void Check(bool ok, string problem)
    {
        if (!ok) problems.Add(problem);
    }

    /// <summary>
    /// Fails once with the whole list, so one run shows all the rows to correct.
    /// </summary>
    private void AssertNoProblems() => Assert.True(problems.Count == 0, $"{problems.Count} problem(s) in the shipped data:\n" + string.Join("\n", problems));

    /// <summary>
    /// Gives null for an asset that is not there, which callers use to tell a missing asset from a
    /// bad one.
    /// </summary>
    private static string? Text(string path) => Resources.Load<TextAsset>(path)?.text;

    /// <summary>A number of a unit stats asset; null when the asset is missing.</summary>
    private float? UnitNumber(string path, string field)
    {
        string? text = Text(path);
        if (text == null) return null;
        // Comments and trailing commas are accepted in the asset text. Anything else that is not
        // valid JSON throws and ends the test instead of being listed.
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        // A field that is absent or not a number counts as 0, so the caller's "above 0" check
        // reports it. With null for a missing asset, "> 0" is false too, and one comparison covers
        // both cases.
        return doc.RootElement.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : 0f;
    }

    [Fact]
    public void Every_table_and_new_player_seed_loads()
    {
        GameDataLoader.LoadAll();
        // The counts are nullable: a table that was not loaded gives null, and null > 0 is false,
        // so it is reported like an empty one.
        var tables = new (string name, int? count)[]
        {
            ("gun", GameData.staticGunData?.Count), ("grenade", GameData.staticGrenadeData?.Count),
            ("melee weapon", GameData.staticMeleeWeaponData?.Count), ("campaign stage", GameData.staticCampaignStageData?.Count),
            ("campaign box reward", GameData.staticCampaignBoxRewardData?.Count), ("recommended gun", GameData.staticRecommendGunData?.Count),
            ("soldier", GameData.staticRedozData?.Count), ("soldier skill", GameData.staticRedozSkillData?.Count),
            ("booster", GameData.staticBoosterData?.Count), ("daily quest", GameData.staticDailyQuestData?.Count),
            ("achievement", GameData.staticAchievementData?.Count), ("rank", GameData.staticRankData?.Count),
            ("free gift", GameData.staticFreeGiftData?.Count), ("tournament rank", GameData.staticTournamentRankData?.Count),
            ("tournament top-rank reward", GameData.tournamentTopRankRewards?.Count), ("stage quest description", GameData.questDescriptions?.Count),
            ("rank name", GameData.rankNames?.Count), ("weapon exchange to gem", GameData.gunValueGem?.Count),
            ("campaign stage level", GameData.campaignStageLevelData?.Count),
        };
        foreach (var (name, count) in tables) Check(count > 0, $"the {name} table is empty");
        // The loader logs what it skips or repairs, so a table can have rows and still be wrong;
        // any warning counts as a problem.
        Check(world.warnings.Count == 0, "loading logged: " + string.Join(" | ", world.warnings));

        // The tips and the survival unit scores are read here by path, since they are not among
        // the GameData tables listed above.
        var tips = StaticTableLoader.Read<List<string>>(StaticValue.PATH_TIPS);
        Check(tips.Count > 0 && tips.All(t => !string.IsNullOrWhiteSpace(t)), "the tips list is empty or has an empty tip");
        var unitScores = StaticTableLoader.Read<Dictionary<string, int>>(StaticValue.PATH_TOURNAMENT_SURVIVAL_UNIT_SCORE_DATA);
        Check(unitScores.Count > 0, "the survival unit score table is empty");
        // The keys are text in the file but stand for unit ids, so a key that is not a whole
        // number is reported along with scores of 0 or less.
        foreach (var (unit, score) in unitScores)
            Check(int.TryParse(unit, out _) && score > 0, $"survival unit score \"{unit}\": {score} (keys are unit ids, scores above 0)");
        AssertNoProblems();
    }

    [Fact]
    public void No_table_or_new_player_seed_holds_a_null_where_the_game_expects_a_value()
    {
        GameDataLoader.LoadAll();
        // FindNulls covers the tables and SeedRecords the player's records; both depend on the
        // load above having run.
        problems.AddRange(StaticTableLoader.FindNulls());
        foreach (var (path, record) in SeedRecords())
            foreach (string at in NullFinder.Find(record)) problems.Add($"{path}.json at {at}: null where a value is needed");
        AssertNoProblems();
    }

    /// <summary>The loaded player records, which a first run takes from the new-player seeds.</summary>
    private static IEnumerable<(string path, object? record)> SeedRecords()
    {
        // Pairs each record with the path of its seed, so that a null found in memory can be
        // reported under the file it came from. The world starts without a stored profile, which
        // is what makes these the seed's values. A new player record needs a line here to be
        // checked.
        yield return (StaticValue.PATH_NEW_PLAYER_PROFILE, GameData.playerProfile);
        yield return (StaticValue.PATH_NEW_PLAYER_RESOURCES_DATA, GameData.playerResources);
        yield return (StaticValue.PATH_NEW_PLAYER_REDOZ_DATA, GameData.playerRedozs);
        yield return (StaticValue.PATH_NEW_PLAYER_REDOZ_SKILL_DATA, GameData.playerRedozSkills);
        yield return (StaticValue.PATH_NEW_PLAYER_GUN_DATA, GameData.playerGuns);
        yield return (StaticValue.PATH_NEW_PLAYER_GRENADES_DATA, GameData.playerGrenades);
        yield return (StaticValue.PATH_NEW_PLAYER_MELEE_WEAPON_DATA, GameData.playerMeleeWeapons);
        yield return (StaticValue.PATH_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA, GameData.playerCampaignStageProgress);
        yield return (StaticValue.PATH_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA, GameData.playerCampaignRewardProgress);
        yield return (StaticValue.PATH_NEW_PLAYER_BOOSTER_DATA, GameData.playerBoosters);
        yield return (StaticValue.PATH_NEW_PLAYER_SELECTING_BOOSTER, GameData.selectingBoosters);
        yield return (StaticValue.PATH_NEW_PLAYER_DAILY_QUEST_DATA, GameData.playerDailyQuests);
        yield return (StaticValue.PATH_NEW_PLAYER_ACHIEVEMENT_DATA, GameData.playerAchievements);
        yield return (StaticValue.PATH_NEW_PLAYER_TUTORIAL_DATA, GameData.playerTutorials);
    }

    [Fact]
    public void Every_id_the_code_names_is_in_its_table_in_its_group()
    {
        GameDataLoader.LoadStaticTables();
        foreach (int id in normalGunIds.Concat(specialGunIds))
        {
            var gun = GameData.staticGunData!.GetData(id);
            Check(gun != null, $"gun {id} is missing");
            // The checks below read the gun's fields, so a missing gun is left after its one
            // finding.
            if (gun == null) continue;
            Check(gun.id == id, $"gun {id} has id {gun.id}");
            // The comparison with 100 is evaluated first, so this reads as isSpecialGun == (id >=
            // 100): gun 8 must be false and gun 100 true.
            Check(gun.isSpecialGun == id >= 100, $"gun {id} is in the wrong group");
            // The level is put into the path at {0}. Without the placeholder all levels would lead
            // to the same asset.
            Check(gun.statsPath.Contains("{0}"), $"gun {id}'s stats path has no level");
            // The length of upgradeInfo is the gun's maximum level, so an empty list would leave
            // it without even level 1.
            Check(gun.upgradeInfo.Length >= 1, $"gun {id} has no maximum level");
        }
        foreach (int id in grenadeIds)
        {
            var grenade = GameData.staticGrenadeData!.GetData(id);
            // The pattern is false for null, and && stops there, so the id and the path are read
            // only from a grenade that exists.
            Check(grenade is { upgradeInfo.Length: >= 1 } && grenade.id == id && grenade.statsPath.Contains("{0}"), $"grenade {id} is missing or incomplete");
        }
        foreach (int id in meleeIds)
        {
            var melee = GameData.staticMeleeWeaponData!.GetData(id);
            Check(melee is { upgradeInfo.Length: >= 1 } && melee.id == id && melee.statsPath.Contains("{0}"), $"melee weapon {id} is missing or incomplete");
        }
        Check(GameData.staticRedozData!.GetData(StaticValue.REDOZ_ID_JOHN) is { upgradeInfo.Length: >= 1 }, "soldier 0 is missing or has no maximum level");
        // None stands for no booster and needs no row. For the others, b is the row found, and its
        // own type must match the one it was looked up by.
        foreach (BoosterType type in Enum.GetValues<BoosterType>().Where(t => t != BoosterType.None))
            Check(GameData.staticBoosterData!.GetData(type) is { price: > 0 } b && b.type == type, $"booster {type} is missing, mistyped or free");
        foreach (var (id, gems) in GameData.gunValueGem!)
            Check(GameData.staticGunData!.GetData(id) != null && gems > 0, $"weapon exchange to gem names gun {id} ({gems} gems)");
        // A recommendation must name a gun in the table at a level that gun can reach: with three
        // upgradeInfo entries, levels 1 to 3 pass and 4 is reported.
        foreach (var (difficulty, stages) in GameData.staticRecommendGunData!)
            foreach (var (stage, gun) in stages)
                Check(GameData.staticGunData!.GetData(gun.id) is { } g && gun.level >= 1 && gun.level <= g.upgradeInfo.Length,
                    $"recommended gun of {stage} {difficulty}: gun {gun.id} level {gun.level}");
        AssertNoProblems();
    }

    [Fact]
    public void Every_level_up_to_the_maximum_has_its_stats_asset_and_nothing_the_code_divides_by_is_zero()
    {
        GameDataLoader.LoadStaticTables();
        var guns = GameData.staticGunData!;
        foreach (var (id, gun) in guns)
        {
            // Levels count from 1 and the last one equals the length of upgradeInfo, so three
            // entries ask for the assets of levels 1, 2 and 3.
            for (int level = 1; level <= gun.upgradeInfo.Length; level++)
            {
                var stats = guns.GetBaseStats(id, level);
                string at = $"gun {id} level {level}";
                Check(stats != null, $"{at}: no stats asset at \"{string.Format(gun.statsPath, level)}\"");
                // Without an asset there are no numbers to check, so the loop goes on to the next
                // level.
                if (stats == null) continue;
                Check(stats.AttackTimePerSecond > 0, $"{at}: attacks per second is 0");
                if (gun.isSpecialGun) Check(stats.Ammo > 0, $"{at}: a special gun without ammunition");
                // The case is chosen by the runtime type of the stats asset. Guns of other types
                // have no further interval or charge time to check and pass through without a
                // case.
                switch (stats)
                {
                    case SO_GunLaserStats s: Check(s.TimeApplyDamage > 0, $"{at}: damage interval is 0"); break;
                    case SO_GunTeslaStats s: Check(s.TimeApplyDamage > 0, $"{at}: damage interval is 0"); break;
                    case SO_GunFlameStats s: Check(s.TimeApplyDamage > 0, $"{at}: damage interval is 0"); break;
                    case SO_GunFireBallStats s: Check(s.TimeApplyDamage > 0 && s.BulletSpeed > 0, $"{at}: damage interval or bullet speed is 0"); break;
                    case SO_GunKamePowerStats s: Check(s.ChargeTime > 0, $"{at}: charge time is 0"); break;
                }
            }
        }
        // The battle assets are looked up by level alone, with no grenade id, so one series serves
        // all grenades and must reach the highest level any of them has. With maximums of 3 and 5,
        // levels 1 to 5 are checked.
        int maxGrenadeLevel = 0;
        foreach (var (id, grenade) in GameData.staticGrenadeData!)
        {
            maxGrenadeLevel = Math.Max(maxGrenadeLevel, grenade.upgradeInfo.Length);
            for (int level = 1; level <= grenade.upgradeInfo.Length; level++)
            {
                var stats = GameData.staticGrenadeData.GetBaseStats(id, level);
                // The pattern fails both for a missing asset and for a cooldown of 0, so the
                // message names both.
                Check(stats is { Cooldown: > 0 }, $"grenade {id} level {level}: no stats asset or a cooldown of 0");
            }
        }
        for (int level = 1; level <= maxGrenadeLevel; level++)
        {
            var battle = StatsAssetLoader.Load<SO_GrenadeStats>(StaticValue.FORMAT_PATH_BASE_STATS_GRENADE, level);
            Check(battle is { Cooldown: > 0 }, $"battle grenade level {level}: no stats asset or a cooldown of 0");
        }
        foreach (var (id, melee) in GameData.staticMeleeWeaponData!)
            for (int level = 1; level <= melee.upgradeInfo.Length; level++)
                Check(GameData.staticMeleeWeaponData.GetBaseStats(id, level) is { AttackTimePerSecond: > 0 },
                    $"melee weapon {id} level {level}: no stats asset or 0 attacks per second");
        foreach (var (id, soldier) in GameData.staticRedozData!)
        {
            for (int level = 1; level <= soldier.upgradeInfo.Length; level++)
            {
                string path = string.Format(StaticValue.FORMAT_PATH_BASE_STATS_REDOZ, id, level);
                // UnitNumber reads the raw asset text, so the field names are the ones written
                // there, underscore included. A missing asset gives null and fails the first
                // comparison.
                Check(UnitNumber(path, "_moveSpeed") > 0 && UnitNumber(path, "_hp") > 0, $"soldier {id} level {level}: no stats asset at \"{path}\" or a move speed or HP of 0");
            }
        }
        for (int level = 1; level <= StaticValue.MAX_LEVEL_ENEMY; level++)
        {
            foreach (string family in enemyAssets)
            {
                // The family holds both folder and file stem, so "Enemy/Enemy Rifle/enemy_rifle"
                // at level 1 becomes "Scriptable Object/Enemy/Enemy Rifle/enemy_rifle_lv1".
                string path = $"Scriptable Object/{family}_lv{level}";
                Check(UnitNumber(path, "_attackTimePerSecond") > 0 && UnitNumber(path, "_moveSpeed") > 0 && UnitNumber(path, "_hp") > 0,
                    $"\"{path}\": missing, or attacks per second, move speed or HP is 0");
            }
            foreach (string family in bossAssets)
            {
                string path = $"Scriptable Object/{family}_lv{level}";
                Check(UnitNumber(path, "_attackTimePerSecond") > 0 && UnitNumber(path, "_hp") > 0, $"\"{path}\": missing, or attacks per second or HP is 0");
            }
            // Null is let through here because the loop over enemyAssets has already reported the
            // missing asset. An asset that exists but lacks the field gives 0 and is reported.
            Check(UnitNumber($"Scriptable Object/Enemy/Enemy Fire/enemy_fire_lv{level}", "_timeApplyDamage") is null or > 0, $"enemy fire level {level}: damage interval is 0");
            Check(UnitNumber($"Scriptable Object/Enemy/Enemy Sniper/enemy_sniper_lv{level}", "_knifeAttackTimePerSecond") is null or > 0, $"enemy sniper level {level}: knife attacks per second is 0");
        }
        AssertNoProblems();
    }

    [Fact]
    public void Skills_name_existing_soldiers_and_prerequisites_and_the_seed_lists_them_all()
    {
        GameDataLoader.LoadAll();
        var skills = GameData.staticRedozSkillData!;
        // A group with more than one member is already the finding, so Check is called with false.
        // Lookups by id need one row per id.
        foreach (var group in skills.GroupBy(s => s.id).Where(g => g.Count() > 1))
            Check(false, $"skill id {group.Key} is used {group.Count()} times");
        foreach (var skill in skills)
        {
            string at = $"skill {skill.id}";
            Check(GameData.staticRedozData!.GetData(skill.redozId) != null, $"{at}: soldier {skill.redozId} does not exist");
            // The lists of values and prices may be longer than maxLevel but not shorter, as each
            // level needs an entry in both.
            Check(skill.maxLevel >= 1 && skill.values.Length >= skill.maxLevel && skill.upgradePrice.Length >= skill.maxLevel,
                $"{at}: needs a value and a price for each of its {skill.maxLevel} levels");
            // requireSkillId has a meaning only when a previous skill is required, so it is not
            // checked for the others.
            if (!skill.isRequirePreviousSkill) continue;
            var previous = skills.GetData(skill.requireSkillId);
            Check(previous != null && previous.redozId == skill.redozId && previous.id != skill.id, $"{at}: prerequisite {skill.requireSkillId} is not another skill of the same soldier");
        }
        // Goes over the soldiers the new player owns, not the whole table, since only they need
        // progress in the seed.
        foreach (var (soldierId, _) in GameData.playerRedozs!)
        {
            var seeded = GameData.playerRedozSkills!.GetRedozSkillProgress(soldierId);
            // The seed must list each skill of the soldier at level 0. A soldier without any
            // progress gives null, and then each of the skills is reported.
            foreach (var skill in skills.Where(s => s.redozId == soldierId))
                Check(seeded != null && seeded.TryGetValue(skill.id, out int level) && level == 0, $"the new player's soldier {soldierId} does not list skill {skill.id} at level 0");
        }
        AssertNoProblems();
    }

    [Fact]
    public void Quests_and_achievements_use_known_types_and_the_seeds_only_those_of_the_tables()
    {
        GameDataLoader.LoadAll();
        var quests = GameData.staticDailyQuestData!;
        // An enum variable can hold a number that has no member, so IsDefined is needed to catch
        // an unknown type.
        foreach (var quest in quests)
            Check(Enum.IsDefined(quest.type) && quest.value > 0 && quest.rewards.Count > 0, $"daily quest {quest.type}: unknown type, no target or no reward");
        foreach (var group in quests.GroupBy(q => q.type).Where(g => g.Count() > 1))
            Check(false, $"daily quest {group.Key} is listed {group.Count()} times");
        // Checked in one direction only: the seed may leave out quests of the table but may not
        // name one the table lacks.
        foreach (var quest in GameData.playerDailyQuests!)
            Check(quests.GetData(quest.type) != null, $"the new player's daily quest {quest.type} is not in the table");

        var achievements = GameData.staticAchievementData!;
        foreach (var achievement in achievements)
        {
            var requirements = achievement.milestones.Select(m => m.requirement).ToList();
            Check(Enum.IsDefined(achievement.type) && requirements.Count > 0, $"achievement {achievement.type}: unknown type or no milestones");
            // Zip pairs each requirement with the next: 10, 50, 200 gives (10, 50) and (50, 200),
            // and two equal neighbours fail. A single milestone has no pairs, so only the check
            // for above 0 applies to it.
            Check(requirements.Zip(requirements.Skip(1)).All(p => p.First < p.Second) && requirements.All(r => r > 0),
                $"achievement {achievement.type}: milestones must rise from above 0");
        }
        foreach (var group in achievements.GroupBy(a => a.type).Where(g => g.Count() > 1))
            Check(false, $"achievement {group.Key} is listed {group.Count()} times");
        // The seed's text is read again because loading drops achievements that are not in the
        // table, which would hide the very entries this test looks for.
        string seed = Text(StaticValue.PATH_NEW_PLAYER_ACHIEVEMENT_DATA)!;
        foreach (var (type, entry) in DataJson.Deserialize<_PlayerAchievementData>(seed))
            Check(achievements.GetData(type) != null && entry.type == type, $"the new player's achievement {type} is not in the table or has another type");
        // The keys are read once more as plain text, since a map keyed by AchievementType skips
        // names it does not know.
        foreach (string key in DataJson.Deserialize<Dictionary<string, JsonElement>>(seed).Keys)
            Check(Enum.TryParse<AchievementType>(key, out _), $"the new player's achievement key \"{key}\" is not an achievement type");
        AssertNoProblems();
    }

    [Fact]
    public void Every_reward_has_a_known_type_and_an_amount()
    {
        GameDataLoader.LoadStaticTables();
        // The reward lists are gathered first, each with a label for the message, so that a single
        // loop applies the same rule to all of them. A new source of rewards only has to be added
        // here.
        var lists = new List<(string where, IEnumerable<RewardData>? rewards)>();
        foreach (var stage in GameData.staticCampaignStageData!)
        {
            foreach (var (d, list) in stage.rewards) lists.Add(($"stage {stage.stageNameId} {d} rewards", list));
            foreach (var (d, list) in stage.firstTimeRewards) lists.Add(($"stage {stage.stageNameId} {d} first-time rewards", list));
        }
        foreach (var box in GameData.staticCampaignBoxRewardData!)
            foreach (var (i, list) in box.rewards) lists.Add(($"{box.map} box {i}", list));
        foreach (var quest in GameData.staticDailyQuestData!) lists.Add(($"daily quest {quest.type}", quest.rewards));
        foreach (var achievement in GameData.staticAchievementData!)
            foreach (var milestone in achievement.milestones) lists.Add(($"achievement {achievement.type} at {milestone.requirement}", milestone.rewards));
        foreach (var rank in GameData.staticRankData!) lists.Add(($"rank {rank.level}", rank.rewards));
        // The index starts at 0, and the message counts gifts from 1.
        for (int i = 0; i < GameData.staticFreeGiftData!.Count; i++) lists.Add(($"free gift {i + 1}", GameData.staticFreeGiftData[i]));
        foreach (var rank in GameData.staticTournamentRankData!) lists.Add(($"tournament rank {rank.rankName}", rank.rewards));
        foreach (var (place, list) in GameData.tournamentTopRankRewards!) lists.Add(($"tournament top rank {place}", list));

        foreach (var (where, rewards) in lists)
        {
            Check(rewards != null, $"{where}: null reward list");
            // A null list was reported just above and is replaced by an empty one so the loop can
            // run. Types from GunM4 upwards may have a value of 0, the others need at least 1;
            // this goes by the order of the enum, so the place of a new RewardType decides its
            // rule.
            foreach (var reward in rewards ?? Array.Empty<RewardData>())
                Check(Enum.IsDefined(reward.type) && reward.value >= (reward.type >= RewardType.GunM4 ? 0 : 1), $"{where}: reward {reward.type} × {reward.value}");
        }
        // The loop above finds nothing wrong with an empty list, so free gifts, which must give
        // something, are checked for that separately.
        for (int i = 0; i < GameData.staticFreeGiftData.Count; i++) Check(GameData.staticFreeGiftData[i].Count > 0, $"free gift {i + 1} gives nothing");
        AssertNoProblems();
    }

    [Fact]
    public void The_campaign_has_three_maps_of_eight_stages_each_with_every_difficulty_and_three_boxes_per_map()
    {
        GameDataLoader.LoadStaticTables();
        var stages = GameData.staticCampaignStageData!;
        // A stage listed twice is reported twice, once for each of its rows.
        foreach (var stage in stages)
            Check(stages.Count(s => s.stageNameId == stage.stageNameId) == 1, $"stage {stage.stageNameId} is listed more than once");
        for (int map = 1; map <= 3; map++)
        {
            for (int n = 1; n <= 8; n++)
            {
                // Stage ids are text made of the map and the stage number, so map 2 and stage 5
                // give "2.5".
                string id = $"{map}.{n}";
                var stage = stages.FirstOrDefault(s => s.stageNameId == id);
                Check(stage != null, $"stage {id} is missing");
                if (stage == null) continue;
                // The cast ties the first part of the id to the enum: the MapType values have to
                // be 1, 2 and 3.
                Check((int)stage.map == map, $"stage {id} is on map {stage.map}");
                Check(stage.coinCompleteStage.Length == 3 && stage.coinCompleteStage.All(c => c > 0), $"stage {id}: completion coins for each difficulty");
                foreach (Difficulty d in Enum.GetValues<Difficulty>())
                {
                    // The coin drop is asked for only when the difficulty has rewards, because &&
                    // stops at the first false. An empty list passes here, as the key is all that
                    // is required.
                    Check(stage.rewards.ContainsKey(d) && stages.GetCoinDrop(id, d) > 0, $"stage {id} {d}: no rewards or no coins to drop");
                    Check(stage.firstTimeRewards.ContainsKey(d), $"stage {id} {d}: no first-time rewards");
                }
                // The level is compared only when the stage was found in the map, so a missing
                // entry and one out of range give the same message.
                Check(GameData.campaignStageLevelData!.TryGetValue(id, out int level) && level >= 1 && level <= StaticValue.MAX_LEVEL_ENEMY,
                    $"stage {id}: no enemy level within 1..20");
            }
            // Boxes count from 0 while maps count from 1. The pattern reports a missing list as
            // well as an empty one.
            for (int box = 0; box < 3; box++)
                Check(GameData.staticCampaignBoxRewardData!.GetRewards((MapType)map, box) is { Count: > 0 }, $"map {map} box {box} has no rewards");
        }
        AssertNoProblems();
    }

    [Fact]
    public void Ranks_rise_from_zero_and_have_names_and_tournament_ranks_rise_from_zero()
    {
        GameDataLoader.LoadStaticTables();
        var ranks = GameData.staticRankData!;
        // A new player has 0 experience, so the first rank has to begin there. Testing Count first
        // keeps an empty table from throwing at ranks[0].
        Check(ranks.Count > 0 && ranks[0].exp == 0, "the first rank must start at 0 experience");
        // Starts at 1 because each rank is compared with the one before it. Levels may leave gaps,
        // but neither level nor experience may repeat: experience of 0, 100, 100 fails at the
        // third rank.
        for (int i = 1; i < ranks.Count; i++)
            Check(ranks[i].level > ranks[i - 1].level && ranks[i].exp > ranks[i - 1].exp, $"rank {ranks[i].level} does not rise after rank {ranks[i - 1].level}");
        foreach (var rank in ranks) Check(ranks.GetRankName(rank.level) != "", $"rank {rank.level} has no name");
        var tournament = GameData.staticTournamentRankData!;
        Check(tournament.Count > 0 && tournament[0].score == 0, "the first tournament rank must start at score 0");
        for (int i = 1; i < tournament.Count; i++)
            Check(tournament[i].score > tournament[i - 1].score, $"tournament rank {tournament[i].rankName} does not rise");
        // rankIndex is a plain number in the table, so it is cast to see whether TournamentRank
        // has a member for it.
        foreach (var rank in tournament) Check(Enum.IsDefined((TournamentRank)rank.rankIndex), $"tournament rank index {rank.rankIndex} is not a rank");
        AssertNoProblems();
    }

    [Fact]
    public void The_new_player_owns_the_starting_kit()
    {
        GameDataLoader.LoadAll();
        var p = world.Profile;
        Check(GameData.playerRedozs!.ContainsKey(StaticValue.REDOZ_ID_JOHN), "the new player does not own soldier 0");
        Check(GameData.playerGuns!.ContainsKey(StaticValue.GUN_ID_UZI), "the new player does not own the Uzi");
        Check(GameData.playerGrenades!.ContainsKey(StaticValue.GRENADE_ID_F1), "the new player does not own grenade 500");
        Check(GameData.playerMeleeWeapons!.ContainsKey(StaticValue.MELEE_WEAPON_ID_KNIFE), "the new player does not own the knife");
        // The tuples are compared element by element: soldier 0, normal gun 0, no special gun
        // (-1), grenade 500 and melee weapon 600. One difference is enough to fail, and the
        // message does not say which.
        Check((p.redozId.Value, p.gunNormalId.Value, p.gunSpecialId.Value, p.grenadeId.Value, p.meleeWeaponId.Value) == (0, 0, -1, 500, 600),
            "the new player's equipment is not the starting kit");
        foreach (var (id, gun) in GameData.playerGuns)
            Check(GameData.staticGunData!.GetData(id) != null && gun.level >= 1, $"the new player's gun {id} is not in the table or below level 1");
        foreach (var type in GameData.selectingBoosters!)
            Check(GameData.staticBoosterData!.GetData(type) != null, $"the new player's selected booster {type} is not in the table");
        // The load puts the starting kit in place of equipment the player does not own and repairs
        // damaged records. A faulty seed could therefore look right by now, and the warnings are
        // what gives it away.
        Check(world.warnings.Count == 0, "loading the new player logged: " + string.Join(" | ", world.warnings));
        AssertNoProblems();
    }
}
