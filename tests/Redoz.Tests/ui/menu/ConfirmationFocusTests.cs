/*
 * Checks which answer holds the focus when a confirmation opens, using a real menu scene in a
 * headless host. Ask brings up one of the questions and returns a function that tells whether its
 * yes took effect, so the same test can press keys and then judge the outcome without knowing the
 * question. The host's key taps reach the notice through the event system's focus.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI;

/// <summary>Questions through the real notice and the keys: one that resets, replaces or spends starts on no, so Enter after Enter does nothing; quitting starts on yes.</summary>
[Collection("GameData")]
public sealed class ConfirmationFocusTests : IDisposable
{
    private readonly MemoryKeyValueStore store = new();
    private readonly HeadlessHost host;

    public ConfirmationFocusTests()
    {
        host = GameTestHost.StartInMenu(seed: 9, store);
    }

    public void Dispose() => GameTestHost.Stop(host);

    private static UISelectable? Focused => UIEventSystem.current!.focused;
    private static MainMenu Menu => EngineObject.FindObjectOfType<MainMenu>()!;

    private void Tap(KeyCode key) => GameTestHost.Tap(host, key);

    private UIButton SettingsButton(string name) =>
        Menu.setting.popup.transform.Find("Panel")!.Find(name)!.gameObject.GetComponent<UIButton>()!;

    public enum Question { ResetGame, MaxData, GemsToCoins }

    /// <summary>Opens the question as the player does and says how to tell whether its yes ran.</summary>
    private Func<bool> Ask(Question question)
    {
        const int gems = 50;
        switch (question)
        {
            case Question.ResetGame:
                Menu.ShowSetting();
                GameTestHost.Click(host, SettingsButton("Reset"));
                // Saying yes leads to the login scene, so the active scene is the evidence; the
                // function is evaluated after the keys, not here.
                return () => SceneManager.GetActiveScene().name == StaticValue.SCENE_LOGIN;
            case Question.MaxData:
                // Must come before the settings are shown, since the button is hidden while the
                // tools are off.
                DeveloperTools.SetEnabled(true);
                Menu.ShowSetting();
                GameTestHost.Click(host, SettingsButton("Max Data"));
                return () => SceneManager.GetActiveScene().name == StaticValue.SCENE_LOGIN;
            default:
                GameData.playerResources!.gem = gems;
                CurrencyExchange.ExchangeGemToCoin(gems);
                // The exchange is called directly, without a click that would run frames, so one
                // is run here before the focus is read.
                host.RunFrame();
                // The yes would spend the 50 gems, so any other amount means it ran.
                return () => GameData.playerResources!.gem != gems;
        }
    }

    [Theory]
    [InlineData(Question.ResetGame)]
    [InlineData(Question.MaxData)]
    [InlineData(Question.GemsToCoins)]
    public void A_question_that_loses_or_spends_starts_on_no_and_two_stray_enters_do_nothing(Question question)
    {
        var done = Ask(question);
        Assert.True(Popup.Instance.IsShowing, "the question is asked");
        Assert.Same(Popup.Instance.btnNo, Focused);

        Tap(KeyCode.Return);
        // The first Enter answers the question; the second lands on whatever has the focus
        // afterwards and must not bring about the yes either.
        Tap(KeyCode.Return);

        Assert.False(done(), "a stray Enter said yes");
        Assert.Equal(StaticValue.SCENE_MENU, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Yes_is_one_deliberate_step_away_and_then_enter_does_it()
    {
        var done = Ask(Question.ResetGame);
        // No has the focus at first and yes lies to its left, so one arrow is enough.
        Tap(KeyCode.LeftArrow);
        Assert.Same(Popup.Instance.btnYes, Focused);
        Tap(KeyCode.Return);
        Assert.True(done());
    }

    [Fact]
    public void Quitting_loses_nothing_and_starts_on_yes()
    {
        Tap(KeyCode.Escape);
        Assert.Same(Popup.Instance.btnYes, Focused);
    }
}
