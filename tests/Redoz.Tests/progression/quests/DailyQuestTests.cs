/*
 * Checks how daily quests count events, survive scene loads and restarts, renew on a new day and
 * pay claims. One test creates single quest kinds from a table of events, while the others largely
 * work on the tracker held by ProgressWorld. Progress can be seen in three places that the tests
 * compare: the live quests found through world.Daily, the record in GameData.playerDailyQuests and
 * the saved copy from StoredDailyQuests. Tests about a later day call CheckDay first, because the
 * first check of a new profile is itself a new day and sets the date that later checks compare
 * with.
 */
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.Progression.Quests;

/// <summary>The thirty daily quest kinds, the tracker across scene loads and restarts, the day check and claims.</summary>
[Collection("GameData")]
public sealed class DailyQuestTests : IDisposable
{
    private readonly ProgressWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>What one kind makes of one post: whether it counts, and whether the count is stored at once.</summary>
    public sealed record KindCase(DailyQuestType Type, EventID Event, object? Payload, GameMode Mode, bool Counts, bool SavedAtOnce)
    {
        /// <summary>
        /// Leaves out the mode and the expectations, so the campaign and survival rows of the final
        /// boss read the same in a test list.
        /// </summary>
        public override string ToString() => $"{Type} on {Event} {Payload}";
    }

    /// <summary>
    /// The defaults describe a campaign event without payload that counts but is not stored at
    /// once. The parameter order differs from the record's: savedAtOnce stands before payload here
    /// and last there, so take care with positional arguments.
    /// </summary>
    private static KindCase C(DailyQuestType type, EventID id, bool savedAtOnce = false, object? payload = null, GameMode mode = GameMode.Campaign, bool counts = true) =>
        new(type, id, payload, mode, counts, savedAtOnce);

