using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// One effect made of several particle systems (fire, smoke, sparks, debris on child objects): plays,
/// stops and clears them together, and applies its <see cref="stopAction"/> once every one has finished.
/// Effects kept in a pool are moved and replayed with <see cref="PlayAt"/>.
/// </summary>
public sealed class ParticleEffect : Component
{
    private readonly List<ParticleSystem> systems = new();
    private bool running;

    public ParticleStopAction stopAction { get; set; }

    /// <summary>The systems under this object, found when it wakes (and again by <see cref="Refresh"/>).</summary>
    public IReadOnlyList<ParticleSystem> parts => systems;

    /// <summary>True while any part emits or shows particles.</summary>
    public bool isPlaying
    {
        get
        {
            for (int i = 0; i < systems.Count; i++)
                if (systems[i].isPlaying) return true;
            return false;
        }
    }

    public int particleCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < systems.Count; i++) n += systems[i].particleCount;
            return n;
        }
    }

    protected internal override void Awake() => Refresh();

    /// <summary>Finds the particle systems under this object again (after adding parts by code).</summary>
    public void Refresh() => gameObject.GetComponentsInChildren(systems, includeInactive: true);

    /// <summary>Starts every part from the beginning of its cycle, keeping particles already flying.</summary>
    public void Play()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Restart(keepParticles: true);
        running = true;
    }

    /// <summary>Moves the effect to a world point and plays it.</summary>
    public void PlayAt(Vector2 position)
    {
        var p = transform.position;
        transform.position = new Vector3(position, p.Z);
        Play();
    }

    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Stop(behavior);
    }

    public void Clear()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Clear();
    }

    protected internal override void LateUpdate()
    {
        if (!running || isPlaying) return;
        running = false;
        stopAction.ApplyTo(gameObject);
    }
}
