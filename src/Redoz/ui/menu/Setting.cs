using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The settings panel: the sound and music volumes (heard at once, stored when the panel closes), the save
/// written to and read back from the data folder's save file (a read asked first, and refused whole with its
/// reason when the file does not check), and the reset of the whole game, asked first.
/// </summary>
public sealed class Setting : Component
{
    public const string RESET_TITLE = "RESET GAME";
    public const string RESET_QUESTION = "Start again from nothing? Every stage, gun, coin and star is lost.";
    public const string EXPORT_TITLE = "SAVE WRITTEN";
    public const string EXPORT_FAILED_TITLE = "SAVE NOT WRITTEN";
    public const string IMPORT_TITLE = "LOAD SAVE";
    public const string IMPORT_REFUSED_TITLE = "SAVE NOT LOADED";
    public const string FORMAT_EXPORTED = "Your game is saved in {0}";
    public const string FORMAT_IMPORT_QUESTION = "Replace the current game with the save in {0}?";
    public const string FORMAT_REFUSED = "Nothing was changed: {0}.";

    public UIPopup popup = null!;
    public UISlider sound = null!;
    public UISlider music = null!;
    public UIText textVersion = null!;
    public ControlsPanel controls = null!;
    public UIButton fullScreen = null!;
    public UIButton windowSize = null!;
    public UIButton developerSwitch = null!;
    public UIButton fillUpProfile = null!;

    public bool IsShowing => popup.isOpen;

    public void Show()
    {
        if (!ProfileManager.IsInitialised) return;
        var profile = ProfileManager.UserProfile;
        sound.value = profile.soundVolume.Value;
        music.value = profile.musicVolume.Value;
        textVersion.text = "v" + MasterInfo.Instance.Version;
        popup.Open();
        ShowDisplay();
        ShowDeveloperTools();
    }

    public void Hide()
    {
        if (!popup.isOpen) return;
        popup.focusScope.resumeOn = null;
        popup.Close();
        if (!ProfileManager.IsInitialised) return;
        var profile = ProfileManager.UserProfile;
        profile.soundVolume.Set(sound.value);
        profile.musicVolume.Set(music.value);
        ProfileManager.SaveAll();
    }

    public const string FORMAT_FULL_SCREEN = "FULL SCREEN: {0}";
    public const string FORMAT_WINDOW = "WINDOW {0}";

    public void ToggleFullScreen()
    {
        SoundManager.Instance?.PlaySfxClick();
        DisplaySettings.SetFullScreen(!DisplaySettings.IsFullScreen);
        ShowDisplay();
    }

    public void NextWindowSize()
    {
        SoundManager.Instance?.PlaySfxClick();
        DisplaySettings.NextSize();
        ShowDisplay();
    }

    /// <summary>The display buttons say the choice; without a window they are not shown.</summary>
    private void ShowDisplay()
    {
        bool available = DisplaySettings.IsAvailable;
        fullScreen.gameObject.SetActive(available);
        windowSize.gameObject.SetActive(available);
        if (!available) return;
        fullScreen.GetComponentInChildren<UIText>()!.text = string.Format(FORMAT_FULL_SCREEN, DisplaySettings.IsFullScreen ? "ON" : "OFF");
        windowSize.GetComponentInChildren<UIText>()!.text = string.Format(FORMAT_WINDOW, DisplaySettings.SizeLabel(DisplaySettings.SizeIndex));
    }

    public const string FORMAT_DEVELOPER = "DEVELOPER: {0}";
    public const string FILL_UP_TITLE = "MAX DATA";
    public const string FILL_UP_QUESTION = "Replace the current game with a filled-up test profile? The current one is lost.";

    public void ToggleDeveloperTools()
    {
        SoundManager.Instance?.PlaySfxClick();
        DeveloperTools.SetEnabled(!DeveloperTools.IsEnabled);
        ShowDeveloperTools();
    }

