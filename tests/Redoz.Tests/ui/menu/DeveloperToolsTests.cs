/*
 * Checks when the developer tools can be seen and used, in the settings panel and on the pause
 * screen. Two things decide it: the static isOffered flag, which brings the switch into view, and
 * the stored switch itself, which enables the tools. The settings take both into account when they
 * are shown, so tests set the state first and then reopen the panel. Most of the work goes through
 * a menu host; the stage-winning test runs a campaign battle instead.
 */
using Redoz.Engine;
using Redoz.Tests.battle.modes;

namespace Redoz.Tests.UI;

/// <summary>The developer tools: off on a new install and nowhere on screen; offered by the flag, switched on, each does its job; switched off, gone again.</summary>
[Collection("GameData")]
public sealed class DeveloperToolsTests : IDisposable
{
    /// <summary>
    /// Stays null in the test that runs a CampaignWorld, which is why Dispose checks it.
    /// </summary>
    private HeadlessHost? host;

    public void Dispose()
    {
        // The flag is static and would outlive the test, showing the switch to later ones that
        // expect it hidden.
        DeveloperTools.isOffered = false;
        if (host != null) GameTestHost.Stop(host);
    }

    private HeadlessHost Menu()
    {
        host = GameTestHost.StartInMenu(seed: 4);
        return host;
    }

    /// <summary>
    /// Looked up at each use because the menu scene is loaded again within a test, which replaces
    /// the object.
    /// </summary>
    private static Setting Settings => EngineObject.FindObjectOfType<MainMenu>()!.setting;

    private void OpenSettings()
    {
        // Hidden first so that Show runs from a closed panel and works out again which buttons
        // belong on it.
        Settings.Hide();
        Settings.Show();
        host!.RunFrame();
    }

    private static string SwitchLabel => Settings.developerSwitch.GetComponentInChildren<UIText>()!.text;

