using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Starts the player again from nothing: the store emptied, the open profile and every record in memory
/// forgotten (so no record still held can write its old state back), and the login scene loaded, which
/// rebuilds every record from the new-player seeds and saves them.
/// </summary>
public static class ProfileReset
{
    public static void ResetAll()
    {
        ProfileManager.DeleteAll();
        ProfileManager.Close();
        GameData.Clear();
        Time.timeScale = 1f;
        // At once, not through a fade: nothing of the menu runs on the forgotten records.
        SceneManager.LoadScene(StaticValue.SCENE_LOGIN);
    }
}
