/*
 * Checks gun list order, the loading of stats assets by level, and the battle power, fire rate and
 * grades worked out from them. Most tests build a small table whose records carry a path pattern,
 * register stats objects under the matching names and then ask the table for a result. One test
 * reads JSON fixtures from disk instead. A headless host is created for each test and must exist
 * before resources are registered or read.
 */
using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>Gun ordering, weapon lookups, stats assets, fire rate, battle power and grades.</summary>
public sealed class WeaponTableTests : IDisposable
{
    /// <summary>
    /// Tests reuse names such as Test/gun_0_lv1, and one of them needs that name to be absent, so
    /// registrations must not carry over from one test to the next.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Guns_list_normal_before_special_then_by_index_and_ties_keep_file_order()
    {
        // Each rule has its own case here. Gun 101 has index -1 but still follows the normal guns.
        // Guns 3 and 2 tie at index 0, as do 104 and 100, and keep their file order, so the sort
        // must be stable and must not fall back to the id.
        var file = DataJson.Deserialize<_StaticGunData>(
            "{\"104\":{\"id\":104,\"index\":0,\"isSpecialGun\":true},"
            + "\"5\":{\"id\":5,\"index\":2},"
            + "\"100\":{\"id\":100,\"index\":0,\"isSpecialGun\":true},"
            + "\"3\":{\"id\":3,\"index\":0},"
            + "\"2\":{\"id\":2,\"index\":0},"
            + "\"101\":{\"id\":101,\"index\":-1,\"isSpecialGun\":true}}");
        var listed = _StaticGunData.InListOrder(file);
        Assert.Equal(new[] { 3, 2, 5, 101, 104, 100 }, listed.Keys.ToArray());
        Assert.Equal(5, listed.GetData(5)!.id);
        Assert.Null(listed.GetData(6));
    }

    [Fact]
    public void Two_guns_with_the_same_index_list_the_normal_one_first_whatever_the_file_order()
    {
        var file = DataJson.Deserialize<_StaticGunData>("{\"100\":{\"id\":100,\"index\":1,\"isSpecialGun\":true},\"1\":{\"id\":1,\"index\":1}}");
        Assert.Equal(new[] { 1, 100 }, _StaticGunData.InListOrder(file).Keys.ToArray());
    }

    /// <summary>
    /// Ids from 100 up are marked special. The {0} in the path takes the level, so gun 103 at level
    /// 1 looks for Test/gun_103_lv1.
    /// </summary>
    private static _StaticGunData Guns(params int[] ids)
    {
        var table = new _StaticGunData();
        foreach (int id in ids) table.Add(id, new StaticGunData { id = id, isSpecialGun = id >= 100, statsPath = "Test/gun_" + id + "_lv{0}" });
        return table;
    }

    /// <summary>
    /// Fills the fields shared by the gun stats classes and returns the same object, so a subclass
    /// can set its own field, such as _timeApplyDamage, in the initializer beforehand. The defaults
    /// give round numbers for the expected values below.
    /// </summary>
    private static T Stats<T>(T stats, float damage = 10, float perSecond = 2, float crit = 20, float bonus = 50) where T : SO_GunStats
    {
        stats._damage = damage;
        stats._attackTimePerSecond = perSecond;
        stats._criticalRate = crit;
        stats._criticalDamageBonus = bonus;
        stats._bulletSpeed = 5;
        return stats;
    }

    /// <summary>
    /// Registers level 1 only. Guns 0, 100 and 102 get equal plain stats, so the tripled power
    /// expected of gun 100 must come from its id, not from its stats class. Guns 105 and 107 attack
    /// once per second instead of twice.
    /// </summary>
    private void RegisterAllGunKinds()
    {
        Resources.Register("Test/gun_0_lv1", Stats(new SO_GunStats()));
        Resources.Register("Test/gun_100_lv1", Stats(new SO_GunStats()));
        Resources.Register("Test/gun_101_lv1", Stats(new SO_GunRocketChaserStats()));
        Resources.Register("Test/gun_102_lv1", Stats(new SO_GunStats()));
        Resources.Register("Test/gun_103_lv1", Stats(new SO_GunLaserStats { _timeApplyDamage = 0.25f }));
        Resources.Register("Test/gun_105_lv1", Stats(new SO_GunFireBallStats { _timeApplyDamage = 0.5f }, perSecond: 1));
        Resources.Register("Test/gun_106_lv1", Stats(new SO_GunTeslaStats { _timeApplyDamage = 0.25f }));
        Resources.Register("Test/gun_107_lv1", Stats(new SO_GunKamePowerStats { _chargeTime = 2 }, perSecond: 1));
        Resources.Register("Test/gun_108_lv1", Stats(new SO_GunFlameStats { _timeApplyDamage = 0.5f }));
    }

