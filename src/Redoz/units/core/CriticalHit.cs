using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The attacker's side of a critical hit (only the soldier's guns and melee weapons roll one): a
/// uniform draw r in [0, 1] is critical when r ≤ rate / 100, and a critical hit's damage grows by the
/// weapon's bonus percent. The unit's own critical-bonus stat is not used here.
/// </summary>
public static class CriticalHit
{
    public const float PERCENT = 100f;

    /// <summary>One roll against a chance in percent (0 to 100).</summary>
    public static bool Roll(float criticalRatePercent) => Rng.value <= criticalRatePercent / PERCENT;

    /// <summary>Damage of a critical hit from a weapon whose critical bonus is <paramref name="bonusPercent"/>.</summary>
    public static float Boost(float damage, float bonusPercent) => damage * (1f + bonusPercent / PERCENT);

    /// <summary>
    /// A hit from a weapon that can strike critically: rolls once with the attacker's live rate and,
    /// when critical, applies the weapon's bonus.
    /// </summary>
    public static AttackData Build(BaseUnit attacker, float damage, float weaponBonusPercent, WeaponType weapon, int weaponId,
        List<DebuffData>? debuffs = null) =>
        Fill(new AttackData(attacker, damage), attacker, damage, weaponBonusPercent, weapon, weaponId, debuffs);

    /// <summary>The same hit written into <paramref name="record"/> (an attacker's reused record), which it returns.</summary>
    public static AttackData Fill(AttackData record, BaseUnit attacker, float damage, float weaponBonusPercent, WeaponType weapon, int weaponId,
        List<DebuffData>? debuffs = null)
    {
        bool critical = Roll(attacker.stats.criticalRate);
        float dealt = critical ? Boost(damage, weaponBonusPercent) : damage;
        return record.Set(attacker, dealt, 0f, critical, weapon, weaponId, debuffs);
    }
}
