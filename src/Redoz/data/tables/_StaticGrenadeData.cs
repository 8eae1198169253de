/*
 * Turns a grenade id and level into stats and a battle power, and grades single stat values.
 * GetBattlePower goes through GetBaseStats, which goes through GetData, so an unknown id comes out
 * as null stats and zero power. The grade methods need no table entry: they only pass the value to
 * the static scales.
 */
namespace Redoz;

/// <summary>The grenade table, keyed by grenade id.</summary>
public sealed class _StaticGrenadeData : Dictionary<int, StaticGrenadeData>
{
    private static readonly WeaponGradeScale gradeDamage = new(100f, 50f, 25f, 15f);
    private static readonly WeaponGradeScale gradeRadius = new(3f, 2.5f, 2f, 1f);
    /// <summary>
    /// A shorter cooldown is better, so these thresholds ascend where the damage and radius ones
    /// descend, and lowerIsBetter must stay set.
    /// </summary>
    private static readonly WeaponGradeScale gradeCooldown = new(0.5f, 1.5f, 3f, 4f, lowerIsBetter: true);

    public StaticGrenadeData? GetData(int id) => TryGetValue(id, out var grenade) ? grenade : null;

    /// <summary>
    /// The record supplies the asset path and the level selects the stats; an unknown id returns
    /// null before anything is loaded.
    /// </summary>
    public SO_GrenadeStats? GetBaseStats(int id, int level)
    {
        var grenade = GetData(id);
        return grenade == null ? null : StatsAssetLoader.Load<SO_GrenadeStats>(grenade.statsPath, level);
    }

    /// <summary>Expected damage of a throw per second of cooldown.</summary>
    public float GetBattlePower(int id, int level)
    {
        var stats = GetBaseStats(id, level);
        if (stats == null) return 0f;
        return BattlePower.Per(BattlePower.ExpectedHit(stats.Damage, stats.CriticalRate, stats.CriticalDamageBonus), stats.Cooldown);
    }

    public WeaponStatsGrade GetGradeDamage(float value) => gradeDamage.Grade(value);
    public WeaponStatsGrade GetGradeRadius(float value) => gradeRadius.Grade(value);
    public WeaponStatsGrade GetGradeCooldown(float value) => gradeCooldown.Grade(value);
}
