namespace Redoz.Engine;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>They move with the emitter's transform (a jet flame on a plane).</summary>
    Local,

    /// <summary>They stay where they were emitted while the emitter moves on (smoke behind a rocket).</summary>
    World,
}
