namespace Redoz;

/// <summary>
/// The payload of <see cref="EventID.UnitDie"/>. <see cref="attackData"/> is never null: a unit killed
/// by bare damage carries a record from <see cref="AttackData.BareDamage"/> (weapon <see cref="WeaponType.None"/>,
/// the unit as its own attacker), so a listener that reads the killing weapon cannot fail.
/// </summary>
public sealed class UnitDieData
{
    public readonly BaseUnit unit;
    public readonly AttackData attackData;

    public UnitDieData(BaseUnit unit, AttackData attackData)
    {
        this.unit = unit;
        this.attackData = attackData;
    }

    /// <summary>The death came from bare damage, not from a weapon.</summary>
    public bool IsBareDamage => attackData.IsBareDamage;
}
