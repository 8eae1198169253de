/*
 * Drives the menu scene through a headless host with scripted input, then checks where the focus
 * lands, what the launcher shows and which stage or scene was picked. xUnit builds a new instance
 * for each test, so the constructor starts a host, loads the game data and opens the menu, and
 * Dispose stops that host. Key presses go through Tap, and Focused reads the result from the
 * current event system. The chosen stage and the next scene are static, so the class joins the
 * GameData collection, whose classes do not run in parallel with one another.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI;

/// <summary>The launcher in the menu scene with the keyboard alone: stages, difficulty, the upgrade screens and quitting.</summary>
[Collection("GameData")]
public sealed class LauncherKeyboardTests : IDisposable
{
    private readonly HeadlessHost host;

    public LauncherKeyboardTests()
    {
        host = GameTestHost.Start(seed: 5);
        BootServices.LoadAllData();
        // The stage is static and could survive from an earlier test; once cleared, an assertion
        // on it can only be met by a stage started here.
        GameData.currentStage = null;
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);
    }

    public void Dispose() => GameTestHost.Stop(host);

    private static UISelectable? Focused => UIEventSystem.current!.focused;

    /// <summary>
    /// Down for one frame, up for the next: without the second frame, two taps of the same key in
    /// Taps would look like one long hold.
    /// </summary>
    private void Tap(KeyCode key)
    {
        host.input.SetKey(key, true);
        host.RunFrame();
        host.input.SetKey(key, false);
        host.RunFrame();
    }

    private void Taps(params KeyCode[] keys)
    {
        foreach (var k in keys) Tap(k);
    }

    /// <summary>
    /// The walk begins at t itself, so an object counts as under itself, and a null t gives false.
    /// </summary>
    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var at = t; at != null; at = at.parent)
            if (at == ancestor) return true;
        return false;
    }

    [Fact]
    public void The_focus_starts_on_the_first_stage_and_the_arrows_and_enter_pick_a_difficulty_and_start_a_stage()
    {
        Assert.Equal("Stage 1.1", Focused?.name);
        Taps(KeyCode.UpArrow, KeyCode.RightArrow); // the difficulty row above, one to the right
        Assert.Equal("Hard", Focused?.name);
        Tap(KeyCode.Return);
        Taps(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow);
        Assert.Equal("Stage 1.7", Focused?.name);

        Tap(KeyCode.Space);

        Assert.Equal(new StageData("1.7", Difficulty.Hard).id, GameData.currentStage?.id);
        Assert.Equal(Difficulty.Hard, GameData.currentStage?.difficulty);
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, Loading.nextScene);
    }

    [Fact]
    public void The_map_switch_pages_to_the_lab_and_the_jungle_and_back_and_their_stages_start_from_the_same_buttons()
    {
        var launcher = EngineObject.FindObjectOfType<StageLauncher>()!;
        Assert.Equal("MAP 1  -  STORM DESERT", launcher.mapLabel!.text);
        Taps(KeyCode.UpArrow, KeyCode.RightArrow, KeyCode.RightArrow); // the difficulty row, to its right end
        Assert.Equal("Crazy", Focused?.name);
        Tap(KeyCode.UpArrow);
        Assert.Equal("Next Map", Focused?.name);
        Tap(KeyCode.Return);
        Assert.Equal("MAP 2  -  MUTANT LAB", launcher.mapLabel.text);
        Assert.Equal("Backdrop Lab", launcher.backdrop!.name);
        // A backdrop can have several layers, so their parents' names are reduced to distinct
        // ones; a single desert layer left behind would add a second name.
        var layers = new List<ScrollingBackground>();
        EngineObject.FindObjectsOfType(layers);
        Assert.Equal(new[] { "Backdrop Lab" }, layers.Select(l => l.transform.parent!.gameObject.name).Distinct()); // the desert's is gone
        Assert.Equal(new[] { "2.1", "2.2", "2.3" }, launcher.stageButtons.Take(3).Select(b => b.GetComponentInChildren<UIText>()!.text));
        // Stages without a map are shown, greyed out: the battle could not be built.
        Assert.All(launcher.stageButtons, b => Assert.Equal(MapUtils.GetMapPrefab(b.name["Stage ".Length..]) != null, b.interactable));
        // The check above would also pass with every button greyed out, so this pins one stage
        // that can be played.
        Assert.True(launcher.stageButtons[0].interactable);

        // The focus has stayed on Next Map, so Enter keeps paging: 2 to 3, then round to 1.
        // PreviousMap wraps the other way, from 1 to 3.
        Tap(KeyCode.Return);
        Assert.Equal("MAP 3  -  SILENT JUNGLE", launcher.mapLabel.text);
        Assert.Equal("Backdrop Jungle", launcher.backdrop!.name);
        Tap(KeyCode.Return);
        Assert.Equal("MAP 1  -  STORM DESERT", launcher.mapLabel.text);
        launcher.PreviousMap();
        Assert.Equal("MAP 3  -  SILENT JUNGLE", launcher.mapLabel.text);

        // The buttons are reused for each map, so index 1 now starts 3.2.
        launcher.stageButtons[1].onClick.Invoke();
        Assert.Equal("3.2", GameData.currentStage?.id);
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, Loading.nextScene);
    }

    [Fact]
    public void Escape_asks_before_quitting_a_second_escape_says_no_and_enter_says_yes()
    {
        Tap(KeyCode.Escape);
        Assert.True(Popup.Instance.IsShowing);
        Tap(KeyCode.Escape);
        Assert.False(Popup.Instance.IsShowing);
        Assert.False(host.context.IsQuitRequested);
        Assert.Equal("Stage 1.1", Focused?.name); // the focus is back where it was

        Tap(KeyCode.Escape);
        // Enter alone is enough because the popup puts the focus on its yes button.
        Tap(KeyCode.Return);

        Assert.True(host.context.IsQuitRequested);
        Assert.Equal(0, host.context.ExitCode);
    }

    [Fact]
    public void The_quit_button_asks_the_same_question()
    {
        var quit = GameObject.Find("Quit")!.GetComponent<UIButton>()!;
        // Press and release fall in separate frames at the button's centre, which makes a click.
        host.input.PointerPosition = quit.rectTransform.rect.center;
        host.input.SetPointer(0, true);
        host.RunFrame();
        host.input.SetPointer(0, false);
        host.RunFrame();

        Assert.True(Popup.Instance.IsShowing);
        Assert.Same(Popup.Instance.btnYes, Focused);
        Assert.False(host.context.IsQuitRequested);
    }

    [Fact]
    public void An_upgrade_screen_opens_by_key_takes_the_focus_and_escape_gives_it_back_to_its_launcher_button()
    {
        var screens = EngineObject.FindObjectOfType<UpgradeScreens>()!;
        // Up from the difficulty row reaches the header's buttons.
        for (int i = 0; i < 6 && Focused?.name != "WEAPONS"; i++) Tap(i < 2 ? KeyCode.UpArrow : KeyCode.LeftArrow);
        // The walk above makes at most two steps up and four left, so a header that cannot be
        // reached fails here instead of looping for ever.
        Assert.Equal("WEAPONS", Focused?.name);

        Tap(KeyCode.Return);
        Assert.True(screens.weapon.gameObject.activeSelf);
        Assert.NotNull(Focused);
        Assert.True(IsUnder(Focused!.transform, screens.weapon.transform), "the focus is on the weapon screen");

        Tap(KeyCode.Escape);
        Assert.False(screens.IsShowingAny);
        Assert.Equal("WEAPONS", Focused?.name);
    }
}