    /// <summary>
    /// Each row is one post to a newly created quest. Rows with counts: false are the negatives: a
    /// boss killed in survival mode, a booster of another type, or the event of another kind.
    /// USE_BOOSTER follows only its own event, so UseBoosterHP alone must not raise it, and
    /// PLAY_TOURNAMENT counts a session whether it is quit or completed.
    /// </summary>
    public static TheoryData<KindCase> Kinds() => new()
    {
        C(DailyQuestType.PLAY_TOURNAMENT, EventID.QuitSurvivalSession, savedAtOnce: true),
        C(DailyQuestType.PLAY_TOURNAMENT, EventID.CompleteSurvivalSession, savedAtOnce: true),
        C(DailyQuestType.COMPLETE_ALL_QUEST, EventID.CompleteAllDailyQuests, savedAtOnce: true),
        C(DailyQuestType.KILL_ENEMY_RIFLE, EventID.KillEnemyRifle),
        C(DailyQuestType.KILL_ENEMY_KNIFE, EventID.KillEnemyKnife),
        C(DailyQuestType.KILL_ENEMY_GRENADE, EventID.KillEnemyGrenade),
        C(DailyQuestType.KILL_ENEMY_GENERAL, EventID.KillEnemyGeneral),
        C(DailyQuestType.KILL_ENEMY_BY_MELEE_WEAPON, EventID.KillEnemyByKnife),
        C(DailyQuestType.KILL_ENEMY_BY_GRENADE, EventID.KillEnemyByGrenade),
        C(DailyQuestType.SHARE_FACEBOOK, EventID.ShareFacebookSuccess, savedAtOnce: true),
        C(DailyQuestType.GET_FREE_COIN, EventID.ViewAdsGetFreeCoin, savedAtOnce: true),
        C(DailyQuestType.VIEW_ADS_X2_REWARD, EventID.ViewAdsx2CoinEndGame, savedAtOnce: true),
        C(DailyQuestType.COMPLETE_STAGE, EventID.FinishStage),
        C(DailyQuestType.COMPLETE_STAGE_WITH_3_STARS, EventID.FinishStageWith3Stars),
        C(DailyQuestType.KILL_ENEMY_TANK, EventID.KillEnemyTank),
        C(DailyQuestType.KILL_FINAL_BOSS, EventID.FinalBossDie, payload: 1000),
        C(DailyQuestType.KILL_FINAL_BOSS, EventID.FinalBossDie, payload: 1000, mode: GameMode.Survival, counts: false),
        C(DailyQuestType.GET_CRITICAL_HIT, EventID.GetCriticalHit),
        C(DailyQuestType.USE_BOOSTER_DAMAGE, EventID.UseBoosterDamage),
        C(DailyQuestType.USE_BOOSTER_SPEED, EventID.UseBoosterSpeed),
        C(DailyQuestType.USE_BOOSTER_HP, EventID.UseBoosterHP),
        C(DailyQuestType.USE_BOOSTER_CRITICAL, EventID.UseBoosterCritical),
        C(DailyQuestType.USE_BOOSTER_COIN_MAGNET, EventID.UseBoosterCoinMagnet),
        C(DailyQuestType.BUY_BOOSTER_DAMAGE, EventID.BuyBooster, true, BoosterType.Damage),
        C(DailyQuestType.BUY_BOOSTER_SPEED, EventID.BuyBooster, true, BoosterType.Speed),
        C(DailyQuestType.BUY_BOOSTER_HP, EventID.BuyBooster, true, BoosterType.Hp),
        C(DailyQuestType.BUY_BOOSTER_CRITICAL, EventID.BuyBooster, true, BoosterType.Critical),
        C(DailyQuestType.BUY_BOOSTER_COIN_MAGNET, EventID.BuyBooster, true, BoosterType.CoinMagnet),
        C(DailyQuestType.BUY_BOOSTER_DAMAGE, EventID.BuyBooster, true, BoosterType.Speed, counts: false),
        C(DailyQuestType.BUY_BOOSTER_HP, EventID.BuyBooster, true, BoosterType.CoinMagnet, counts: false),
        C(DailyQuestType.BUY_AMMO, EventID.BuyAmmo, savedAtOnce: true),
        C(DailyQuestType.BUY_GRENADE, EventID.BuyGrenade, savedAtOnce: true),
        C(DailyQuestType.PASS_SURVIVAL_WAVE_5, EventID.CompleteSurvivalWave5, savedAtOnce: true),
        C(DailyQuestType.USE_BOOSTER, EventID.UseBooster),
        C(DailyQuestType.KILL_ENEMY_RIFLE, EventID.KillEnemyKnife, counts: false),
        C(DailyQuestType.USE_BOOSTER, EventID.UseBoosterHP, counts: false),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_counts_its_own_events_and_stores_them_at_once_when_it_should(KindCase c)
    {
        GameData.mode = c.Mode;
        // Gives the quest a record entry before it starts, so that a kind outside the quests of
        // the day also has somewhere to keep its progress.
        GameData.playerDailyQuests!.Add(new PlayerDailyQuestData { type = c.Type });
        var quest = DailyQuestKinds.Create(c.Type, new GameObject("Quest"))!;
        Assert.Equal(c.Type, quest.type);
        // The quest is created outside the tracker, so the test has to initialise it, and must do
        // so before the post.
        quest.Init();

        world.Post(c.Event, c.Payload);

        Assert.Equal(c.Counts ? 1 : 0, quest.progress);
        // A type with no stored entry yields 0 through DefaultIfEmpty, so "not saved yet" and
        // "never stored" look the same here.
        int stored = world.StoredDailyQuests().Where(e => e.type == c.Type).Select(e => e.progress).DefaultIfEmpty(0).First();
        // A kind that counts without saving at once must show 1 in the live quest and still 0 in
        // the stored copy.
        Assert.Equal(c.Counts && c.SavedAtOnce ? 1 : 0, stored);
    }

    /// <summary>
    /// Walking the enum catches a new quest type that Create does not handle. Only a null result is
    /// caught here; what the kind counts is covered by the table above.
    /// </summary>
    [Fact]
    public void Every_daily_quest_type_has_a_kind()
    {
        foreach (var type in Enum.GetValues<DailyQuestType>())
            Assert.NotNull(DailyQuestKinds.Create(type, new GameObject("Quest")));
    }

    [Fact]
    public void A_new_player_gets_the_five_quests_of_the_day_and_they_count_enemy_deaths()
    {
        // Compares sequences, so the order of the entries matters as well as the types. No
        // CheckDay has run: a new player's quests exist and count before the first day check.
        Assert.Equal(DailyQuestTracker.dayTypes, GameData.playerDailyQuests!.Select(e => e.type));
        world.KillEnemy();
        Assert.Equal(1, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
    }

    [Fact]
    public void A_lost_battle_counts_nothing_and_a_won_one_keeps_its_counts_across_scene_loads()
    {
        world.KillEnemy();
        world.KillEnemy();
        // Kills are held by the live quest until a save, so loading a scene without one drops both
        // of them. This is how a lost battle counts for nothing.
        world.LoadScene();
        Assert.Equal(0, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);

        world.KillEnemy();
        world.Post(EventID.FinishStage);
        // The save makes the difference to the first half: the single kill made since the last
        // load is kept, and the result is 1, not 3, because the two dropped kills do not come
        // back.
        ProgressTrackers.Save();
        world.LoadScene();
        Assert.Equal(1, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
        Assert.Equal(1, world.StoredDailyQuests().First(e => e.type == DailyQuestType.COMPLETE_STAGE).progress);
    }

    /// <summary>
    /// A second registration would turn one kill into a count of 2 or more, and a second tracker
    /// object would fail the Single checks. Ensure must therefore do nothing when the trackers
    /// already exist.
    /// </summary>
    [Fact]
    public void Trackers_register_once_however_many_scenes_load()
    {
        for (int i = 0; i < 4; i++) world.LoadScene();
        ProgressTrackers.Ensure();
        world.KillEnemy();
        Assert.Equal(1, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
        Assert.Equal(1, world.Achievements.Find(AchievementType.KILL_ENEMY)!.progress);
        Assert.Single(GameTestHost.Live<DailyQuestTracker>());
        Assert.Single(GameTestHost.Live<AchievementTracker>());
    }

    [Fact]
    public void The_first_day_check_of_a_new_profile_finds_a_new_day_and_renews_with_quests_that_count_at_once()
    {
        var newDays = world.Listen(EventID.NewDay);
        world.CheckDay();
        // The payload and the saved login date carry the date without the time of day, which lets
        // later checks compare calendar days.
        Assert.Equal(new object?[] { world.now.Date }, newDays);
        Assert.Equal(world.now.Date, world.Profile.dateLastLogin.Value);
        // No scene load lies between the check and this kill, so the renewed quests must already
        // be listening.
        world.KillEnemy();
        Assert.Equal(1, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
    }

    /// <summary>
    /// The offsets depend on the hour at which the world's clock starts: it must lie between 09:24
    /// and 10:30, so that 13.5 hours stay within the date and 14.6 hours cross midnight. The
    /// negative case shows that a merely different date is not enough; it has to be later.
    /// </summary>
    public static TheoryData<string, double, bool> DayBoundaries() => new()
    {
        { "23 hours later, same date", 13.5, false },
        { "past midnight", 14.6, true },
        { "two days later", 48, true },
        { "clock set back a day", -24, false },
    };

    [Theory]
    [MemberData(nameof(DayBoundaries))]
    public void The_day_check_renews_the_quests_only_on_a_later_calendar_date(string name, double hoursLater, bool renews)
    {
        world.CheckDay();
        // Progress 3 is enough to claim this quest. Count and claim together leave two marks on
        // the entry, and a renewal must wipe both while any other check keeps both.
        world.SetDailyProgress(DailyQuestType.GET_FREE_COIN, 3);
        DailyQuestRewards.Claim(DailyQuestType.GET_FREE_COIN);

        world.now = world.now.AddHours(hoursLater);
        // Registered only after the first check, which posts a NewDay of its own and would spoil
        // the count.
        var newDays = world.Listen(EventID.NewDay);
        world.CheckDay();

        Assert.True(renews == (newDays.Count == 1), name);
        Assert.Equal(!renews, world.Entry(DailyQuestType.GET_FREE_COIN).isClaimed);
        Assert.Equal(renews ? 0 : 3, world.Entry(DailyQuestType.GET_FREE_COIN).progress);
    }

    /// <summary>
    /// Walks one profile through both routes to a renewal: first with a tracker that has lived
    /// through a scene load, then with one rebuilt by a restart. After each renewal a kill must
    /// bring the count from 0 to 1, which shows that the new quests are listening.
    /// </summary>
    [Fact]
    public void The_renewal_happens_after_a_scene_load_and_after_a_restart_and_the_new_quests_count()
    {
        world.CheckDay();
        world.SetDailyProgress(DailyQuestType.KILL_ENEMY, 40);
        world.LoadScene();
        world.NextDay();
        Assert.Equal(0, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
        world.KillEnemy();
        Assert.Equal(1, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);

        world.SetDailyProgress(DailyQuestType.KILL_ENEMY, 70);
        world.Restart();
        // The restart rebuilds the quests from saved data, so a 70 here shows the progress had
        // been stored.
        Assert.Equal(70, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
        world.NextDay();
        Assert.Equal(0, world.Entry(DailyQuestType.KILL_ENEMY).progress);
        // The saved copy must be cleared together with the record, or the next restart would bring
        // the 70 back.
        Assert.Equal(0, world.StoredDailyQuests().First(e => e.type == DailyQuestType.KILL_ENEMY).progress);
        world.KillEnemy();
        Assert.Equal(1, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
    }

    [Fact]
    public void A_new_day_with_no_tracker_yet_empties_the_record_so_the_tracker_starts_the_new_day()
    {
        world.CheckDay();
        world.SetDailyProgress(DailyQuestType.KILL_ENEMY, 40);
        // Removes the tracker before the day changes, so there are no live quests to renew. The
        // day check has to empty the record itself; otherwise Ensure would build a tracker that
        // resumes yesterday's 40.
        EngineObject.DestroyImmediate(world.Daily.gameObject);
        world.NextDay();
        ProgressTrackers.Ensure();
        Assert.Equal(0, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
        Assert.Equal(DailyQuestTracker.dayTypes, GameData.playerDailyQuests!.Select(e => e.type));
    }

    /// <summary>
    /// The ticket count becomes the larger of itself and 2. It is a refill and not a bonus: 1
    /// becomes 2, not 3, and 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(7, 7)]
    public void A_new_day_tops_tournament_tickets_up_to_two(int before, int after)
    {
        world.CheckDay();
        world.Wallet.tournamentTicket = before;
        world.NextDay();
        Assert.Equal(after, world.Wallet.tournamentTicket);
    }

    [Fact]
    public void A_new_day_resets_the_day_counters()
    {
        world.CheckDay();
        // Set after the first check, so that the reset seen below can only come from the next day.
        world.Profile.countViewAdsFreeCoin.Set(4);
        world.Profile.countPlayTournament.Set(3);
        world.NextDay();
        Assert.Equal(0, world.Profile.countViewAdsFreeCoin.Value);
        Assert.Equal(0, world.Profile.countPlayTournament.Value);
    }

    /// <summary>
    /// The match is exact: 3 is silent too, so the code must not be compared with "2 or more". Code
    /// and listener are both set before the check, during which the answer arrives.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Only_result_code_2_announces_a_new_version(int code, bool announced)
    {
        world.answerCode = code;
        var heard = world.Listen(EventID.NewVersionAvailable);
        world.CheckDay();
        Assert.Equal(announced ? 1 : 0, heard.Count);
    }

    [Fact]
    public void No_answer_from_the_clock_changes_nothing_and_the_next_menu_asks_again()
    {
        world.clockAnswers = false;
        var done = world.Listen(EventID.CheckTimeNewDayDone);
        var checker = world.CheckDay();
        Assert.Empty(done);
        // alreadyCheck must stay false when no answer came, since a check marked as done would
        // keep the next one from asking again. The login date stays at its default for the same
        // reason: the day has not been established.
        Assert.False(checker.alreadyCheck);
        Assert.Equal(StaticValue.defaultDate, world.Profile.dateLastLogin.Value);
        world.clockAnswers = true;
        world.CheckDay();
        Assert.Single(done);
    }

    [Fact]
    public void A_claim_pays_once_and_is_stored_claimed_before_anything_is_paid()
    {
        world.CheckDay();
        bool storedClaimedWhenPaid = false;
        // Runs in the middle of the payment and looks at the stored copy at that moment. It relies
        // on this quest paying gems; without a gem reward the flag would stay false. Storing the
        // claim first means that an interrupted payment cannot be claimed a second time.
        EventDispatcher.Instance.RegisterListener(EventID.ReceiveGem, (_, _) =>
            storedClaimedWhenPaid = world.StoredDailyQuests().First(e => e.type == DailyQuestType.GET_FREE_COIN).isClaimed);
        Assert.Null(DailyQuestRewards.Claim(DailyQuestType.GET_FREE_COIN));
        world.SetDailyProgress(DailyQuestType.GET_FREE_COIN, 3);
        int gems = world.Wallet.gem;

        var granted = DailyQuestRewards.Claim(DailyQuestType.GET_FREE_COIN);
        var again = DailyQuestRewards.Claim(DailyQuestType.GET_FREE_COIN);

        var expected = GameData.staticDailyQuestData!.GetData(DailyQuestType.GET_FREE_COIN)!.rewards;
        Assert.Equal(expected.Select(r => (r.type, r.value)), granted!.Select(r => (r.type, r.value)));
        Assert.Null(again);
        // The wallet is checked as well as the returned list, because the list alone would not
        // show that anything was paid, or that the second claim paid nothing.
        Assert.Equal(gems + expected.Where(r => r.type == RewardType.Gem).Sum(r => r.value), world.Wallet.gem);
        Assert.True(storedClaimedWhenPaid);
    }

    [Fact]
    public void Claiming_the_last_ordinary_quest_completes_the_complete_all_quest_and_stores_it_at_once()
    {
        world.CheckDay();
        var heard = world.Listen(EventID.CompleteAllDailyQuests);
        // The complete-all quest is kept apart because claims of the other quests complete it, not
        // progress set by hand.
        var others = DailyQuestTracker.dayTypes.Where(t => t != DailyQuestType.COMPLETE_ALL_QUEST).ToArray();
        // 1000 has to reach the target of each of these quests, or the claims on the next line
        // would return null.
        foreach (var type in others) world.SetDailyProgress(type, 1000);
        foreach (var type in others) Assert.NotNull(DailyQuestRewards.Claim(type));

        Assert.Single(heard);
        Assert.Equal(1, world.StoredDailyQuests().First(e => e.type == DailyQuestType.COMPLETE_ALL_QUEST).progress);
        Assert.True(DailyQuestRewards.IsClaimable(DailyQuestType.COMPLETE_ALL_QUEST));
        Assert.NotNull(DailyQuestRewards.Claim(DailyQuestType.COMPLETE_ALL_QUEST));
        // Claiming the complete-all quest must not announce completion again, so the listener
        // still holds its one event.
        Assert.Single(heard);
        Assert.Equal(0, GameData.playerDailyQuests!.GetNumberReadyQuest());
    }

    [Fact]
    public void A_claimed_quest_stops_counting()
    {
        world.CheckDay();
        world.SetDailyProgress(DailyQuestType.KILL_ENEMY, 100);
        DailyQuestRewards.Claim(DailyQuestType.KILL_ENEMY);
        // Kills once before and once after a scene load, because the load sets the quests up again
        // from the record. A claimed quest must stay still in both situations.
        world.KillEnemy();
        world.LoadScene();
        world.KillEnemy();
        Assert.Equal(100, world.Daily.Find(DailyQuestType.KILL_ENEMY)!.progress);
    }

    /// <summary>
    /// The description is a format string that takes the target as its argument. Progress is shown
    /// uncapped: 150 stays 150 even though the target, at most 150 here, has been reached.
    /// </summary>
    [Fact]
    public void Rows_show_the_static_texts_with_the_target_and_progress_above_it_keeps_counting()
    {
        world.CheckDay();
        world.SetDailyProgress(DailyQuestType.KILL_ENEMY, 150);
        var row = DailyQuestRewards.Rows().First(r => r.type == DailyQuestType.KILL_ENEMY);
        var info = GameData.staticDailyQuestData!.GetData(DailyQuestType.KILL_ENEMY)!;
        Assert.Equal(string.Format(info.description, info.value), row.description);
        Assert.Equal((150, info.value, true), (row.progress, row.target, row.IsReady));
    }
}
