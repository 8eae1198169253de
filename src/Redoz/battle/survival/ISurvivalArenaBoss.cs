namespace Redoz;

/// <summary>
/// A boss that needs the arena's points to fight in survival, as a campaign boss trigger hands them over:
/// the base it returns to, where its minions enter, its laser's reach and the span of its spike trap. The
/// spawn locations call it before the boss is activated.
/// </summary>
public interface ISurvivalArenaBoss
{
    void TakeArenaPoints(BossArenaPoints points);
}
