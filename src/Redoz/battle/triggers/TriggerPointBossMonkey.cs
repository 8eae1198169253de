using Redoz.Engine;

namespace Redoz;

/// <summary>A boss arena that tells its boss where minions come from and how far they roam.</summary>
public sealed class TriggerPointBossMonkey : TriggerPointBoss
{
    public Transform? minionSpawnPoint;
    public Transform? minionMostLeftPoint;
    public Transform? minionMostRightPoint;

    protected override void ConfigureBoss(BaseEnemy made)
    {
        if (made is IMinionRangeBoss boss && minionSpawnPoint != null && minionMostLeftPoint != null && minionMostRightPoint != null)
            boss.SetPoints(Point(minionSpawnPoint), Point(minionMostLeftPoint), Point(minionMostRightPoint));
    }
}
