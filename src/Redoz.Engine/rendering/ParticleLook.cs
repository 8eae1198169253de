namespace Redoz.Engine;

/// <summary>How one particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A disc whose diameter is the particle's size.</summary>
    Circle,

    /// <summary>A square of the particle's size, turned by its rotation.</summary>
    Square,

    /// <summary>A streak along the velocity, as wide as the size and longer the faster it flies.</summary>
    Spark,

    /// <summary>The system's <see cref="ParticleSystem.sprite"/>, its width the particle's size.</summary>
    Sprite,
}
