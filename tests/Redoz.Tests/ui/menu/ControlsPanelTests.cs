/*
 * Exercises rebinding in the controls panel, opened from the main menu's settings in a headless
 * host. A row is put into waiting, the next key or pad button is offered to it, and the result is
 * read in two places: the bindings in use and those loaded back from the file. A refusal has to
 * leave both as they were and name the holder in the status line.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI;

/// <summary>The controls panel with the keyboard and a pad: a new key taken and saved, a taken one refused and named, Escape keeping the old one.</summary>
[Collection("GameData")]
public sealed class ControlsPanelTests : IDisposable
{
    private readonly HeadlessHost host;

    public ControlsPanelTests()
    {
        host = GameTestHost.StartInMenu(seed: 6);
        EngineObject.FindObjectOfType<MainMenu>()!.setting.ShowControls();
        host.RunFrame();
    }

    public void Dispose() => GameTestHost.Stop(host);

    private static ControlsPanel Panel => EngineObject.FindObjectOfType<MainMenu>()!.setting.controls;
    private static UISelectable? Focused => UIEventSystem.current!.focused;
    private static InputBindings Bindings => InputMapState.For(EngineContext.Current).bindings;
    /// <summary>
    /// Loads the file anew at each read, so a check on it proves that the change was written and
    /// not merely held in memory.
    /// </summary>
    private static InputBindings Saved => InputBindingsFile.Load(Application.persistentDataPath);

    private void Tap(KeyCode key) => GameTestHost.Tap(host, key);

    private void Press(GamepadButton button) => GameTestHost.Press(host, button);

    [Fact]
    public void Enter_on_a_key_waits_for_the_new_key_which_is_taken_saved_and_shown()
    {
        // Row 0 is the fire action, which the bindings read below confirm.
        Assert.Same(Panel.keyButtons[0], Focused);
        Tap(KeyCode.Return);
        Assert.True(Panel.IsWaiting);
        Tap(KeyCode.Q);

        Assert.False(Panel.IsWaiting);
        // The new key replaces the old one: the list holds Q alone, without J beside it.
        Assert.Equal(new[] { KeyCode.Q }, Bindings.FindButton(InputNames.Fire)!.keys);
        Assert.Equal(new[] { KeyCode.Q }, Saved.FindButton(InputNames.Fire)!.keys);
        Assert.Equal("Q", Panel.keyButtons[0].GetComponentInChildren<UIText>()!.text);
        Assert.Same(Panel.keyButtons[0], Focused);
        Assert.True(Panel.IsShowing);
    }

    /// <summary>
    /// The row is the action asking for a key, the message names the one that has it. The last two
    /// cases cover keys held by movement, which are refused like those of a button.
    /// </summary>
    [Theory]
    [InlineData(1, KeyCode.J, "J ALREADY BELONGS TO FIRE")]
    [InlineData(0, KeyCode.K, "K ALREADY BELONGS TO JUMP")]
    [InlineData(6, KeyCode.LeftArrow, "LEFT ALREADY BELONGS TO MOVE")]
    [InlineData(3, KeyCode.W, "W ALREADY BELONGS TO MOVE")]
    public void A_key_another_action_or_movement_holds_is_refused_and_named(int row, KeyCode key, string message)
    {
        // The bindings are compared in their written form, so a change to any binding the file
        // records would show, not just one to the row under test.
        var before = InputBindingsFile.Write(Bindings);
        Panel.WaitForKey(row);
        // Lets the panel enter its waiting state before the key arrives.
        host.RunFrame();
        Tap(key);

        Assert.False(Panel.IsWaiting);
        Assert.Equal(message, Panel.status.text);
        Assert.Equal(before, InputBindingsFile.Write(Bindings));
        Assert.Equal(before, InputBindingsFile.Write(Saved));
    }

    [Fact]
    public void Escape_while_waiting_keeps_the_old_key_and_the_panel_open()
    {
        Tap(KeyCode.Return);
        // While a row waits, Escape cancels the wait and goes no further; it is neither taken as
        // the new key nor passed on to close the panel.
        Tap(KeyCode.Escape);

        Assert.False(Panel.IsWaiting);
        Assert.True(Panel.IsShowing);
        Assert.Equal(new[] { KeyCode.J }, Bindings.FindButton(InputNames.Fire)!.keys);
        Tap(KeyCode.Escape);
        Assert.False(Panel.IsShowing, "a second escape closes the panel");
        var setting = EngineObject.FindObjectOfType<MainMenu>()!.setting;
        Assert.True(setting.IsShowing, "one step back: the settings it was opened from");
        Tap(KeyCode.Escape);
        Assert.False(setting.IsShowing);
    }

    [Fact]
    public void A_pad_button_is_taken_when_free_and_refused_when_another_action_or_pause_holds_it()
    {
        // The pad must count as connected before its buttons are pressed.
        host.input.GamepadConnected = true;
        Panel.WaitForPad(0);
        host.RunFrame();
        Press(GamepadButton.Y);
        Assert.Equal("Y ALREADY BELONGS TO SWITCH GUN", Panel.status.text);
        // A refusal ends the attempt, so the row has to be asked again before the next button.
        Panel.WaitForPad(0);
        host.RunFrame();
        Press(GamepadButton.Start);
        // Pause is not a row's action name here; its holder text comes from ControlRebinding.
        Assert.Equal("START ALREADY BELONGS TO " + ControlRebinding.HOLDER_BACK, Panel.status.text);
        Assert.Equal(new[] { GamepadButton.X }, Bindings.FindButton(InputNames.Fire)!.gamepadButtons);

        Panel.WaitForPad(0);
        host.RunFrame();
        Press(GamepadButton.RightStick);
        Assert.Equal(new[] { GamepadButton.RightStick }, Saved.FindButton(InputNames.Fire)!.gamepadButtons);
        // The new pad button leaves the keyboard key of the same action alone.
        Assert.Equal(new[] { KeyCode.J }, Saved.FindButton(InputNames.Fire)!.keys);
    }

    [Fact]
    public void Defaults_bring_back_the_first_controls_and_save_them()
    {
        Panel.WaitForKey(0);
        host.RunFrame();
        // A change is made first, so that restoring has something to undo in the file as well as
        // on the button.
        Tap(KeyCode.Q);
        Panel.RestoreDefaults();
        Assert.Equal(InputBindingsFile.Write(InputBindings.Defaults()), InputBindingsFile.Write(Saved));
        Assert.Equal("J", Panel.keyButtons[0].GetComponentInChildren<UIText>()!.text);
    }

    /// <summary>
    /// Counting presses from a new install: none shows both caps, one shows the key alone, two show
    /// the pad alone.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void The_prompts_choice_decides_which_caps_a_battle_button_shows(int presses, bool key, bool pad)
    {
        for (int i = 0; i < presses; i++) Panel.NextPrompts();
        // A bare button to hang the caps on, made after the choice because the caps are built from
        // the current one.
        var button = UIFactory.CreateButton(Panel.transform, "Probe", "", new System.Numerics.Vector2(80, 80));

        var caps = HudLayout.KeyCaps(button.transform, InputNames.Jump, 80f)!;

        Assert.Equal(key, caps.transform.Find("Key") != null);
        Assert.Equal(pad, caps.transform.Find("Pad") != null);
        Assert.Equal(ButtonPrompts.Label(ButtonPrompts.Current), Panel.prompts.GetComponentInChildren<UIText>()!.text);
    }
}
