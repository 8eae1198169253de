/*
 * Opens the screens that end or halt a battle inside a HudWorld and checks what they show, post
 * and pay. The revive tests open the offer directly with a progress value, let time run and count
 * the events. The win and survival tests hand over made-up results and compare the wallet before
 * and after. Events are logged from before the action under test, so a loss that comes twice or
 * too late is seen as well. The pause test also covers the time scale, which must return to 1.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Hud;

/// <summary>The screens that close a battle: the revive offer's countdown and revives, the win screen's stars and doubling, pause.</summary>
[Collection("GameData")]
public sealed class HudEndScreensTests : IDisposable
{
    private HudWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ReviveOffer_RunningOut_LosesTheStageOnce()
    {
        world.StartBattle();
        var saveMe = world.ui.hudSaveMe!;
        var log = world.Listen(EventID.GameEnd);
        saveMe.Open(0.4f);
        // One second short of the end, the countdown reads "1" and nothing is lost yet. The 1.5
        // seconds that follow cross the end by half a second.
        world.host.RunSeconds(saveMe.timeOut - 1f);
        Assert.Equal(0, log.Count(EventID.GameEnd));
        Assert.Equal("1", saveMe.textCountDown.text);
        world.host.RunSeconds(1.5f);
        Assert.Equal(new[] { false }, log.Payloads<bool>(EventID.GameEnd));
        Assert.False(saveMe.IsOpen);
        Assert.True(world.ui.panelIngameUI!.activeSelf);
        // Another whole countdown passes, so a timer that kept running would post a second loss.
        world.host.RunSeconds(saveMe.timeOut);
        Assert.Equal(1, log.Count(EventID.GameEnd));
    }

    [Theory]
    [InlineData(EventID.ReviveByGem)]
    [InlineData(EventID.ReviveByAds)]
    public void ReviveOffer_RevivingStopsTheCountdown_SoNoLateLossFollows(EventID revive)
    {
        world.StartBattle();
        var saveMe = world.ui.hudSaveMe!;
        // Five gems above the price tell the two revives apart: paying leaves 5, watching an ad
        // leaves the full amount.
        world.Wallet.gem = StaticValue.COST_REVIVE_BY_GEM + 5;
        var log = world.Listen(EventID.GameEnd, EventID.ReviveByGem, EventID.ReviveByAds);
        saveMe.Open(0.7f);
        Assert.Equal(0.7f, saveMe.progress.fillAmount, 3);
        Assert.Equal(0.7f * HudSaveMe.PROGRESS_WIDTH, saveMe.head.anchoredPosition.X, 2);
        world.host.RunSeconds(3f);

        if (revive == EventID.ReviveByGem) world.Press(saveMe.btnReviveByGem);
        else world.Press(saveMe.btnWatchAds);
        // Longer than the entire countdown, so one that was not stopped would certainly run out
        // here.
        world.host.RunSeconds(saveMe.timeOut + 3f);

        Assert.Equal(1, log.Count(revive));
        Assert.Equal(0, log.Count(EventID.GameEnd));
        Assert.False(saveMe.IsOpen);
        Assert.Equal(revive == EventID.ReviveByGem ? 5 : StaticValue.COST_REVIVE_BY_GEM + 5, world.Wallet.gem);
        Assert.True(world.ui.panelIngameUI!.activeSelf, "the controls come back with the revive");
    }

    [Fact]
    public void ReviveOffer_WithTooFewGems_CannotBePaid()
    {
        // One gem short of the price, the nearest balance that must be refused.
        world.Wallet.gem = StaticValue.COST_REVIVE_BY_GEM - 1;
        var saveMe = world.ui.hudSaveMe!;
        var log = world.Listen(EventID.ReviveByGem);
        saveMe.Open(0.2f);
        Assert.False(saveMe.btnReviveByGem.interactable);
        Assert.Equal(StaticValue.color32NotEnoughMoney, saveMe.textPrice.color);
        // Called directly, past the disabled button, to show that the method itself checks the
        // balance. The offer must stay up afterwards.
        saveMe.ReviveByGem();
        Assert.Equal(0, log.Count(EventID.ReviveByGem));
        Assert.True(saveMe.IsOffering);
    }

    /// <summary>
    /// Difficulty and stars vary independently: Crazy with one star and Normal with three rule out
    /// a screen that derives one from the other.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, 1)]
    [InlineData(Difficulty.Hard, 2)]
    [InlineData(Difficulty.Crazy, 3)]
    [InlineData(Difficulty.Crazy, 1)]
    [InlineData(Difficulty.Normal, 3)]
    public void Win_ShowsTheStarsTheQuestsEarned_AndOnlyThatDifficultysIcon(Difficulty difficulty, int stars)
    {
        // The icon follows the current stage, so the stage has to be set before the screen opens.
        GameData.currentStage = new StageData("1.1", difficulty);
        var win = world.ui.hudWin!;
        win.Open(new List<RewardData> { new(RewardType.Coin, 100) }, stars);
        Assert.Equal(stars, win.stars.Count(s => s.activeSelf));
        Assert.True(win.stars.Take(stars).All(s => s.activeSelf), "the stars fill from the first");
        // Collects the indexes of all lit icons; exactly one may be lit, at the difficulty's enum
        // value.
        Assert.Equal(new[] { (int)difficulty }, Enumerable.Range(0, win.difficultyIcons.Count).Where(i => win.difficultyIcons[i].activeSelf).ToArray());
        Assert.Equal(1, win.rewardCells.Count(c => c.gameObject.activeSelf));
        Assert.False(world.ui.panelIngameUI!.activeSelf);
    }

    [Fact]
    public void Win_Doubling_GrantsTheSameRewardsAgain()
    {
        var rewards = new List<RewardData> { new(RewardType.Coin, 250), new(RewardType.Gem, 3) };
        // Read before Open, so the exact gain of 250 coins and 3 gems also shows that opening the
        // screen pays nothing itself.
        int coin = world.Wallet.coin, gem = world.Wallet.gem;
        var win = world.ui.hudWin!;
        win.Open(rewards, 1);
        var log = world.Listen(EventID.ViewAdsx2CoinEndGame);

        win.WatchAdsX2Reward();

        Assert.Equal(coin + 250, world.Wallet.coin);
        Assert.Equal(gem + 3, world.Wallet.gem);
        Assert.Equal(new[] { true }, log.Payloads<bool>(EventID.ViewAdsx2CoinEndGame));
        Assert.False(win.btnWatchAds.gameObject.activeSelf);
        Assert.Same(rewards, win.winRewards);
    }

    [Fact]
    public void Pause_StopsTime_ThePauseKeyResumes()
    {
        world.StartBattle();
        var pause = world.ui.hudPause!;
        Assert.Same(pause, GameController.Current!.pauseScreen);
        world.Press(HudWorld.Named<UIButton>(world.ui, "Pause"));
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("STAGE 1.1 - NORMAL", pause.stageNameId.text);
        var key = InputMap.GetBinding(InputNames.Pause)!.keys[0];
        // The time scale is 0 at this point, so the key must be handled even though game time
        // stands still.
        world.host.input.SetKey(key, true);
        world.host.RunFrame();
        world.host.input.SetKey(key, false);
        world.host.RunFrame();
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void SurvivalResult_ShowsTheFigures_AndGrantsTheScoreAsCoins()
    {
        // Opening the screen pays at once, one coin per point, so the balance has to be read
        // first.
        int coin = world.Wallet.coin;
        var result = world.ui.hudSurvivalResult!;
        result.Open(new SurvivalResultData { soldierKill = 1234, highestComboKill = 9, totalScore = 5600 });
        Assert.Equal("1,234", result.soldierKill.text);
        Assert.Equal("9", result.comboKill.text);
        Assert.Equal("9", result.comboKillScore.text);
        Assert.Equal("5,600", result.coinReward.text);
        Assert.Equal(coin + 5600, world.Wallet.coin);
        Assert.True(result.IsOpen);
    }
}
