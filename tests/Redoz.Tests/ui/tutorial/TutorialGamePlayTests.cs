/*
 * Brings up a battle in one of two ways, the full game through GameTestHost or a HudWorld made by
 * World, then taps keys, clicks or posts events and reads the step index, the overlay and the
 * stored record. The lesson controller, the focus and the player's data are all reached through
 * statics, so the helpers work only once a battle is up. That shared state is why the class
 * belongs to the GameData collection, whose tests xunit does not run in parallel with one another,
 * and why Dispose takes down whatever was started.
 */
using Redoz.Engine;
using Redoz.Tests.UI.Hud;

namespace Redoz.Tests.UI.Tutorial;

/// <summary>
/// The battle's guided lessons: the boosters and the controls of the first stage played in the real battle
/// scene by keys, the booster screen's and lose screen's openers, the skip from the pause screen, and the
/// lesson put away when the battle ends.
/// </summary>
[Collection("GameData")]
public sealed class TutorialGamePlayTests : IDisposable
{
    /// <summary>
    /// Subscribed as xunit constructs the class, once per test case, so a case begins with an empty
    /// list and also catches what is reported while the game starts.
    /// </summary>
    private readonly AnalyticsLog analytics = new();
    /// <summary>
    /// Set only by the tests that start the full game themselves; the ones built on HudWorld leave
    /// it null and fill the field below instead.
    /// </summary>
    private HeadlessHost? host;
    private HudWorld? world;

