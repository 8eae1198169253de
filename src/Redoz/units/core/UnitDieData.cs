namespace Redoz;

/// <summary>
/// The payload of <see cref="EventID.UnitDie"/>. <see cref="attackData"/> is never null: a unit killed
/// by bare damage carries a record from <see cref="AttackData.BareDamage"/> (weapon <see cref="WeaponType.None"/>,
/// the unit as its own attacker), so a listener that reads the killing weapon cannot fail.
/// A dying unit announces itself with a payload it keeps and refills, so a kill allocates nothing: read it
/// while the event is being posted and copy what you need, rather than holding on to it.
/// </summary>
public sealed class UnitDieData
{
    public BaseUnit unit { get; private set; }
    public AttackData attackData { get; private set; }

    public UnitDieData(BaseUnit unit, AttackData attackData)
    {
        this.unit = unit;
        this.attackData = attackData;
    }

    /// <summary>Refills the payload for another announcement.</summary>
    public UnitDieData Set(BaseUnit dead, AttackData killingBlow)
    {
        unit = dead;
        attackData = killingBlow;
        return this;
    }

    /// <summary>The death came from bare damage, not from a weapon.</summary>
    public bool IsBareDamage => attackData.IsBareDamage;
}
