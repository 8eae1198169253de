/*
 * Plays campaign wins and losses through the real battle scene and checks what the settlement
 * grants, shows and stores. Most tests start a CampaignWorld, post events on the shared dispatcher
 * in place of pickups, kills and the battle's end, then compare the mode's results with GameData.
 * Two let the soldier play out his victory through FinishStage; the others post GameEnd directly,
 * true for a win and false for a loss. The last test needs no scene and calls WinRewards on a
 * hand-made stage record. Profile and game data are static, so each test must leave them reset for
 * the next.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>The end of a campaign battle: what a win grants, first time and again, what it records, and that a battle is settled once.</summary>
[Collection("GameData")]
public class CampaignSettlementTests
{
    private static void Post(EventID id, object? param) => EventDispatcher.Instance.PostEvent(id, EventDispatcher.Instance, param);

    /// <summary>
    /// Copies type and value into tuples, so a snapshot taken before a battle compares by value and
    /// doesn't change if the reward objects are altered later.
    /// </summary>
    private static List<(RewardType, int)> Entries(IEnumerable<RewardData> list) => list.Select(r => (r.type, r.value)).ToList();

    private static int Coins(IEnumerable<(RewardType type, int value)> list) => list.Where(r => r.type == RewardType.Coin).Sum(r => r.value);

    /// <summary>
    /// Follows one first win from pickup to reload: battle coins are totalled, merged into a copy
    /// of the first-time table, paid into the wallet together with the rank coins, and read back
    /// from the store.
    /// </summary>
    [Fact]
    public void FirstWin_PlayedThrough_GrantsTheFirstTimeRewardsWithTheStageCoins_AndTheProgressIsStored()
    {
        using var world = CampaignWorld.Start("1.1", Difficulty.Normal);
        var table = MapUtils.GetFirstTimeRewards("1.1", Difficulty.Normal)!;
        // Must be taken before the battle: comparing against it afterwards shows whether the
        // settlement wrote into the shared table.
        var tableBefore = Entries(table);
        Assert.False(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
        int walletBefore = GameData.playerResources!.coin;
        int rankBefore = GameData.playerProfile!.level;

        world.Deliver();
        Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 37f, 1f));
        Post(EventID.BonusCoinCollected, 10f);
        // Reports the combo as it grows, from 1 to 10 kills; the whole run adds 5 coins to the
        // total checked below.
        for (int n = 1; n <= 10; n++) Post(EventID.GetComboKill, n);
        Post(EventID.FinishStage, Map.FINISH_STAGE_DELAY);
        Assert.True(world.host.RunUntil(() => world.mode.IsEnded, 60 * 10), "the soldier's victory ends the battle");

        // 37 coins scaled by 10 % are 41; the stage's completion coins and the combo's 5 come on top, unscaled.
        int completion = world.mode.Map!.CoinCompleteStage;
        // With a completion reward of zero, the sum below could not tell whether it was counted.
        Assert.True(completion > 0);
        Assert.Equal(41 + completion + 5, world.mode.coinTotal);

        var expected = tableBefore.ToList();
        // The table must hold a coin entry: without one FindIndex gives -1 and the next line
        // throws.
        int firstCoin = expected.FindIndex(e => e.Item1 == RewardType.Coin);
        expected[firstCoin] = (RewardType.Coin, expected[firstCoin].Item2 + world.mode.coinTotal);
        Assert.Equal(expected, Entries(world.mode.winRewards!));
        Assert.Same(world.mode.winRewards, UIController.Current!.hudWin!.winRewards);
        Assert.Equal(tableBefore, Entries(MapUtils.GetFirstTimeRewards("1.1", Difficulty.Normal)!));
        // The granted entries must be objects of their own; if they were the table's, adding the
        // battle coins would raise the reward of later wins.
        Assert.All(world.mode.winRewards!, r => Assert.DoesNotContain(r, table));
        // The experience of the win ranks the new player up, and each rank reached pays its own coins.
        int rankCoins = RankRewards.CoinsBetween(rankBefore, GameData.playerProfile.level);
        Assert.True(rankCoins > 0, "the first win ranks up a new player");
        Assert.Equal(walletBefore + Coins(expected) + rankCoins, GameData.playerResources.coin);

        // What a later session reads back from the profile store.
        ProfileManager.Close();
        // The same store is opened again after the close, so the records loaded next come from
        // what was saved and not from memory.
        ProfileManager.Init(world.store);
        GameDataLoader.LoadPlayerRecords();
        Assert.True(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
        Assert.False(MapUtils.IsStagePassed("1.1", Difficulty.Hard));
        Assert.Equal(walletBefore + Coins(expected) + rankCoins, GameData.playerResources!.coin);
    }

    /// <summary>
    /// The settlement throws on the null record, yet the battle must count as ended, the win be
    /// announced and its screen open within 60 frames, with the fault logged as an error naming
    /// GameEnd.
    /// </summary>
    [Fact]
    public void AWinWhoseSettlementFaults_StillOpensTheWinScreen_SoThePlayerCanGoOn()
    {
        using var world = CampaignWorld.Start("1.1", Difficulty.Normal);
        // A record broken in memory, past the loader's repairs: the settlement throws on it.
        GameData.playerCampaignStageProgress!["1.1"] = null!;
        var errors = new List<string>();
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        // The log event is static and would outlive this test, hence the removal in the finally
        // block.
        Log.MessageLogged += OnLog;
        try
        {
            world.Deliver();
            Post(EventID.FinishStage, Map.FINISH_STAGE_DELAY);
            Assert.True(world.host.RunUntil(() => world.mode.IsEnded, 60 * 10), "the soldier's victory ends the battle");
            Assert.True(world.host.RunUntil(() => UIController.Current!.hudWin!.IsOpen, 60), "the win screen should open all the same");
            Assert.True(world.mode.IsWinAnnounced);
            Assert.Contains(errors, e => e.Contains("GameEnd", StringComparison.Ordinal));
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public void RepeatWin_GrantsOnlyTheStageCoins_AndASecondEndGrantsNothing()
    {
        // The stage is marked as passed on Hard before the mode's first frame, which makes the
        // coming win a repeat one.
        using var world = CampaignWorld.Start("1.1", Difficulty.Hard, beforeSetUp: () => MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Hard)));
        var tableBefore = Entries(MapUtils.GetFirstTimeRewards("1.1", Difficulty.Hard)!);
        int walletBefore = GameData.playerResources!.coin;
        Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 12f, 1f));

        Post(EventID.GameEnd, true);
        // No bonus was collected, so the 12 coins count unscaled and only the completion coins are
        // added.
        int total = 12 + world.mode.Map!.CoinCompleteStage;
        Assert.Equal(total, world.mode.coinTotal);
        Assert.Equal(new[] { (RewardType.Coin, total) }, Entries(world.mode.winRewards!));
        Assert.Equal(walletBefore + total, GameData.playerResources.coin);

        var firstList = world.mode.winRewards;
        // Neither a second win nor a late loss may settle again: list, total and wallet stay as
        // the first end left them.
        Post(EventID.GameEnd, true);
        Post(EventID.GameEnd, false);
        Assert.Same(firstList, world.mode.winRewards);
        Assert.Equal(total, world.mode.coinTotal);
        Assert.Equal(walletBefore + total, GameData.playerResources.coin);
        Assert.Equal(tableBefore, Entries(MapUtils.GetFirstTimeRewards("1.1", Difficulty.Hard)!));
        // Only the slot of the difficulty that was unlocked and won, Hard, is true; its neighbours
        // stay false.
        Assert.Equal(new[] { false, true, false }, GameData.playerCampaignStageProgress!["1.1"]);
    }

    [Fact]
    public void Loss_FadesTheMusicOut_GrantsAndRecordsNothing_AndAWinAfterItIsIgnored()
    {
        using var world = CampaignWorld.Start();
        int walletBefore = GameData.playerResources!.coin;
        Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 30f, 1f));
        var music = SoundManager.Instance!.audioMusic;
        float volume = music.volume;
        Assert.True(music.isPlaying);
        Post(EventID.GameEnd, false);
        // The first end decides: this win comes after the loss, so it must bring no rewards, coins
        // or progress.
        Post(EventID.GameEnd, true);
        Assert.True(world.mode.IsEnded);
        // The music fades out in steps, then stops, and its volume is back for the next tune.
        world.host.RunSeconds(CampaignModeController.MUSIC_FADE_SECONDS * 1.5f);
        // Half a fade constant past its length the tune still plays, only quieter, so the constant
        // is not the time of the whole fade.
        Assert.True(music.isPlaying && music.volume < volume);
        Assert.True(world.host.RunUntil(() => !music.isPlaying, 60 * 3));
        Assert.Equal(volume, music.volume);
        Assert.Null(world.mode.winRewards);
        Assert.Equal(walletBefore, GameData.playerResources.coin);
        Assert.False(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
    }

    /// <summary>
    /// A win posts UseBooster once if anything was selected, then one event per booster that has
    /// its own; Hp has none. The order is fixed and not that of the selection: CoinMagnet before
    /// Critical still posts Critical first.
    /// </summary>
    [Theory]
    [InlineData(new BoosterType[0], new EventID[0])]
    [InlineData(new[] { BoosterType.Damage, BoosterType.Speed }, new[] { EventID.UseBooster, EventID.UseBoosterDamage, EventID.UseBoosterSpeed })]
    [InlineData(new[] { BoosterType.Hp }, new[] { EventID.UseBooster })]
    [InlineData(new[] { BoosterType.CoinMagnet, BoosterType.Critical }, new[] { EventID.UseBooster, EventID.UseBoosterCritical, EventID.UseBoosterCoinMagnet })]
    public void Win_PostsTheBoosterEventsOfTheSelection(BoosterType[] selected, EventID[] posted)
    {
        var boosterEvents = new[] { EventID.UseBooster, EventID.UseBoosterDamage, EventID.UseBoosterCritical, EventID.UseBoosterSpeed, EventID.UseBoosterCoinMagnet };
        using var world = CampaignWorld.Start(beforeSetUp: () =>
        {
            GameData.selectingBoosters!.Clear();
            GameData.selectingBoosters.AddRange(selected);
            // The booster screen drops selected boosters the player does not own.
            foreach (var type in selected) GameData.playerBoosters!.Receive(type, 1);
        });
        // Created after the scene's first frame, so it holds only what the win itself posts.
        var log = new EventLog(boosterEvents);
        Post(EventID.GameEnd, true);
        Assert.Equal(posted, log.posts.Select(p => p.id));
    }

    /// <summary>
    /// Winning 1.8 sets the first map's rating flag in the profile and leaves those of the other
    /// two maps unset.
    /// </summary>
    [Fact]
    public void WinningTheFirstMapsLastStage_AsksForARatingOnce()
    {
        using var world = CampaignWorld.Start("1.8");
        var profile = ProfileManager.UserProfile;
        Assert.False(profile.isShowRateMap1.Value);
        Post(EventID.GameEnd, true);
        Assert.True(profile.isShowRateMap1.Value);
        Assert.False(profile.isShowRateMap2.Value || profile.isShowRateMap3.Value);
    }

    /// <summary>Table entries are worth 7 each; the stage's coins are 90.</summary>
    [Theory]
    [InlineData("coin,gem", "coin:97,gem:7")]
    [InlineData("gem,coin,coin", "gem:7,coin:97,coin:7")]
    [InlineData("gem,stamina", "gem:7,stamina:7,coin:90")]
    [InlineData("", "coin:90")]
    [InlineData(null, "coin:90")]
    public void WinRewards_FirstTime_CopyTheTable_AndAddTheCoinsToItsFirstCoinEntry(string? table, string granted)
    {
        // With these numbers a first coin entry becomes 7 + 90 = 97 and a second stays 7; a table
        // without coins gets a new entry of 90 at its end.
        const int coinTotal = 90, value = 7;
        var types = new Dictionary<string, RewardType> { ["coin"] = RewardType.Coin, ["gem"] = RewardType.Gem, ["stamina"] = RewardType.Stamina };
        ProfileManager.Close();
        GameData.Clear();
        try
        {
            var record = new StaticCampaignStageData { stageNameId = "9.1" };
            // A null table leaves the difficulty without any entry, while an empty string stores
            // an empty list; both must grant just the coins.
            if (table != null)
                record.firstTimeRewards[Difficulty.Normal] = table.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(t => new RewardData(types[t], value)).ToList();
            GameData.staticCampaignStageData = new _StaticCampaignStageData { record };
            // Empty progress means the stage was not passed before, so the first-time table
            // applies.
            GameData.playerCampaignStageProgress = new _PlayerCampaignStageProgressData();

            var rewards = CampaignModeController.WinRewards(new StageData("9.1", Difficulty.Normal), coinTotal);

            var expected = granted.Split(',').Select(e => e.Split(':')).Select(e => (types[e[0]], int.Parse(e[1]))).ToList();
            Assert.Equal(expected, Entries(rewards));
            // The record's own entries must still be worth 7 after the coins were added to the
            // copy.
            if (table != null) Assert.All(record.firstTimeRewards[Difficulty.Normal], r => Assert.Equal(value, r.value));
        }
        finally
        {
            GameData.Clear();
        }
    }
}
