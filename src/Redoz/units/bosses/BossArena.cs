using System.Numerics;

namespace Redoz;

/// <summary>
/// What the arena that brings a boss in gives it: where it fights from and, for the bosses that need them,
/// the points of its minions, the span of its laser and the spike trap over the floor. A boss trigger or a
/// survival wave fills one and hands it to <see cref="BossSpawner.Spawn"/>; points a boss does not use are ignored.
/// </summary>
public sealed class BossArena
{
    public Vector2 spawnPosition;
    public Vector2 basePosition;
    /// <summary>The Monkey's minions: where they come out and the stretch they stand on.</summary>
    public Vector2 minionSpawnPoint;
    public Vector2 minionMostLeftPoint;
    public Vector2 minionMostRightPoint;
    /// <summary>The Professor's soldiers: where they come in on the left and on the right.</summary>
    public Vector2 minionSpawnLeftPoint;
    public Vector2 minionSpawnRightPoint;
    /// <summary>The Venom's laser: the farthest and nearest x its beam may be aimed at.</summary>
    public Vector2 furthestLaserPoint;
    public Vector2 nearestLaserPoint;
    /// <summary>The Monkey's ceiling trap; without one its slams drop nothing.</summary>
    public BossMonkeySpikeTrap? spikeTrap;
}
