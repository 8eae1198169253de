/*
 * Each Fill method empties the caller's list, reads the stats at the two levels from its own
 * GameData table, and adds one row per stat through Add, with battle power last through AddPower.
 * Both helpers pass their figures through Shown, so scaling has to happen before the call. Grades
 * are looked up in the Fill methods from unscaled stats, so changing a display factor leaves them
 * alone. The class keeps no state; a missing table or missing stats leaves the list empty.
 */
namespace Redoz;

/// <summary>
/// The stat lines of the weapon screen for a weapon at a level and at its maximum. Figures are scaled
/// as the screen shows them, in single precision, then rounded half to even; grades come from the
/// tables' thresholds applied to the raw stats.
/// </summary>
public static class WeaponStatSheet
{
    public const string LABEL_DAMAGE = "DAMAGE";
    public const string LABEL_FIRE_RATE = "FIRE RATE";
    public const string LABEL_CRIT_RATE = "CRIT RATE";
    public const string LABEL_CRIT_DAMAGE = "CRIT DAMAGE";
    public const string LABEL_RADIUS = "RADIUS";
    public const string LABEL_COOLDOWN = "COOLDOWN";
    public const string LABEL_ATTACK_SPEED = "ATTACK SPEED";
    public const string LABEL_BATTLE_POWER = "BATTLE POWER";

    public static void FillGun(List<WeaponStatRow> rows, int id, int level, int maxLevel)
    {
        // Cleared ahead of the early returns, so a failed lookup can't leave the previous weapon's
        // rows in a reused list.
        rows.Clear();
        var table = GameData.staticGunData;
        if (table == null) return;
        var now = table.GetBaseStats(id, level);
        var top = table.GetBaseStats(id, maxLevel);
        // Both levels must resolve before the first row goes in, so the list is never filled with
        // only one side known.
        if (now == null || top == null) return;
        // A raw damage of 1.25 becomes 12.5 and shows as 12, while its grade is looked up with
        // 1.25.
        Add(rows, LABEL_DAMAGE, now.Damage * 10f, top.Damage * 10f, false, table.GetGradeDamage(now.Damage), table.GetGradeDamage(top.Damage));
        // Fire rate comes from its own table call, not from the base stats; the one result serves
        // both the figure, times 100, and the grade.
        float rateNow = table.GetFireRate(id, level), rateTop = table.GetFireRate(id, maxLevel);
        Add(rows, LABEL_FIRE_RATE, rateNow * 100f, rateTop * 100f, false, table.GetGradeFireRate(rateNow), table.GetGradeFireRate(rateTop));
        Add(rows, LABEL_CRIT_RATE, now.CriticalRate, top.CriticalRate, true, table.GetGradeCritRate(now.CriticalRate), table.GetGradeCritRate(top.CriticalRate));
        // The stat holds only the bonus over normal damage: a bonus of 50 shows as 150, but is
        // graded as 50.
        Add(rows, LABEL_CRIT_DAMAGE, 100f + now.CriticalDamageBonus, 100f + top.CriticalDamageBonus, true,
            table.GetGradeCritDamage(now.CriticalDamageBonus), table.GetGradeCritDamage(top.CriticalDamageBonus));
        // Gun power is multiplied by 100 here; grenade and melee power go in as the table returns
        // them.
        AddPower(rows, table.GetBattlePower(id, level) * 100f, table.GetBattlePower(id, maxLevel) * 100f);
    }

    public static void FillGrenade(List<WeaponStatRow> rows, int id, int level, int maxLevel)
    {
        rows.Clear();
        var table = GameData.staticGrenadeData;
        if (table == null) return;
        var now = table.GetBaseStats(id, level);
        var top = table.GetBaseStats(id, maxLevel);
        if (now == null || top == null) return;
        Add(rows, LABEL_DAMAGE, now.Damage, top.Damage, false, table.GetGradeDamage(now.Damage), table.GetGradeDamage(top.Damage));
        Add(rows, LABEL_RADIUS, now.Radius, top.Radius, false, table.GetGradeRadius(now.Radius), table.GetGradeRadius(top.Radius));
        // Shown as a whole number with no scaling, so a cooldown of 1.5 appears as 2.
        Add(rows, LABEL_COOLDOWN, now.Cooldown, top.Cooldown, false, table.GetGradeCooldown(now.Cooldown), table.GetGradeCooldown(top.Cooldown));
        AddPower(rows, table.GetBattlePower(id, level), table.GetBattlePower(id, maxLevel));
    }

    public static void FillMelee(List<WeaponStatRow> rows, int id, int level, int maxLevel)
    {
        rows.Clear();
        var table = GameData.staticMeleeWeaponData;
        if (table == null) return;
        var now = table.GetBaseStats(id, level);
        var top = table.GetBaseStats(id, maxLevel);
        if (now == null || top == null) return;
        Add(rows, LABEL_DAMAGE, now.Damage, top.Damage, false, table.GetGradeDamage(now.Damage), table.GetGradeDamage(top.Damage));
        Add(rows, LABEL_ATTACK_SPEED, now.AttackTimePerSecond, top.AttackTimePerSecond, false,
            table.GetGradeAttackSpeed(now.AttackTimePerSecond), table.GetGradeAttackSpeed(top.AttackTimePerSecond));
        Add(rows, LABEL_CRIT_RATE, now.CriticalRate, top.CriticalRate, true, table.GetGradeCritRate(now.CriticalRate), table.GetGradeCritRate(top.CriticalRate));
        Add(rows, LABEL_CRIT_DAMAGE, 100f + now.CriticalDamageBonus, 100f + top.CriticalDamageBonus, true,
            table.GetGradeCritDamage(now.CriticalDamageBonus), table.GetGradeCritDamage(top.CriticalDamageBonus));
        AddPower(rows, table.GetBattlePower(id, level), table.GetBattlePower(id, maxLevel));
    }

    /// <summary>Rounds half to even; a figure too big for an int shows as the largest one.</summary>
    public static int Shown(float value)
    {
        // Ties go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        float rounded = MathF.Round(value, MidpointRounding.ToEven);
        // Tested before the limits below, so NaN and both infinities give 0 rather than an int
        // limit.
        if (!float.IsFinite(rounded)) return 0;
        // As a float, int.MaxValue becomes 2147483648, one more than an int holds, so the
        // comparison must include equality to keep that value out of the cast.
        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }

    /// <summary>
    /// The percent argument only sets the row's flag; it doesn't multiply the figure.
    /// </summary>
    private static void Add(List<WeaponStatRow> rows, string label, float now, float top, bool percent, WeaponStatsGrade gradeNow, WeaponStatsGrade gradeTop) =>
        rows.Add(new WeaponStatRow
        {
            label = label, current = Shown(now), max = Shown(top), isPercent = percent,
            hasGrade = true, currentGrade = gradeNow, maxGrade = gradeTop,
        });

    /// <summary>
    /// hasGrade stays false and both grades keep their enum default, so a reader must check
    /// hasGrade before using them.
    /// </summary>
    private static void AddPower(List<WeaponStatRow> rows, float now, float top) =>
        rows.Add(new WeaponStatRow { label = LABEL_BATTLE_POWER, current = Shown(now), max = Shown(top) });
}
