using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// The game hosted for a benchmark: a headless host with the benchmarks' seed and an in-memory settings store,
/// on a fresh profile and fresh game data, with the game installed. <see cref="Stop"/> is the cleanup: the
/// host disposed and the profile and data left closed for whatever runs next in the process.
/// </summary>
internal static class GameBenchHost
{
    /// <summary>One seed for every benchmark, so their battles replay the same way run after run.</summary>
    public const int SEED = 3;

    /// <param name="drawTo">A renderer to draw to in place of the host's own, which draws nothing.</param>
    public static HeadlessHost Start(IRenderer? drawTo = null)
    {
        ProfileManager.Close();
        GameData.Clear();
        var host = new HeadlessHost(seed: SEED, settings: new MemoryKeyValueStore(), drawTo: drawTo);
        RedozGame.Install(host.context);
        return host;
    }

    /// <summary>Starts the game, loads <paramref name="scene"/> and runs <paramref name="frames"/> frames in it.</summary>
    public static HeadlessHost StartInScene(string scene, int frames)
    {
        var host = Start();
        SceneManager.LoadScene(scene);
        host.RunFrames(frames);
        return host;
    }

    /// <summary>Starts the game on campaign stage <paramref name="stage"/> (Normal) and runs it until the soldier has been delivered.</summary>
    public static HeadlessHost StartInStage(string stage)
    {
        var host = Start();
        BootServices.EnsureData();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stage, Difficulty.Normal);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        host.RunFrame();
        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone, EventDispatcher.Instance, null);
        var controller = GameController.Current!;
        if (!host.RunUntil(() => controller.IsGameStarted, 60 * 10)) throw new InvalidOperationException("the soldier was never delivered");
        return host;
    }

    public static void Stop(HeadlessHost host)
    {
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
