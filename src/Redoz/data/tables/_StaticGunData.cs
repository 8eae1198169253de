namespace Redoz;

/// <summary>
/// The gun table, keyed by gun id. After loading it enumerates normal guns first, then special guns,
/// each group by <see cref="StaticGunData.index"/> and, for equal indexes, in file order.
/// </summary>
public sealed class _StaticGunData : OrderedDictionary<int, StaticGunData>
{
    private static readonly WeaponGradeScale gradeDamage = new(40f, 25f, 10f, 3.5f);
    private static readonly WeaponGradeScale gradeFireRate = new(6.5f, 5f, 2.2f, 1f);
    private static readonly WeaponGradeScale gradeCritRate = new(20f, 15f, 10f, 5f);
    private static readonly WeaponGradeScale gradeCritDamage = new(100f, 80f, 60f, 50f, strictSS: true);

    // Extra weight of the guns whose single hit understates what they do.
    private const float SPREAD_BULLETS = 3f;
    private const float ROCKET_CHASER_FACTOR = 1.2f;
    private const float TESLA_FACTOR = 1.3f;
    private const float KAME_POWER_FACTOR = 0.75f;
    private const float FIRE_BALL_FACTOR = 2f;

    /// <summary>The same entries in list order: normal before special, then by index; ties keep their order.</summary>
    public static _StaticGunData InListOrder(IEnumerable<KeyValuePair<int, StaticGunData>> entries)
    {
        var ordered = new _StaticGunData();
        foreach (var (id, gun) in entries.OrderBy(e => e.Value.isSpecialGun).ThenBy(e => e.Value.index))
            ordered.Add(id, gun);
        return ordered;
    }

    public StaticGunData? GetData(int id) => TryGetValue(id, out var gun) ? gun : null;

    /// <summary>The gun's stats asset at that level, of the gun's own asset kind; null when there is none.</summary>
    public SO_GunStats? GetBaseStats(int id, int level)
    {
        var gun = GetData(id);
        if (gun == null) return null;
        string format = gun.statsPath;
        return id switch
        {
            StaticValue.GUN_ID_TESLA_MINI => StatsAssetLoader.Load<SO_GunTeslaMiniStats>(format, level),
            StaticValue.GUN_ID_ROCKET_CHASER => StatsAssetLoader.Load<SO_GunRocketChaserStats>(format, level),
            StaticValue.GUN_ID_LASER => StatsAssetLoader.Load<SO_GunLaserStats>(format, level),
            StaticValue.GUN_ID_SPLIT => StatsAssetLoader.Load<SO_GunSplitStats>(format, level),
            StaticValue.GUN_ID_FIRE_BALL => StatsAssetLoader.Load<SO_GunFireBallStats>(format, level),
            StaticValue.GUN_ID_TESLA => StatsAssetLoader.Load<SO_GunTeslaStats>(format, level),
            StaticValue.GUN_ID_KAME_POWER => StatsAssetLoader.Load<SO_GunKamePowerStats>(format, level),
            StaticValue.GUN_ID_FLAME => StatsAssetLoader.Load<SO_GunFlameStats>(format, level),
            _ => StatsAssetLoader.Load<SO_GunStats>(format, level),
        };
    }

    /// <summary>Hits per second: damage ticks per second for the beam guns, attacks per second otherwise; 0 without stats.</summary>
    public float GetFireRate(int id, int level)
    {
        var stats = GetBaseStats(id, level);
        if (stats == null) return 0f;
        return id is StaticValue.GUN_ID_LASER or StaticValue.GUN_ID_TESLA or StaticValue.GUN_ID_FLAME
            ? BattlePower.Per(1f, DamageInterval(stats))
            : stats.AttackTimePerSecond;
    }

    public float GetBattlePower(int id, int level)
    {
        var stats = GetBaseStats(id, level);
        if (stats == null) return 0f;
        float hit = BattlePower.ExpectedHit(stats.Damage, stats.CriticalRate, stats.CriticalDamageBonus);
        float perSecond = stats.AttackTimePerSecond;
        return id switch
        {
            StaticValue.GUN_ID_SPREAD => SPREAD_BULLETS * hit * perSecond,
            StaticValue.GUN_ID_ROCKET_CHASER => ROCKET_CHASER_FACTOR * hit * perSecond,
            StaticValue.GUN_ID_LASER or StaticValue.GUN_ID_FLAME => BattlePower.Per(hit, DamageInterval(stats)),
            StaticValue.GUN_ID_TESLA => TESLA_FACTOR * BattlePower.Per(hit, DamageInterval(stats)),
            StaticValue.GUN_ID_KAME_POWER => BattlePower.Per(KAME_POWER_FACTOR * hit * perSecond, (stats as SO_GunKamePowerStats)?.ChargeTime ?? 0f),
            StaticValue.GUN_ID_FIRE_BALL => BattlePower.Per(hit * perSecond * FIRE_BALL_FACTOR, stats.BulletSpeed * DamageInterval(stats)),
            _ => hit * perSecond,
        };
    }

    public WeaponStatsGrade GetGradeDamage(float value) => gradeDamage.Grade(value);
    public WeaponStatsGrade GetGradeFireRate(float value) => gradeFireRate.Grade(value);
    public WeaponStatsGrade GetGradeCritRate(float value) => gradeCritRate.Grade(value);
    public WeaponStatsGrade GetGradeCritDamage(float value) => gradeCritDamage.Grade(value);

    /// <summary>Seconds between damage ticks of the guns that have them; 0 for the others.</summary>
    private static float DamageInterval(SO_GunStats stats) => stats switch
    {
        SO_GunLaserStats s => s.TimeApplyDamage,
        SO_GunTeslaStats s => s.TimeApplyDamage,
        SO_GunFlameStats s => s.TimeApplyDamage,
        SO_GunFireBallStats s => s.TimeApplyDamage,
        _ => 0f,
    };
}
