using Redoz.Engine;

namespace Redoz;

/// <summary>A boss arena whose boss fades in and sweeps its laser between the arena's furthest and nearest points.</summary>
public sealed class TriggerPointBossVenom : TriggerPointBoss
{
    public Transform? furthestLaserPoint;
    public Transform? nearestLaserPoint;

    protected override void FillArena(BossArena arena)
    {
        if (furthestLaserPoint == null || nearestLaserPoint == null) return;
        arena.furthestLaserPoint = Point(furthestLaserPoint);
        arena.nearestLaserPoint = Point(nearestLaserPoint);
    }

    protected override void ConfigureBoss(BaseEnemy made)
    {
        made.isInvisibleWhenActive = true;
        if (made is ILaserRangeBoss boss && furthestLaserPoint != null && nearestLaserPoint != null)
            boss.SetLaserPoints(Point(furthestLaserPoint), Point(nearestLaserPoint));
    }
}
