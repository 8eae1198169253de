/*
 * Checks the HUD across whole steps of a run: the opening screen of each mode, the start of the
 * battle, the direction arrow, the advice after a loss and the pause panel. Each test builds its
 * own world in a using statement, because the mode and stage are passed to the constructor and
 * differ from case to case. After that it presses or calls one thing, runs the clock if needed,
 * and reads panels, events or tutorial steps.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI.Hud;

/// <summary>How the HUD opens each mode, starts the battle, points the way, and what the lose screen recommends.</summary>
[Collection("GameData")]
public sealed class HudFlowTests
{
    [Theory]
    [InlineData(GameMode.Campaign)]
    [InlineData(GameMode.Survival)]
    public void EachMode_OpensOnItsOwnScreen_WithItsOwnPanel(GameMode mode)
    {
        using var world = new HudWorld(mode);
        bool survival = mode == GameMode.Survival;
        // The two modes are exact opposites here, so each check also shows that the other mode's
        // screen or panel stays hidden.
        Assert.Equal(!survival, world.ui.hudSelectBooster!.IsOpen);
        Assert.Equal(survival, world.ui.hudSurvivalGuide!.IsOpen);
        Assert.Equal(!survival, world.ui.modeCampaignUI!.activeSelf);
        Assert.Equal(survival, world.ui.modeSurvivalUI!.gameObject.activeSelf);
        Assert.False(world.ui.panelIngameUI!.activeSelf, "the controls wait for the battle to start");
    }

    [Fact]
    public void TheSurvivalGuidesStart_StartsTheFirstWave()
    {
        using var world = new HudWorld(GameMode.Survival);
        var log = world.Listen(EventID.StartFirstWave);
        // The search begins at the guide's own popup, because the booster selection has a button
        // named Start too.
        world.Press(HudWorld.Named<UIButton>(world.ui.hudSurvivalGuide!.popup, "Start"));
        Assert.False(world.ui.hudSurvivalGuide.IsOpen);
        Assert.Equal(1, log.Count(EventID.StartFirstWave));
    }

    [Fact]
    public void GameStart_ShowsTheControls_TheSoldiersLevel_AndAFullBar()
    {
        using var world = new HudWorld();
        int level = GameData.playerRedozs![ProfileManager.UserProfile.redozId].level;
        // Lowered first, so that the full bar checked below can only come from starting the
        // battle.
        world.ui.hpPlayer!.fillAmount = 0.2f;
        world.StartBattle();
        Assert.True(world.ui.panelIngameUI!.activeSelf);
        Assert.Equal("Lv: " + level, world.ui.textLevelRedoz!.text);
        Assert.Equal(1f, world.ui.hpPlayer.fillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGoArrow_PointsOneWay_AndBothHideThreeSecondsLater(bool isRight)
    {
        using var world = new HudWorld();
        world.StartBattle();
        world.ui.ShowArrowGo(isRight);
        Assert.Equal(isRight, world.ui.arrowGoRight!.gameObject.activeSelf);
        Assert.Equal(!isRight, world.ui.arrowGoLeft!.gameObject.activeSelf);
        // Looks 0.2 s before the end and then 0.2 s after it, which pins the hiding time without
        // depending on an exact frame.
        world.host.RunSeconds(UIController.ARROW_GO_SECONDS - 0.2f);
        Assert.True((isRight ? world.ui.arrowGoRight : world.ui.arrowGoLeft).gameObject.activeSelf);
        world.host.RunSeconds(0.4f);
        Assert.False(world.ui.arrowGoRight.gameObject.activeSelf || world.ui.arrowGoLeft.gameObject.activeSelf);
    }

    /// <summary>
    /// The weapon comes first and Open takes one step at a time. If the weapon step is already
    /// learned, its recommendation is marked as done without being shown, and the soldier's turn
    /// waits for the next loss, as the second row shows. A recommendation that is shown stays
    /// unmarked after Open, as in the first and third rows.
    /// </summary>
    [Theory]
    // weapon recommendation done?, weapon step done?, soldier recommendation done?, soldier step done? → what the lose screen does
    [InlineData(false, false, false, false, "weapon", false, false)]
    [InlineData(false, true, false, false, "", true, false)]
    [InlineData(true, true, false, false, "soldier", true, false)]
    [InlineData(true, true, false, true, "", true, true)]
    [InlineData(true, true, true, true, "", true, true)]
    public void Lose_RecommendsTheWeaponFirst_ThenTheSoldier_OrMarksWhatThePlayerAlreadyLearned(
        bool weaponRecommended, bool weaponLearned, bool soldierRecommended, bool soldierLearned,
        string shown, bool weaponRecommendedAfter, bool soldierRecommendedAfter)
    {
        using var world = new HudWorld();
        var steps = GameData.playerTutorials!;
        steps[TutorialType.RecommendUpgradeWeapon] = weaponRecommended;
        steps[TutorialType.Weapon] = weaponLearned;
        steps[TutorialType.RecommendUpgradeCharacter] = soldierRecommended;
        steps[TutorialType.Character] = soldierLearned;
        var lose = world.ui.hudLose!;
        string opened = "";
        // Both callbacks append to one string, so opening both tutorials, or one of them twice,
        // would give a longer text and fail.
        lose.showTutorialRecommendUpgradeWeapon = () => opened += "weapon";
        lose.showTutorialRecommendUpgradeCharacter = () => opened += "soldier";

        lose.Open();

        Assert.True(lose.IsOpen);
        Assert.Equal(shown, opened);
        Assert.Equal(weaponRecommendedAfter, steps.IsCompletedStep(TutorialType.RecommendUpgradeWeapon));
        Assert.Equal(soldierRecommendedAfter, steps.IsCompletedStep(TutorialType.RecommendUpgradeCharacter));
    }

    [Theory]
    [InlineData(GameMode.Campaign, "STAGE 2.3 - CRAZY")]
    [InlineData(GameMode.Survival, "")]
    public void Pause_NamesTheStageInACampaign_AndShowsTheSurvivalPanelInASurvivalRun(GameMode mode, string stageText)
    {
        using var world = new HudWorld(mode, new StageData("2.3", Difficulty.Crazy));
        world.StartBattle();
        var pause = world.ui.hudPause!;
        // Emptied first, so that the text read later was written by Open. In a survival run it has
        // to stay empty even though the world was given a stage.
        pause.stageNameId.text = "";
        pause.Open();
        Assert.Equal(mode == GameMode.Campaign, pause.popupPauseCampaign.activeSelf);
        Assert.Equal(mode == GameMode.Survival, pause.popupPauseSurvival.activeSelf);
        Assert.Equal(stageText, pause.stageNameId.text);
        pause.Resume();
        Assert.Equal(1f, Time.timeScale);
    }
}
