/*
 * Checks the three gift sources: the daily gift ladder, the free gifts with a wait between them,
 * and the star boxes of the campaign. The constructor runs a day check, so a test starts on a day
 * already established, and NextDay moves on from there. Payouts are compared as type and value
 * pairs against the static tables or the ladder, and often against the wallet too. Where saving
 * matters, the stored profile data is read back instead of the live objects.
 */
namespace Redoz.Tests.Progression.Quests;

/// <summary>The seven-day daily gift over two weeks, the free gifts and their wait, and the star boxes.</summary>
[Collection("GameData")]
public sealed class GiftTests : IDisposable
{
    private readonly ProgressWorld world = new();

    public GiftTests() => world.CheckDay();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Reduces rewards to value tuples, so two lists are compared by content and order whatever
    /// equality RewardData itself has.
    /// </summary>
    private static IEnumerable<(RewardType, int)> Pairs(IEnumerable<RewardData> rewards) => rewards.Select(r => (r.type, r.value));

    /// <summary>The ladder as the player sees it, day by day: (day, week after the first, the gifts).</summary>
    public static TheoryData<int, bool, (RewardType, int)[]> LadderDays() => new()
    {
        { 1, false, new[] { (RewardType.Coin, 5000) } },
        { 2, false, new[] { (RewardType.Gem, 70) } },
        { 3, false, Array.Empty<(RewardType, int)>() },
        { 3, true, new[] { (RewardType.GrenadeF1, 5), (RewardType.Coin, 5000), (RewardType.BoosterHp, 2), (RewardType.BoosterCoinMagnet, 2),
            (RewardType.BoosterCritical, 2), (RewardType.BoosterDamage, 2), (RewardType.BoosterSpeed, 2) } },
        { 4, false, new[] { (RewardType.TournamentTicket, 5) } },
        { 5, true, new[] { (RewardType.GrenadeF1, 20) } },
        { 6, false, new[] { (RewardType.BoosterHp, 5), (RewardType.BoosterCoinMagnet, 5), (RewardType.BoosterCritical, 5), (RewardType.BoosterDamage, 5), (RewardType.BoosterSpeed, 5) } },
        { 7, true, new[] { (RewardType.Gem, 200), (RewardType.Coin, 50000) } },
        { 8, false, Array.Empty<(RewardType, int)>() },
        { 0, true, Array.Empty<(RewardType, int)>() },
    };

    [Theory]
    [MemberData(nameof(LadderDays))]
    public void The_ladder_gives_each_day_its_gift(int day, bool laterWeek, (RewardType, int)[] gifts)
    {
        Assert.Equal(gifts, Pairs(DailyGiftLadder.RewardsOf(day, laterWeek)));
        Assert.Equal(day == 3 && !laterWeek ? StaticValue.GUN_ID_FAMAS : DailyGiftLadder.NO_GUN, DailyGiftLadder.GunOf(day, laterWeek));
    }

    [Fact]
    public void Two_weeks_of_gifts_climb_the_ladder_once_a_day_and_start_again_with_the_later_week_gifts()
    {
        var taken = new List<(int day, bool laterWeek)>();
        for (int i = 0; i < 14; i++)
        {
            // The first pass uses the day already checked by the constructor, so fourteen gifts
            // need only thirteen day changes.
            if (i > 0) world.NextDay();
            // Day and week are read before collecting, because Collect moves the ladder on to the
            // next day.
            int day = DailyGift.Day;
            bool laterWeek = DailyGift.IsPassFirstWeek;
            int coins = world.Wallet.coin;
            var granted = DailyGift.Collect();
            Assert.NotNull(granted);
            Assert.Equal(Pairs(DailyGiftLadder.RewardsOf(day, laterWeek)), Pairs(granted!));
            // On days without coins the sum is 0, so this also shows that no coins are paid by
            // mistake.
            Assert.Equal(coins + DailyGiftLadder.RewardsOf(day, laterWeek).Where(r => r.type == RewardType.Coin).Sum(r => r.value), world.Wallet.coin);
            Assert.Null(DailyGift.Collect());
            Assert.Equal(world.now.Date, world.Profile.dateGetGift.Value);
            taken.Add((day, laterWeek));
        }
        var expected = Enumerable.Range(1, 7).Select(d => (d, false)).Concat(Enumerable.Range(1, 7).Select(d => (d, true)));
        Assert.Equal(expected, taken);
        Assert.True(GameData.playerGuns!.ContainsKey(StaticValue.GUN_ID_FAMAS));
        // After the fourteenth gift all seven days still show as taken; the ladder does not appear
        // empty again right after day 7 is collected.
        Assert.All(Enumerable.Range(1, 7), d => Assert.True(DailyGift.IsTaken(d)));
    }