    /// <summary>A question first, starting on no: the tool throws the current profile away.</summary>
    public void AskFillUpProfile()
    {
        if (!DeveloperTools.IsEnabled) return;
        HideForPanel();
        Popup.Instance.Show(FILL_UP_QUESTION, FILL_UP_TITLE, PopupType.YesNo, () => DeveloperTools.FillUpProfile(), Show);
    }

    /// <summary>The switch only where it is offered; the tools only while it is on.</summary>
    private void ShowDeveloperTools()
    {
        bool shown = DeveloperTools.IsSwitchShown;
        developerSwitch.gameObject.SetActive(shown);
        fillUpProfile.gameObject.SetActive(DeveloperTools.IsEnabled);
        if (shown) developerSwitch.GetComponentInChildren<UIText>()!.text = string.Format(FORMAT_DEVELOPER, DeveloperTools.IsEnabled ? "ON" : "OFF");
    }

    /// <summary>Closes for a panel that opens the settings again when it closes: the focus comes back to the button pressed.</summary>
    private void HideForPanel()
    {
        var opener = UIEventSystem.current?.focused;
        Hide();
        popup.focusScope.resumeOn = opener;
    }

    public void ShowControls()
    {
        HideForPanel();
        SoundManager.Instance?.PlaySfxClick();
        controls.Show();
    }

    public void OnAdjustSoundVolume(float value) => SoundManager.Instance?.AdjustSoundVolume(value);

    public void OnAdjustMusicVolume(float value) => SoundManager.Instance?.AdjustMusicVolume(value);

    /// <summary>A question first; yes forgets everything and starts again at the title.</summary>
    public void ResetData()
    {
        HideForPanel();
        Popup.Instance.Show(RESET_QUESTION, RESET_TITLE, PopupType.YesNo, ProfileRebuild.ResetAll, Show);
    }

    public const string TEXT_NO_DATA_FOLDER = "the game runs without a data folder";

    private static string SavePath => ProfileTransfer.DefaultPath(Application.persistentDataPath);

    private static bool HasDataFolder => !string.IsNullOrEmpty(Application.persistentDataPath);

    public void ExportSave()
    {
        HideForPanel();
        if (!HasDataFolder)
        {
            Popup.Instance.Show(string.Format(FORMAT_REFUSED, TEXT_NO_DATA_FOLDER), EXPORT_FAILED_TITLE, PopupType.Ok, Show);
            return;
        }
        string path = SavePath;
        try
        {
            ProfileTransfer.Export(ProfileManager.UserProfile.GetRawUserProfile(), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Popup.Instance.Show(string.Format(FORMAT_REFUSED, e.Message), EXPORT_FAILED_TITLE, PopupType.Ok, Show, contentAsWritten: true);
            return;
        }
        Popup.Instance.Show(string.Format(FORMAT_EXPORTED, path), EXPORT_TITLE, PopupType.Ok, Show, contentAsWritten: true);
    }

    /// <summary>The file is checked first; only a save that checks is offered, and only a yes loads it.</summary>
    public void ImportSave()
    {
        HideForPanel();
        if (!HasDataFolder)
        {
            Popup.Instance.Show(string.Format(FORMAT_REFUSED, TEXT_NO_DATA_FOLDER), IMPORT_REFUSED_TITLE, PopupType.Ok, Show);
            return;
        }
        string path = SavePath;
        var save = ProfileTransfer.Read(path, out string error);
        if (save == null)
        {
            Popup.Instance.Show(string.Format(FORMAT_REFUSED, error), IMPORT_REFUSED_TITLE, PopupType.Ok, Show);
            return;
        }
        Popup.Instance.Show(string.Format(FORMAT_IMPORT_QUESTION, path), IMPORT_TITLE, PopupType.YesNo, () => ProfileRebuild.ReplaceWith(save), Show, contentAsWritten: true);
    }
}
