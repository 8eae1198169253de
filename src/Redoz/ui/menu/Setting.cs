using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The settings panel: the sound and music volumes (heard at once, stored when the panel closes) and the reset
/// of the whole game, asked first.
/// </summary>
public sealed class Setting : Component
{
    public const string RESET_TITLE = "RESET GAME";
    public const string RESET_QUESTION = "Start again from nothing? Every stage, gun, coin and star is lost.";

    public UIPopup popup = null!;
    public UISlider sound = null!;
    public UISlider music = null!;
    public UIText textVersion = null!;

    public bool IsShowing => popup.isOpen;

    public void Show()
    {
        if (!ProfileManager.IsInitialised) return;
        var profile = ProfileManager.UserProfile;
        sound.value = profile.soundVolume.Value;
        music.value = profile.musicVolume.Value;
        textVersion.text = "v" + MasterInfo.Instance.Version;
        popup.Open();
    }

    public void Hide()
    {
        if (!popup.isOpen) return;
        popup.Close();
        if (!ProfileManager.IsInitialised) return;
        var profile = ProfileManager.UserProfile;
        profile.soundVolume.Set(sound.value);
        profile.musicVolume.Set(music.value);
        ProfileManager.SaveAll();
    }

    public void OnAdjustSoundVolume(float value) => SoundManager.Instance?.AdjustSoundVolume(value);

    public void OnAdjustMusicVolume(float value) => SoundManager.Instance?.AdjustMusicVolume(value);

    /// <summary>A question first; yes forgets everything and starts again at the title.</summary>
    public void ResetData()
    {
        Hide();
        Popup.Instance.Show(RESET_QUESTION, RESET_TITLE, PopupType.YesNo, ProfileReset.ResetAll, Show);
    }
}