    /// <summary>
    /// Runs after a failed assertion too, so a battle left half played does not leak into the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        // The log hangs on a static event: left subscribed, it would stay alive and go on
        // recording through later tests.
        analytics.Dispose();
        world?.Dispose();
        if (host != null) GameTestHost.Stop(host);
    }

    /// <summary>
    /// Looked up at each use through the current UI; before a battle is up this throws instead of
    /// giving null.
    /// </summary>
    private static TutorialGamePlayController Lessons => UIController.Current!.tutorialGamePlay!;
    private static TutorialStep Step(TutorialType type) => Lessons.Find(type)!;
    private static UISelectable? Focused => UIEventSystem.current!.focused;
    private static bool IsDone(TutorialType type) => GameData.playerTutorials!.IsCompletedStep(type);
    /// <summary>
    /// Takes the first key bound to the input, so the tests follow the bindings in force instead of
    /// naming keys of their own.
    /// </summary>
    private static KeyCode KeyOf(string input) => InputMap.GetBinding(input)!.keys[0];

    private static void Tap(HeadlessHost h, KeyCode key) => GameTestHost.Tap(h, key);

    /// <summary>
    /// Keeps the world in the field as well as returning it, so Dispose finds it even when the test
    /// fails halfway. Changes to the player's data belong in prepare, because the booster screen
    /// has already chosen whether to open its lesson when this returns.
    /// </summary>
    private HudWorld World(GameMode mode = GameMode.Campaign, Action? prepare = null) =>
        world = new HudWorld(mode, new StageData("1.1", Difficulty.Normal), withLessons: true, prepare);

    /// <summary>
    /// Plays both lessons in one run: three booster cards (pick, buy, start), then five control
    /// cards (walk, jump, fire, grenade, switch gun). The second lesson has to open by itself once
    /// the battle is under way, so the real scene is loaded.
    /// </summary>
    [Fact]
    public void A_new_player_buys_a_booster_then_learns_each_control_in_turn_on_the_first_stage_by_keys()
    {
        host = GameTestHost.Start(seed: 31);
        BootServices.LoadAllData();
        // LoadScene takes only the scene's name, so the mode and the stage are set in these
        // statics before it is called.
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        Assert.True(host.RunUntil(() => UIController.Current?.tutorialGamePlay?.Showing != null, 60 * 10), "the booster lesson never showed");

        var booster = Step(TutorialType.Booster);
        Assert.True(booster.IsShowing);
        Assert.Same(booster.overlay.window, Focused);
        // Read before the purchase, so the price can be checked as a difference whatever a new
        // profile starts with.
        int coins = GameData.playerResources!.coin;
        Tap(host, KeyCode.Return);
        Assert.Equal(1, booster.curSubStepIndex);
        // Without this wait the next Return would reach the buy button before it is armed, and the
        // index would stay at 1.
        host.RunSeconds(PriceButton.ARMING_SECONDS);
        Tap(host, KeyCode.Return);
        Assert.Equal(2, booster.curSubStepIndex);
        var magnet = GameData.staticBoosterData![BoosterType.CoinMagnet];
        // One press has to do three things: put a single magnet in stock, select it for this
        // battle and take its listed price.
        Assert.Equal(1, GameData.playerBoosters!.GetQuantityHave(BoosterType.CoinMagnet));
        Assert.Contains(BoosterType.CoinMagnet, GameData.selectingBoosters!);
        Assert.Equal(coins - magnet.price, GameData.playerResources.coin);
        Tap(host, KeyCode.Return);
        Assert.True(IsDone(TutorialType.Booster));
        Assert.False(booster.IsShowing);

        var action = Step(TutorialType.ActionInGame);
        Assert.True(host.RunUntil(() => action.IsShowing, 60 * 20), "the controls lesson never showed");
        Assert.Contains(TutorialPrompts.Move(), action.overlay.message.text);

        // Jumping first is not walking: the lesson waits for the walk.
        Tap(host, KeyOf(InputNames.Jump));
        // Gives the lesson 30 frames in which it could wrongly move on; a check straight after the
        // tap would prove less.
        host.RunFrames(30);
        Assert.Equal(0, action.curSubStepIndex);

        // The walk is a held key, not a tap, and it is released once the index reaches 1 so that
        // it does not run on into the cards that follow.
        var right = InputMap.bindings.FindAxis(InputNames.Horizontal)!.positiveKeys[0];
        host.input.SetKey(right, true);
        Assert.True(host.RunUntil(() => action.curSubStepIndex == 1, 60 * 5), "walking did not move the lesson on");
        host.input.SetKey(right, false);
        Assert.Contains(TutorialPrompts.Button(InputNames.Jump), action.overlay.message.text);

        // Listed in the order of the cards: inputs[i] answers card 1 + i, so Jump is 1, Fire 2,
        // Grenade 3 and SwitchGun 4, whose tap ends the lesson.
        string[] inputs = { InputNames.Jump, InputNames.Fire, InputNames.Grenade, InputNames.SwitchGun };
        for (int i = 0; i < inputs.Length; i++)
        {
            Assert.Equal(1 + i, action.curSubStepIndex);
            Tap(host, KeyOf(inputs[i]));
            host.RunFrames(20);
        }

        Assert.True(IsDone(TutorialType.ActionInGame));
        Assert.False(action.IsShowing);
        Assert.False(GameData.isShowingTutorial);
        // Compares the whole list, so a skip, a repeated report or a swapped order would fail
        // here.
        Assert.Equal(new[] { "CompleteTut:Booster", "CompleteTut:ActionInGame" }, analytics.Lessons);
    }

    /// <summary>
    /// The record is checked as well as the screen: the controls lesson stands as taken, which
    /// tells a lesson that will not come from one that has merely not opened yet.
    /// </summary>
    [Fact]
    public void The_scripted_player_on_a_new_profile_meets_no_lesson_on_the_first_stage()
    {
        host = GameTestHost.Start(seed: 32);
        var bot = AutoPlaySession.Begin("1.1", Difficulty.Normal);
        Assert.True(host.RunUntil(() => bot.IsPlaying, 60 * 20), "play never started");
        host.RunFrames(120);

        Assert.Null(Lessons.Showing);
        Assert.False(GameData.isShowingTutorial);
        Assert.True(IsDone(TutorialType.ActionInGame));
    }

    /// <summary>
    /// What the player brings to the booster screen. NoSpecialGun changes nothing and stands for
    /// the new profile as it is.
    /// </summary>
    public enum Kit { NoSpecialGun, SpecialGunEquipped, LessonTaken, CoinsShort }

    /// <summary>
    /// Only the first row meets all the conditions; the others each break one: a special gun
    /// carried, the lesson already taken, too few coins, or a mode other than the campaign.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Campaign, Kit.NoSpecialGun, true)]
    [InlineData(GameMode.Campaign, Kit.SpecialGunEquipped, false)]
    [InlineData(GameMode.Campaign, Kit.LessonTaken, false)]
    [InlineData(GameMode.Campaign, Kit.CoinsShort, false)]
    [InlineData(GameMode.Survival, Kit.NoSpecialGun, false)]
    public void The_booster_screen_opens_its_lesson_in_the_campaign_for_a_player_without_a_special_gun_who_can_pay_a_magnet(GameMode mode, Kit kit, bool shown)
    {
        World(mode, () =>
        {
            if (kit == Kit.SpecialGunEquipped)
            {
                // Owning the gun and carrying it are separate: it is received first, then its id
                // is put in the profile's special slot.
                GameData.playerGuns!.ReceiveNewGun(StaticValue.GUN_ID_SPREAD);
                ProfileManager.UserProfile.gunSpecialId.Set(StaticValue.GUN_ID_SPREAD);
            }
            if (kit == Kit.LessonTaken) GameData.playerTutorials!.SetComplete(TutorialType.Booster);
            if (kit == Kit.CoinsShort)
            {
                var wallet = GameData.playerResources!;
                // Leaves one coin less than the magnet costs. With 1000 coins and a price of 300,
                // say, it spends 1000 - 299 = 701 and leaves 299.
                wallet.ConsumeCoin(wallet.coin - (GameData.staticBoosterData![BoosterType.CoinMagnet].price - 1));
            }
        });

        Assert.Equal(shown, Step(TutorialType.Booster).IsShowing);
        Assert.Equal(shown, GameData.isShowingTutorial);
        // Too few coins for the magnet it would have them buy: put away for good at once, never half-taught.
        Assert.Equal(kit is Kit.LessonTaken or Kit.CoinsShort, IsDone(TutorialType.Booster));
    }

    /// <summary>
    /// The clicks land on the overlay's window, not on the buttons, and have to reach the
    /// highlighted control behind it: the magnet, its buy button, then start.
    /// </summary>
    [Fact]
    public void The_booster_lesson_by_mouse_waits_for_the_pick_before_the_purchase_and_ends_on_start()
    {
        var w = World();
        var step = Step(TutorialType.Booster);
        var buy = (UIButton)TutorialTargets.Booster(w.ui.hudSelectBooster!, BoosterType.CoinMagnet, buy: true)!;
        // Listening starts before the first click, so the count of 1 at the end means the start
        // was announced once and not by an earlier card.
        var log = w.Listen(EventID.SelectBoosterDone);

        // A purchase first is not the pick the first card asks for.
        EventDispatcher.Instance.PostEvent(EventID.SubStepBuyBooster, w.ui, null);
        Assert.Equal(0, step.curSubStepIndex);
        GameTestHost.Click(w.host, step.overlay.window);
        Assert.Equal(1, step.curSubStepIndex);
        Assert.Same(buy, step.overlay.Highlighted);

        // A spending button answers only once it has been on screen a moment; through the window too.
        w.host.RunSeconds(PriceButton.ARMING_SECONDS);
        GameTestHost.Click(w.host, step.overlay.window);
        Assert.Equal(2, step.curSubStepIndex);
        Assert.Same(w.ui.hudSelectBooster!.btnStart, step.overlay.Highlighted);
        GameTestHost.Click(w.host, step.overlay.window);

        Assert.Equal(1, log.Count(EventID.SelectBoosterDone));
        Assert.True(IsDone(TutorialType.Booster));
        Assert.False(GameData.isShowingTutorial);
    }

    /// <summary>
    /// Which lessons are on record before the loss, besides the booster's, which is marked in all
    /// four cases.
    /// </summary>
    public enum LoseCase { New, WeaponTaken, WeaponAdviceTaken, WeaponAdviceAndSoldierTaken }

    /// <summary>
    /// One loss handles the weapon advice or, once that is on record, the soldier advice. With the
    /// weapon lesson taken, the weapon advice is recorded unseen and the soldier advice waits,
    /// hence null, true, false. With the weapon advice taken, the soldier advice shows, or is
    /// recorded unseen if the soldier lesson is taken too.
    /// </summary>
    [Theory]
    [InlineData(LoseCase.New, TutorialType.RecommendUpgradeWeapon, false, false)]
    [InlineData(LoseCase.WeaponTaken, null, true, false)]
    [InlineData(LoseCase.WeaponAdviceTaken, TutorialType.RecommendUpgradeCharacter, true, false)]
    [InlineData(LoseCase.WeaponAdviceAndSoldierTaken, null, true, true)]
    public void A_loss_points_at_the_weapon_then_the_soldier_upgrade_unless_that_lesson_is_taken(LoseCase lose, TutorialType? shown,
        bool weaponAdviceDone, bool soldierAdviceDone)
    {
        var w = World(prepare: () =>
        {
            var record = GameData.playerTutorials!;
            // Left untaken, this lesson would already be showing on the booster screen before the
            // battle starts.
            record.SetComplete(TutorialType.Booster);
            if (lose == LoseCase.WeaponTaken) record.SetComplete(TutorialType.Weapon);
            if (lose is LoseCase.WeaponAdviceTaken or LoseCase.WeaponAdviceAndSoldierTaken) record.SetComplete(TutorialType.RecommendUpgradeWeapon);
            if (lose == LoseCase.WeaponAdviceAndSoldierTaken) record.SetComplete(TutorialType.Character);
        });
        w.StartBattle();

        w.ui.hudLose!.Open();
        w.host.RunFrame();

        Assert.Equal(shown, Lessons.Showing?.type);
        Assert.Equal(weaponAdviceDone, IsDone(TutorialType.RecommendUpgradeWeapon));
        Assert.Equal(soldierAdviceDone, IsDone(TutorialType.RecommendUpgradeCharacter));
    }

    /// <summary>
    /// A single Return on the window presses the highlighted upgrade button, which both sets where
    /// the menu should go and completes this one-card lesson.
    /// </summary>
    [Fact]
    public void The_weapon_advice_after_a_loss_goes_to_the_weapon_screen_by_keys_and_is_taken()
    {
        var w = World(prepare: () => GameData.playerTutorials!.SetComplete(TutorialType.Booster));
        w.StartBattle();
        w.ui.hudLose!.Open();
        w.host.RunFrame();
        var step = Step(TutorialType.RecommendUpgradeWeapon);
        Assert.Same(w.ui.hudLose.btnUpgradeWeapon, step.overlay.Highlighted);
        Assert.Same(step.overlay.window, Focused);

        Tap(w.host, KeyCode.Return);

        Assert.Equal(MainMenuNavigation.ShowUpgradeWeapon, MainMenu.navigation);
        Assert.True(IsDone(TutorialType.RecommendUpgradeWeapon));
        Assert.Equal(new[] { "CompleteTut:RecommendUpgradeWeapon" }, analytics.Lessons);
    }

    [Fact]
    public void The_controls_lesson_leaves_the_battle_keys_to_the_player_and_the_pause_screen_offers_its_skip_by_keys()
    {
        var w = World(prepare: () => GameData.playerTutorials!.SetComplete(TutorialType.Booster));
        w.StartBattle();
        // Opened directly, so the test need not wait for the battle to bring the lesson up.
        Lessons.ShowTutorialActionIngame();
        var step = Step(TutorialType.ActionInGame);
        Assert.False(UIEventSystem.current!.takesKeys, "the lesson's banner is no screen over the battle");
        var pause = w.ui.hudPause!;

        Assert.True(step.overlay.card.gameObject.activeSelf);
        Tap(w.host, KeyOf(InputNames.Pause));
        Assert.True(pause.IsOpen);
        Assert.False(step.overlay.card.gameObject.activeSelf, "the banner steps aside for the pause screen");
        Assert.True(pause.btnSkipTutorial!.activeSelf);
        var skip = pause.btnSkipTutorial.GetComponent<UIButton>()!;
        // Steps down until the skip button has the focus, at most four times, so the test does not
        // depend on how many buttons stand above it. If four are not enough, the next assertion
        // fails.
        for (int i = 0; i < 4 && Focused != skip; i++) Tap(w.host, KeyCode.DownArrow);
        Assert.Same(skip, Focused);
        Tap(w.host, KeyCode.Return);

        Assert.False(step.IsShowing);
        Assert.False(pause.btnSkipTutorial.activeSelf);
        Assert.True(IsDone(TutorialType.ActionInGame));
        Assert.False(GameData.isShowingTutorial);
        // A skipped lesson is recorded as taken just like a finished one; only the name of the
        // report tells the two apart.
        Assert.Equal(new[] { "SkipTut:ActionInGame" }, analytics.Lessons);
    }

    /// <summary>
    /// The counterpart of the skip test: the lessons are finished before the battle, so the pause
    /// screen has nothing to skip and its hint is on view.
    /// </summary>
    [Fact]
    public void Without_a_lesson_the_pause_screen_shows_its_hint_and_no_skip()
    {
        var w = World(prepare: GameTestHost.FinishAllLessons);
        w.StartBattle();
        Tap(w.host, KeyOf(InputNames.Pause));
        Assert.True(w.ui.hudPause!.IsOpen);
        Assert.False(w.ui.hudPause.btnSkipTutorial!.activeSelf);
        Assert.True(w.ui.hudPause.hint!.activeSelf);
    }

    /// <summary>
    /// Either event has to hide the lesson without recording it. The flag must drop as well,
    /// because it is static and would outlive the battle.
    /// </summary>
    [Theory]
    [InlineData(EventID.GameEnd)]
    [InlineData(EventID.PlayerDie)]
    public void A_controls_lesson_still_up_when_the_battle_ends_is_put_away_untaken_and_lets_the_flag_go(EventID end)
    {
        var w = World(prepare: () => GameData.playerTutorials!.SetComplete(TutorialType.Booster));
        w.StartBattle();
        Lessons.ShowTutorialActionIngame();
        Assert.True(GameData.isShowingTutorial);

        EventDispatcher.Instance.PostEvent(end, w.ui, null);

        Assert.False(Step(TutorialType.ActionInGame).IsShowing);
        Assert.False(GameData.isShowingTutorial);
        Assert.False(IsDone(TutorialType.ActionInGame));
    }

    [Theory]
    [InlineData(ButtonPrompts.Mode.Both, "K / A")]
    [InlineData(ButtonPrompts.Mode.Keyboard, "K")]
    [InlineData(ButtonPrompts.Mode.Pad, "A")]
    public void The_cards_name_the_bound_key_and_pad_button_as_the_prompt_setting_asks(ButtonPrompts.Mode mode, string jump)
    {
        // The prompt text is asked for directly, so no lesson has to be open; the world supplies
        // the engine context and its settings.
        world = new HudWorld();
        var store = EngineContext.Current.settings!;
        store.SetString(ButtonPrompts.KEY_MODE, mode.ToString());
        Assert.Equal(jump, TutorialPrompts.Button(InputNames.Jump));

        // BindKey hands back the changed bindings, which count only once SetBindings puts them in
        // force; save: false keeps the change out of the stored settings.
        var rebound = ControlRebinding.BindKey(InputMap.bindings, InputNames.Jump, KeyCode.Z, out _)!;
        InputMapState.For(EngineContext.Current).SetBindings(rebound, save: false);
        // Only the keyboard half follows the new key: "K / A" becomes "Z / A", "K" becomes "Z",
        // and the pad's "A" stays.
        Assert.Equal(mode == ButtonPrompts.Mode.Pad ? "A" : jump.Replace("K", "Z"), TutorialPrompts.Button(InputNames.Jump));
    }
}
