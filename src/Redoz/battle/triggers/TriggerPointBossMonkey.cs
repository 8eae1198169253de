using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A boss arena that tells its boss where minions come from and how far they roam.</summary>
public sealed class TriggerPointBossMonkey : TriggerPointBoss
{
    public Transform? minionSpawnPoint;
    public Transform? minionMostLeftPoint;
    public Transform? minionMostRightPoint;

    /// <summary>A spike trap over the arena's floor, between the minions' outer points, once per arena.</summary>
    private BossMonkeySpikeTrap? spikeTrap;

    protected override void FillArena(BossArena arena)
    {
        if (minionSpawnPoint == null || minionMostLeftPoint == null || minionMostRightPoint == null) return;
        arena.minionSpawnPoint = Point(minionSpawnPoint);
        arena.minionMostLeftPoint = Point(minionMostLeftPoint);
        arena.minionMostRightPoint = Point(minionMostRightPoint);
        spikeTrap ??= BossMonkeySpikeTrap.Create(arena.minionMostLeftPoint + SpikeTrapRise, arena.minionMostRightPoint + SpikeTrapRise);
        arena.spikeTrap = spikeTrap;
    }

    /// <summary>How far over the minions' stretch the trap hangs.</summary>
    private static readonly Vector2 SpikeTrapRise = new(0f, 4.8f);

    protected override void ConfigureBoss(BaseEnemy made)
    {
        if (made is IMinionRangeBoss boss && minionSpawnPoint != null && minionMostLeftPoint != null && minionMostRightPoint != null)
            boss.SetPoints(Point(minionSpawnPoint), Point(minionMostLeftPoint), Point(minionMostRightPoint));
    }
}
