using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the battle scene's whole HUD canvas: the in-battle layer (controls and displays), the
/// announcements, and every screen that opens over the battle, closed. Returns the HUD's controller,
/// which wakes with the scene. Each screen's component sits on an object of its own that stays on, so
/// its timed steps run while its panel is hidden.
/// </summary>
public static class BattleHudBuilder
{
    public const int SORTING_ORDER = 100;

    public static UIController Build()
    {
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Battle HUD", SORTING_ORDER);
        // The battle controls are pressed by their own keys; only the screens over the battle take the focus.
        canvas.implicitFocus = false;
        var t = canvas.transform;
        var ui = canvas.gameObject.AddComponent<UIController>();
        HudControlsBuilder.Build(t, ui);
        var panel = ui.panelIngameUI!.transform;
        ui.modeSurvivalUI = HudBannersBuilder.BuildSurvival(panel);
        ui.hudQuest = HudQuestBuilder.Build(panel);
        ui.hudComboKill = HudBannersBuilder.BuildCombo(panel, Holder(t, "Hud Combo Kill"));
        ui.hudBoss = HudBannersBuilder.BuildBoss(panel, t, Holder(t, "Hud Boss"));
        ui.missionStart = HudBannersBuilder.BuildMissionStart(t);
        ui.hudSelectBooster = HudBoosterScreenBuilder.Build(t, Holder(t, "Hud Select Booster"));
        ui.hudSurvivalGuide = HudDialogsBuilder.BuildSurvivalGuide(t, Holder(t, "Hud Survival Guide"));
        ui.hudPause = HudDialogsBuilder.BuildPause(t, Holder(t, "Hud Pause"), ui);
        ui.hudSaveMe = HudDialogsBuilder.BuildSaveMe(t, Holder(t, "Hud Save Me"));
        ui.hudGunDrop = HudDialogsBuilder.BuildGunDrop(t, Holder(t, "Hud Gun Drop"));
        ui.hudWin = HudEndScreensBuilder.BuildWin(t, Holder(t, "Hud Win"));
        ui.hudLose = HudEndScreensBuilder.BuildLose(t, Holder(t, "Hud Lose"));
        ui.hudSurvivalResult = HudEndScreensBuilder.BuildSurvivalResult(t, Holder(t, "Hud Survival Result"));
        var tutorial = ui.tutorialGamePlay = TutorialGamePlayBuilder.Build(ui);
        ui.hudLose!.showTutorialRecommendUpgradeWeapon = tutorial.ShowTutorialRecommendUpgradeWeapon;
        ui.hudLose.showTutorialRecommendUpgradeCharacter = tutorial.ShowTutorialRecommendUpgradeCharacter;
        ui.hudPause!.skipTutorial = tutorial;
        return ui;
    }

    private static GameObject Holder(Transform canvas, string name) => UIFactory.CreateRect(canvas, name, System.Numerics.Vector2.Zero).gameObject;
}