    // One hit of 10 damage with 20 % criticals at +50 % averages 10 × 0.8 + 10 × 0.2 × 1.5 = 11.
    [Theory]
    [InlineData(0, 22f)]       // 11 × 2 per second
    [InlineData(102, 22f)]     // Famas: as a normal gun
    [InlineData(100, 66f)]     // Spread: 3 × 11 × 2
    [InlineData(101, 26.4f)]   // Rocket Chaser: 1.2 × 11 × 2
    [InlineData(103, 44f)]     // Laser: 11 / 0.25 s
    [InlineData(108, 22f)]     // Flame: 11 / 0.5 s
    [InlineData(106, 57.2f)]   // Tesla: 1.3 × 11 / 0.25 s
    [InlineData(107, 4.125f)]  // Kame Power: 0.75 × 11 × 1 / 2 s
    [InlineData(105, 8.8f)]    // Fire Ball: 11 × 1 × 2 / (5 × 0.5)
    public void Gun_battle_power_follows_each_gun_kind(int id, float expected)
    {
        RegisterAllGunKinds();
        var guns = Guns(0, 100, 101, 102, 103, 105, 106, 107, 108);
        // Compared to three decimals, since the products and quotients are floats.
        Assert.Equal(expected, guns.GetBattlePower(id, 1), 3);
    }

    /// <summary>
    /// Guns 103 and 106 tick every 0.25 s, so they give 1 / 0.25 = 4 and not their 2 attacks per
    /// second. Gun 105 also has a tick time, 0.5 s, but is rated by its single attack per second,
    /// giving 1 and not 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(103, 4f)]
    [InlineData(106, 4f)]
    [InlineData(108, 2f)]
    [InlineData(105, 1f)]
    public void Fire_rate_is_damage_ticks_per_second_for_beams_and_attacks_per_second_otherwise(int id, float expected)
    {
        RegisterAllGunKinds();
        Assert.Equal(expected, Guns(0, 103, 105, 106, 108).GetFireRate(id, 1), 4);
    }

    [Fact]
    public void Missing_records_or_stats_give_null_and_zero()
    {
        // Gun 0 has a record but no registered stats, while gun 9 has no record. Both end in null
        // stats, and power and rate then come out as 0 without an exception.
        var guns = Guns(0);
        Assert.Null(guns.GetBaseStats(0, 1));
        Assert.Null(guns.GetBaseStats(9, 1));
        Assert.Equal(0f, guns.GetBattlePower(0, 1));
        Assert.Equal(0f, guns.GetFireRate(9, 1));
        // The laser's tick time is left at 0 here. Dividing by it would give infinity, so the
        // expected 0 shows that the case is handled separately.
        Resources.Register("Test/gun_103_lv1", new SO_GunLaserStats { _damage = 10 });
        Assert.Equal(0f, Guns(103).GetBattlePower(103, 1));
    }

    [Fact]
    public void Stats_assets_are_read_from_json_at_the_level_the_path_names()
    {
        // Points resource lookups at the fixture files. Only the static path of DataWorld is used,
        // so no shared GameData is touched.
        host.context.resources.textRoot = DataWorld.FixtureRoot;
        var guns = Guns();
        guns.Add(0, new StaticGunData { id = 0, statsPath = "Scriptable Object/Gun/Uzi/gun_uzi_lv{0}" });
        guns.Add(107, new StaticGunData { id = 107, isSpecialGun = true, statsPath = "Scriptable Object/Gun/Kame Power/gun_kame_power_lv{0}" });
        Assert.Equal(10f, guns.GetBaseStats(0, 1)!.Damage);
        Assert.Equal(12f, guns.GetBaseStats(0, 2)!.Damage);
        // Repeated requests for a level must return one and the same object, so a caller that
        // changed it would change it for later readers too.
        Assert.Same(guns.GetBaseStats(0, 2), guns.GetBaseStats(0, 2));
        // A level without a file gives null; it does not fall back to level 2.
        Assert.Null(guns.GetBaseStats(0, 3));
        // The stats must be loaded as the gun's own class, because a plain SO_GunStats would have
        // no ChargeTime.
        Assert.Equal(2f, Assert.IsType<SO_GunKamePowerStats>(guns.GetBaseStats(107, 1)).ChargeTime);
    }

    [Fact]
    public void Grenade_and_melee_power_use_cooldown_and_attack_speed()
    {
        var grenades = new _StaticGrenadeData { [500] = new StaticGrenadeData { id = 500, statsPath = "Test/grenade_lv{0}" } };
        var melee = new _StaticMeleeWeaponData { [600] = new StaticMeleeWeaponData { id = 600, statsPath = "Test/knife_lv{0}" } };
        Resources.Register("Test/grenade_lv2", new SO_GrenadeStats { _damage = 10, _criticalRate = 20, _criticalDamageBonus = 50, _cooldown = 4 });
        Resources.Register("Test/knife_lv1", new SO_MeleeWeaponStats { _damage = 10, _criticalRate = 20, _criticalDamageBonus = 50, _attackTimePerSecond = 2 });
        // With the average hit of 11, the grenade gives 11 / 4 s = 2.75 and the knife 11 × 2 = 22.
        // The grenade has stats at level 2 only, so level 1 gives 0.
        Assert.Equal(2.75f, grenades.GetBattlePower(500, 2), 4);
        Assert.Equal(0f, grenades.GetBattlePower(500, 1));
        Assert.Equal(22f, melee.GetBattlePower(600, 1), 4);
        Assert.Null(melee.GetData(601));
        Assert.Null(grenades.GetBaseStats(501, 1));
    }

