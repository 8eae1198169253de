using Redoz.Engine;

namespace Redoz.Tests.units.bosses;

/// <summary>A boss arena scene running headless: its soldier, HUD and boss exist when the constructor returns.</summary>
internal sealed class BossArenaWorld : IDisposable
{
    public readonly HeadlessHost host;

    public BossArenaWorld(string scene)
    {
        host = GameTestHost.Start(seed: 3);
        SceneManager.LoadScene(scene);
        host.RunFrames(3);
    }

    public BossArenaControls Controls => EngineObject.FindObjectOfType<BossArenaControls>()!;

    public void Dispose() => GameTestHost.Stop(host);
}
