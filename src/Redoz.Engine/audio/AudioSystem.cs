namespace Redoz.Engine;

/// <summary>
/// The audio of one engine: holds its <see cref="IAudioDevice"/> and, each frame after LateUpdate, advances
/// the device and re-applies every source's volume (source volume × mute × mixer group), so mixer and volume
/// changes are heard on voices already playing. Added on first use with a <see cref="NullAudioDevice"/>;
/// a host with sound hardware calls <see cref="Install"/> before the first scene.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly EngineContext context;
    private readonly List<AudioSource> sources = new();

    private AudioSystem(EngineContext context, IAudioDevice device)
    {
        this.context = context;
        this.device = device;
    }

    // After the other systems, so volumes set anywhere in the frame are applied in it.
    public override int order => 1000;

    public IAudioDevice device { get; private set; }

    public int sourceCount => sources.Count;

    /// <summary>The audio system of the current engine.</summary>
    public static AudioSystem current => Of(EngineContext.Current);

    /// <summary>The engine's audio system, added with a silent device when it has none yet.</summary>
    public static AudioSystem Of(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var system = context.GetSystem<AudioSystem>();
        if (system != null) return system;
        system = new AudioSystem(context, new NullAudioDevice());
        context.AddSystem(system);
        return system;
    }

    /// <summary>
    /// Makes <paramref name="device"/> the engine's device. Voices on the previous device are stopped; the caller
    /// keeps owning (and disposes) the devices it made.
    /// </summary>
    public static AudioSystem Install(EngineContext context, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var system = Of(context);
        if (system.device == device) return system;
        for (int i = 0; i < system.sources.Count; i++) system.sources[i].DropVoices();
        system.device = device;
        return system;
    }

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source) => sources.Remove(source);

    public override void LateUpdate()
    {
        device.Update(context.time.unscaledDeltaTime);
        for (int i = 0; i < sources.Count; i++) sources[i].Refresh();
    }
}
