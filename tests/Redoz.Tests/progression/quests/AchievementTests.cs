/*
 * Checks how achievement progress is counted, stored and paid out. xUnit builds a new instance of
 * the class for each test case, so a case gets its own ProgressWorld and disposes it afterwards,
 * while much of the state under test sits in the static GameData. Counting tests post events or
 * kills through the world and read the live tracker with Progress. Claim tests put an entry or a
 * count in place and call AchievementRewards.Claim. StoredAchievements gives a third view, used
 * where a value must be shown to be saved and not merely held in memory.
 */
using Redoz.Engine;

namespace Redoz.Tests.Progression.Quests;

/// <summary>The achievement kinds, every milestone ladder of the table, and claims.</summary>
[Collection("GameData")]
public sealed class AchievementTests : IDisposable
{
    private readonly ProgressWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Reads the live tracker's count, not the record or the stored copy. A type the tracker does
    /// not have ends the test with a null reference instead of a failed assertion.
    /// </summary>
    private int Progress(AchievementType type) => world.Achievements.Find(type)!.progress;

    /// <summary>Every reward a player can hold, as one comparable line.</summary>
    private static string Holdings()
    {
        var w = GameData.playerResources!;
        // Boosters come from the enum, so a new booster kind joins the line by itself; the
        // currencies, experience and grenades are listed by hand and need an edit.
        var boosters = string.Join(",", Enum.GetValues<BoosterType>().Select(b => GameData.playerBoosters!.GetQuantityHave(b)));
        return $"{w.coin} {w.gem} {w.medal} {w.stamina} {w.tournamentTicket} {GameData.playerProfile!.exp} {boosters} {GameData.playerGrenades!.GetQuantityHave(500)} {GameData.playerGrenades.GetQuantityHave(501)}";
    }

    /// <summary>
    /// xUnit asks for the cases before it constructs the test class, so no instance's ProgressWorld
    /// exists yet. The types are therefore read from the JSON file and not from GameData.
    /// </summary>
    public static IEnumerable<object[]> Ladders() =>
        StaticTables().Select(a => new object[] { a.type });

