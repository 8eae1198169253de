using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Starts the player again, from nothing or from an imported save: every record in memory forgotten (so no
/// record still held can write its old state back) and the login scene loaded, which rebuilds every record
/// from the store (and the new-player seeds where it holds none) and saves them.
/// </summary>
public static class ProfileRebuild
{
    /// <summary>The store emptied and the open profile dropped with its cached values.</summary>
    public static void ResetAll()
    {
        ProfileManager.DeleteAll();
        ProfileManager.Close();
        ThroughLogin();
    }

    /// <summary>The profile set to the save; the device's own settings (volumes, rating prompt) stay as they are.</summary>
    public static void ReplaceWith(RawUserProfile save)
    {
        var current = ProfileManager.UserProfile.GetRawUserProfile();
        save.soundVolume = current.soundVolume;
        save.musicVolume = current.musicVolume;
        save.isNoLongerRate = current.isNoLongerRate;
        save.isShowRateMap1 = current.isShowRateMap1;
        save.isShowRateMap2 = current.isShowRateMap2;
        save.isShowRateMap3 = current.isShowRateMap3;
        ProfileManager.Load(save);
        ProfileManager.SaveAll();
        ThroughLogin();
    }

    /// <summary>Every record in memory forgotten and the login scene loaded, which reads them all again from the store.</summary>
    public static void ThroughLogin()
    {
        GameData.Clear();
        Time.timeScale = 1f;
        // At once, not through a fade: nothing of the menu runs on the forgotten records.
        SceneManager.LoadScene(StaticValue.SCENE_LOGIN);
    }
}
