/*
 * Opens the settings, presses one of their buttons by key or mouse, closes what it opened with
 * Escape and checks where the focus lands. The constructor leaves the settings showing, and both
 * tests start from there. A return must restore the opener, while a fresh opening must start on
 * the sound control.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI;

/// <summary>The settings close for a panel or a question and open again when it closes: the focus comes back to the button that opened it, with the keys or the mouse.</summary>
[Collection("GameData")]
public sealed class SettingsFocusReturnTests : IDisposable
{
    private readonly HeadlessHost host;

    public SettingsFocusReturnTests()
    {
        host = GameTestHost.StartInMenu(seed: 12);
        Menu.ShowSetting();
        host.RunFrames(2);
    }

    public void Dispose() => GameTestHost.Stop(host);

    private static UISelectable? Focused => UIEventSystem.current!.focused;
    private static MainMenu Menu => EngineObject.FindObjectOfType<MainMenu>()!;
    private static Setting Settings => Menu.setting;

    private static UIButton SettingsButton(string name) =>
        Settings.popup.transform.Find("Panel")!.Find(name)!.gameObject.GetComponent<UIButton>()!;

    private void Press(UIButton button, bool withMouse)
    {
        if (withMouse)
        {
            GameTestHost.Click(host, button);
            return;
        }
        // Focus is set directly, not reached by arrow keys, and given a frame before Return
        // presses the focused button.
        UIEventSystem.current!.SetFocus(button);
        host.RunFrame();
        GameTestHost.Tap(host, KeyCode.Return);
    }

    [Theory]
    [InlineData("Controls", false)]
    [InlineData("Controls", true)]
    [InlineData("Reset", false)]
    [InlineData("Import", false)]
    [InlineData("Import", true)]
    public void The_panel_closed_with_escape_gives_the_focus_back_to_its_button(string opener, bool withMouse)
    {
        var button = SettingsButton(opener);
        Press(button, withMouse);
        host.RunFrames(2);
        // Makes sure the settings really closed; otherwise the focus could have stayed on the
        // button all along.
        Assert.False(Settings.IsShowing, "the settings make way for what the button opened");

        GameTestHost.Tap(host, KeyCode.Escape);
        host.RunFrames(2);

        Assert.True(Settings.IsShowing, "closing it brings the settings back");
        Assert.Same(button, Focused);
    }

    [Fact]
    public void Settings_opened_afresh_after_a_return_start_on_their_first_control()
    {
        var controls = SettingsButton("Controls");
        // Leaves a remembered button behind: focus on Controls after a return is the state that
        // must not leak into the next opening.
        Press(controls, withMouse: false);
        host.RunFrames(2);
        GameTestHost.Tap(host, KeyCode.Escape);
        host.RunFrames(2);
        Assert.Same(controls, Focused);

        // With no panel over them, this second Escape closes the settings themselves.
        GameTestHost.Tap(host, KeyCode.Escape);
        host.RunFrames(2);
        Assert.False(Settings.IsShowing);
        Menu.ShowSetting();
        host.RunFrames(2);
        Assert.Same(Settings.sound, Focused);
    }
}
