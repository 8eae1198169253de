using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>The training scene running headless, with the soldier and dummies at hand.</summary>
internal sealed class TrainingWorld : IDisposable
{
    public readonly HeadlessHost host;

    /// <param name="showcaseWeaponId">A weapon for the scene to show at work by itself, or none.</param>
    /// <param name="audio">A device to hear what played on, or none.</param>
    public TrainingWorld(int showcaseWeaponId = TrainingControls.NO_SHOWCASE, IAudioDevice? audio = null)
    {
        host = GameTestHost.Start(seed: 3, audio: audio);
        TrainingScene.ShowcaseWeaponId = showcaseWeaponId;
        SceneManager.LoadScene(TrainingScene.NAME);
        host.RunFrames(30);
    }

    public Redoz Soldier => (Redoz)GameController.Current!.Player!;

    public TrainingControls Controls => EngineObject.FindObjectOfType<TrainingControls>()!;

    public List<TrainingDummy> Dummies() => GameTestHost.Live<TrainingDummy>();

    public void Hold(KeyCode key, bool down) => host.input.SetKey(key, down);

    public void Dispose()
    {
        TrainingScene.ShowcaseWeaponId = TrainingControls.NO_SHOWCASE;
        GameTestHost.Stop(host);
    }
}
