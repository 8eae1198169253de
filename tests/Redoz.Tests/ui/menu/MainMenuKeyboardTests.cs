/*
 * Walks the menu scene in a headless host, mostly by key taps, and checks the page shown, the
 * focus and the progress on display. Progress is written straight into the GameData records before
 * a page is opened, because pages read it when they open. The focus carries the keyboard through
 * everything: a page takes it on opening, Enter or Space acts on it, and Escape goes one step back
 * and returns it. What a finished battle asks of the menu travels through static fields, which
 * survive the reload of the scene.
 */
using Redoz.Engine;
using Redoz.Tests.Progression.Quests;

namespace Redoz.Tests.UI;

/// <summary>The menu scene with the keyboard alone: the main page, the world map and its stage panel, the upgrade screens, the settings and quitting.</summary>
[Collection("GameData")]
public sealed class MainMenuKeyboardTests : IDisposable
{
    private readonly HeadlessHost host;

    public MainMenuKeyboardTests()
    {
        host = GameTestHost.StartInMenu(seed: 5);
    }

    public void Dispose() => GameTestHost.Stop(host);

    private static UISelectable? Focused => UIEventSystem.current!.focused;
    private static MainMenu Menu => EngineObject.FindObjectOfType<MainMenu>()!;
    /// <summary>
    /// Inactive objects are included because the map page may be hidden while the main page shows.
    /// </summary>
    private static MapChooser Map => EngineObject.FindObjectOfType<MapChooser>(includeInactive: true)!;

    private void Tap(KeyCode key) => GameTestHost.Tap(host, key);

    private void Taps(params KeyCode[] keys)
    {
        foreach (var k in keys) Tap(k);
    }

