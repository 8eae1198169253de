namespace Redoz.Engine;

/// <summary>
/// Particles emitted all at once at <see cref="time"/> seconds into the system's cycle, repeated
/// <see cref="cycles"/> times <see cref="interval"/> seconds apart.
/// </summary>
public readonly record struct ParticleBurst(float time, int count, int cycles = 1, float interval = 0.05f);
