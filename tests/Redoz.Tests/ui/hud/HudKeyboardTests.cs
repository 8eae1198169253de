/*
 * Plays the battle's screens with scripted keys and pad buttons and checks which screen, if any,
 * reacts. The tests open a screen, send input frame by frame, then read the focus, the wallet, the
 * event log or the next scene. Two things decide the outcome: whether the input belongs to the
 * topmost screen, and whether the arming time of PriceButton has passed, so the waits between
 * presses matter as much as the keys. Tap, KeyOf and Focused carry the shared steps, with the keys
 * of battle actions looked up in InputMap.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Hud;

/// <summary>The battle's screens played with the keyboard and a pad: battle keys never reach them, paid buttons take a deliberate press, only the topmost screen takes a key.</summary>
[Collection("GameData")]
public sealed class HudKeyboardTests : IDisposable
{
    private readonly HudWorld world = new();

    public void Dispose() => world.Dispose();

    private ScriptedInput Keys => world.host.input;

    /// <summary>
    /// The frame with the key up lets the next tap of the same key count as a new press.
    /// </summary>
    private void Tap(KeyCode key)
    {
        Keys.SetKey(key, true);
        world.host.RunFrame();
        Keys.SetKey(key, false);
        world.host.RunFrame();
    }

    private static UISelectable? Focused => UIEventSystem.current!.focused;

    /// <summary>
    /// Only the first key bound to an action is used, so the tests follow a changed key map.
    /// </summary>
    private static KeyCode KeyOf(string input) => InputMap.GetBinding(input)!.keys[0];

    [Theory]
    [InlineData(InputNames.Jump)]
    [InlineData(InputNames.Fire)]
    [InlineData(InputNames.Grenade)]
    [InlineData(InputNames.Submit)]
    public void A_key_held_as_the_revive_offer_opens_spends_no_gems_and_revives_nobody(string held)
    {
        world.StartBattle();
        // Enough for three revives, so an unwanted purchase could go through and would show in the
        // balance.
        world.Wallet.gem = StaticValue.COST_REVIVE_BY_GEM * 3;
        var saveMe = world.ui.hudSaveMe!;
        var log = world.Listen(EventID.ReviveByGem, EventID.ReviveByAds, EventID.GameEnd);
        var key = KeyOf(held);
        // The key goes down a frame before the offer opens, so the hold begins in the battle and
        // not on the screen.
        Keys.SetKey(key, true);
        world.host.RunFrame();

        saveMe.Open(0.5f);
        world.host.RunSeconds(3f); // held well past the arming time
        // Let go and press again: a battle key is still no key of this screen's.
        Keys.SetKey(key, false);
        world.host.RunFrame();
        // Submit is left out because it is the screen's own key: a fresh press after the arming
        // time would be a real answer.
        if (held != InputNames.Submit)
        {
            Tap(key);
            Tap(key);
        }

        Assert.Equal(StaticValue.COST_REVIVE_BY_GEM * 3, world.Wallet.gem);
        Assert.Equal(0, log.Count(EventID.ReviveByGem) + log.Count(EventID.ReviveByAds) + log.Count(EventID.GameEnd));
        Assert.True(saveMe.IsOffering);
    }

    [Fact]
    public void The_revive_offer_starts_on_the_free_revive_and_the_gems_take_a_step_and_a_deliberate_press()
    {
        world.StartBattle();
        world.Wallet.gem = StaticValue.COST_REVIVE_BY_GEM + 2;
        var saveMe = world.ui.hudSaveMe!;
        var log = world.Listen(EventID.ReviveByGem);

        saveMe.Open(0.5f);
        world.host.RunFrame();
        Assert.Same(saveMe.btnWatchAds, Focused);
        // The paid button is never focused by default; reaching it takes this step, and the press
        // after it comes too soon to count.
        Tap(KeyCode.LeftArrow);
        Assert.Same(saveMe.btnReviveByGem, Focused);
        Tap(KeyCode.Return); // still arming: nothing
        Assert.Equal(StaticValue.COST_REVIVE_BY_GEM + 2, world.Wallet.gem);

        // Once the arming time has passed, the same key on the same button pays, and the balance
        // falls from the price plus 2 to 2.
        world.host.RunSeconds(PriceButton.ARMING_SECONDS);
        Tap(KeyCode.Return);

        Assert.Equal(2, world.Wallet.gem);
        Assert.Equal(1, log.Count(EventID.ReviveByGem));
        Assert.False(saveMe.IsOpen);
    }

    [Fact]
    public void Pad_B_the_grenade_button_pressed_just_after_the_revive_offer_opens_gives_nothing_up_but_later_declines()
    {
        world.StartBattle();
        Keys.GamepadConnected = true;
        var saveMe = world.ui.hudSaveMe!;
        var log = world.Listen(EventID.GameEnd);
        saveMe.Open(0.5f);
        world.host.RunFrame();

        // In battle this button throws a grenade, here it declines. Pressed within the arming time
        // it must be ignored, so that a late throw does not cost the stage.
        Keys.SetGamepadButton(GamepadButton.B, true);
        world.host.RunFrame();
        Keys.SetGamepadButton(GamepadButton.B, false);
        world.host.RunFrame();
        Assert.True(saveMe.IsOffering);

        world.host.RunSeconds(PriceButton.ARMING_SECONDS);
        Keys.SetGamepadButton(GamepadButton.B, true);
        world.host.RunFrame();
        Keys.SetGamepadButton(GamepadButton.B, false);
        world.host.RunFrame();

        Assert.False(saveMe.IsOffering);
        // Declining counts as a loss: one GameEnd with false.
        Assert.Equal(new[] { false }, log.Payloads<bool>(EventID.GameEnd));
    }

    [Fact]
    public void While_a_screen_is_open_the_battle_keys_post_nothing_and_a_held_trigger_is_let_go()
    {
        world.StartBattle();
        var log = world.Listen(EventID.ClickButtonShoot, EventID.ClickButtonJump, EventID.ClickButtonThrowGrenade);
        Keys.SetKey(KeyOf(InputNames.Fire), true);
        world.host.RunFrame();
        Assert.Equal(new[] { true }, log.Payloads<bool>(EventID.ClickButtonShoot));

        // Fire is still held and is never released in this test, so the false in the log below can
        // only come from the screen opening.
        world.ui.hudSaveMe!.Open(0.3f);
        world.host.RunFrame();
        Tap(KeyOf(InputNames.Jump));
        Tap(KeyOf(InputNames.Grenade));

        Assert.Equal(new[] { true, false }, log.Payloads<bool>(EventID.ClickButtonShoot));
        Assert.Equal(0, log.Count(EventID.ClickButtonJump) + log.Count(EventID.ClickButtonThrowGrenade));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_key_pauses_a_running_battle_and_escape_on_the_lose_screen_never_does(bool lost)
    {
        world.StartBattle();
        var pause = world.ui.hudPause!;
        if (lost)
        {
            world.ui.hudLose!.Open();
            world.host.RunFrame();
        }

        Tap(KeyCode.Escape);

        Assert.Equal(!lost, pause.IsOpen);
        // A paused battle has time scale 0; after a loss, Escape must leave it at 1 and go to the
        // menu instead.
        Assert.Equal(lost ? 1f : 0f, Time.timeScale);
        if (lost) Assert.Equal(StaticValue.SCENE_MENU, Loading.nextScene); // back, to the stage list
    }

    [Fact]
    public void The_pause_screen_never_opens_over_the_revive_offer_even_when_the_window_is_sent_away()
    {
        world.StartBattle();
        var saveMe = world.ui.hudSaveMe!;
        saveMe.Open(0.3f);
        world.host.RunFrame();

        // Both ways in are tried, the request and the direct Open, and neither may show the pause
        // screen or close the offer.
        world.ui.RequestPause();
        world.ui.hudPause!.Open();

        Assert.False(world.ui.hudPause.IsOpen);
        Assert.True(saveMe.IsOpen);
    }

    [Fact]
    public void Escape_resumes_the_pause_screen_and_the_battle_under_it_does_not_see_that_key()
    {
        world.StartBattle();
        var pause = world.ui.hudPause!;
        Tap(KeyCode.Escape);
        Assert.True(pause.IsOpen);

        Tap(KeyCode.Escape);
        // Further frames give the battle time to react; had it seen the same Escape, the pause
        // screen would be open again.
        world.host.RunFrames(3);

        Assert.False(pause.IsOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Only_the_reward_popup_over_the_win_screen_takes_the_key_then_the_win_screen_does()
    {
        var win = world.ui.hudWin!;
        win.Open(new List<RewardData> { new(RewardType.Coin, 100) }, starsEarned: 3);
        world.host.RunFrame();
        Assert.Same(win.btnNextStage, Focused);
        Popup.Instance.ShowReward(new List<RewardData> { new(RewardType.Gem, 2) });
        world.host.RunFrame();
        Assert.Same(Popup.Instance.btnOk, Focused);
        // Emptied so that any scene name found later was set by a press in this test.
        Loading.nextScene = "";

        Tap(KeyCode.Return);
        Assert.False(Popup.Instance.IsShowing);
        Assert.Equal("", Loading.nextScene); // the win screen's NEXT was not pressed through the popup
        Assert.Same(win.btnNextStage, Focused); // and its focus came back

        // The same key now reaches the win screen, because the popup above it is gone.
        Tap(KeyCode.Return);
        Assert.Equal(StaticValue.SCENE_MENU, Loading.nextScene);
    }

    [Fact]
    public void The_booster_selection_starts_on_start_ignores_a_held_jump_and_starts_the_battle_with_enter()
    {
        // The selection is already open in a new world, so this test does without StartBattle.
        var screen = world.ui.hudSelectBooster!;
        Assert.True(screen.IsOpen);
        var log = world.Listen(EventID.SelectBoosterDone);
        Assert.Equal("Start", Focused?.name);

        Tap(KeyOf(InputNames.Jump));
        Assert.True(screen.IsOpen, "the battle's jump key starts nothing");

        Tap(KeyCode.Return);
        Assert.False(screen.IsOpen);
        Assert.Equal(1, log.Count(EventID.SelectBoosterDone));
    }

    [Fact]
    public void A_pad_alone_starts_the_battle_and_pauses_it()
    {
        Keys.GamepadConnected = true;
        // The pad's counterpart of Tap: one frame down, one frame up.
        var pad = (GamepadButton button) =>
        {
            Keys.SetGamepadButton(button, true);
            world.host.RunFrame();
            Keys.SetGamepadButton(button, false);
            world.host.RunFrame();
        };

        pad(GamepadButton.A);
        Assert.False(world.ui.hudSelectBooster!.IsOpen);
        // StartBattle is not used here, so the test posts the start itself; the pad's Start button
        // can then pause a running battle.
        EventDispatcher.Instance.PostEvent(EventID.GameStart, world.ui, null);
        world.host.RunFrame();
        pad(GamepadButton.Start);
        Assert.True(world.ui.hudPause!.IsOpen);
        pad(GamepadButton.B);
        Assert.False(world.ui.hudPause.IsOpen);
    }
}