    [Fact]
    public void A_missed_day_does_not_restart_the_ladder()
    {
        DailyGift.Collect();
        // The second call on the same day is refused, so the ladder stands at 2, not 3. Only
        // collecting advances it: three further days without a gift leave it at 2.
        DailyGift.Collect();
        world.NextDay();
        world.NextDay();
        world.NextDay();
        Assert.Equal(2, DailyGift.Day);
        Assert.True(DailyGift.CanCollect);
    }

    [Fact]
    public void The_gift_date_is_the_clock_s_today_even_before_a_day_check_in_this_process()
    {
        world.Restart();
        // The field is static, so the test clears it to act as a process in which no day check has
        // run. Collect must then take the date from the clock and not save the default date.
        DailyGift.date = null;
        world.now = world.now.AddHours(3);
        DailyGift.Collect();
        Assert.Equal(world.now.Date, world.Profile.dateGetGift.Value);
        Assert.NotEqual(StaticValue.defaultDate, world.Profile.dateGetGift.Value);
    }

    [Fact]
    public void The_gift_is_marked_taken_and_saved_before_it_is_paid()
    {
        bool storedWhenPaid = false;
        var snapshot = world.store;
        EventDispatcher.Instance.RegisterListener(EventID.ReceiveCoin, (_, _) =>
        {
            // Opens a second profile over the store while the coins are being paid, so it sees
            // what was written and not what the live profile holds in memory. The stored day is
            // already 2 because day 1 has been passed. The listener fires because the day 1 gift
            // is coins.
            var reread = new UserProfile(new DataEncryption(ProfileCipherSettings.Default.Password, ProfileCipherSettings.Default.SaltKey), snapshot);
            storedWhenPaid = reread.isReceivedDailyGiftToday.Value && reread.getDailyGiftDay.Value == 2;
        });
        DailyGift.Collect();
        Assert.True(storedWhenPaid);
    }

    [Fact]
    public void Free_gifts_are_taken_in_order_with_a_wait_between_that_runs_while_the_screen_is_closed()
    {
        Assert.True(FreeGifts.CanWatch(1));
        Assert.False(FreeGifts.CanWatch(2));
        List<RewardData>? granted = null;
        int coins = world.Wallet.coin;
        FreeGifts.Watch(1, g => granted = g);
        Assert.Equal(Pairs(GameData.staticFreeGiftData!.GetRewards(1)!), Pairs(granted!));
        Assert.Equal(coins + granted!.Where(r => r.type == RewardType.Coin).Sum(r => r.value), world.Wallet.coin);
        Assert.Equal(1, world.Profile.countViewAdsFreeCoin.Value);
        // Both are refused for different reasons: gift 1 is already taken, and gift 2 is next but
        // has to wait.
        Assert.False(FreeGifts.CanWatch(1));
        Assert.False(FreeGifts.CanWatch(2));
        Assert.Equal(FreeGifts.WAIT_SECONDS, FreeGifts.SecondsLeft);

        // Four seconds leave 6, which fits a wait of ten. The next 6.5 seconds pass its end, and
        // the remainder must stop at 0 instead of going negative.
        world.host.RunSeconds(4f);
        Assert.Equal(6, FreeGifts.SecondsLeft);
        world.host.RunSeconds(6.5f);
        Assert.Equal(0, FreeGifts.SecondsLeft);
        Assert.True(FreeGifts.CanWatch(2));
    }

