using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>The training scene running headless, with the soldier and dummies at hand.</summary>
internal sealed class TrainingWorld : IDisposable
{
    public readonly HeadlessHost host;

    public TrainingWorld()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 3, settings: new MemoryKeyValueStore());
        host.context.batchMode = true;
        RedozGame.Install(host.context);
        SceneManager.LoadScene(TrainingScene.NAME);
        host.RunFrames(30);
    }

    public Redoz Soldier => (Redoz)GameController.Current!.Player!;

    public List<TrainingDummy> Dummies()
    {
        var all = new List<TrainingDummy>();
        EngineObject.FindObjectsOfType(all);
        return all;
    }

    public void Hold(KeyCode key, bool down) => host.input.SetKey(key, down);

    public void Dispose()
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
