using System.Numerics;

namespace Redoz.Engine;

/// <summary>Values that replace a system's own for one <see cref="ParticleSystem.Emit(int, in ParticleEmitParams)"/> call; unset ones keep the system's.</summary>
public struct ParticleEmitParams
{
    /// <summary>World position of the emission, instead of the emitter's transform.</summary>
    public Vector2? position;

    public float? startSize;
    public float? startLifetime;
    public float? startSpeed;
    public Color? startColor;

    /// <summary>Direction in degrees (counter-clockwise from +x), instead of <see cref="ParticleSystem.emitAngle"/>.</summary>
    public float? angle;
}
