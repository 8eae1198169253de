/*
 * Starts the full game headless on an in-memory store, opens the menu through Open with chosen
 * lessons already taken, and works the overlay by Return, Escape or clicks. Open has to come first
 * in a test, since it makes the host and loads the GameData the helpers read. The lessons taken
 * beforehand decide what comes up: with none it is the world map's, with that one taken the
 * quests', and with both the main page is free to lead to the weapon and soldier screens, which
 * have lessons of their own. The tests then read the step's index, the highlighted control, the
 * stored record, the showing flag and the reports.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Tutorial;

/// <summary>
/// The menu's guided lessons as a new player meets them: the real menu scene, driven by keys and the mouse;
/// what each lesson waits for, in which order, when it opens, and what is stored when it ends.
/// </summary>
[Collection("GameData")]
public sealed class TutorialMenuTests : IDisposable
{
    /// <summary>
    /// Belongs to the test and not to the host, so a second host started on it reads back what the
    /// first one saved.
    /// </summary>
    private readonly MemoryKeyValueStore store = new();
    private readonly AnalyticsLog analytics = new();
    /// <summary>
    /// Null until Open runs, whatever the declared type says, which is why Dispose still checks it.
    /// </summary>
    private HeadlessHost host = null!;

    public void Dispose()
    {
        analytics.Dispose();
        if (host != null) GameTestHost.Stop(host);
    }

    /// <summary>The menu on a fresh profile, with <paramref name="done"/> marked taken and <paramref name="prepare"/> run before the scene opens.</summary>
    private void Open(Action? prepare = null, params TutorialType[] done)
    {
        // The order matters: the data must be loaded before lessons can be marked or prepare can
        // change the player, and both must be done before the scene loads, because the menu picks
        // its lesson as it opens.
        host = GameTestHost.Start(seed: 21, store);
        BootServices.LoadAllData();
        foreach (var type in done) GameData.playerTutorials!.SetComplete(type);
        prepare?.Invoke();
        GameData.currentStage = null;
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);
        // With the first lessons taken, the day's gift comes first; these players put it off.
        GameTestHost.PutOffDailyGift(host);
    }

    /// <summary>
    /// Searched for at each use, because loading the menu again builds new objects and a kept
    /// reference would point at the old ones.
    /// </summary>
    private static TutorialMenuController Lessons => EngineObject.FindObjectOfType<TutorialMenuController>()!;
    private static TutorialStep Step(TutorialType type) => Lessons.Find(type)!;
    private static MainMenu Menu => EngineObject.FindObjectOfType<MainMenu>()!;
    /// <summary>
    /// The map and the upgrade screens can be inactive while the main page shows, so the search has
    /// to include inactive objects.
    /// </summary>
    private static MapChooser Map => EngineObject.FindObjectOfType<MapChooser>(includeInactive: true)!;
    private static UpgradeScreens Screens => EngineObject.FindObjectOfType<UpgradeScreens>(includeInactive: true)!;
    private static UISelectable? Focused => UIEventSystem.current!.focused;
    private static bool IsDone(TutorialType type) => GameData.playerTutorials!.IsCompletedStep(type);

    private void Tap(KeyCode key) => GameTestHost.Tap(host, key);

    /// <summary>Enter on the focus, after a spending button has had its moment to arm.</summary>
    private void Enter()
    {
        // Waits on every call, so a test need not know which of the highlighted buttons spend
        // coins.
        host.RunSeconds(PriceButton.ARMING_SECONDS);
        Tap(KeyCode.Return);
        host.RunFrame();
    }

    /// <summary>
    /// Three cards, each answered by Return on the window, which presses the control it frames: the
    /// campaign button, the stage on the map, then the stage's start button.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_by_keys_from_the_main_page_to_stage_one_and_the_lesson_is_stored_once()
    {
        Open();
        var step = Step(TutorialType.WorldMap);
        Assert.True(step.IsShowing);
        Assert.True(GameData.isShowingTutorial);
        Assert.Same(step.overlay.window, Focused);
        Assert.Equal("Campaign", step.overlay.Highlighted?.name);

        Enter();
        Assert.Equal(SceneMenu.Campaign, Menu.currentScene);
        Assert.Equal(1, step.curSubStepIndex);
        Assert.Equal("Stage 1.1", step.overlay.Highlighted?.name);

        Enter();
        Assert.True(Map.stageInfoController.IsOpen);
        Assert.Equal(2, step.curSubStepIndex);
        Assert.Same(Map.stageInfoController.btnStartEnable, step.overlay.Highlighted);

        Enter();
        // The start goes by way of the loading screen, so the destination is read there and the
        // battle itself need not run.
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, Loading.nextScene);
        Assert.Equal("1.1", GameData.currentStage?.id);
        Assert.True(IsDone(TutorialType.WorldMap));
        Assert.False(GameData.isShowingTutorial);
        Assert.False(step.IsShowing);
        Assert.Equal(new[] { "CompleteTut:WorldMap" }, analytics.Lessons);
    }

    [Fact]
    public void The_mouse_works_through_the_window_and_a_click_on_the_dim_presses_nothing_below()
    {
        Open();
        var step = Step(TutorialType.WorldMap);
        var weapons = GameObject.Find("WEAPONS")!.GetComponent<UIButton>()!;
        // Aims at the middle of a real button under the dim, so if the weapon screen stays shut it
        // is the overlay that stopped the press.
        host.input.PointerPosition = weapons.rectTransform.rect.center;
        host.input.SetPointer(0, true);
        host.RunFrame();
        host.input.SetPointer(0, false);
        host.RunFrame();
        Assert.False(Screens.IsShowingAny);
        Assert.Equal(0, step.curSubStepIndex);

        GameTestHost.Click(host, step.overlay.window);
        Assert.Equal(SceneMenu.Campaign, Menu.currentScene);
        // One frame for the map to come up, so the window frames the stage before the next click.
        host.RunFrame();
        GameTestHost.Click(host, step.overlay.window);
        Assert.True(Map.stageInfoController.IsOpen);
        Assert.Equal(2, step.curSubStepIndex);
    }

    /// <summary>
    /// Pairs a lesson with an event that one of its later cards waits for. The weapon lesson's
    /// first card asks for the rifle to be picked, for example, so neither an upgrade nor the
    /// special gun may count while the index is 0.
    /// </summary>
    public static TheoryData<TutorialType, EventID> LaterActions => new()
    {
        { TutorialType.WorldMap, EventID.SubStepSelectStage },
        { TutorialType.Mission, EventID.SubStepClickAchievement },
        { TutorialType.Weapon, EventID.SubStepUpgradeUziTolevel2 },
        { TutorialType.Weapon, EventID.SubStepSelectKame },
        { TutorialType.Character, EventID.SubStepEnterSkillTree },
        { TutorialType.Character, EventID.SubStepUnlockSkillPhoenixDown },
    };

    /// <summary>
    /// The filter drops the lesson under test from the ones marked as taken: WorldMap leaves only
    /// Mission marked, Mission leaves only WorldMap, and Weapon or Character leaves both.
    /// </summary>
    [Theory]
    [MemberData(nameof(LaterActions))]
    public void An_action_a_later_sub_step_waits_for_does_not_move_the_lesson_on_when_done_first(TutorialType type, EventID later)
    {
        // The lessons before it are taken, so the main page opens none of its own over it.
        Open(null, Array.FindAll(new[] { TutorialType.WorldMap, TutorialType.Mission }, t => t != type));
        // Opened by type, so the weapon and soldier lessons show without a visit to their screens.
        Lessons.ShowTutorial(type);
        var step = Step(type);

        EventDispatcher.Instance.PostEvent(later, Menu, null);
        host.RunFrame();

        Assert.True(step.IsShowing);
        Assert.Equal(0, step.curSubStepIndex);
        Assert.False(IsDone(type));
        Assert.Empty(analytics.Lessons);
    }

    /// <summary>
    /// A completion counts only if both its lesson and its index match the card showing. At Mission
    /// 0, (Mission, 1) has the wrong index and (Weapon, 0) the wrong lesson, while (Mission, 0)
    /// moves on to 1.
    /// </summary>
    [Fact]
    public void A_completion_posted_for_another_sub_step_or_another_lesson_is_not_counted()
    {
        Open(null, TutorialType.WorldMap);
        var step = Step(TutorialType.Mission);
        Assert.True(step.IsShowing);
        var bus = EventDispatcher.Instance;

        bus.PostEvent(EventID.CompleteSubStep, Menu, new TutorialSubStepData(TutorialType.Mission, 1));
        bus.PostEvent(EventID.CompleteSubStep, Menu, new TutorialSubStepData(TutorialType.Weapon, 0));
        Assert.Equal(0, step.curSubStepIndex);

        bus.PostEvent(EventID.CompleteSubStep, Menu, new TutorialSubStepData(TutorialType.Mission, 0));
        Assert.Equal(1, step.curSubStepIndex);
    }

    [Fact]
    public void The_quests_lesson_follows_the_world_map_and_walks_to_the_achievements_by_keys()
    {
        Open(null, TutorialType.WorldMap);
        Assert.False(Step(TutorialType.WorldMap).IsShowing);
        var step = Step(TutorialType.Mission);
        Assert.True(step.IsShowing);
        Assert.Equal("Quests", step.overlay.Highlighted?.name);

        Enter();
        var quests = Menu.questsAndGifts.quests;
        Assert.True(quests.IsShowing);
        Assert.Same(quests.achievementTab, step.overlay.Highlighted);
        Enter();
        Assert.False(quests.isShowingDaily);
        // The last card points at no control, so there is no window to press and the focus goes to
        // its OK button.
        Assert.Null(step.overlay.Highlighted);
        Assert.Same(step.overlay.ok, Focused);
        Enter();

        Assert.True(IsDone(TutorialType.Mission));
        Assert.False(GameData.isShowingTutorial);
        Assert.Equal(new[] { "CompleteTut:Mission" }, analytics.Lessons);
    }

    /// <summary>
    /// Six cards, 0 to 5: pick the rifle, upgrade it, upgrade it again, open the special tab, pick
    /// the special gun, and close with OK.
    /// </summary>
    [Fact]
    public void The_weapon_lesson_picks_the_first_rifle_upgrades_it_twice_and_shows_the_special_gun_by_keys()
    {
        Open(null, TutorialType.WorldMap, TutorialType.Mission);
        int coins = GameData.playerResources!.coin;
        var gun = GameData.staticGunData!.GetData(StaticValue.GUN_ID_UZI)!;
        // The lesson belongs to the weapon screen, so it opens with that screen and not on the
        // main page.
        GameTestHost.Click(host, GameObject.Find("WEAPONS")!.GetComponent<UIButton>()!);
        var step = Step(TutorialType.Weapon);
        Assert.True(step.IsShowing);
        host.RunFrame();
        var weapon = Screens.weapon;
        // The highlighted control is a cell of the gun list, so the gun is recognised by the data
        // the cell carries.
        Assert.Equal(StaticValue.GUN_ID_UZI, step.overlay.Highlighted?.GetComponent<CellViewWeapon>()?.data?.id);

        Enter();
        Assert.Same(weapon.upgrade.button, step.overlay.Highlighted);
        Enter();
        Assert.Equal(2, GameData.playerGuns!.GetGunLevel(StaticValue.GUN_ID_UZI));
        Enter();
        Assert.Equal(3, GameData.playerGuns.GetGunLevel(StaticValue.GUN_ID_UZI));
        // upgradeInfo[n] is the price of going from level n to n + 1, so reaching level 3 costs
        // entries 1 and 2.
        Assert.Equal(coins - gun.upgradeInfo[1] - gun.upgradeInfo[2], GameData.playerResources.coin);
        Assert.Equal(3, step.curSubStepIndex);

        Enter();
        Assert.Equal(WeaponTab.Special, weapon.controller.currentTab);
        host.RunFrame();
        Assert.Equal(StaticValue.GUN_ID_KAME_POWER, step.overlay.Highlighted?.GetComponent<CellViewWeapon>()?.data?.id);
        Enter();
        Assert.Equal(5, step.curSubStepIndex);
        Assert.Equal(StaticValue.GUN_ID_KAME_POWER, weapon.controller.SelectingGunId);
        Assert.Same(step.overlay.ok, Focused);
        Enter();

        Assert.True(IsDone(TutorialType.Weapon));
        Assert.False(GameData.isShowingTutorial);
        Assert.Equal(new[] { "CompleteTut:Weapon" }, analytics.Lessons);
    }

    /// <summary>
    /// Four cards: level up, enter the skill tree, pick the skill, train it. There is no closing OK
    /// card; the training itself ends the lesson.
    /// </summary>
    [Fact]
    public void The_soldier_lesson_levels_up_enters_the_skill_tree_and_learns_the_revive_skill()
    {
        Open(null, TutorialType.WorldMap, TutorialType.Mission);
        Menu.ShowSoldiers();
        host.RunFrame();
        var step = Step(TutorialType.Character);
        Assert.True(step.IsShowing);
        Assert.Same(Screens.soldier.upgrade.button, step.overlay.Highlighted);

        Enter();
        Assert.Same(Screens.soldier.skillTree, step.overlay.Highlighted);
        Enter();
        Assert.True(Screens.skill.gameObject.activeSelf);
        // The highlight sits on a child of the skill's node, so the id is read from the parent.
        Assert.Equal(UpgradeSkillController.SKILL_ID_PHOENIX_DOWN, step.overlay.Highlighted?.transform.parent?.gameObject.GetComponent<NodeSkill>()?.id);
        Enter();
        Assert.Same(Screens.skill.train, step.overlay.Highlighted);
        Enter();

        Assert.Equal(1, GameData.playerRedozSkills!.GetRedozSkillProgress(0)!.GetSkillLevel(UpgradeSkillController.SKILL_ID_PHOENIX_DOWN));
        Assert.True(IsDone(TutorialType.Character));
        Assert.False(GameData.isShowingTutorial);
        Assert.Equal(new[] { "CompleteTut:Character" }, analytics.Lessons);
    }

    [Fact]
    public void The_main_page_shows_the_skill_tree_button_once_the_soldier_lesson_is_taken()
    {
        Open(null, TutorialType.WorldMap, TutorialType.Mission);
        Assert.False(Menu.btnSkill!.gameObject.activeSelf);

        Menu.ShowSoldiers();
        host.RunFrame();
        Assert.True(Step(TutorialType.Character).IsShowing);
        // Escape moves the focus to skip and Return presses it, which counts as taking the lesson.
        // The Escape after that goes to the soldier screen and leads back to the main page.
        Tap(KeyCode.Escape);
        Tap(KeyCode.Return);
        Assert.True(IsDone(TutorialType.Character));
        Tap(KeyCode.Escape);
        host.RunFrame();

        Assert.Equal(SceneMenu.Main, Menu.currentScene);
        Assert.True(Menu.btnSkill.gameObject.activeSelf);
    }

    /// <summary>
    /// The state of the player's guns and coins when the weapon screen opens; Untouched is the new
    /// profile as it is.
    /// </summary>
    public enum Arsenal { Untouched, CoinsShort, RifleUpgraded, SpecialGunOwned }

    /// <summary>
    /// Any one of the three disqualifying states is enough to keep the lesson from opening and to
    /// have it recorded as taken.
    /// </summary>
    [Theory]
    [InlineData(Arsenal.Untouched, true)]
    [InlineData(Arsenal.CoinsShort, false)]
    [InlineData(Arsenal.RifleUpgraded, false)]
    [InlineData(Arsenal.SpecialGunOwned, false)]
    public void The_weapon_screen_offers_its_lesson_only_to_an_untouched_arsenal_with_the_coins_and_otherwise_marks_it_taken_at_once(Arsenal arsenal, bool shown)
    {
        Open(() =>
        {
            var steps = GameData.staticGunData!.GetData(StaticValue.GUN_ID_UZI)!.upgradeInfo;
            var wallet = GameData.playerResources!;
            switch (arsenal)
            {
                // Leaves one coin less than the lesson's two upgrades cost together. With prices
                // of 100 and 150, say, the wallet is left with 249.
                case Arsenal.CoinsShort: wallet.ConsumeCoin(wallet.coin - (steps[1] + steps[2] - 1)); break;
                case Arsenal.RifleUpgraded: GameData.playerGuns!.IncreaseGunLevel(StaticValue.GUN_ID_UZI); break;
                case Arsenal.SpecialGunOwned: GameData.playerGuns!.ReceiveNewGun(StaticValue.GUN_ID_KAME_POWER); break;
            }
        }, TutorialType.WorldMap, TutorialType.Mission);
        // Still untaken on the main page, so a mark found later must come from opening the weapon
        // screen.
        Assert.False(IsDone(TutorialType.Weapon));

        Menu.ShowWeapon();
        host.RunFrame();

        Assert.Equal(shown, Step(TutorialType.Weapon).IsShowing);
        Assert.Equal(shown, GameData.isShowingTutorial);
        Assert.Equal(!shown, IsDone(TutorialType.Weapon));
    }

    /// <summary>
    /// Tests the exact edge: with 0 short the wallet holds just the price of the first upgrade and
    /// the lesson opens; with 1 short it does not open and is recorded as taken.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_soldier_screen_offers_its_lesson_only_with_the_coins_for_the_first_upgrade(int coinsShort, bool shown)
    {
        Open(() =>
        {
            int price = GameData.staticRedozData!.GetData(0)!.upgradeInfo[1];
            var wallet = GameData.playerResources!;
            // Spends all but price - coinsShort, so what is left does not depend on the coins a
            // new profile starts with.
            wallet.ConsumeCoin(wallet.coin - (price - coinsShort));
        }, TutorialType.WorldMap, TutorialType.Mission);

        Menu.ShowSoldiers();
        host.RunFrame();

        Assert.Equal(shown, Step(TutorialType.Character).IsShowing);
        Assert.Equal(!shown, IsDone(TutorialType.Character));
    }

    [Fact]
    public void Escape_moves_to_skip_which_stores_the_lesson_and_after_a_restart_it_never_shows_again()
    {
        Open();
        var step = Step(TutorialType.WorldMap);
        // The first Escape only moves the focus: the lesson stays up, and the main page's question
        // about quitting must not appear.
        Tap(KeyCode.Escape);
        Assert.Same(step.overlay.skip, Focused);
        Assert.True(step.IsShowing);
        Assert.False(Popup.Instance.IsShowing);
        Tap(KeyCode.Return);

        Assert.False(step.IsShowing);
        Assert.True(IsDone(TutorialType.WorldMap));
        Assert.Equal(new[] { "SkipTut:WorldMap" }, analytics.Lessons);

        GameTestHost.Stop(host);
        // A new host on the same store stands for a restart. No lesson is marked by hand here, so
        // the record can only come from what the first run saved.
        host = GameTestHost.Start(seed: 22, store);
        BootServices.LoadAllData();
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);

        Assert.True(IsDone(TutorialType.WorldMap));
        Assert.False(Step(TutorialType.WorldMap).IsShowing);
        // The next lesson in line does open, which shows that the menu still offers lessons and
        // leaves out only the skipped one.
        Assert.True(Step(TutorialType.Mission).IsShowing);
    }

    /// <summary>
    /// Progress within a lesson does not survive a reload of the menu; only finishing or skipping
    /// is recorded.
    /// </summary>
    [Fact]
    public void Coming_back_to_the_menu_in_the_middle_of_a_lesson_starts_it_again_at_its_first_card()
    {
        Open();
        Enter();
        Assert.Equal(1, Step(TutorialType.WorldMap).curSubStepIndex);

        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);

        // Fetched again, since the reload replaced the step that stood at index 1.
        var step = Step(TutorialType.WorldMap);
        Assert.True(step.IsShowing);
        Assert.Equal(0, step.curSubStepIndex);
        Assert.Equal("Campaign", step.overlay.Highlighted?.name);
        Assert.Same(step.overlay.window, Focused);
    }

    /// <summary>
    /// The two ways the lesson goes away here without being finished or skipped: its scene is
    /// unloaded, or the controller hides it.
    /// </summary>
    public enum Away { SceneUnloaded, StepHidden }

    [Theory]
    [InlineData(Away.SceneUnloaded)]
    [InlineData(Away.StepHidden)]
    public void The_showing_flag_goes_with_the_lesson_so_the_back_key_works_again(Away away)
    {
        const string empty = "Tutorial Test Empty";
        Open();
        Assert.True(GameData.isShowingTutorial);

        if (away == Away.SceneUnloaded)
        {
            // A scene that builds nothing, so loading it does no more than take the menu and its
            // lesson away.
            SceneManager.Register(empty, () => { });
            SceneManager.LoadScene(empty);
            host.RunFrame();
            Assert.False(GameData.isShowingTutorial);
            // The menu is gone, so there is no main page left to try the back key on.
            return;
        }
        // Hiding lowers the flag but records nothing, so the lesson remains untaken.
        Lessons.HideAll();
        host.RunFrame();
        Assert.False(GameData.isShowingTutorial);
        Assert.False(IsDone(TutorialType.WorldMap));
        // The main page is free again, so the day's gift waiting behind the lesson comes up first.
        GameTestHost.PutOffDailyGift(host);
        // While the lesson was up, Escape would have gone to its skip button; now it reaches the
        // main page.
        Tap(KeyCode.Escape);
        Assert.True(Popup.Instance.IsShowing, "the main page's back key asks to quit again");
    }
}
