/*
 * Builds one list of asset families that content tests can walk: each entry joins a name, a path
 * pattern with a level placeholder, a level count, an asset class and the field names to check.
 * Guns, grenades, melee weapons and soldiers come from the static tables, so a new table record
 * adds a family by itself, whereas enemies and bosses are listed by hand in Build. Names supplies
 * theory rows, and Get turns such a name back into its family.
 */
using System.Globalization;
using System.Text.Json;

namespace Redoz.Tests.Content;

/// <summary>
/// Every stats-asset family the game loads: weapons and soldiers as their tables name them (levels 1 to
/// each record's maximum), and the enemy, vehicle and boss kinds at their fixed paths (levels 1 to 20).
/// </summary>
internal static class AssetCatalog
{
    public const int MaxEnemyLevel = 20;

    /// <summary>The grenade asset the battle throws, whatever grenade is equipped.</summary>
    public const string GrenadeBattlePath = "Scriptable Object/Grenade/Grenade Base/grenade_base_lv{0}";

    private static readonly string[] unitPositive = { "_hp", "_moveSpeed", "_attackTimePerSecond" };
    private static readonly string[] unitRising = { "_hp", "_damage" };

    /// <summary>
    /// Built on first use and then shared, so the tables are read once and an unreadable one fails
    /// at that first access.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<AssetFamily>> all = new(Build);

    public static IReadOnlyList<AssetFamily> All => all.Value;

