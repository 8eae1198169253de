/*
 * Passes the two minion entry points on before the boss is activated: through the arena record for
 * a BaseBoss, and through IMinionSidesBoss for any boss that implements it.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>A boss arena that tells its boss the two sides its minions come in from.</summary>
public sealed class TriggerPointBossProfessor : TriggerPointBoss
{
    public Transform? minionSpawnLeftPoint;
    public Transform? minionSpawnRightPoint;

    protected override void FillArena(BossArena arena)
    {
        // One point alone is not passed on; both stay unset.
        if (minionSpawnLeftPoint == null || minionSpawnRightPoint == null) return;
        arena.minionSpawnLeftPoint = Point(minionSpawnLeftPoint);
        arena.minionSpawnRightPoint = Point(minionSpawnRightPoint);
    }

    protected override void ConfigureBoss(BaseEnemy made)
    {
        // Runs after FillArena, so a BaseBoss with this interface gets both.
        if (made is IMinionSidesBoss boss && minionSpawnLeftPoint != null && minionSpawnRightPoint != null)
            boss.SetPointSpawnMinion(Point(minionSpawnLeftPoint), Point(minionSpawnRightPoint));
    }
}
