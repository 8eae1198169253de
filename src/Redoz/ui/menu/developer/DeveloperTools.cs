using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The maintainers' test tools: filling the profile up and winning a stage at once. They sit behind one
/// setting, off on every new install and kept in the settings store. The settings panel shows its switch only
/// to a game started with <c>--dev</c>, or once it is on (so it can be turned off again); while it is off no
/// tool is on any screen and every tool refuses.
/// </summary>
public static class DeveloperTools
{
    public const string PREF_KEY = "developer_tools";
    public const string VALUE_ON = "on";

    /// <summary>The program was started with the flag that offers the switch.</summary>
    public static bool isOffered;

    public static bool IsEnabled => Prefs.GetString(PREF_KEY) == VALUE_ON;

    /// <summary>Whether the settings panel shows the switch.</summary>
    public static bool IsSwitchShown => isOffered || IsEnabled;

    public static void SetEnabled(bool enabled)
    {
        if (enabled) Prefs.SetString(PREF_KEY, VALUE_ON);
        else Prefs.DeleteKey(PREF_KEY);
        Prefs.Save();
    }

    /// <summary>Every record replaced by a filled-up test profile, then the game starts again through the login scene.</summary>
    public static bool FillUpProfile()
    {
        if (!IsEnabled || !ProfileManager.IsInitialised) return false;
        MaxProfile.Apply();
        ProfileRebuild.ThroughLogin();
        return true;
    }

    /// <summary>The running campaign stage ends in a win by the usual road: the soldier's victory, then the win screen.</summary>
    public static bool WinStageNow()
    {
        if (!IsEnabled || GameData.mode != GameMode.Campaign) return false;
        var battle = GameController.Current;
        if (battle == null || !battle.IsGameStarted) return false;
        EventDispatcher.Instance.PostEvent(EventID.FinishStage, EventDispatcher.Instance, 0f);
        return true;
    }
}