    [Fact]
    public void A_new_install_has_them_off_and_shows_neither_the_switch_nor_a_tool_and_the_tools_refuse()
    {
        Menu();
        OpenSettings();
        Assert.False(DeveloperTools.IsEnabled);
        Assert.False(Settings.developerSwitch.gameObject.activeInHierarchy);
        Assert.False(Settings.fillUpProfile.gameObject.activeInHierarchy);

        int coins = GameData.playerResources!.coin;
        // The tool is called past its hidden button, so the refusal is shown to lie in the tool
        // and not just in what is on screen.
        Assert.False(DeveloperTools.FillUpProfile());
        Settings.AskFillUpProfile();
        Assert.False(Popup.Instance.IsShowing, "no question of a tool that is off");
        Assert.Equal(coins, GameData.playerResources.coin);
        Assert.Equal(StaticValue.SCENE_MENU, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Offered_and_switched_on_max_data_fills_every_record_up_through_the_login_and_switched_off_it_goes()
    {
        DeveloperTools.isOffered = true;
        Menu();
        OpenSettings();
        Assert.True(Settings.developerSwitch.gameObject.activeInHierarchy);
        // Being offered brings up the switch alone; the tool waits until the switch is on.
        Assert.False(Settings.fillUpProfile.gameObject.activeInHierarchy);
        Assert.Equal(string.Format(Setting.FORMAT_DEVELOPER, "OFF"), SwitchLabel);

        GameTestHost.Click(host!, Settings.developerSwitch);
        Assert.Equal(string.Format(Setting.FORMAT_DEVELOPER, "ON"), SwitchLabel);
        // The choice is stored in the preferences, so it lasts beyond the panel.
        Assert.Equal(DeveloperTools.VALUE_ON, Prefs.GetString(DeveloperTools.PREF_KEY));
        Assert.True(Settings.fillUpProfile.gameObject.activeInHierarchy);

        GameTestHost.Click(host!, Settings.fillUpProfile);
        // The question starts on no, so one step to the left reaches yes before Enter confirms it.
        GameTestHost.Tap(host!, KeyCode.LeftArrow);
        GameTestHost.Tap(host!, KeyCode.Return);
        Assert.Equal(StaticValue.SCENE_LOGIN, SceneManager.GetActiveScene().name);
        // Gives the login scene time to load the records, so the checks below see what was stored
        // and not what the tool left in memory.
        host!.RunFrames(3);

        // Read again from the store by the login scene.
        Assert.Equal(MaxProfile.COINS, GameData.playerResources!.coin);
        Assert.Equal(GameData.staticRankData![^1].level, GameData.playerProfile!.level);
        // The highest level is the number of upgrade steps, but never below 1: a gun with five
        // steps must be at level 5, one with none at level 1.
        Assert.All(GameData.staticGunData!, g => Assert.Equal(Math.Max(1, g.Value.upgradeInfo.Length), GameData.playerGuns![g.Key].level));
        Assert.All(GameData.staticRedozData!, r => Assert.Equal(Math.Max(1, r.Value.upgradeInfo.Length), GameData.playerRedozs![r.Key].level));
        // Passing is asked for at Crazy, the last difficulty, with the stage id as the message so
        // a failure names its stage.
        Assert.All(GameData.staticCampaignStageData!, s => Assert.True(MapUtils.IsStagePassed(s.stageNameId, Difficulty.Crazy), s.stageNameId));
        Assert.All(MaxProfile.stockedBoosters, b => Assert.Equal(MaxProfile.BOOSTERS, GameData.playerBoosters!.GetQuantityHave(b)));

        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);
        OpenSettings();
        GameTestHost.Click(host, Settings.developerSwitch);
        Assert.False(DeveloperTools.IsEnabled);
        Assert.False(Settings.fillUpProfile.gameObject.activeInHierarchy);
        // With the switch now off, withdrawing the flag removes the last reason to show it.
        DeveloperTools.isOffered = false;
        OpenSettings();
        Assert.False(Settings.developerSwitch.gameObject.activeInHierarchy, "without the flag an off switch is not shown");
    }

    [Fact]
    public void A_switch_left_on_stays_in_sight_without_the_flag_so_it_can_be_turned_off()
    {
        Menu();
        // The flag stays false here, so the enabled state alone has to keep the switch in view.
        DeveloperTools.SetEnabled(true);
        OpenSettings();
        Assert.True(Settings.developerSwitch.gameObject.activeInHierarchy);
        Assert.True(Settings.fillUpProfile.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_arrows_walk_down_both_columns_of_the_settings_to_every_button_the_tools_included()
    {
        Menu();
        DeveloperTools.SetEnabled(true);
        OpenSettings();
        var reached = new HashSet<string>();
        // Records the name of whatever has the focus after every step, so a button counts as
        // reached if the walk passes over it.
        void Walk(KeyCode key, int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                GameTestHost.Tap(host!, key);
                reached.Add(UIEventSystem.current!.focused!.name);
            }
        }
        // Down the left column to its bottom, back up, across, and down the right one.
        Walk(KeyCode.DownArrow, 4);
        // Two steps up from the bottom put the focus on a row from which the right arrow crosses
        // to the other column.
        Walk(KeyCode.UpArrow, 2);
        Walk(KeyCode.RightArrow, 1);
        Walk(KeyCode.DownArrow, 3);

        var buttons = new List<UIButton>();
        Settings.popup.GetComponentsInChildren(buttons);
        // The expected buttons are taken from the panel itself, so a button added later must also
        // be reachable by this walk.
        Assert.All(buttons.Where(b => b.gameObject.activeInHierarchy), b => Assert.Contains(b.name, reached));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Win_now_is_on_the_pause_screen_only_while_the_tools_are_on_and_wins_the_stage_the_usual_way(bool enabled)
    {
        using var world = CampaignWorld.Start("1.1", Difficulty.Normal);
        DeveloperTools.SetEnabled(enabled);
        world.Deliver();
        // Escape during the battle opens the pause screen, where the button is looked for.
        GameTestHost.Tap(world.host, KeyCode.Escape);
        var pause = UIController.Current!.hudPause!;
        Assert.True(pause.IsOpen);
        Assert.Equal(enabled, pause.winNow!.gameObject.activeInHierarchy);

        if (!enabled)
        {
            // The hidden button's action and the tool behind it are both called directly; each has
            // to refuse by itself.
            pause.WinNow();
            Assert.False(DeveloperTools.WinStageNow());
            // Leaves five seconds for a win that came late to show before the mode is checked.
            world.host.RunSeconds(5f);
            Assert.False(world.mode.IsEnded);
            Assert.True(pause.IsOpen, "the refused tool leaves the pause as it was");
            return;
        }
        GameTestHost.Click(world.host, pause.winNow);
        Assert.False(pause.IsOpen);
        // The win screen does not open at once, so up to 600 frames are allowed; false means it
        // never opened.
        Assert.True(world.host.RunUntil(() => UIController.Current!.hudWin!.IsOpen, 60 * 10), "the win screen opens");
        Assert.True(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
    }
}
