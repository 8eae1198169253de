/*
 * Turns a melee weapon id and level into stats and a battle power, and grades single stat values.
 * Power is computed from the stats asset, which is found through the weapon's table record.
 * Grading is independent of the table and uses only the static scales.
 */
namespace Redoz;

/// <summary>The melee weapon table, keyed by weapon id.</summary>
public sealed class _StaticMeleeWeaponData : Dictionary<int, StaticMeleeWeaponData>
{
    /// <summary>
    /// Thresholds are listed from the best grade down, so a replacement set must keep descending.
    /// </summary>
    private static readonly WeaponGradeScale gradeDamage = new(100f, 70f, 50f, 30f);
    private static readonly WeaponGradeScale gradeAttackSpeed = new(2f, 1f, 0.5f, 0.25f);
    private static readonly WeaponGradeScale gradeCritRate = new(50f, 35f, 15f, 5f);
    private static readonly WeaponGradeScale gradeCritDamage = new(100f, 80f, 60f, 50f, strictSS: true);

    public StaticMeleeWeaponData? GetData(int id) => TryGetValue(id, out var weapon) ? weapon : null;

    /// <summary>
    /// Null for an id not in the table; otherwise the result of loading the record's statsPath at
    /// this level.
    /// </summary>
    public SO_MeleeWeaponStats? GetBaseStats(int id, int level)
    {
        var weapon = GetData(id);
        return weapon == null ? null : StatsAssetLoader.Load<SO_MeleeWeaponStats>(weapon.statsPath, level);
    }

    /// <summary>
    /// Expected damage per second: the expected hit, critical stats included, times attacks per
    /// second. An expected hit of 40 at 0.5 attacks per second gives 20. Missing stats give 0.
    /// </summary>
    public float GetBattlePower(int id, int level)
    {
        var stats = GetBaseStats(id, level);
        if (stats == null) return 0f;
        return BattlePower.ExpectedHit(stats.Damage, stats.CriticalRate, stats.CriticalDamageBonus) * stats.AttackTimePerSecond;
    }

    public WeaponStatsGrade GetGradeDamage(float value) => gradeDamage.Grade(value);
    public WeaponStatsGrade GetGradeAttackSpeed(float value) => gradeAttackSpeed.Grade(value);
    public WeaponStatsGrade GetGradeCritRate(float value) => gradeCritRate.Grade(value);
    public WeaponStatsGrade GetGradeCritDamage(float value) => gradeCritDamage.Grade(value);
}
