/*
 * Plays the support buttons of the drops preview scene through simulated pointer clicks and checks
 * wallet, button state and posted events. The constructor starts a seeded host, loads the game
 * data, switches to survival and opens the scene, and Dispose stops the host after the test. Click
 * and EndWave are the two moves a test makes: a click tries to use an item, and the end of a wave
 * lets a resting button be used again. The event log shows whether a use went through, since a
 * refused click posts nothing.
 */
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons.support_items;

/// <summary>
/// The four survival support buttons as a player presses them with the pointer, in the drops preview scene
/// with its soldier, in survival: prices, limits, refusals when short, and the once-per-wave booster.
/// </summary>
[Collection("GameData")]
public sealed class SupportItemTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly BaseSupportItem[] items;
    private readonly EventLog log;

    /// <summary>
    /// The order matters: the data and the mode are set before the scene loads, a few frames run
    /// before its objects are looked up, and the log starts last so that it holds just what the
    /// test itself causes.
    /// </summary>
    public SupportItemTests()
    {
        host = GameTestHost.Start(seed: 11);
        BootServices.LoadAllData();
        GameData.mode = GameMode.Survival;
        SceneManager.LoadScene(DropsPreviewScene.NAME);
        host.RunFrames(3);
        items = EngineObject.FindObjectOfType<DropsPreviewRain>()!.supports;
        log = new EventLog(EventID.UseSupportItemHP, EventID.UseSupportItemGrenade, EventID.UseSupportItemBomb, EventID.UseSupportItemBooster);
    }

    public void Dispose() => GameTestHost.Stop(host);

    private static _PlayerResourcesData Wallet => GameData.playerResources!;

    /// <summary>
    /// Finds the button by its class name, which lets the theories pass nameof strings; Single
    /// fails if the scene has none or two of that kind.
    /// </summary>
    private BaseSupportItem Item(string kind) => items.Single(i => i.GetType().Name == kind);

    private Redoz Soldier => (Redoz)GameController.Current!.Player!;

    /// <summary>
    /// Presses at the centre of the icon for one frame and releases in the next, because a click
    /// needs both states to be seen.
    /// </summary>
    private void Click(BaseSupportItem item)
    {
        host.input.PointerPosition = item.icon.rectTransform.rect.center;
        host.input.SetPointer(0, true);
        host.RunFrame();
        host.input.SetPointer(0, false);
        host.RunFrame();
    }

    private void EndWave() => EventDispatcher.Instance.PostEvent(EventID.CompleteWave, EventDispatcher.Instance, null);

    private int BalanceOf(Currency currency) => currency == Currency.Coin ? Wallet.coin : Wallet.gem;

    /// <summary>
    /// The columns are the first price, the later price, the limit and the event. A first price of
    /// 0 means that the free label shows at the start in place of the price.
    /// </summary>
    [Theory]
    [InlineData(nameof(SupportRestoreHp), Currency.Gem, 0, 40, 2, EventID.UseSupportItemHP)]
    [InlineData(nameof(SupportBomb), Currency.Gem, 0, 20, 2, EventID.UseSupportItemBomb)]
    [InlineData(nameof(SupportGrenades), Currency.Coin, 5000, 5000, 2, EventID.UseSupportItemGrenade)]
    [InlineData(nameof(SupportBooster), Currency.Gem, 0, 20, 5, EventID.UseSupportItemBooster)]
    public void EachUse_CostsItsPrice_UntilTheLimitSwitchesTheButtonOff(string kind, Currency currency, int first, int later, int limit, EventID posted)
    {
        (Wallet.coin, Wallet.gem) = (100000, 1000);
        var item = Item(kind);
        Assert.Equal(first == 0, item.groupFree!.activeSelf);
        Assert.Equal(first > 0, item.groupPrice!.activeSelf);

        // Runs one click past the limit to prove that the extra one costs nothing and posts
        // nothing.
        for (int use = 1; use <= limit + 1; use++)
        {
            int before = BalanceOf(currency);
            Click(item);
            int paid = before - BalanceOf(currency);
            if (use <= limit)
            {
                Assert.Equal(use == 1 ? first : later, paid);
                Assert.Equal(use, log.Count(posted));
                Assert.False(item.groupFree!.activeSelf, "no longer free after a use");
                // After the last use neither label is shown: the free one is gone for good and the
                // price goes off with the limit.
                Assert.Equal(use < limit, item.groupPrice!.activeSelf);
                // The price text groups its thousands with the invariant culture, so 5000 reads
                // "5,000".
                if (use < limit) Assert.Equal(later.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), item.textPrice!.text);
            }
            else
            {
                Assert.Equal(0, paid);
                Assert.Equal(limit, log.Count(posted));
            }
            // Ends the wave after each click, as the booster works once per wave; the button must
            // come back if uses are left and stay off if not.
            EndWave();
            host.RunFrame();
            Assert.Equal(use < limit, item.icon.interactable);
        }
        Assert.False(item.icon.interactable, "after the last use it stays off, even when a wave ends");
        Assert.Equal(limit, item.countUsed);
        Assert.Equal(limit, log.posts.Count);
    }

    [Theory]
    [InlineData(nameof(SupportRestoreHp), 39, true)]
    [InlineData(nameof(SupportRestoreHp), 40, false)]
    [InlineData(nameof(SupportBomb), 19, true)]
    [InlineData(nameof(SupportBooster), 19, true)]
    [InlineData(nameof(SupportBooster), 20, false)]
    public void AfterTheFreeUse_TheGemPriceIsTakenWhenThePlayerHasIt_AndAShortWalletIsRefused(string kind, int gems, bool refused)
    {
        var item = Item(kind);
        // An empty wallet proves that the first use is really free.
        Wallet.gem = 0;
        Click(item);
        Assert.Single(log.posts);
        // The amounts sit on the edge of the price: 39 gems are refused for a price of 40, while
        // exactly 40 are accepted and leave 0.
        Wallet.gem = gems;
        EndWave();
        Assert.Equal(refused ? UpgradePalette.notEnoughMoney : BaseSupportItem.colorCanPay, item.textPrice!.color);
        Click(item);
        Assert.Equal(refused ? 1 : 2, log.posts.Count);
        Assert.Equal(refused ? gems : 0, Wallet.gem);
        Assert.Equal(refused ? 1 : 2, item.countUsed);
    }

    [Fact]
    public void GrenadesWithoutTheCoins_AreRefused_AndTheirPriceShowsInTheNotEnoughColour()
    {
        var item = Item(nameof(SupportGrenades));
        Wallet.coin = SupportGrenades.PRICE - 1;
        // The wallet was changed directly, so the label is refreshed by hand before its colour is
        // read.
        item.RefreshPrice();
        Assert.Equal(UpgradePalette.notEnoughMoney, item.textPrice!.color);
        int grenades = Soldier.numberOfGrenade;
        Click(item);
        Assert.Empty(log.posts);
        Assert.Equal(SupportGrenades.PRICE - 1, Wallet.coin);
        Assert.Equal(grenades, Soldier.numberOfGrenade);

        // Twice the price, so that one purchase leaves exactly one price in the wallet.
        Wallet.coin = SupportGrenades.PRICE * 2;
        item.RefreshPrice();
        Assert.Equal(BaseSupportItem.colorCanPay, item.textPrice!.color);
        int stock = GameData.playerGrenades!.GetQuantityHave(StaticValue.GRENADE_ID_F1);
        Click(item);
        Assert.Equal(new[] { SupportGrenades.QUANTITY }, log.Payloads<int>(EventID.UseSupportItemGrenade));
        Assert.Equal(grenades + SupportGrenades.QUANTITY, Soldier.numberOfGrenade);
        // The purchase must raise both the number the soldier carries in battle and the player's
        // stored stock.
        Assert.Equal(stock + SupportGrenades.QUANTITY, GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        Assert.Equal(SupportGrenades.PRICE, Wallet.coin);
    }

    [Fact]
    public void TheBoosterPressedTwiceInOneWave_ChargesOnce_AndBuffsTheSoldierWithTheShownType()
    {
        // The first use is free and the second wave charges once, so 100 gems end at 100 less one
        // price, though the operation is asked for three times in that wave.
        Wallet.gem = 100;
        var booster = (SupportBooster)Item(nameof(SupportBooster));
        Click(booster);
        EndWave();
        host.RunFrame();
        // Remembered before the click, to compare the type shown on the button with the one that
        // is posted and applied.
        var drawn = booster.type;
        Click(booster);
        Click(booster);
        // The rule holds without the resting button too (a shortcut key calls the same operation).
        booster.Consume();
        Assert.Equal(100 - SupportBooster.PRICE, Wallet.gem);
        Assert.Equal(2, log.Count(EventID.UseSupportItemBooster));
        Assert.Equal(drawn, log.Payloads<BoosterType>(EventID.UseSupportItemBooster)[1]);
        Assert.Equal(drawn, GameData.survivalUsingBooster);
        Assert.Same(GameResourcesUtils.GetRewardImage(SupportBooster.IconOf(drawn))!.image, booster.boosterImage!.image);
        Assert.False(booster.icon.interactable, "it rests until the wave ends");
        EndWave();
        Assert.True(booster.icon.interactable);
        // The buff lasts for the wave: its end clears the booster in use and wakes the button.
        Assert.Equal(BoosterType.None, GameData.survivalUsingBooster);
    }

    [Fact]
    public void TheFreeHealth_FillsTheSoldier_AndANewBattleStartsTheCountAgain()
    {
        var item = Item(nameof(SupportRestoreHp));
        Soldier.stats.hp = Soldier.stats.maxHp * 0.3f;
        Click(item);
        Assert.Equal(Soldier.stats.maxHp, Soldier.stats.hp, 3);
        Assert.Equal(1, item.countUsed);

        // Init stands for the start of a new battle: the count returns to 0 and the next use is
        // free again.
        item.Init();
        Assert.Equal(0, item.countUsed);
        Assert.True(item.groupFree!.activeSelf);
        Assert.False(item.groupPrice!.activeSelf);
        Click(item);
        Assert.Equal(2, log.Count(EventID.UseSupportItemHP));
        Assert.Equal(1, item.countUsed);
    }
}