    private void Click(UIButton button) => GameTestHost.Click(host, button);

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        // Starts at the transform itself, so an object counts as being under itself; the climb
        // ends with false at the root.
        for (var at = t; at != null; at = at.parent)
            if (at == ancestor) return true;
        return false;
    }

    private static void Win(string stageId, params Difficulty[] difficulties)
    {
        // Records the wins directly, without playing the stages.
        foreach (var d in difficulties) MapUtils.UnlockCampaignProgress(new StageData(stageId, d));
    }

    [Fact]
    public void The_focus_starts_on_the_campaign_and_enter_goes_through_the_world_map_and_the_stage_panel_into_stage_one()
    {
        Assert.Equal("Campaign", Focused?.name);
        Tap(KeyCode.Return);
        Assert.Equal(SceneMenu.Campaign, Menu.currentScene);
        Assert.Equal("Stage 1.1", Focused?.name);

        Tap(KeyCode.Return);
        var panel = Map.stageInfoController;
        Assert.True(panel.IsOpen);
        Assert.Same(panel.btnStartEnable, Focused);
        // Space presses the focused button just as Enter does.
        Tap(KeyCode.Space);

        Assert.Equal("1.1", GameData.currentStage?.id);
        Assert.Equal(Difficulty.Normal, GameData.currentStage?.difficulty);
        Assert.Equal(GameMode.Campaign, GameData.mode);
        // The battle is checked as the scene the loading screen is to open next; the test does not
        // wait for it to load.
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, Loading.nextScene);
    }

    [Fact]
    public void Escape_asks_before_quitting_a_second_escape_says_no_and_enter_says_yes()
    {
        Tap(KeyCode.Escape);
        Assert.True(Popup.Instance.IsShowing);
        // Escape on the open question means no: it closes the question without a request to quit.
        Tap(KeyCode.Escape);
        Assert.False(Popup.Instance.IsShowing);
        Assert.False(host.context.IsQuitRequested);
        Assert.Equal("Campaign", Focused?.name); // the focus is back where it was

        Tap(KeyCode.Escape);
        Tap(KeyCode.Return);

        // Quitting only sets a request on the context, so the test can go on to read it and the
        // exit code.
        Assert.True(host.context.IsQuitRequested);
        Assert.Equal(0, host.context.ExitCode);
    }

    [Fact]
    public void The_quit_button_asks_the_same_question()
    {
        Click(GameObject.Find("Quit")!.GetComponent<UIButton>()!);
        Assert.True(Popup.Instance.IsShowing);
        // Nothing is lost by quitting, so the focus starts on yes, as it does when Escape asks.
        Assert.Same(Popup.Instance.btnYes, Focused);
        Assert.False(host.context.IsQuitRequested);
    }

    [Fact]
    public void An_upgrade_screen_opens_by_key_takes_the_focus_and_escape_gives_it_back_to_its_menu_button()
    {
        var screens = EngineObject.FindObjectOfType<UpgradeScreens>()!;
        Tap(KeyCode.DownArrow);
        // Steps left until the button is found, three times at the most, so the test does not
        // depend on which button the down arrow lands on.
        for (int i = 0; i < 3 && Focused?.name != "WEAPONS"; i++) Tap(KeyCode.LeftArrow);
        Assert.Equal("WEAPONS", Focused?.name);

        Tap(KeyCode.Return);
        Assert.True(screens.weapon.gameObject.activeSelf);
        Assert.Equal(SceneMenu.Weapons, Menu.currentScene);
        // Accepts any control inside the weapon screen, since which one comes first is not the
        // point here.
        Assert.True(IsUnder(Focused!.transform, screens.weapon.transform), "the focus is on the weapon screen");

        Tap(KeyCode.Escape);
        Assert.False(screens.IsShowingAny);
        // The focus returns to the button that opened the screen, not to the default one of the
        // page.
        Assert.Equal("WEAPONS", Focused?.name);
        Assert.Equal(SceneMenu.Main, Menu.currentScene);
    }

    public enum Opened { WorldMap, StagePanel, Settings, SkillTree, Quests, MainDuringTutorial, WorldMapDuringTutorial }

    /// <summary>
    /// The second value is the page expected after one Escape. The stage panel closes over the map,
    /// so the page stays Campaign, and the skill tree goes back to the soldiers, not to the main
    /// page. During the tutorial the key has no effect, so the page is the one already shown.
    /// </summary>
    [Theory]
    [InlineData(Opened.WorldMap, SceneMenu.Main)]
    [InlineData(Opened.StagePanel, SceneMenu.Campaign)]
    [InlineData(Opened.Settings, SceneMenu.Main)]
    [InlineData(Opened.SkillTree, SceneMenu.Soldier)]
    [InlineData(Opened.Quests, SceneMenu.Main)]
    [InlineData(Opened.MainDuringTutorial, SceneMenu.Main)]
    [InlineData(Opened.WorldMapDuringTutorial, SceneMenu.Campaign)]
    public void The_back_key_goes_one_step_back_and_does_nothing_during_the_guided_tutorial(Opened opened, SceneMenu after)
    {
        var menu = Menu;
        switch (opened)
        {
            case Opened.WorldMap: menu.ShowCampaign(); break;
            // The frame lets the map put the focus on a stage, which Enter then opens.
            case Opened.StagePanel: menu.ShowCampaign(); host.RunFrame(); Tap(KeyCode.Return); break;
            case Opened.Settings: menu.ShowSetting(); break;
            case Opened.SkillTree: menu.ShowSoldiers(); host.RunFrame(); menu.ShowSkillTree(); break;
            case Opened.Quests: menu.ShowQuests(); break;
            // On the main page Escape would normally ask to quit; with the tutorial flag set even
            // that question must stay away.
            case Opened.MainDuringTutorial: GameData.isShowingTutorial = true; break;
            case Opened.WorldMapDuringTutorial: menu.ShowCampaign(); GameData.isShowingTutorial = true; break;
        }
        host.RunFrame();
        // Noted before the key, because afterwards the panel is expected to be closed.
        bool panelWasOpen = Map.stageInfoController.IsOpen;

        Tap(KeyCode.Escape);

        Assert.Equal(after, menu.currentScene);
        Assert.False(Popup.Instance.IsShowing, "no step back asks to quit");
        if (panelWasOpen) Assert.False(Map.stageInfoController.IsOpen, "the stage panel closes first");
        // Whichever step was taken, something must still hold the focus, or the keyboard could go
        // no further.
        Assert.NotNull(Focused);
    }

    [Fact]
    public void A_fresh_profile_has_only_the_first_stage_open_and_ringed_on_map_one_with_no_previous_page()
    {
        Menu.ShowCampaign();
        host.RunFrame();
        var map = Map;
        Assert.Equal(0, map.currentMapIndex);
        Assert.False(map.btnPreviousMap.gameObject.activeSelf);
        Assert.True(map.btnNextMap.gameObject.activeSelf);
        var buttons = map.mapOverviews[0].stageButtons;
        Assert.Equal(8, buttons.Count);
        Assert.False(buttons[0].isLock);
        Assert.True(buttons[0].focus.activeSelf);
        // The stage id is the message, so a failure names the stage that was open.
        Assert.All(buttons.Skip(1), b => Assert.True(b.isLock, b.stageNameId));
        Assert.Equal("0", map.currentStar.text);
        // Eight stages with a star for each of the three difficulties make 24.
        Assert.Equal("24", map.maxStar.text);
    }

    [Fact]
    public void Stages_open_as_they_are_won_earlier_maps_stay_open_and_later_ones_stay_locked()
    {
        // Three wins on map one: 1.1 at two difficulties and 1.8 at one. The stages between them
        // stay unwon, which lets the test tell a stage open because its map is past from one that
        // was won.
        Win("1.1", Difficulty.Normal, Difficulty.Hard);
        Win("1.8", Difficulty.Normal);
        Menu.ShowCampaign();
        host.RunFrame();
        var map = Map;
        // The next stage is 2.1: the world map opens on map 2.
        Assert.Equal(1, map.currentMapIndex);
        // A page back exists now that the view starts on the second map.
        Assert.True(map.btnPreviousMap.gameObject.activeSelf);
        var mapTwo = map.mapOverviews[1].stageButtons;
        Assert.Equal("2.1", mapTwo[0].stageNameId);
        Assert.True(mapTwo[0].isAvailable);
        Assert.False(mapTwo[0].isLock, "the stage after the last one won is open");
        // The next stage to play gets the focus, so Enter leads straight to it.
        Assert.Same(mapTwo[0].icon, Focused);
        // Every stage of the campaign has its map; one beyond the next to play stays locked.
        Assert.All(map.mapOverviews.SelectMany(o => o.stageButtons), b => Assert.NotNull(MapUtils.GetMapPrefab(b.stageNameId)));
        Assert.True(mapTwo[1].isLock, "the stage after the next one to play is still locked");
        Assert.True(map.mapOverviews[2].stageButtons[0].isLock, "a later map waits for the one before it");

        Click(map.btnPreviousMap);
        var mapOne = map.mapOverviews[0].stageButtons;
        Assert.Equal(0, map.currentMapIndex);
        Assert.False(mapOne[0].isLock);
        // One lit star for each difficulty won: normal and hard give two.
        Assert.Equal(2, mapOne[0].stars.Count(s => s.color == HudPalette.starOn));
        // Index 2 is stage 1.3, which was never won but lies on a map already passed.
        Assert.False(mapOne[2].isLock, "a stage of an earlier map is open though not won");
        Assert.Equal(0, mapOne[2].stars.Count(s => s.color == HudPalette.starOn));
        // The map's total adds the two stars of 1.1 and the one of 1.8.
        Assert.Equal("3", map.currentStar.text);
    }

    [Fact]
    public void A_difficulty_opens_when_the_one_before_is_won_and_a_locked_one_only_says_so()
    {
        // One win at normal opens hard and leaves crazy locked.
        Win("1.1", Difficulty.Normal);
        Menu.ShowCampaign();
        host.RunFrame();
        var panel = Map.stageInfoController;
        Map.ShowStageInformation("1.1");
        host.RunFrame();

        Assert.Equal(Difficulty.Hard, panel.highestPlayableDifficulty);
        // The panel preselects the hardest difficulty that can be played, not the one last won.
        Assert.Equal(Difficulty.Hard, panel.selectingDifficulty);
        Assert.Equal(new[] { false, false, true }, panel.difficulties.Select(d => d.isLock));
        Assert.Equal(new[] { true, false, false }, panel.difficulties.Select(d => d.tick.activeSelf));
        Assert.True(panel.btnStartEnable.gameObject.activeSelf);

        // A locked difficulty can still be clicked; the click shows a toast and leaves the
        // selection on hard.
        Click(panel.difficulties[(int)Difficulty.Crazy].button);
        Assert.Equal(Difficulty.Hard, panel.selectingDifficulty);
        Assert.Equal(ButtonSelectDifficulty.TOAST_LOCKED.ToUpperInvariant(), Popup.Instance.textToastContent!.text);

        Click(panel.difficulties[(int)Difficulty.Normal].button);
        Assert.Equal(Difficulty.Normal, panel.selectingDifficulty);
        Assert.True(panel.difficulties[0].highlight.activeSelf);
        Assert.False(panel.difficulties[1].highlight.activeSelf);
        // The stage must start at the difficulty chosen by hand, not at the preselected one.
        Click(panel.btnStartEnable);
        Assert.Equal(Difficulty.Normal, GameData.currentStage?.difficulty);
    }

    /// <summary>
    /// Eight stars make the first box ready and sixteen the second; the third stays closed in all
    /// three cases.
    /// </summary>
    [Theory]
    [InlineData(0, CampaignBoxes.State.Closed, CampaignBoxes.State.Closed)]
    [InlineData(8, CampaignBoxes.State.Ready, CampaignBoxes.State.Closed)]
    [InlineData(16, CampaignBoxes.State.Ready, CampaignBoxes.State.Ready)]
    public void The_world_map_star_boxes_follow_the_map_stars_and_one_opened_stays_open(int stars, CampaignBoxes.State first, CampaignBoxes.State second)
    {
        // Set before the map opens, which is when the star count and the boxes are filled in.
        ProgressWorld.SetMapOneStars(stars);
        Menu.ShowCampaign();
        host.RunFrame();
        var boxes = Map.boxes;
        Assert.Equal(stars.ToString(), Map.currentStar.text);
        Assert.Equal(first == CampaignBoxes.State.Ready, boxes[0].claim.interactable);
        Assert.Equal(second == CampaignBoxes.State.Ready, boxes[1].claim.interactable);
        Assert.False(boxes[2].claim.interactable);
        // A box not yet earned says so; only a ready one offers to open.
        Assert.Equal(first == CampaignBoxes.State.Ready ? StarBoxView.LABEL_READY : StarBoxView.LABEL_LOCKED, boxes[0].claimLabel!.text);
        Assert.Equal(StarBoxView.LABEL_LOCKED, boxes[2].claimLabel!.text);
        // Without a ready box there is nothing to claim, so the first case ends here.
        if (first != CampaignBoxes.State.Ready) return;

        // Both currencies are noted because the check below adds them up: it asks that the box
        // paid something, not in which coin.
        int gemsBefore = GameData.playerResources!.gem, coinsBefore = GameData.playerResources.coin;
        Click(boxes[0].claim);
        Assert.True(boxes[0].opened.gameObject.activeSelf);
        // Asks the stored state as well, so the box is known to be opened in the records and not
        // just drawn that way.
        Assert.Equal(CampaignBoxes.State.Opened, CampaignBoxes.StateOf(MapType.Map_1_Desert, 0));
        Assert.True(GameData.playerResources.gem + GameData.playerResources.coin > gemsBefore + coinsBefore, "the box paid");
    }

    [Fact]
    public void The_settings_open_by_key_and_keep_the_volumes_moved_with_the_arrows()
    {
        Tap(KeyCode.UpArrow);
        Assert.Equal("Settings", Focused?.name);
        Tap(KeyCode.Return);
        var setting = Menu.setting;
        Assert.True(setting.IsShowing);
        // The sound slider takes the focus first, so the left arrow lowers the volume instead of
        // moving to another control.
        Assert.Same(setting.sound, Focused);
        Tap(KeyCode.LeftArrow);
        Tap(KeyCode.LeftArrow);
        Tap(KeyCode.Escape);

        Assert.False(setting.IsShowing);
        // Both volumes start at 1; two taps lower the sound by two arrow steps, compared to three
        // decimals to allow for float rounding.
        Assert.Equal(1f - 2 * UISlider.ArrowStep, ProfileManager.UserProfile.soundVolume.Value, 3);
        Assert.Equal(1f, ProfileManager.UserProfile.musicVolume.Value, 3);
    }

    private void ReloadMenu()
    {
        // Builds the menu anew in the same host, as the return from a battle does; objects found
        // before the call are no longer the ones on screen.
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        host.RunFrames(2);
        GameTestHost.PutOffDailyGift(host);
    }

    [Fact]
    public void Next_stage_from_a_win_opens_the_map_on_that_stage_with_its_panel_and_a_second_visit_opens_as_usual()
    {
        // The win, the stage just played and the request must all be in place before the reload,
        // since the menu acts on them while it starts.
        Win("1.1", Difficulty.Normal);
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        HudNavigation.ToMenu(MainMenuNavigation.OpenWorldMap, WorldMapNavigation.NextStageFromGame);
        ReloadMenu();

        Assert.Equal(SceneMenu.Campaign, Menu.currentScene);
        Assert.True(Map.stageInfoController.IsOpen);
        // The stage after the current one, 1.1, is the one the panel must show.
        Assert.Equal("1.2", Map.stageInfoController.stageId);
        Assert.Same(Map.stageInfoController.btnStartEnable, Focused);

        // The first Escape closes the panel and the second leaves the map.
        Tap(KeyCode.Escape);
        Tap(KeyCode.Escape);
        Assert.Equal(SceneMenu.Main, Menu.currentScene);
        // The request was used up by the first opening, so the map now opens without the panel.
        Menu.ShowCampaign();
        host.RunFrame();
        Assert.False(Map.stageInfoController.IsOpen, "a second visit opens without the panel");
    }

    [Theory]
    [InlineData(MainMenuNavigation.ShowUpgradeWeapon, SceneMenu.Weapons)]
    [InlineData(MainMenuNavigation.ShowUpgradeSoldier, SceneMenu.Soldier)]
    [InlineData(MainMenuNavigation.ShowUpgradeSkill, SceneMenu.SkillTree)]
    [InlineData(MainMenuNavigation.OpenWorldMap, SceneMenu.Campaign)]
    [InlineData(MainMenuNavigation.None, SceneMenu.Main)]
    public void The_menu_opens_on_the_page_the_end_screen_asked_for_once(MainMenuNavigation asked, SceneMenu page)
    {
        // Set before the load because the menu reads the static field as it starts.
        MainMenu.navigation = asked;
        ReloadMenu();
        Assert.Equal(page, Menu.currentScene);
        // Cleared once followed; if it stayed, the second load below would open the same page
        // again instead of the main one.
        Assert.Equal(MainMenuNavigation.None, MainMenu.navigation);
        ReloadMenu();
        Assert.Equal(SceneMenu.Main, Menu.currentScene);
    }

    /// <summary>
    /// The number picks the place in the ranks: 0 is the start of the first rank, 1 is halfway
    /// through it, and 2 is the exact start of the second.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0f)]
    public void The_rank_bar_fills_from_this_rank_to_the_next_and_a_rank_just_reached_shows_empty(int extraRanks, float expected)
    {
        var ranks = GameData.staticRankData!;
        // Integer division turns 0 and 1 into the first level and 2 into the one after it.
        int level = ranks[0].level + extraRanks / 2;
        int from = ranks.GetExpOfLevel(level), to = ranks.GetExpOfLevel(level + 1);
        // With ranks starting at 100 and 300, the middle case has 200 experience, and (200 - 100)
        // / (300 - 100) gives 0.5.
        int exp = extraRanks == 1 ? (from + to) / 2 : from;
        GameData.playerProfile!.level = level;
        GameData.playerProfile.exp = exp;
        var header = EngineObject.FindObjectOfType<Header>()!;
        // Filled again by hand, because the header showed the old level and experience when the
        // menu opened.
        header.FillData();
        Assert.Equal((exp - from) / (float)(to - from), header.levelBar.fillAmount, 3);
        // Compared to one decimal because the midpoint is rounded down to a whole number: between
        // 0 and 25 it is 12, and 0.48 still counts as half.
        Assert.Equal(expected, header.levelBar.fillAmount, 1);
        Assert.Equal(string.Format(Header.FORMAT_LEVEL, level), header.level.text);
    }

    [Fact]
    public void The_top_rank_shows_a_full_bar()
    {
        var ranks = GameData.staticRankData!;
        // The last rank has no next one to measure against, so the bar must be full even though
        // the experience only just reaches it.
        GameData.playerProfile!.level = ranks[^1].level;
        GameData.playerProfile.exp = ranks[^1].exp;
        var header = EngineObject.FindObjectOfType<Header>()!;
        header.FillData();
        Assert.Equal(1f, header.levelBar.fillAmount);
    }

    [Fact]
    public void The_weapon_and_soldier_badges_count_new_guns_and_free_skill_points_and_follow_the_upgrade_screens()
    {
        var menu = Menu;
        Assert.False(menu.notiSoldier.gameObject.activeSelf, "a new soldier has no point to spend");
        // Counted before the guns are marked, so the test can show further down that marking them
        // changed the number.
        int newGuns = GameData.playerGuns!.Values.Count(g => g.isNew);
        int soldier = GameData.playerRedozs!.Keys.First();

        menu.ShowSoldiers();
        host.RunFrame();
        // Raised twice while the soldier page is open; the two levels give the two skill points
        // the badge must count.
        GameData.playerRedozs.IncreaseRedozLevel(soldier);
        GameData.playerRedozs.IncreaseRedozLevel(soldier);
        foreach (var gun in GameData.playerGuns.Values) gun.isNew = true;
        // Going back to the main page is what brings the badges up to date with the changes made
        // meanwhile.
        Tap(KeyCode.Escape);

        Assert.True(menu.notiSoldier.gameObject.activeSelf);
        Assert.Equal("2", menu.notiSoldier.count.text);
        // Guards the badge check: had all guns been new from the start, the same number could be
        // shown without any refresh.
        Assert.True(GameData.playerGuns.Count > newGuns, "the test marks more guns new than there were");
        Assert.Equal(GameData.playerGuns.Count.ToString(), menu.notiWeapon.count.text);
    }

    [Fact]
    public void A_gain_and_a_spending_float_over_the_header_in_green_and_red_and_go_away()
    {
        var header = EngineObject.FindObjectOfType<Header>()!;
        GameData.playerResources!.ReceiveCoin(300);
        GameData.playerResources.ConsumeGem(5);
        // One frame for the header to put up the texts for both changes.
        host.RunFrame();

        var shown = header.poolTextChange.Where(t => t.IsActive).ToList();
        // The gain was made first and takes the earlier place in the pool, so the order of the two
        // is fixed.
        Assert.Equal(new[] { "+300", "-5" }, shown.Select(t => t.text.text));
        // Opacity is set to 1 on both sides, so just the colour is compared and a fade in progress
        // does not matter.
        Assert.Equal(ResourcesChangeText.receiveColor.WithAlpha(1f), shown[0].text.color.WithAlpha(1f));
        Assert.Equal(ResourcesChangeText.spendColor.WithAlpha(1f), shown[1].text.color.WithAlpha(1f));
        Assert.Equal(GameData.playerResources.coin.ToString("N0"), header.coin.text);

        // A tenth of a second beyond the texts' lifetime, so that the last frame of it has surely
        // passed.
        host.RunSeconds(ResourcesChangeText.SECONDS + 0.1f);
        Assert.DoesNotContain(header.poolTextChange, t => t.IsActive);
    }
}
