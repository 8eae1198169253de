using System.Numerics;

namespace Redoz;

/// <summary>The points of a survival arena that its bosses fight by (see <see cref="ISurvivalArenaBoss"/>).</summary>
public sealed class BossArenaPoints
{
    public Vector2 basePosition;
    public Vector2 minionSpawnPoint;
    public Vector2 minionMostLeftPoint;
    public Vector2 minionMostRightPoint;
    public Vector2 furthestLaserPoint;
    public Vector2 nearestLaserPoint;
    /// <summary>The span along the ceiling where the spike trap drops its spikes.</summary>
    public Vector2 spikeTrapMostLeftPoint;
    public Vector2 spikeTrapMostRightPoint;

    /// <summary>The arena a boss brought in at <paramref name="spawn"/> fights in; a fresh spike trap over the span, made once per arena.</summary>
    public BossArena ToBossArena(Vector2 spawn)
    {
        spikeTrap ??= BossMonkeySpikeTrap.Create(spikeTrapMostLeftPoint, spikeTrapMostRightPoint);
        return new BossArena
        {
            spawnPosition = spawn,
            basePosition = basePosition,
            minionSpawnPoint = minionSpawnPoint,
            minionMostLeftPoint = minionMostLeftPoint,
            minionMostRightPoint = minionMostRightPoint,
            minionSpawnLeftPoint = minionMostLeftPoint,
            minionSpawnRightPoint = minionMostRightPoint,
            furthestLaserPoint = furthestLaserPoint,
            nearestLaserPoint = nearestLaserPoint,
            spikeTrap = spikeTrap,
        };
    }

    private BossMonkeySpikeTrap? spikeTrap;
}
