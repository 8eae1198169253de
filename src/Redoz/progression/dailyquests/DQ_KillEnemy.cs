/*
 * Counts enemy deaths in memory, leaving the store to the tracker's save.
 */
namespace Redoz;

/// <summary>Counts each time an enemy died.</summary>
public sealed class DQ_KillEnemy : BaseDailyQuest
{
    public DQ_KillEnemy() : base(DailyQuestType.KILL_ENEMY) { }

    protected override EventID CountedEvent => EventID.UnitDie;

    /// <summary>
    /// Deaths whose unit is not a BaseEnemy add nothing.
    /// </summary>
    protected override bool Counts(object? payload) => payload is UnitDieData { unit: BaseEnemy };
}