    /// <summary>
    /// Single throws on an unknown name and on a duplicate, so family names must stay unique.
    /// </summary>
    public static AssetFamily Get(string name) => All.Single(f => f.Name == name);

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var f in All) data.Add(f.Name);
        return data;
    }

    /// <summary>The asset class of each gun id: the beam, charge, rocket, split and stun guns have their own.</summary>
    public static Type GunAssetType(int id) => id switch
    {
        8 => typeof(SO_GunTeslaMiniStats),
        101 => typeof(SO_GunRocketChaserStats),
        103 => typeof(SO_GunLaserStats),
        104 => typeof(SO_GunSplitStats),
        105 => typeof(SO_GunFireBallStats),
        106 => typeof(SO_GunTeslaStats),
        107 => typeof(SO_GunKamePowerStats),
        108 => typeof(SO_GunFlameStats),
        _ => typeof(SO_GunStats),
    };

    private static IReadOnlyList<AssetFamily> Build()
    {
        var list = new List<AssetFamily>();

        foreach (var gun in ContentFiles.Values(ContentFiles.StaticTable("static_gun_data")))
        {
            int id = gun.Int("id");
            bool special = gun.GetProperty("isSpecialGun").GetBoolean();
            // An id without a case of its own falls back to SO_GunStats, so a new gun with extra
            // fields needs a case in GunAssetType before those fields can be listed here.
            var type = GunAssetType(id);
            var positive = new List<string> { "_attackTimePerSecond", "_bulletSpeed" };
            // Limited ammunition belongs to special guns; for them _ammo is listed here and again
            // among the rising fields below.
            if (special) positive.Add("_ammo");
            // These comparisons match the exact class, so gun 8 with SO_GunTeslaMiniStats does not
            // get _timeApplyDamage. Gun 103, a laser, ends up with _attackTimePerSecond,
            // _bulletSpeed and _timeApplyDamage, plus _ammo if its record is special.
            if (type == typeof(SO_GunLaserStats) || type == typeof(SO_GunFlameStats) || type == typeof(SO_GunTeslaStats))
                positive.Add("_timeApplyDamage");
            if (type == typeof(SO_GunFireBallStats)) positive.AddRange(new[] { "_timeApplyDamage", "_distance" });
            if (type == typeof(SO_GunKamePowerStats)) positive.Add("_chargeTime");
            var radius = type == typeof(SO_GunRocketChaserStats) ? new[] { "_radiusDealDamage" } : Array.Empty<string>();
            list.Add(new AssetFamily($"gun {id}", gun.Str("statsPath"), MaxLevel(gun), type, positive.ToArray(), radius,
                special ? new[] { "_damage", "_ammo" } : new[] { "_damage" }));
        }

        // Collects the highest level of all grenade records. With maxima of 10 and 15, the shared
        // battle path would be checked for levels 1 to 15.
        int grenadeMax = 0;
        foreach (var grenade in ContentFiles.Values(ContentFiles.StaticTable("static_grenade_data")))
        {
            grenadeMax = Math.Max(grenadeMax, MaxLevel(grenade));
            list.Add(Grenade($"grenade {grenade.Int("id")}", grenade.Str("statsPath"), MaxLevel(grenade)));
        }
        // The battle path is read at the level of whichever grenade is equipped.
        list.Add(Grenade("grenade in battle", GrenadeBattlePath, grenadeMax));

        foreach (var melee in ContentFiles.Values(ContentFiles.StaticTable("static_melee_weapon_data")))
            list.Add(new AssetFamily($"melee {melee.Int("id")}", melee.Str("statsPath"), MaxLevel(melee), typeof(SO_MeleeWeaponStats),
                new[] { "_attackTimePerSecond" }, Array.Empty<string>(), new[] { "_damage" }));

        foreach (var soldier in ContentFiles.Values(ContentFiles.StaticTable("static_redoz_data")))
        {
            int id = soldier.Int("id");
            // The id is formatted in first and the level placeholder appended afterwards, because
            // Format would otherwise fill both with the id. Id 1 gives "Scriptable
            // Object/Redoz/1/redoz_1_lv{0}".
            string path = string.Format(CultureInfo.InvariantCulture, "Scriptable Object/Redoz/{0}/redoz_{0}_lv", id) + "{0}";
            list.Add(new AssetFamily($"soldier {id}", path, MaxLevel(soldier), typeof(SO_BaseUnitStats),
                new[] { "_hp", "_moveSpeed" }, Array.Empty<string>(), new[] { "_hp", "_moveSpeed" }));
        }

        // The folder serves as both family name and path part, and the doubled braces leave a
        // literal {0} for the level: "Enemy/Enemy Rifle" with "enemy_rifle" gives "Scriptable
        // Object/Enemy/Enemy Rifle/enemy_rifle_lv{0}". Extra positive fields are added to the
        // common ones, while the rising fields are the same for all units.
        void Unit(string folder, string stem, Type type, string[]? positive = null, string[]? radius = null) =>
            list.Add(new AssetFamily(folder, $"Scriptable Object/{folder}/{stem}_lv{{0}}", MaxEnemyLevel, type,
                unitPositive.Concat(positive ?? Array.Empty<string>()).ToArray(), radius ?? Array.Empty<string>(), unitRising));

        Unit("Enemy/Enemy Rifle", "enemy_rifle", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Knife", "enemy_knife", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Grenade", "enemy_grenade", typeof(SO_EnemyHasProjectileStats), radius: new[] { "_projectileDamageRadius" });
        Unit("Enemy/Enemy General", "enemy_general", typeof(SO_EnemyHasProjectileStats), radius: new[] { "_projectileDamageRadius" });
        Unit("Enemy/Enemy Bazooka", "enemy_bazooka", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Sniper", "enemy_sniper", typeof(SO_EnemySniperStats), new[] { "_knifeAttackTimePerSecond" });
        Unit("Enemy/Enemy Fire", "enemy_fire", typeof(SO_EnemyFireStats), new[] { "_timeApplyDamage" });
        Unit("Enemy/Enemy Parachutist", "enemy_parachutist", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Marine", "enemy_marine", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Spider", "enemy_spider", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Monkey", "enemy_monkey", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Tank", "enemy_tank", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Tank Cannon", "enemy_tank_cannon", typeof(SO_BaseUnitStats));
        Unit("Enemy/Enemy Helicopter", "enemy_helicopter", typeof(SO_EnemyHelicopterStats), new[] { "_projectileSpeed", "_numberOfProjectilePerShot" });
        // Shares its class with the grenade and general enemies but lists no radius field, so its
        // _projectileDamageRadius is not put forward for a check.
        Unit("Enemy/Enemy Bomber", "enemy_bomber", typeof(SO_EnemyHasProjectileStats));
        Unit("Boss/Boss Megatank", "boss_megatank", typeof(SO_BossMegatankStats), new[] { "_rageAttackTimeSecond", "_plasmaDuration" });
        Unit("Boss/Boss Monkey", "boss_monkey", typeof(SO_BossMonkeyStats), new[] { "_spikeDelay", "_hp65_spikeDelay", "_hp35_spikeDelay" });
        Unit("Boss/Boss Monkey Minion", "boss_monkey_minion", typeof(SO_BaseUnitStats));
        Unit("Boss/Boss Venom", "boss_venom", typeof(SO_BossVenomStats), new[] { "_shootTimes", "_rageShootTimes" });
        Unit("Boss/Boss Professor", "boss_professor", typeof(SO_BossProfessorStats), new[] { "_satelliteHp" });
        Unit("Boss/Boss Submarine", "boss_submarine", typeof(SO_BossSubmarineStats), new[] { "_timeDelayRocket", "_timeDelaySpawnMarine" });
        Unit("Boss/Boss Megatron", "boss_megatron", typeof(SO_BossMegatronStats));
        return list;
    }

    /// <summary>
    /// Used for table grenades and for the battle path alike, so both are held to the same fields;
    /// _radius is listed as a radius and as a rising value.
    /// </summary>
    private static AssetFamily Grenade(string name, string path, int maxLevel) =>
        new(name, path, maxLevel, typeof(SO_GrenadeStats), new[] { "_cooldown" }, new[] { "_radius" }, new[] { "_damage", "_radius" });

    /// <summary>
    /// The level count is the number of upgradeInfo entries: five entries mean levels 1 to 5. A
    /// record without that property throws.
    /// </summary>
    private static int MaxLevel(JsonElement record) => record.GetProperty("upgradeInfo").GetArrayLength();
}
