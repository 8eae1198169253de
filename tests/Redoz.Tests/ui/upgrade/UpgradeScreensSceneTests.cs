/*
 * Plays the weapon, soldier and skill screens in a headless host, from the menu scene to the
 * closing back button, by moving a pointer and pressing keys. xUnit builds a new instance per
 * test, so the constructor boots a fresh host and Dispose stops it. A test first sets the wallet,
 * then goes through the Click helpers, which run frames so that the interface can react. Results
 * are read both from the static GameData and ProfileManager records and from the texts, colours
 * and active flags on screen. Because those records are static, the class sits in the "GameData"
 * collection, whose tests don't run in parallel with one another.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Upgrade;

/// <summary>The upgrade screens as a player uses them: opened from the main menu and pressed with the pointer.</summary>
[Collection("GameData")]
public sealed class UpgradeScreensSceneTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly UpgradeScreens screens;

    public UpgradeScreensSceneTests()
    {
        // The order matters: the screens are looked up only after the menu scene has loaded and
        // run two frames, and the daily gift is put off before the first click.
        host = GameTestHost.Start(seed: 5);
        BootServices.LoadAllData();
        GameTestHost.FinishAllLessons();
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);
        GameTestHost.PutOffDailyGift(host);
        screens = EngineObject.FindObjectOfType<UpgradeScreens>()!;
    }

    public void Dispose() => GameTestHost.Stop(host);

    private static _PlayerResourcesData Wallet => GameData.playerResources!;

    /// <summary>
    /// Presses the button through the pointer instead of calling its handler, so a hidden button
    /// fails here with its name. It runs two frames, plus the arming wait if the button isn't armed
    /// yet.
    /// </summary>
    private void Click(UIButton button)
    {
        Assert.True(button.gameObject.activeInHierarchy, button.name + " is not on screen");
        // A player's next click comes a moment later: buttons that spend wait that long after they show.
        if (!button.isArmed) host.RunSeconds(PriceButton.ARMING_SECONDS);
        // The centre is taken after the wait, so the pointer goes to where the button is at the
        // time of the press.
        var at = button.rectTransform.rect.center;
        host.input.PointerPosition = at;
        // Press and release each get a frame of their own; set within one frame, the press would
        // be gone before the interface had seen it.
        host.input.SetPointer(0, true);
        host.RunFrame();
        host.input.SetPointer(0, false);
        host.RunFrame();
    }

    private void Click(string menuButton) => Click(GameObject.Find(menuButton)!.GetComponent<UIButton>()!);

    /// <summary>
    /// Finds a button by object name below one component, so that common names such as "Close" are
    /// looked for on the intended panel only. First throws if there is none.
    /// </summary>
    private static UIButton Named(Component under, string name)
    {
        var buttons = new List<UIButton>();
        under.GetComponentsInChildren(buttons);
        return buttons.First(b => b.name == name);
    }

    /// <summary>
    /// Works on the rows the weapon list holds at the moment, so the right tab must be open before
    /// the call. Rows without data are passed over by the null check, and First throws when the id
    /// has no row.
    /// </summary>
    private void ClickCell(int id)
    {
        var cells = new List<CellViewWeapon>();
        screens.weapon.list.GetComponentsInChildren(cells);
        Click(cells.First(c => c.data?.id == id).GetComponent<UIButton>()!);
    }

    /// <summary>
    /// Single makes a missing or doubled skill id an error instead of clicking some other node.
    /// </summary>
    private void ClickNode(int skillId) => Click(screens.skill.nodes.Single(n => n.id == skillId).icon.GetComponent<UIButton>()!);

    private (string coin, string gem, string medal) Header(UpgradeHeader header) => (header.coin.text, header.gem.text, header.medal.text);

    /// <summary>
    /// One long visit to the weapon screen. The steps build on each other: the coins expected after
    /// each purchase are the 50,000 at the start less the prices read from the data so far.
    /// </summary>
    [Fact]
    public void From_the_main_menu_a_player_unlocks_upgrades_refills_equips_and_exchanges_and_the_header_follows()
    {
        (Wallet.coin, Wallet.gem, Wallet.medal) = (50000, 500, 200);
        Click("WEAPONS");
        var weapon = screens.weapon;
        var header = weapon.header;
        Assert.True(weapon.gameObject.activeSelf);
        Assert.Equal(("50,000", "500", "200"), Header(header));

        Click(weapon.tabs.Single(t => t.tab == WeaponTab.Special).button);
        ClickCell(StaticValue.GUN_ID_SPREAD);
        // The price comes from the game data, so a change of balance doesn't break the test as
        // long as 50,000 coins still cover the purchases.
        int unlock = GameData.staticGunData!.GetData(StaticValue.GUN_ID_SPREAD)!.coinUnlock;
        Click(weapon.unlockCoin.button);
        Assert.True(GameData.playerGuns!.ContainsKey(StaticValue.GUN_ID_SPREAD));
        // Unlocking also equips: the profile names the gun without a click on the equip button.
        Assert.Equal(StaticValue.GUN_ID_SPREAD, ProfileManager.UserProfile.gunSpecialId.Value);
        Assert.True(weapon.equippedTag.activeSelf);
        Assert.Equal((50000 - unlock).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), header.coin.text);

        // Entry 1 of upgradeInfo is the price of going from level 1 to level 2, as the level and
        // the wallet confirm below.
        int step = GameData.staticGunData.GetData(StaticValue.GUN_ID_SPREAD)!.upgradeInfo[1];
        Click(weapon.upgrade.button);
        Assert.Equal(2, GameData.playerGuns[StaticValue.GUN_ID_SPREAD].level);
        Assert.Equal(50000 - unlock - step, Wallet.coin);

        // The ammo is lowered directly in the record, behind the screen's back, so the row is
        // clicked again before the refill price is read.
        GameData.playerGuns.SetGunAmmo(StaticValue.GUN_ID_SPREAD, 3);
        ClickCell(StaticValue.GUN_ID_SPREAD);
        int refill = weapon.controller.requireCoinBuyFullAmmo;
        // A price of zero would let the wallet check below pass even if the refill charged
        // nothing.
        Assert.True(refill > 0);
        Click(weapon.refill.button);
        Assert.Equal(weapon.controller.maxAmmo, GameData.playerGuns[StaticValue.GUN_ID_SPREAD].ammo);
        Assert.Equal(50000 - unlock - step - refill, Wallet.coin);

        Click(weapon.tabs.Single(t => t.tab == WeaponTab.Rifle).button);
        ClickCell(StaticValue.GUN_ID_M4);
        Click(weapon.unlockCoin.button);
        Assert.Equal(StaticValue.GUN_ID_M4, ProfileManager.UserProfile.gunNormalId.Value);
        // The Uzi is already owned, so it goes through the equip button, while the M4 just before
        // was equipped by its unlocking.
        ClickCell(StaticValue.GUN_ID_UZI);
        Click(weapon.equip);
        Assert.Equal(StaticValue.GUN_ID_UZI, ProfileManager.UserProfile.gunNormalId.Value);

        // Taken afresh because the price of the M4 was not recorded above. The exchange then turns
        // 50 gems into 5,000 coins: 500 gems become 450.
        int coins = Wallet.coin;
        Click(header.exchange);
        Assert.True(screens.exchange.IsShowing);
        Click(Named(screens.exchange, "Exchange"));
        // The exchange happens only after a yes in the shared popup, which opens on top of the
        // exchange panel.
        var popup = Popup.Instance;
        Assert.True(popup.IsShowing);
        Click(popup.btnYes!);
        Assert.Equal((coins + 5000, 450), (Wallet.coin, Wallet.gem));
        Assert.Equal(((coins + 5000).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), "450"), (header.coin.text, header.gem.text));

        // The exchange panel is closed first, then the weapon screen under it; only then is no
        // upgrade screen showing.
        Click(Named(screens.exchange, "Close"));
        Click(header.back);
        Assert.False(screens.IsShowingAny);
    }

    /// <summary>
    /// Follows skill points from where they are earned to where they are spent and given back.
    /// Three level-ups bring 3 points, two trainings leave 1, and the reset restores 3.
    /// </summary>
    [Fact]
    public void The_soldier_screen_levels_up_and_its_points_are_trained_upgraded_and_reset_on_the_skill_tree()
    {
        (Wallet.coin, Wallet.gem, Wallet.medal) = (100000, 200, 0);
        Click("SOLDIER");
        var soldier = screens.soldier;
        Assert.False(soldier.notiSkillPoints.activeSelf);
        // Starting at level 1, three purchases lead to level 4, and each level gained brings one
        // skill point.
        for (int i = 0; i < 3; i++) Click(soldier.upgrade.button);
        Assert.Equal(4, GameData.playerRedozs!.GetRedozLevel(0));
        Assert.Equal("Level 4", soldier.level.text);
        Assert.True(soldier.notiSkillPoints.activeSelf);
        Assert.Equal("3", soldier.numberUnusedSkillPoints.text);

        Click(soldier.skillTree);
        var tree = screens.skill;
        Assert.True(tree.gameObject.activeSelf);
        Assert.Equal("POINTS:  <color=yellow>3</color>", tree.points.text);
        ClickNode(1);
        Assert.True(tree.nodes.Single(n => n.id == 1).highlight.activeSelf);
        Assert.True(tree.nodes.Single(n => n.id == 1).notiCanLearn.activeSelf);
        Click(tree.train);
        ClickNode(2);
        Click(tree.train);
        // Fetched once and read again after the upgrade and the reset, so the test relies on this
        // being the live record and not a snapshot.
        var skills = GameData.playerRedozSkills!.GetRedozSkillProgress(0)!;
        Assert.Equal((1, 1), (skills[1], skills[2]));
        Assert.Equal("POINTS:  <color=yellow>1</color>", tree.points.text);

        // Training costs a point, but the next level of a trained skill costs gems; entry 1 is the
        // price from level 1 to 2.
        int price = GameData.staticRedozSkillData!.GetData(2)!.upgradePrice[1];
        Click(tree.upgrade.button);
        Assert.Equal(2, skills[2]);
        Assert.Equal((200 - price).ToString(), tree.header.gem.text);

        Click(tree.reset.button);
        Click(Popup.Instance.btnYes!);
        Assert.All(skills.Values, level => Assert.Equal(0, level));
        // The reset itself costs 60 gems and doesn't refund the gems paid for the upgrade. Only
        // the points come back.
        Assert.Equal(200 - price - 60, Wallet.gem);
        Assert.Equal("POINTS:  <color=yellow>3</color>", tree.points.text);

        // The key is held for one frame and released for another, as with the pointer in Click.
        host.input.SetKey(KeyCode.Escape, true);
        host.RunFrame();
        host.input.SetKey(KeyCode.Escape, false);
        host.RunFrame();
        Assert.True(soldier.gameObject.activeSelf, "the back key leads from the skill tree to the soldier");
        Assert.False(tree.gameObject.activeSelf);
        Click(soldier.header.back);
        Assert.False(screens.IsShowingAny);
    }

    /// <summary>
    /// A single level-up gives exactly one point, so training skill 1 uses up the supply and skill
    /// 2 meets the empty state. The 200 gems are there for the paid reset.
    /// </summary>
    [Fact]
    public void The_train_button_greys_out_when_no_point_is_left_and_lights_up_again_with_one()
    {
        (Wallet.coin, Wallet.gem, Wallet.medal) = (100000, 200, 0);
        Click("SOLDIER");
        Click(screens.soldier.upgrade.button);
        Click(screens.soldier.skillTree);
        var tree = screens.skill;
        // The button's state shows in two places, the colour of its target graphic and the text of
        // its "Label" child, and both are followed through the test.
        var plate = (UIImage)tree.train.targetGraphic!;
        var label = tree.train.transform.Find("Label")!.gameObject.GetComponent<UIText>()!;
        ClickNode(1);
        Assert.Equal(UITheme.green, plate.color);
        Assert.Equal(UpgradeSkillScreen.TEXT_TRAIN, label.text);

        Click(tree.train);
        ClickNode(2);
        Assert.True(tree.train.gameObject.activeSelf, "an untrained skill still shows the button");
        Assert.Equal(UpgradePalette.locked, plate.color);
        Assert.Equal(UpgradeSkillScreen.TEXT_NO_POINTS, label.text);
        Assert.Equal(UITheme.textMuted, label.color);
        // The greyed button still takes clicks, so the proof is in the record: skill 2 stays at
        // level 0.
        Click(tree.train);
        Assert.Equal(0, GameData.playerRedozSkills!.GetRedozSkillProgress(0)![2]);

        // The reset hands the point back; skill 2 is then picked again and the button must be
        // green with its training text.
        Click(tree.reset.button);
        Click(Popup.Instance.btnYes!);
        ClickNode(2);
        Assert.Equal(UITheme.green, plate.color);
        Assert.Equal(UpgradeSkillScreen.TEXT_TRAIN, label.text);
    }

    /// <summary>
    /// With 10 coins the unlock button stays clickable. The shortage shows first in the price
    /// colour, then as a toast once clicked, and the wallet stays at 10.
    /// </summary>
    [Fact]
    public void A_purchase_the_wallet_cannot_pay_shows_its_toast_and_the_price_in_the_not_enough_colour()
    {
        (Wallet.coin, Wallet.gem, Wallet.medal) = (10, 0, 0);
        Click("WEAPONS");
        var weapon = screens.weapon;
        ClickCell(StaticValue.GUN_ID_M4);
        Assert.Equal(UpgradePalette.notEnoughMoney, weapon.unlockCoin.price.color);
        Click(weapon.unlockCoin.button);
        var popup = Popup.Instance;
        Assert.True(popup.toastAnim!.IsShowing);
        Assert.Equal("Not enough coins", popup.textToastContent!.text);
        // The text property keeps the wording as it was set, while displayedText is what is drawn,
        // here in capitals.
        Assert.Equal("NOT ENOUGH COINS", popup.textToastContent.displayedText);
        Assert.Equal(10, Wallet.coin);
        // A tenth of a second past the toast's duration, so that rounding over frames can't leave
        // it showing.
        host.RunSeconds(ToastMessage.SHORT_SECONDS + 0.1f);
        Assert.False(popup.toastAnim.IsShowing);
    }
}
