using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>
/// The game on a headless host for one test: <see cref="Start"/> closes the profile and clears the game data
/// a previous test left, then makes the host (in-memory settings unless a store is given) and installs the
/// game; <see cref="Stop"/> puts game speed back, disposes the host and leaves profile, data and record hooks
/// empty for the next test. Only for tests in the "GameData" collection.
/// </summary>
internal static class GameTestHost
{
    /// <param name="audio">A device to install before the game, for tests that listen to its sounds.</param>
    public static HeadlessHost Start(ulong seed, IKeyValueStore? settings = null, IAudioDevice? audio = null)
    {
        ProfileManager.Close();
        GameData.Clear();
        var host = new HeadlessHost(seed, settings);
        if (audio != null) AudioSystem.Install(host.context, audio);
        RedozGame.Install(host.context);
        return host;
    }

    public static void Stop(HeadlessHost host)
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
        PlayerRecordHooks.showRewardPopup = null;
        PlayerRecordHooks.playSound = null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static List<T> Live<T>() where T : Component
    {
        var all = new List<T>();
        EngineObject.FindObjectsOfType(all);
        return all;
    }
}
