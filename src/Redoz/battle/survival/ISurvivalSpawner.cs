namespace Redoz;

/// <summary>
/// What the arena's spawn locations need from the survival mode: an enemy for a unit id (a stand-in when
/// the kind has no template yet), the wave's register of enemies that count, word of a queued enemy that
/// could not be brought in, and the boss points the arena gives every boss it lets in.
/// </summary>
public interface ISurvivalSpawner
{
    /// <summary>
    /// An inactive enemy for <paramref name="id"/>, or its stand-in, with the unit id to activate it with (a
    /// stand-in is what it is); null when none can be made.
    /// </summary>
    BaseEnemy? TakeEnemy(SurvivalEnemy id, out int unitId);

    /// <summary>The enemy counts toward completing the current wave.</summary>
    void AddUnit(BaseEnemy unit);

    /// <summary>A queued enemy of this id will not come: the wave no longer waits for it.</summary>
    void OnUnitNotSpawned(SurvivalEnemy id);
}