    /// <summary>
    /// Selects the grade method to call, so one theory can cover three tables. MeleeCritDamage is
    /// handled by the default arm of the switch below; a new member without its own arm would be
    /// graded as melee critical damage.
    /// </summary>
    public enum Stat { GunDamage, GunFireRate, GunCritRate, GunCritDamage, GrenadeDamage, GrenadeRadius, GrenadeCooldown, MeleeDamage, MeleeAttackSpeed, MeleeCritRate, MeleeCritDamage }

    /// <summary>
    /// Rows sit on or just beside a threshold. Most limits are inclusive, as with gun damage 40 for
    /// SS, but critical damage must exceed 100 for SS, so exactly 100 is S. Grenade cooldown runs
    /// the other way, lower being better: 0.5 is SS, 0.6 is S and 4.1 falls to C.
    /// </summary>
    [Theory]
    [InlineData(Stat.GunDamage, 40f, WeaponStatsGrade.Grade_SS)]
    [InlineData(Stat.GunDamage, 39.9f, WeaponStatsGrade.Grade_S)]
    [InlineData(Stat.GunDamage, 3.5f, WeaponStatsGrade.Grade_B)]
    [InlineData(Stat.GunDamage, 3.4f, WeaponStatsGrade.Grade_C)]
    [InlineData(Stat.GunFireRate, 2.2f, WeaponStatsGrade.Grade_A)]
    [InlineData(Stat.GunFireRate, 6.5f, WeaponStatsGrade.Grade_SS)]
    [InlineData(Stat.GunCritRate, 15f, WeaponStatsGrade.Grade_S)]
    [InlineData(Stat.GunCritDamage, 100f, WeaponStatsGrade.Grade_S)]
    [InlineData(Stat.GunCritDamage, 100.1f, WeaponStatsGrade.Grade_SS)]
    [InlineData(Stat.GunCritDamage, 49f, WeaponStatsGrade.Grade_C)]
    [InlineData(Stat.GrenadeDamage, 25f, WeaponStatsGrade.Grade_A)]
    [InlineData(Stat.GrenadeRadius, 2.5f, WeaponStatsGrade.Grade_S)]
    [InlineData(Stat.GrenadeCooldown, 0.5f, WeaponStatsGrade.Grade_SS)]
    [InlineData(Stat.GrenadeCooldown, 0.6f, WeaponStatsGrade.Grade_S)]
    [InlineData(Stat.GrenadeCooldown, 3f, WeaponStatsGrade.Grade_A)]
    [InlineData(Stat.GrenadeCooldown, 4f, WeaponStatsGrade.Grade_B)]
    [InlineData(Stat.GrenadeCooldown, 4.1f, WeaponStatsGrade.Grade_C)]
    [InlineData(Stat.MeleeDamage, 70f, WeaponStatsGrade.Grade_S)]
    [InlineData(Stat.MeleeAttackSpeed, 0.25f, WeaponStatsGrade.Grade_B)]
    [InlineData(Stat.MeleeAttackSpeed, 0.2f, WeaponStatsGrade.Grade_C)]
    [InlineData(Stat.MeleeCritRate, 35f, WeaponStatsGrade.Grade_S)]
    [InlineData(Stat.MeleeCritDamage, 100f, WeaponStatsGrade.Grade_S)]
    [InlineData(Stat.MeleeCritDamage, 101f, WeaponStatsGrade.Grade_SS)]
    public void Grades_take_the_first_threshold_reached(Stat stat, float value, WeaponStatsGrade expected)
    {
        // The tables can stay empty because a grade depends on the value passed in, not on any
        // record.
        var guns = new _StaticGunData();
        var grenades = new _StaticGrenadeData();
        var melee = new _StaticMeleeWeaponData();
        WeaponStatsGrade grade = stat switch
        {
            Stat.GunDamage => guns.GetGradeDamage(value),
            Stat.GunFireRate => guns.GetGradeFireRate(value),
            Stat.GunCritRate => guns.GetGradeCritRate(value),
            Stat.GunCritDamage => guns.GetGradeCritDamage(value),
            Stat.GrenadeDamage => grenades.GetGradeDamage(value),
            Stat.GrenadeRadius => grenades.GetGradeRadius(value),
            Stat.GrenadeCooldown => grenades.GetGradeCooldown(value),
            Stat.MeleeDamage => melee.GetGradeDamage(value),
            Stat.MeleeAttackSpeed => melee.GetGradeAttackSpeed(value),
            Stat.MeleeCritRate => melee.GetGradeCritRate(value),
            _ => melee.GetGradeCritDamage(value),
        };
        Assert.Equal(expected, grade);
    }
}
