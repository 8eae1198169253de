using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A boss arena that tells its boss where minions come from and how far they roam.</summary>
public sealed class TriggerPointBossMonkey : TriggerPointBoss
{
    public Transform? minionSpawnPoint;
    public Transform? minionMostLeftPoint;
    public Transform? minionMostRightPoint;

    /// <summary>A spike trap over the arena's floor, from wall to wall at the minions' height, once per arena.</summary>
    private BossMonkeySpikeTrap? spikeTrap;

    protected override void FillArena(BossArena arena)
    {
        if (minionSpawnPoint == null || minionMostLeftPoint == null || minionMostRightPoint == null) return;
        arena.minionSpawnPoint = Point(minionSpawnPoint);
        arena.minionMostLeftPoint = Point(minionMostLeftPoint);
        arena.minionMostRightPoint = Point(minionMostRightPoint);
        // The trap spans the whole floor, so there is no corner where the soldier waits it out.
        float left = lockWallLeft != null ? lockWallLeft.transform.position.X + TRAP_WALL_GAP : arena.minionMostLeftPoint.X;
        float right = lockWallRight != null ? lockWallRight.transform.position.X - TRAP_WALL_GAP : arena.minionMostRightPoint.X;
        float floor = arena.minionMostLeftPoint.Y;
        spikeTrap ??= BossMonkeySpikeTrap.Create(new Vector2(left, floor) + SpikeTrapRise, new Vector2(right, floor) + SpikeTrapRise);
        arena.spikeTrap = spikeTrap;
    }

    /// <summary>How far inside the arena's walls the trap's ends hang.</summary>
    public const float TRAP_WALL_GAP = 0.5f;

    /// <summary>How far over the floor the trap hangs.</summary>
    private static readonly Vector2 SpikeTrapRise = new(0f, 4.8f);

    protected override void ConfigureBoss(BaseEnemy made)
    {
        if (made is IMinionRangeBoss boss && minionSpawnPoint != null && minionMostLeftPoint != null && minionMostRightPoint != null)
            boss.SetPoints(Point(minionSpawnPoint), Point(minionMostLeftPoint), Point(minionMostRightPoint));
    }
}
