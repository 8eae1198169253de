namespace Redoz.Engine;

/// <summary>What a particle system does to its object once it has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Deactivates the object, so a pooled effect can be woken again.</summary>
    Disable,

    /// <summary>Destroys the object, for fire-and-forget effects.</summary>
    Destroy,
}