    /// <summary>
    /// The wait is lost on a restart but the count is kept, so gift 2 is next and not gift 1. A new
    /// day clears the count, and gift 2 is refused until gift 1 has been taken again.
    /// </summary>
    [Fact]
    public void A_restart_removes_the_wait_and_a_new_day_the_count()
    {
        FreeGifts.Watch(1, _ => { });
        world.Restart();
        Assert.Equal(0, FreeGifts.SecondsLeft);
        Assert.True(FreeGifts.CanWatch(2));
        FreeGifts.Watch(2, _ => { });
        world.NextDay();
        Assert.Equal(0, FreeGifts.TakenToday);
        Assert.False(FreeGifts.CanWatch(2));
    }

    [Fact]
    public void All_gifts_taken_leaves_nothing_to_watch()
    {
        for (int i = 1; i <= FreeGifts.Count; i++)
        {
            GameData.durationNextGift = 0;
            Assert.NotNull(FreeGifts.Grant(i));
        }
        // Clears the wait once more, so that the null below can come only from the list being used
        // up.
        GameData.durationNextGift = 0;
        Assert.Null(FreeGifts.Grant(FreeGifts.Count + 1));
        Assert.All(Enumerable.Range(1, FreeGifts.Count), t => Assert.True(FreeGifts.IsTaken(t)));
    }


    /// <summary>
    /// The cases sit on both sides of each threshold: 7 and 8, 15 and 16, 23 and 24. The box at
    /// index i needs 8 × (i + 1) stars.
    /// </summary>
    [Theory]
    [InlineData(0, "Closed Closed Closed")]
    [InlineData(7, "Closed Closed Closed")]
    [InlineData(8, "Ready Closed Closed")]
    [InlineData(15, "Ready Closed Closed")]
    [InlineData(16, "Ready Ready Closed")]
    [InlineData(23, "Ready Ready Closed")]
    [InlineData(24, "Ready Ready Ready")]
    public void Star_boxes_open_at_8_16_and_24_stars(int stars, string states)
    {
        ProgressWorld.SetMapOneStars(stars);
        Assert.Equal(stars, CampaignBoxes.Stars(MapType.Map_1_Desert));
        Assert.Equal(states, string.Join(" ", Enumerable.Range(0, 3).Select(i => CampaignBoxes.StateOf(MapType.Map_1_Desert, i))));
    }

    [Fact]
    public void A_ready_box_pays_once_even_on_a_map_without_its_entry()
    {
        ProgressWorld.SetMapOneStars(16);
        // With the entry removed, a claim must treat the map as having no opened box and create
        // the entry itself. At 16 stars boxes 0 and 1 are ready and box 2 is not; box 1 can be
        // claimed before box 0, which stays ready.
        GameData.playerCampaignRewardProgress!.Remove(MapType.Map_1_Desert);
        Assert.Null(CampaignBoxes.Claim(MapType.Map_1_Desert, 2));
        var granted = CampaignBoxes.Claim(MapType.Map_1_Desert, 1);
        Assert.Equal(Pairs(GameData.staticCampaignBoxRewardData!.GetRewards(MapType.Map_1_Desert, 1)!), Pairs(granted!));
        Assert.Null(CampaignBoxes.Claim(MapType.Map_1_Desert, 1));
        Assert.Equal(CampaignBoxes.State.Opened, CampaignBoxes.StateOf(MapType.Map_1_Desert, 1));
        Assert.Equal(CampaignBoxes.State.Ready, CampaignBoxes.StateOf(MapType.Map_1_Desert, 0));
        // Reads the saved text back, so the claim must have been stored. The array holds one flag
        // per box, and only index 1 may be set.
        var stored = DataJson.Deserialize<_PlayerCampaignRewardProgressData>(world.Profile.playerCampaignRewardProgessData.Value!);
        Assert.Equal(new[] { false, true, false }, stored[MapType.Map_1_Desert]);
    }
}
