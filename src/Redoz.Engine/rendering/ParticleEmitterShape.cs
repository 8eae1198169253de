namespace Redoz.Engine;

/// <summary>The area new particles start in, around the emitter's position.</summary>
public enum ParticleEmitterShape
{
    Point,

    /// <summary>A disc of <see cref="ParticleSystem.shapeRadius"/> (its rim only with <see cref="ParticleSystem.emitFromEdge"/>).</summary>
    Circle,

    /// <summary>A rectangle of <see cref="ParticleSystem.shapeSize"/>.</summary>
    Box,
}
