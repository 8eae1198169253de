/*
 * Checks the display buttons of the settings against a window that merely records what it was
 * told. The host starts on an in-memory store, and the window is attached to its context before
 * the settings are shown. Swapping in a second window on the same store and applying the settings
 * plays the part of a restart.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI;

/// <summary>Full screen and the window size through the settings buttons, on a stand-in window: changed, stored, put back at the next start.</summary>
[Collection("GameData")]
public sealed class DisplaySettingsTests : IDisposable
{
    private sealed class FakeWindow : IDisplayWindow
    {
        public bool isFullScreen { get; private set; }
        /// <summary>
        /// Unlike the sizes the tests expect, so a match proves that SetWindowedSize was called.
        /// </summary>
        public (int width, int height) windowedSize { get; private set; } = (800, 600);
        public void SetFullScreen(bool on) => isFullScreen = on;
        public void SetWindowedSize(int width, int height) => windowedSize = (width, height);
    }

    private readonly MemoryKeyValueStore store = new();
    private readonly FakeWindow window = new();
    private readonly HeadlessHost host;

    public DisplaySettingsTests()
    {
        host = GameTestHost.StartInMenu(seed: 8, store);
        host.context.window = window;
    }

    public void Dispose() => GameTestHost.Stop(host);

    private void Click(UIButton button) => GameTestHost.Click(host, button);

    [Fact]
    public void Full_screen_and_the_window_size_change_at_once_are_stored_and_come_back_at_the_next_start()
    {
        var setting = EngineObject.FindObjectOfType<MainMenu>()!.setting;
        setting.Show();
        host.RunFrame();
        // The label follows the stored or default setting, not the 800 x 600 of the window.
        Assert.Equal("WINDOW 1280 x 720", setting.windowSize.GetComponentInChildren<UIText>()!.text);

        Click(setting.windowSize);
        Click(setting.windowSize);
        // Two clicks lead from 1280 x 720 to the entry at index 2, 1920 x 1080.
        Assert.Equal(DisplaySettings.SIZES[2], window.windowedSize);
        Assert.Equal("WINDOW 1920 x 1080", setting.windowSize.GetComponentInChildren<UIText>()!.text);
        Click(setting.fullScreen);
        Assert.True(window.isFullScreen);
        Assert.Equal("FULL SCREEN: ON", setting.fullScreen.GetComponentInChildren<UIText>()!.text);

        // The next start: a new window on the same store.
        var next = new FakeWindow();
        // The new window starts windowed at 800 x 600, so whatever it shows after Apply can only
        // have come from the stored settings.
        host.context.window = next;
        DisplaySettings.Apply(host.context);
        Assert.True(next.isFullScreen);
        Assert.Equal(DisplaySettings.SIZES[2], next.windowedSize);
    }

    [Fact]
    public void Without_a_window_the_display_buttons_are_not_shown()
    {
        // Removed before Show, which is when the buttons' visibility is decided.
        host.context.window = null;
        var setting = EngineObject.FindObjectOfType<MainMenu>()!.setting;
        setting.Show();
        Assert.False(setting.fullScreen.gameObject.activeSelf);
        Assert.False(setting.windowSize.gameObject.activeSelf);
    }
}
