using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The pause screen: stops the battle's time until resumed; retry and leave go through the HUD's scene changes.
/// It opens only over the running battle, never over another screen (the lose screen, the revive offer),
/// so it can always be left the way it came.
/// </summary>
public sealed class HudPause : Component, IPauseScreen
{
    public const string FORMAT_STAGE = "STAGE {0} - {1}";
    public const string TEXT_TOUCH_CONTROLS_ALWAYS = "TOUCH CONTROLS: ALWAYS SHOWN";
    public const string TEXT_TOUCH_CONTROLS_AUTO = "TOUCH CONTROLS: HIDDEN ON KEYS";
    public const string TEXT_SKIP_LESSON = "SKIP CONTROLS LESSON";

    public UIPopup popupPause = null!;
    public GameObject popupPauseCampaign = null!;
    public GameObject popupPauseSurvival = null!;
    public UIText stageNameId = null!;
    /// <summary>The label of the switch that keeps the on-screen stick and buttons shown while keys are used.</summary>
    public UIText? textTouchControls;
    /// <summary>The developer tool that wins the stage at once; on screen only while the tools are on.</summary>
    public UIButton? winNow;
    public GameObject? hint;
    public GameObject? btnSkipTutorial;
    /// <summary>The battle's lessons; the pause screen offers the skip of the controls lesson, whose own skip button only the mouse reaches.</summary>
    public TutorialGamePlayController? skipTutorial;

    public bool IsOpen => popupPause.isOpen;

    public void Open()
    {
        if (IsOpen || UIEventSystem.current?.IsScreenOpen() == true) return;
        popupPause.Open();
        bool campaign = GameData.mode == GameMode.Campaign;
        popupPauseCampaign.SetActive(campaign);
        popupPauseSurvival.SetActive(GameData.mode == GameMode.Survival);
        if (campaign)
        {
            var stage = GameData.currentStage;
            stageNameId.text = string.Format(CultureInfo.InvariantCulture, FORMAT_STAGE, stage?.id ?? "", (stage?.difficulty ?? Difficulty.Normal).ToString().ToUpperInvariant());
        }
        ShowTouchControlsSetting();
        winNow?.gameObject.SetActive(campaign && DeveloperTools.IsEnabled);
        ShowSkipTutorial(skipTutorial != null && skipTutorial.CanSkipShowing);
        Pause();
    }

    /// <summary>The battle goes on, and the stage ends in a win at once.</summary>
    public void WinNow()
    {
        if (!DeveloperTools.IsEnabled) return;
        Resume();
        DeveloperTools.WinStageNow();
    }

    public void SkipTutorial()
    {
        skipTutorial?.SkipShowing();
        ShowSkipTutorial(false);
    }

    private void ShowSkipTutorial(bool show)
    {
        btnSkipTutorial?.SetActive(show);
        hint?.SetActive(!show);
    }

    /// <summary>Switches between the touch controls hiding while keys or a pad are used and always showing.</summary>
    public void ToggleTouchControls()
    {
        HudControlsFade.AlwaysShown = !HudControlsFade.AlwaysShown;
        ShowTouchControlsSetting();
    }

    private void ShowTouchControlsSetting()
    {
        if (textTouchControls != null) textTouchControls.text = HudControlsFade.AlwaysShown ? TEXT_TOUCH_CONTROLS_ALWAYS : TEXT_TOUCH_CONTROLS_AUTO;
    }

    /// <summary>
    /// Requests the interstitial before stopping time. Pause and Resume must stay symmetrical:
    /// whatever PauseGame or the zero time scale halts, only the matching branch in Resume
    /// restarts.
    /// </summary>
    public void Pause()
    {
        AdUtils.ShowInterstitialAds();
        var mode = GameController.Current?.modeController;
        if (mode != null) mode.PauseGame();
        else Time.timeScale = 0f;
    }

    public void Resume()
    {
        var mode = GameController.Current?.modeController;
        if (mode != null) mode.ResumeGame();
        else Time.timeScale = 1f;
        popupPause.Close();
    }

    /// <summary>
    /// Does nothing in modes other than campaign and survival.
    /// </summary>
    public void Leave()
    {
        if (GameData.mode is GameMode.Campaign or GameMode.Survival) UIController.Current?.BackToMainMenu();
    }

    public void Retry() => UIController.Current?.Retry();
}