    private static List<StaticAchievementData> StaticTables()
    {
        // The path starts at the folder of the test binaries, so the JSON has to be copied to the
        // output; without it the case list cannot be built.
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "JSON", "Static Data", "static_achievement_data.json"));
        return DataJson.Deserialize<List<StaticAchievementData>>(text);
    }

    /// <summary>
    /// Runs once per achievement type in the table. Each pass of the loop places the record at one
    /// milestone and checks four steps: refused one short of the requirement, ready at it, paid
    /// with exactly the listed rewards, refused again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ladders))]
    public void Each_ladder_pays_its_milestones_in_order_once_each_and_then_is_achieved(AchievementType type)
    {
        var info = GameData.staticAchievementData!.GetData(type)!;
        var record = GameData.playerAchievements!;
        // Taken before any claim and compared at the end, because the table is shared: a claim
        // that changed reward values in place would alter later payouts.
        string tableBefore = DataJson.Serialize(GameData.staticAchievementData);
        for (int m = 0; m < info.milestones.Count; m++)
        {
            var milestone = info.milestones[m];
            // A new entry replaces the last one, so a milestone does not depend on the passes
            // before it. For a requirement of 100 the progress starts at 99.
            record[type] = new PlayerAchievementData { type = type, claimTimes = m, progress = milestone.requirement - 1 };
            Assert.Null(AchievementRewards.Claim(type));
            // Reaching the requirement exactly is enough; the row must be ready at the target, not
            // only above it.
            record[type].progress = milestone.requirement;
            var row = AchievementRewards.RowOf(info);
            Assert.Equal((milestone.requirement, true), (row.target, row.IsReady));

            var expected = RewardUtilsExpectation(milestone.rewards);
            var granted = AchievementRewards.Claim(type);

            Assert.Equal(expected, granted!.Select(r => (r.type, r.value)));
            // The claim has to save itself, as nothing here calls a save: after the milestone at
            // index 0 the stored claimTimes is 1.
            Assert.Equal(m + 1, world.StoredAchievements()[type].claimTimes);
            // Progress still equals the requirement just paid, so this refusal also needs the next
            // milestone to ask for more. After the last milestone there is no next one to claim.
            Assert.Null(AchievementRewards.Claim(type));
        }
        // claimTimes now equals the number of milestones, which both the row and the record must
        // treat as completed.
        Assert.True(AchievementRewards.RowOf(info).isCompleted);
        Assert.True(record.IsAlreadyCompleted(type));
        Assert.Equal(tableBefore, DataJson.Serialize(GameData.staticAchievementData));
    }

    /// <summary>
    /// ToList copies the pairs at once, before the claim runs, so a claim that altered the reward
    /// objects could not alter the expectation with them.
    /// </summary>
    private static List<(RewardType, int)> RewardUtilsExpectation(List<RewardData> rewards) => rewards.Select(r => (r.type, r.value)).ToList();

    /// <summary>
    /// Progress is cumulative and a claim does not subtract from it. With a first requirement of
    /// 100, progress 120 stays 120 and only the target moves on. The row is not ready afterwards
    /// only if the second requirement is more than 20 above the first.
    /// </summary>
    [Fact]
    public void With_progress_past_the_first_milestone_a_claim_moves_the_row_to_the_next_one()
    {
        var type = AchievementType.KILL_ENEMY;
        var info = GameData.staticAchievementData!.GetData(type)!;
        GameData.playerAchievements![type] = new PlayerAchievementData { type = type, progress = info.milestones[0].requirement + 20 };
        string before = Holdings();
        Assert.NotNull(AchievementRewards.Claim(type));
        Assert.NotEqual(before, Holdings());
        var row = AchievementRewards.RowOf(info);
        Assert.Equal((info.milestones[1].requirement, info.milestones[0].requirement + 20, false), (row.target, row.progress, row.IsReady));
    }

    [Fact]
    public void A_claim_without_a_record_entry_makes_the_entry_so_it_cannot_pay_again()
    {
        var type = AchievementType.GET_FREE_COIN;
        GameData.playerAchievements!.Remove(type);
        // The record entry is gone, so the count set here exists only in the live tracker. Claim
        // must take it from there and create an entry with claimTimes 1, or the second claim would
        // pay again.
        var live = world.Achievements.Find(type)!;
        live.progress = GameData.staticAchievementData!.GetData(type)!.milestones[0].requirement;

        Assert.NotNull(AchievementRewards.Claim(type));
        Assert.Equal(1, world.StoredAchievements()[type].claimTimes);
        Assert.Null(AchievementRewards.Claim(type));
    }

    [Fact]
    public void An_old_profile_past_the_end_of_a_ladder_shows_the_last_milestone_as_achieved()
    {
        var type = AchievementType.KILL_ENEMY;
        var info = GameData.staticAchievementData!.GetData(type)!;
        // claimTimes doubles as the index of the next milestone, so this value points past the end
        // of the list. RowOf has to fall back to the last milestone instead of indexing with it.
        GameData.playerAchievements![type] = new PlayerAchievementData { type = type, claimTimes = info.milestones.Count + 3, progress = 5 };
        var row = AchievementRewards.RowOf(info);
        Assert.True(row.isCompleted);
        Assert.Equal(info.milestones[^1].requirement, row.target);
        Assert.Null(AchievementRewards.Claim(type));
    }

    [Fact]
    public void A_famas_kill_on_hard_counts_for_the_famas_for_kills_and_for_hard_kills_and_no_other_gun()
    {
        // Set before the kill, because the difficulty of the current stage decides which mode
        // counter moves. One kill then raises three separate counters: its gun, all kills and hard
        // kills.
        GameData.currentStage = new StageData("1.1", Difficulty.Hard);
        world.KillEnemy(StaticValue.GUN_ID_FAMAS);
        Assert.Equal(1, Progress(AchievementType.KILL_ENEMY_BY_GUN_FAMAS));
        Assert.Equal(1, Progress(AchievementType.KILL_ENEMY));
        Assert.Equal(1, Progress(AchievementType.KILL_ENEMY_HARD_MODE));
        Assert.Equal(0, Progress(AchievementType.KILL_ENEMY_CRAZY_MODE));
        Assert.Equal(0, Progress(AchievementType.KILL_ENEMY_BY_GUN_M4));
        Assert.Equal(0, Progress(AchievementType.KILL_ENEMY_BY_GUN_LASER));
    }

    /// <summary>
    /// A grenade kill carries NO_WEAPON_ID, which must match none of the gun kinds, while the
    /// general kill count still rises.
    /// </summary>
    [Fact]
    public void A_kill_without_a_gun_counts_for_no_gun_kind()
    {
        world.KillEnemy(AttackData.NO_WEAPON_ID, WeaponType.Grenade);
        foreach (var type in new[] { AchievementType.KILL_ENEMY_BY_GUN_M4, AchievementType.KILL_ENEMY_BY_GUN_SCAR_H, AchievementType.KILL_ENEMY_BY_GUN_AWP,
                     AchievementType.KILL_ENEMY_BY_GUN_FAMAS, AchievementType.KILL_ENEMY_BY_GUN_SPREAD, AchievementType.KILL_ENEMY_BY_GUN_LASER, AchievementType.KILL_ENEMY_BY_GUN_ROCKET_CHASER })
            Assert.Equal(0, Progress(type));
        Assert.Equal(1, Progress(AchievementType.KILL_ENEMY));
    }

    [Theory]
    [InlineData(AchievementType.KILL_ENEMY_BY_GUN_M4, StaticValue.GUN_ID_M4)]
    [InlineData(AchievementType.KILL_ENEMY_BY_GUN_SCAR_H, StaticValue.GUN_ID_SCAR_H)]
    [InlineData(AchievementType.KILL_ENEMY_BY_GUN_AWP, StaticValue.GUN_ID_AWP)]
    [InlineData(AchievementType.KILL_ENEMY_BY_GUN_SPREAD, StaticValue.GUN_ID_SPREAD)]
    [InlineData(AchievementType.KILL_ENEMY_BY_GUN_LASER, StaticValue.GUN_ID_LASER)]
    [InlineData(AchievementType.KILL_ENEMY_BY_GUN_ROCKET_CHASER, StaticValue.GUN_ID_ROCKET_CHASER)]
    public void Each_gun_kind_counts_its_gun(AchievementType type, int gunId)
    {
        world.KillEnemy(gunId);
        // The uzi kill is the control: it belongs to none of the kinds in these cases, so the
        // count must stay at 1 and not become 2.
        world.KillEnemy(StaticValue.GUN_ID_UZI);
        Assert.Equal(1, Progress(type));
    }

    /// <summary>
    /// The payload is the number of enemies killed together, and an event adds at most one: six
    /// kills count 1, not 2 or 6.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 1)]
    public void A_grenade_counts_for_the_three_at_once_kind_only_from_three_kills(int killed, int counted)
    {
        world.Post(EventID.GrenadeKillEnemyAtOnce, killed);
        Assert.Equal(counted, Progress(AchievementType.KILL_3_ENEMIES_BY_GRENADE_AT_ONCE));
    }

    /// <summary>
    /// The order of the counts must match the types array in the test that uses them. A hard or
    /// crazy win also counts as a plain win, but a crazy win does not count as a hard one.
    /// </summary>
    public static TheoryData<GameMode, Difficulty, bool, int[]> Endings() => new()
    {
        // PLAY_STAGE, WIN_STAGE, WIN_STAGE_HARD_MODE, WIN_STAGE_CRAZY_MODE
        { GameMode.Campaign, Difficulty.Normal, false, new[] { 1, 0, 0, 0 } },
        { GameMode.Campaign, Difficulty.Normal, true, new[] { 1, 1, 0, 0 } },
        { GameMode.Campaign, Difficulty.Hard, true, new[] { 1, 1, 1, 0 } },
        { GameMode.Campaign, Difficulty.Crazy, true, new[] { 1, 1, 0, 1 } },
        { GameMode.Survival, Difficulty.Normal, true, new[] { 0, 0, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Battle_ends_count_for_the_stage_kinds_and_reach_the_record_at_once(GameMode mode, Difficulty difficulty, bool won, int[] counts)
    {
        GameData.mode = mode;
        GameData.currentStage = new StageData("1.2", difficulty);
        world.Post(EventID.GameEnd, won);
        var types = new[] { AchievementType.PLAY_STAGE, AchievementType.WIN_STAGE, AchievementType.WIN_STAGE_HARD_MODE, AchievementType.WIN_STAGE_CRAZY_MODE };
        Assert.Equal(counts, types.Select(Progress));
        // A kind that has not counted may have no entry in the record, so a missing entry is read
        // as 0. No save is called before this check.
        Assert.Equal(counts, types.Select(t => GameData.playerAchievements!.TryGetValue(t, out var e) ? e.progress : 0));
    }

    [Fact]
    public void The_boss_kinds_count_campaign_bosses_by_difficulty()
    {
        GameData.currentStage = new StageData("1.8", Difficulty.Crazy);
        world.Post(EventID.FinalBossDie, 1000);
        // The second boss dies in survival mode and must add nothing, which is why the totals
        // below are 1 after two events.
        GameData.mode = GameMode.Survival;
        world.Post(EventID.FinalBossDie, 1000);
        Assert.Equal(1, Progress(AchievementType.KILL_FINAL_BOSS));
        Assert.Equal(0, Progress(AchievementType.KILL_FINAL_BOSS_HARD_MODE));
        Assert.Equal(1, Progress(AchievementType.KILL_FINAL_BOSS_CRAZY_MODE));
    }

    [Fact]
    public void Counts_of_free_gifts_and_doubled_rewards_are_stored_at_once()
    {
        world.Post(EventID.ViewAdsGetFreeCoin, 1);
        world.Post(EventID.ViewAdsx2CoinEndGame, true);
        // Read straight after the posts with no ProgressTrackers.Save between, so the two kinds
        // must have stored their counts themselves.
        var stored = world.StoredAchievements();
        Assert.Equal(1, stored[AchievementType.GET_FREE_COIN].progress);
        Assert.Equal(1, stored[AchievementType.VIEW_ADS_X2_REWARD].progress);
    }

    [Fact]
    public void Owned_guns_and_rank_are_read_again_at_the_next_scene_load_not_at_once()
    {
        // The starting count is read first, so the test does not depend on which guns a new
        // profile owns. The value comes from what the player holds, not from an event, and stays
        // stale until a scene load.
        int before = Progress(AchievementType.OWN_SPECIAL_GUN);
        GameData.playerGuns!.ReceiveNewGun(StaticValue.GUN_ID_LASER);
        Assert.Equal(before, Progress(AchievementType.OWN_SPECIAL_GUN));
        world.LoadScene();
        Assert.Equal(before + 1, Progress(AchievementType.OWN_SPECIAL_GUN));
        Assert.Equal(GameData.playerProfile!.level, Progress(AchievementType.RANK_REACH_LEVEL));
    }

    [Fact]
    public void A_completed_ladder_stops_counting()
    {
        var type = AchievementType.USE_BOOSTER_SPEED;
        var info = GameData.staticAchievementData!.GetData(type)!;
        GameData.playerAchievements![type] = new PlayerAchievementData { type = type, claimTimes = info.milestones.Count, progress = 7 };
        // The load makes the tracker take up the entry written above. The explicit save further
        // down matters too: it would write out a counted event, so a stored 7 means the event was
        // ignored and not just unsaved.
        world.LoadScene();
        world.Post(EventID.UseBoosterSpeed);
        ProgressTrackers.Save();
        Assert.Equal(7, world.StoredAchievements()[type].progress);
    }
}
