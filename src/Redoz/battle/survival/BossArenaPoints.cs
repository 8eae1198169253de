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
}
