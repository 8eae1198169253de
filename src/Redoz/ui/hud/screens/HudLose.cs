/*
 * Runs the screen shown after a lost campaign stage. Open shows the popup and its buttons, hides
 * the in-battle controls and then lets CheckTutorial decide whether to start a guided
 * recommendation. The exits mostly go through HudNavigation, which sets the menu page before
 * loading the scene. Progress through the recommendations is kept in GameData.playerTutorials, not
 * here.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The campaign lose screen: retry, the stage list, home, and the upgrade screens a stronger next try
/// needs. The first losses point a new player at the weapon, then at the soldier upgrade.
/// </summary>
public sealed class HudLose : Component
{
    public UIPopup popup = null!;
    public UIText textNotiButtonHome = null!;
    public UIButton btnSelectStage = null!;
    public UIButton btnHome = null!;
    public UIButton btnRetry = null!;
    public UIButton btnUpgradeWeapon = null!;
    public UIButton btnUpgradeSoldier = null!;
    /// <summary>Open the guided recommendations; absent in a battle built without its lessons.</summary>
    public Action? showTutorialRecommendUpgradeWeapon;
    public Action? showTutorialRecommendUpgradeCharacter;

    public bool IsOpen => popup.isOpen;

    public void Open()
    {
        popup.Open();
        HudHomeBadge.Refresh(textNotiButtonHome);
        btnSelectStage.gameObject.SetActive(true);
        btnHome.gameObject.SetActive(true);
        btnRetry.gameObject.SetActive(true);
        UIController.Current?.ActiveIngameUI(false);
        CheckTutorial();
    }

    /// <summary>
    /// Handles at most one recommendation per opening, weapon before soldier. If the weapon lesson
    /// is already done, its recommendation is marked complete without being shown, and the
    /// soldier's turn comes at the next loss. A recommendation that is shown is not marked complete
    /// here.
    /// </summary>
    private void CheckTutorial()
    {
        var steps = GameData.playerTutorials;
        if (steps == null) return;
        if (!steps.IsCompletedStep(TutorialType.RecommendUpgradeWeapon))
        {
            if (!steps.IsCompletedStep(TutorialType.Weapon)) showTutorialRecommendUpgradeWeapon?.Invoke();
            else steps.SetComplete(TutorialType.RecommendUpgradeWeapon);
        }
        else if (!steps.IsCompletedStep(TutorialType.RecommendUpgradeCharacter))
        {
            if (!steps.IsCompletedStep(TutorialType.Character)) showTutorialRecommendUpgradeCharacter?.Invoke();
            else steps.SetComplete(TutorialType.RecommendUpgradeCharacter);
        }
    }

    public void Retry() => HudNavigation.Retry();

    public void SelectStage() => HudNavigation.ToMenu(MainMenuNavigation.OpenWorldMap);

    public void BackToMainMenu()
    {
        // HudNavigation plays the click for the other exits; this one goes through UIController,
        // so it plays its own.
        SoundManager.Instance?.PlaySfxClick();
        UIController.Current?.BackToMainMenu();
    }

    public void GoUpgradeWeapon()
    {
        HudNavigation.ToMenu(MainMenuNavigation.ShowUpgradeWeapon);
        // Tells a running lesson that its button was pressed; outside a lesson nothing is posted.
        if (GameData.isShowingTutorial) this.PostEvent(EventID.SubStepGoUpgradeWeaponFromLose);
    }

    public void GoUpgradeSoldier()
    {
        HudNavigation.ToMenu(MainMenuNavigation.ShowUpgradeSoldier);
        if (GameData.isShowingTutorial) this.PostEvent(EventID.SubStepGoUpgradeCharacterFromLose);
    }

    public void GoUpgradeSkill()
    {
        // Skill upgrades wait for the soldier lesson: until it is complete, this button leads to
        // the soldier page. With no tutorial records the lesson counts as done.
        if (GameData.playerTutorials?.IsCompletedStep(TutorialType.Character) ?? true) HudNavigation.ToMenu(MainMenuNavigation.ShowUpgradeSkill);
        else GoUpgradeSoldier();
    }
}
