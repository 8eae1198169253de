/*
 * Turns the tables and growth formulas held in ContentGenerator into JSON files. The top-level
 * statements check the target folder, delete the earlier output and call WriteAll, which runs one
 * Write… method per family of data. Those methods build JSON nodes in memory, pass computed
 * numbers through R2 or Round, and hand the result to Write, which creates the file and counts it.
 * Deleting comes before writing, so a run that ends in an exception leaves an incomplete set and
 * must be repeated. The tables refer to one another by id, so an id changed in one place has to be
 * followed through the others.
 */
#:property PublishAot=false
// Writes Redoz's design data: the static tables, the new-player seeds, the mixed tables and every
// per-level stats asset. The formulas here are the balance; docs/balance.md explains them.
//
// Run from the repository root:   dotnet run tools/content/ContentGenerator.cs
// Optional argument: the Resources folder to write (default src/Redoz/Resources).
// The JSON and "Scriptable Object" folders under it are rewritten from scratch, so the output
// depends on this file only.

using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

// The default path is relative to the current directory. Started from elsewhere, the program finds
// no such folder and ends with code 1 before it has deleted anything.
var root = args.Length > 0 ? args[0] : Path.Combine("src", "Redoz", "Resources");
if (!Directory.Exists(root))
{
    Console.Error.WriteLine($"Resources folder not found: {root} (run from the repository root)");
    return 1;
}
// The stages' enemy placements are laid out by hand beside the generated tables: they stay.
var handMade = Path.Combine(root, "JSON", "Map Enemy Data");
// Only these two folders are emptied; whatever else lies under the root is left alone. Emptying
// them first means that a table or level dropped from the code leaves no stale file behind.
foreach (var owned in new[] { "JSON", "Scriptable Object" })
{
    var dir = Path.Combine(root, owned);
    // A missing folder needs no clearing, and Write creates it later.
    if (!Directory.Exists(dir)) continue;
    // The hand-made folder is recognised by its full path, at the first level under JSON only.
    // Moved deeper, it would be deleted together with its parent.
    foreach (var sub in Directory.GetDirectories(dir))
        if (Path.GetFullPath(sub) != Path.GetFullPath(handMade)) Directory.Delete(sub, recursive: true);
    // GetDirectories does not return files, so those lying directly in the folder are deleted
    // separately.
    foreach (var file in Directory.GetFiles(dir)) File.Delete(file);
}

var content = new ContentGenerator(root);
content.WriteAll();
Console.WriteLine($"Wrote {content.FileCount} files under {root}");
return 0;

/// <summary>The whole data set; each Write… method produces one family of files.</summary>
sealed class ContentGenerator(string root)
{
    // ---- enumeration values (stored as numbers) ----
    const int Coin = 0, Gem = 1, Exp = 2, Medal = 4, TournamentTicket = 5;
    /// <summary>
    /// These numbers are stored as the type of a reward, so renumbering them changes the meaning of
    /// the data. They are not the booster types 0 to 5 that WriteBoosters puts in the booster
    /// table: the Fury Serum is 51 as a reward and 2 there.
    /// </summary>
    const int BoosterHp = 50, BoosterDamage = 51, BoosterCoinMagnet = 52, BoosterSpeed = 53, BoosterCritical = 54;
    /// <summary>
    /// Reward types for guns are a numbering of their own and overlap with the gun ids. As a reward
    /// type 100 is GunM4, while in the Guns table id 100 is the Fivefold Blaster.
    /// </summary>
    const int GunM4 = 100, GunSpread = 101, GunScarH = 102, GunBullpup = 103, GunKamePower = 104;
    const int GunSniperRifle = 105, GunTeslaMini = 106, GunLaser = 107, GunFlame = 108;
    /// <summary>
    /// Likewise separate from the item ids: the grenades have ids 500 and 501, and the melee
    /// weapons 600 to 602.
    /// </summary>
    const int GrenadeF1 = 200, GrenadeTet = 201, MeleeWeaponPan = 250, MeleeWeaponGuitar = 251;
    /// <summary>
    /// Goes into a gun's otherWayObtain list, not into a reward.
    /// </summary>
    const int WayDailyQuest = 4;

    /// <summary>
    /// The position is the difficulty index d used all through the campaign code, in CoinFactor,
    /// ExpFactor, FirstGems and FirstExtras. The strings become keys in the JSON.
    /// </summary>
    static readonly string[] Difficulties = { "Normal", "Hard", "Crazy" };
    static readonly string[] MapKeys = { "Map_1_Desert", "Map_2_Lab", "Map_3_Jungle" };
    /// <summary>
    /// Three maps of eight stages make 24, and StageLevel must have that many elements because
    /// WriteCampaign reads one for each stage.
    /// </summary>
    const int Maps = 3, StagesPerMap = 8, Stages = Maps * StagesPerMap;
    /// <summary>
    /// The highest level that gets a stats file. BaseUpgrade has 10 elements and SoldierUpgrade 16
    /// to match the weapon and soldier limits, so a limit and its price list have to change
    /// together.
    /// </summary>
    const int MaxEnemyLevel = 20, WeaponMaxLevel = 10, SoldierMaxLevel = 16;

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Raised by Write after each file and read once WriteAll has returned.
    /// </summary>
    public int FileCount { get; private set; }

    /// <summary>
    /// The methods share only the root folder, the file count and the constant tables, and none
    /// reads what another wrote, so their order can be changed freely.
    /// </summary>
    public void WriteAll()
    {
        WriteGuns();
        WriteGrenades();
        WriteMeleeWeapons();
        WriteSoldier();
        WriteSkills();
        WriteBoosters();
        WriteCampaign();
        WriteDailyQuests();
        WriteAchievements();
        WriteRanks();
        WriteFreeGifts();
        WriteTournament();
        WriteMix();
        WriteEnemies();
        WriteBosses();
        WriteNewPlayer();
    }

    // ================================================================ weapons

    /// <summary>Coins to go from level L to L+1 (element L) for a gun of price factor 1; element 0 is unused.</summary>
    static readonly int[] BaseUpgrade = { 0, 300, 500, 800, 1200, 1700, 2400, 3300, 4400, 5800 };

    /// <summary>
    /// Each base price is multiplied by the factor and rounded to the nearest 50. With factor 1.2,
    /// the first step of 300 becomes 360 and is stored as 350, and the 500 after it becomes 600.
    /// Element 0 stays 0 for any factor.
    /// </summary>
    static JsonArray UpgradeInfo(double factor) =>
        new(BaseUpgrade.Select(p => (JsonNode)JsonValue.Create(Round(p * factor, 50))).ToArray());

    /// <summary>
    /// Decides which extra fields GunStats adds to the common ones. Plain adds none.
    /// </summary>
    enum GunKind { Plain, FireBall, Flame, KamePower, Laser, RocketChaser, Split, TeslaMini, Tesla }

    /// <summary>
    /// Figures that grow are those of level 1. StatsPath keeps a {0} for the level, Index counts
    /// normal and special guns separately from 0, and Ammo has an effect only when Special is set.
    /// </summary>
    sealed record Gun(int Id, int Index, bool Special, string Name, string StatsPath, GunKind Kind,
        double Damage, double Aps, double BulletSpeed, double Crit, double CritBonus, int Ammo, bool Cartouche,
        int CoinUnlock, int GemUnlock, int MedalUnlock, int AmmoPrice, double PriceFactor, int BulletPerShoot = 1);

    /// <summary>
    /// Special decides the growth of damage and whether ammunition is written, so it has to agree
    /// with the group a row stands in. Names are repeated in the achievement texts, and ids in the
    /// weapon exchange table and in the recommended guns.
    /// </summary>
    static readonly Gun[] Guns =
    {
        // normal guns: endless ammunition; damage grows 11 % a level
        new(0, 0, false, "Sand Rattler", "Scriptable Object/Gun/Uzi/gun_uzi_lv{0}", GunKind.Plain, 4.0, 7.0, 14, 5, 50, 0, true, 0, 0, 0, 0, 1.0),
        new(1, 1, false, "Sandstorm Carbine", "Scriptable Object/Gun/M4CQB/gun_M4_lv{0}", GunKind.Plain, 6.5, 6.0, 16, 6, 55, 0, true, 6000, 0, 0, 0, 1.2),
        new(2, 2, false, "Ironclad Rifle", "Scriptable Object/Gun/ScarH/gun_scar_H_lv{0}", GunKind.Plain, 10.0, 4.5, 17, 8, 60, 0, true, 18000, 0, 0, 0, 1.6),
        new(3, 3, false, "Farsight Magnum", "Scriptable Object/Gun/AWP/gun_awp_lv{0}", GunKind.Plain, 45.0, 0.9, 30, 15, 100, 0, true, 0, 220, 120, 0, 1.8),
        new(4, 4, false, "Mirage Scattergun", "Scriptable Object/Gun/Shotgun/shotgun_lv{0}", GunKind.Plain, 22.0, 1.4, 14, 6, 50, 0, true, 12000, 0, 0, 0, 1.4),
        new(5, 5, false, "Wasp Machine Pistol", "Scriptable Object/Gun/P100/gun_p100_lv{0}", GunKind.Plain, 7.0, 5.5, 15, 10, 60, 0, true, 9000, 0, 0, 0, 1.3),
        new(6, 6, false, "Dustdevil Bullpup", "Scriptable Object/Gun/Bullpup/gun_bullpup_lv{0}", GunKind.Plain, 9.0, 6.0, 17, 8, 60, 0, true, 28000, 0, 0, 0, 2.0),
        new(7, 7, false, "Skypiercer Longrifle", "Scriptable Object/Gun/Sniper Rifle/gun_sniper_rifle_lv{0}", GunKind.Plain, 80.0, 0.7, 32, 20, 110, 0, true, 0, 350, 200, 0, 2.2),
        new(8, 8, false, "Static Carbine", "Scriptable Object/Gun/Tesla Mini/gun_tesla_mini_lv{0}", GunKind.TeslaMini, 11.0, 5.0, 18, 10, 60, 0, true, 40000, 0, 250, 0, 2.4),
        // special guns: limited ammunition, refilled with coins; damage grows 10 % a level
        new(100, 0, true, "Fivefold Blaster", "Scriptable Object/Gun/Spread/gun_spread_lv{0}", GunKind.Plain, 4.5, 4.5, 14, 5, 50, 150, true, 8000, 0, 0, 4, 1.5, BulletPerShoot: 5),
        new(101, 1, true, "Bloodhound Launcher", "Scriptable Object/Gun/Rocket Chaser/gun_rocket_chaser_lv{0}", GunKind.RocketChaser, 32.0, 2.0, 9, 8, 60, 60, false, 0, 250, 150, 12, 2.0),
        new(102, 2, true, "Hailstone Rifle", "Scriptable Object/Gun/Famas/gun_famas_lv{0}", GunKind.Plain, 12.0, 7.0, 17, 8, 60, 300, true, 0, 180, 0, 2, 1.6),
        new(103, 3, true, "Glare Beam", "Scriptable Object/Gun/Laser/gun_laser_lv{0}", GunKind.Laser, 9.0, 10.0, 20, 5, 50, 400, false, 0, 300, 0, 2, 2.2),
        new(104, 4, true, "Shardbreaker", "Scriptable Object/Gun/Split/gun_split_lv{0}", GunKind.Split, 14.0, 4.0, 15, 8, 60, 200, true, 20000, 0, 0, 3, 1.8),
        new(105, 5, true, "Cinder Orb", "Scriptable Object/Gun/Fire Ball/gun_fire_ball_lv{0}", GunKind.FireBall, 10.0, 1.2, 4.5, 5, 50, 80, false, 0, 320, 180, 10, 2.2),
        new(106, 6, true, "Arc Coil", "Scriptable Object/Gun/Tesla/gun_tesla_lv{0}", GunKind.Tesla, 7.0, 8.0, 20, 5, 50, 350, false, 0, 400, 220, 3, 2.5),
        new(107, 7, true, "Pulse Charger", "Scriptable Object/Gun/Kame Power/gun_kame_power_lv{0}", GunKind.KamePower, 80.0, 2.0, 11, 10, 80, 40, false, 0, 120, 0, 15, 1.8),
        new(108, 8, true, "Furnace Mouth", "Scriptable Object/Gun/Flame/gun_flame_lv{0}", GunKind.Flame, 6.0, 10.0, 8, 0, 0, 500, false, 0, 450, 0, 2, 2.5),
    };

    /// <summary>
    /// Writes ten stats files for each gun and one table with a row per gun. The table stores
    /// statsPath with its {0} still open, and the files are named by filling in the same string, so
    /// the two cannot drift apart.
    /// </summary>
    void WriteGuns()
    {
        var table = new JsonObject();
        foreach (var g in Guns)
        {
            table[Key(g.Id)] = new JsonObject
            {
                ["id"] = g.Id,
                ["index"] = g.Index,
                ["isSpecialGun"] = g.Special,
                ["gunName"] = g.Name,
                ["statsPath"] = g.StatsPath,
                ["coinUnlock"] = g.CoinUnlock,
                ["gemUnlock"] = g.GemUnlock,
                ["medalUnlock"] = g.MedalUnlock,
                ["ammoPrice"] = g.AmmoPrice,
                ["upgradeInfo"] = UpgradeInfo(g.PriceFactor),
                // The daily gift hands out the Hailstone Rifle in the first week.
                ["otherWayObtain"] = g.Id == 102 ? new JsonArray(WayDailyQuest) : new JsonArray(),
            };
            for (int level = 1; level <= WeaponMaxLevel; level++)
                WriteAsset(string.Format(CultureInfo.InvariantCulture, g.StatsPath, level), GunStats(g, level));
        }
        Write("JSON/Static Data/static_gun_data", table);
    }

    /// <summary>
    /// Builds one level of one gun. Damage compounds while the other figures grow by a fixed step:
    /// the Sand Rattler goes from 4.0 damage and 7.0 shots a second to 4 × 1.11^9 = 10.23 and 7 ×
    /// 1.18 = 8.26 at level 10. Normal guns get 0 ammunition, and a Flame gun's critical figures
    /// stay 0 at every level.
    /// </summary>
    static JsonObject GunStats(Gun g, int level)
    {
        // Zero at level 1, so the first level shows the table's figures unchanged.
        int n = level - 1;
        double damage = g.Damage * Math.Pow(g.Special ? 1.10 : 1.11, n);
        var o = new JsonObject
        {
            ["_hasCartouche"] = g.Cartouche,
            ["_damage"] = R2(damage),
            ["_attackTimePerSecond"] = R2(g.Aps * (1 + 0.02 * n)),
            ["_bulletSpeed"] = R2(g.BulletSpeed),
            ["_bulletPerShoot"] = g.BulletPerShoot,
            ["_ammo"] = g.Special ? (int)Math.Round(g.Ammo * (1 + 0.08 * n)) : 0,
            ["_criticalRate"] = R2(g.Kind == GunKind.Flame ? 0 : g.Crit + 0.5 * n),
            ["_criticalDamageBonus"] = R2(g.Kind == GunKind.Flame ? 0 : g.CritBonus + 2 * n),
        };
        // The extra keys appear only in the files of the kind that uses them; a Plain gun passes
        // through without a match.
        switch (g.Kind)
        {
            case GunKind.FireBall:
                // The time between two burns shrinks with the level, from 0.2 s to 0.18 s at level
                // 5, so the ball hits more often along a path that _distance lengthens as well.
                o["_timeApplyDamage"] = R2(0.2 - 0.005 * n);
                o["_distance"] = R2(8 + 0.2 * n);
                break;
            case GunKind.Flame:
            case GunKind.Laser:
                // The same at every level, so upgrades do not shorten the interval for these two
                // kinds.
                o["_timeApplyDamage"] = 0.1;
                break;
            case GunKind.KamePower:
                // Falls in a straight line from 1.2 s to 1.2 - 0.36 = 0.84 s at level 10. A higher
                // level limit must keep the result above zero.
                o["_chargeTime"] = R2(1.2 - 0.04 * n);
                break;
            case GunKind.RocketChaser:
                // Grows from 1.5 to 1.95 at level 10.
                o["_radiusDealDamage"] = R2(1.5 + 0.05 * n);
                break;
            case GunKind.Split:
                // Half of the unrounded damage, so only one rounding takes place. At level 3 the
                // damage is 16.94 and the split damage 8.47.
                o["_damageSplit"] = R2(damage * 0.5);
                break;
            case GunKind.TeslaMini:
                // The chance goes from 8 to 17 over the ten levels and the duration from 0.8 s to
                // 1.25 s.
                o["_stunChance"] = R2(8 + n);
                o["_stunDuration"] = R2(0.8 + 0.05 * n);
                break;
            case GunKind.Tesla:
                o["_timeApplyDamage"] = 0.12;
                // Two enemies up to level 4, three from level 5 on.
                o["_numberEnemyChain"] = level < 5 ? 2 : 3;
                break;
        }
        return o;
    }

    /// <summary>
    /// Used twice, as statsPath in the table and as the name of the files, so that the two agree.
    /// </summary>
    const string GrenadeBasePath = "Scriptable Object/Grenade/Grenade Base/grenade_base_lv{0}";
    const string GrenadeTetPath = "Scriptable Object/Grenade/Tet Holiday/grenade_tet_holiday_lv{0}";

    void WriteGrenades()
    {
        // The battle throws every grenade with the base asset, so the base grenade's menu stats are that asset.
        var table = new JsonObject
        {
            ["500"] = new JsonObject
            {
                ["id"] = 500, ["grenadeName"] = "Desert Frag", ["statsPath"] = GrenadeBasePath,
                ["coinUnlock"] = 0, ["gemUnlock"] = 0, ["medalUnlock"] = 0, ["pricePerUnit"] = 200,
                ["upgradeInfo"] = UpgradeInfo(0.8), ["otherWayObtain"] = new JsonArray(),
            },
            ["501"] = new JsonObject
            {
                ["id"] = 501, ["grenadeName"] = "Firecracker Bundle", ["statsPath"] = GrenadeTetPath,
                ["coinUnlock"] = 15000, ["gemUnlock"] = 100, ["medalUnlock"] = 0, ["pricePerUnit"] = 350,
                ["upgradeInfo"] = UpgradeInfo(1.2), ["otherWayObtain"] = new JsonArray(),
            },
        };
        Write("JSON/Static Data/static_grenade_data", table);
        // Both grenades are written in one loop; their base damage, radius and cooldown are given
        // here and not in a table.
        for (int level = 1; level <= WeaponMaxLevel; level++)
        {
            WriteAsset(Format(GrenadeBasePath, level), GrenadeStats(40, 1.5, 3.0, level));
            WriteAsset(Format(GrenadeTetPath, level), GrenadeStats(55, 1.8, 3.5, level));
        }
    }

    /// <summary>
    /// Damage compounds by 12 % a level, while the radius grows and the cooldown shrinks by fixed
    /// steps. The base grenade's 40, 1.5 and 3.0 become 110.92, 2.4 and 1.65 at level 10. The
    /// cooldown loses 1.35 by then, so a base value must be above that.
    /// </summary>
    static JsonObject GrenadeStats(double damage, double radius, double cooldown, int level)
    {
        int n = level - 1;
        return new JsonObject
        {
            ["_damage"] = R2(damage * Math.Pow(1.12, n)),
            ["_radius"] = R2(radius + 0.1 * n),
            ["_cooldown"] = R2(cooldown - 0.15 * n),
            ["_criticalRate"] = 0,
            ["_criticalDamageBonus"] = 0,
        };
    }

    /// <summary>
    /// There is no column for medals, because WriteMeleeWeapons writes a medal price of 0 for each
    /// row.
    /// </summary>
    sealed record Melee(int Id, string Name, string StatsPath, double Damage, double Aps, double Crit, double CritBonus,
        int CoinUnlock, int GemUnlock, double PriceFactor);

    /// <summary>
    /// Id 600 is also the weapon that WriteNewPlayer gives to a new player, so that row and the
    /// starting data belong together.
    /// </summary>
    static readonly Melee[] MeleeWeapons =
    {
        new(600, "Sandcutter Knife", "Scriptable Object/Melee Weapon/Knife/knife_lv{0}", 30, 1.6, 10, 50, 0, 0, 0.8),
        new(601, "Iron Skillet", "Scriptable Object/Melee Weapon/Pan/pan_lv{0}", 48, 1.2, 12, 60, 10000, 0, 1.2),
        new(602, "Thunder Strummer", "Scriptable Object/Melee Weapon/Guitar/guitar_lv{0}", 70, 1.0, 15, 70, 0, 300, 1.6),
    };

    void WriteMeleeWeapons()
    {
        var table = new JsonObject();
        foreach (var m in MeleeWeapons)
        {
            table[Key(m.Id)] = new JsonObject
            {
                ["id"] = m.Id, ["weaponName"] = m.Name, ["statsPath"] = m.StatsPath,
                ["coinUnlock"] = m.CoinUnlock, ["gemUnlock"] = m.GemUnlock, ["medalUnlock"] = 0,
                ["upgradeInfo"] = UpgradeInfo(m.PriceFactor), ["otherWayObtain"] = new JsonArray(),
            };
            // Level 1 has the table's figures. At level 10 the Sandcutter Knife has 30 × 1.12^9 =
            // 83.19 damage, 1.87 attacks a second, a critical rate of 19 and a critical bonus of
            // 77.
            for (int level = 1; level <= WeaponMaxLevel; level++)
            {
                int n = level - 1;
                WriteAsset(Format(m.StatsPath, level), new JsonObject
                {
                    ["_damage"] = R2(m.Damage * Math.Pow(1.12, n)),
                    ["_attackTimePerSecond"] = R2(m.Aps + 0.03 * n),
                    ["_criticalRate"] = R2(m.Crit + n),
                    ["_criticalDamageBonus"] = R2(m.CritBonus + 3 * n),
                });
            }
        }
        Write("JSON/Static Data/static_melee_weapon_data", table);
    }

    // ================================================================ soldier and skills

    static readonly int[] SoldierUpgrade = { 0, 600, 1000, 1500, 2200, 3000, 4000, 5200, 6600, 8200, 10000, 12000, 14500, 17000, 20000, 23500 };

    /// <summary>
    /// The only soldier has id 0, which returns as the table key, in the asset folder, in the
    /// redozId of the skills and in the new player's data. The upgrade prices are stored as listed,
    /// without a factor or rounding.
    /// </summary>
    void WriteSoldier()
    {
        Write("JSON/Static Data/static_redoz_data", new JsonObject
        {
            ["0"] = new JsonObject
            {
                ["id"] = 0,
                ["redozName"] = "John Haller",
                ["country"] = "Ireland",
                ["description"] = "Former desert commando. Walks into every sandstorm with a grin and far too much ammunition.",
                ["upgradeInfo"] = new JsonArray(SoldierUpgrade.Select(p => (JsonNode)JsonValue.Create(p)).ToArray()),
            },
        });
        // Health compounds by 8.5 % a level, from 600 to about 2040 at level 16. Speed grows in
        // equal steps from 3.0 to 3.6, and the flat damage from 0 to 1.5.
        for (int level = 1; level <= SoldierMaxLevel; level++)
        {
            int n = level - 1;
            // Weapons bring the rate of fire; the soldier adds a small flat damage and a little luck.
            WriteAsset($"Scriptable Object/Redoz/0/redoz_0_lv{level}", new JsonObject
            {
                ["_damage"] = R2(0.1 * n),
                ["_bulletSpeed"] = 0,
                ["_hp"] = R2(600 * Math.Pow(1.085, n)),
                ["_moveSpeed"] = R2(3.0 + 0.04 * n),
                ["_attackTimePerSecond"] = 0,
                ["_criticalRate"] = R2(0.2 * n),
                ["_criticalDamageBonus"] = 0,
            });
        }
    }

    /// <summary>
    /// The length of Values is the skill's highest level, with one value per level for the {0} in
    /// Main. Require holds the id of the skill needed first, or None.
    /// </summary>
    sealed record Skill(int Id, int Type, int Category, string Name, string Main, string Sub, int Require, double[] Values);

    /// <summary>
    /// Two sets of numbers share this line: Passive and Active are types, the next three are
    /// categories. None is -1 because 0 is a real skill id.
    /// </summary>
    const int Passive = 0, Active = 1, Offense = 0, Defense = 1, Utility = 2, None = -1;

    /// <summary>
    /// Passive skills have five values and active ones three, and WriteSkills picks the prices by
    /// that length. The first value of each list is written with a decimal point so that the whole
    /// array is of type double.
    /// </summary>
    static readonly Skill[] Skills =
    {
        new(0, Passive, Offense, "Brawler", "Melee weapons deal +{0}% damage.", "Close quarters are your office.", None, new[] { 10.0, 15, 20, 25, 30 }),
        new(1, Passive, Offense, "Steady Trigger", "Normal guns deal +{0}% damage.", "Every bullet counts.", None, new[] { 5.0, 8, 11, 14, 18 }),
        new(2, Passive, Offense, "Heavy Ordnance", "Special guns deal +{0}% damage.", "Make the ammunition worth its price.", 1, new[] { 5.0, 8, 11, 14, 18 }),
        new(3, Passive, Offense, "Concussion Charge", "Grenade hits stun for {0} s.", "Bosses shrug it off.", 0, new[] { 0.8, 1.1, 1.4, 1.7, 2.0 }),
        new(4, Passive, Offense, "Armor Breaker", "Gun hits deal +{0}% damage to targets above half health.", "Open the fight hard.", 2, new[] { 10.0, 15, 20, 25, 30 }),
        new(5, Active, Offense, "Carpet Strike", "Call in a bomb run: power {0}.", "Bombs fall across the whole screen. Cooldown 60 s.", 3, new[] { 3.0, 4.5, 6 }),
        new(6, Passive, Defense, "Revival Shield", "After a revive you are immortal for {0} s.", "Get back up, then get even.", None, new[] { 4.0, 5, 6, 7, 8 }),
        new(7, Passive, Defense, "Iron Hide", "Maximum HP +{0}%.", "Built for long fights.", 6, new[] { 5.0, 8, 11, 14, 18 }),
        new(8, Passive, Defense, "Sidestep", "{0}% chance to dodge a hit.", "Not there when it lands.", 7, new[] { 3.0, 5, 7, 9, 12 }),
        new(9, Passive, Defense, "Thick Skin", "Damage taken -{0}%.", "Sand in the boots, lead in the skin.", 7, new[] { 3.0, 5, 7, 9, 12 }),
        new(10, Passive, Defense, "Adrenal Surge", "Below 20% HP, recover {0}% HP per second for 5 s.", "Once a minute.", 9, new[] { 2.0, 3, 4, 5, 6 }),
        new(11, Active, Defense, "Mirror Plate", "Become immortal for {0} s and return 15% of the damage.", "Cooldown 60 s.", 8, new[] { 3.0, 4, 5 }),
        new(12, Passive, Utility, "Scavenger", "Coins picked up in a won stage +{0}%.", "Nothing shiny is left behind.", None, new[] { 5.0, 10, 15, 20, 25 }),
        new(13, Passive, Utility, "Quick Study", "Experience from a won stage +{0}%.", "Learns from every fight.", 12, new[] { 5.0, 10, 15, 20, 25 }),
        new(14, Passive, Utility, "Light Boots", "Move speed +{0}%.", "Outrun the shells.", None, new[] { 3.0, 5, 7, 9, 12 }),
        new(15, Passive, Utility, "Field Medic", "Health packs heal +{0}%.", "Knows where to press.", 14, new[] { 10.0, 20, 30, 40, 50 }),
        new(16, Passive, Utility, "Fast Hands", "Grenade cooldown -{0}%.", "Pin out before the last one lands.", 15, new[] { 5.0, 10, 15, 20, 25 }),
        new(17, Active, Offense, "War Cry", "For 15 s: damage, fire rate and critical rate +{0}%.", "Cooldown 60 s.", 4, new[] { 20.0, 30, 40 }),
    };

    void WriteSkills()
    {
        var list = new JsonArray();
        // There are only two price lists, one for three levels and one for the rest, which has
        // five elements. A skill with another number of values would need a list of its own, or
        // maxLevel and upgradePrice would not match.
        foreach (var s in Skills)
        {
            // Gems per step: element L is the price from L to L+1; level 1 costs a skill point instead.
            int[] price = s.Values.Length == 3 ? new[] { 0, 40, 80 } : new[] { 0, 15, 30, 50, 80 };
            // A skill without a requirement is stored with requireSkillId 0, which is also the id
            // of Brawler. The flag isRequirePreviousSkill tells the cases apart: Concussion Charge
            // really requires skill 0, while Brawler requires nothing.
            list.Add(new JsonObject
            {
                ["id"] = s.Id,
                ["type"] = s.Type,
                ["catergory"] = s.Category,
                ["redozId"] = 0,
                ["skillName"] = s.Name,
                ["descriptionMain"] = s.Main,
                ["descriptionSub"] = s.Sub,
                ["maxLevel"] = s.Values.Length,
                ["isRequirePreviousSkill"] = s.Require != None,
                ["requireSkillId"] = s.Require == None ? 0 : s.Require,
                ["upgradePrice"] = Ints(price),
                ["values"] = new JsonArray(s.Values.Select(v => (JsonNode)JsonValue.Create(v)).ToArray()),
            });
        }
        Write("JSON/Static Data/static_redoz_skill_data", list);
    }

    /// <summary>
    /// The types here run from 0 to 5 and differ from the reward types at the top of the class. The
    /// descriptions repeat the value in words, as in "+10% damage" beside 10, so text and value
    /// must be changed together.
    /// </summary>
    void WriteBoosters()
    {
        JsonObject B(int type, string name, string description, int price, double value) => new()
        {
            ["type"] = type, ["boosterName"] = name, ["description"] = description, ["price"] = price, ["value"] = value,
        };
        // The crate's price of 200 equals the pricePerUnit of grenade 500, which it buys one of.
        // The keys are used again for the new player's boosters.
        Write("JSON/Static Data/static_booster_data", new JsonObject
        {
            ["Hp"] = B(0, "Med Kit", "Restores 40% HP once during the battle.", 400, 40),
            ["Grenade"] = B(1, "Frag Crate", "Buys one Desert Frag grenade.", 200, 1),
            ["Damage"] = B(2, "Fury Serum", "+10% damage for the whole battle.", 500, 10),
            ["CoinMagnet"] = B(3, "Coin Magnet", "Dropped coins fly to you.", 300, 1),
            ["Speed"] = B(4, "Sprint Boots", "+10% move speed for the whole battle.", 300, 10),
            ["Critical"] = B(5, "Lucky Scope", "+10% critical rate for the whole battle.", 500, 10),
        });
    }

    // ================================================================ campaign

    static string StageId(int i) => $"{i / StagesPerMap + 1}.{i % StagesPerMap + 1}";

    /// <summary>Base enemy level of each stage on Normal; Hard adds 2 and Crazy 7, up to 20.</summary>
    static readonly int[] StageLevel = { 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13 };

    /// <summary>
    /// Indexed by difficulty and applied before rounding. Coins grow faster with the difficulty
    /// than experience does.
    /// </summary>
    static readonly double[] CoinFactor = { 1.0, 1.6, 2.3 };
    static readonly double[] ExpFactor = { 1.0, 1.5, 2.0 };
    /// <summary>
    /// Depends on the difficulty alone, so the first and the last stage give the same number of
    /// gems here.
    /// </summary>
    static readonly int[] FirstGems = { 5, 8, 12 };

    /// <summary>
    /// The stage index i counts from 0 over all maps. Stage 1.2 on Hard gives (250 + 30) × 1.6 =
    /// 448, rounded to 450.
    /// </summary>
    public static int CoinDrop(int i, int d) => Round((250 + 30 * i) * CoinFactor[d], 10);
    /// <summary>
    /// Paid per completion and rounded to tens: stage 1.2 on Hard gives 450 × 1.6 = 720.
    /// </summary>
    public static int CoinComplete(int i, int d) => Round((400 + 50 * i) * CoinFactor[d], 10);
    /// <summary>
    /// For the first win; on Normal it runs from 300 at stage 1.1 to 300 + 40 × 23 = 1220 at stage
    /// 3.8.
    /// </summary>
    public static int FirstCoin(int i, int d) => Round((300 + 40 * i) * CoinFactor[d], 10);
    /// <summary>
    /// Takes ExpFactor, not CoinFactor: the last stage on Crazy gives 330 × 2 = 660.
    /// </summary>
    public static int FirstExp(int i, int d) => Round((100 + 10 * i) * ExpFactor[d], 10);

    /// <summary>Items of a first win, beyond coins, experience and gems: the guns arrive before the fights that need them.</summary>
    static JsonArray FirstExtras(string stage, int d)
    {
        // A new array for every call. Stages without an extra return it empty.
        var r = new JsonArray();
        void Add(int type, int value) => r.Add(Reward(type, value));
        // Matches difficulty and stage id together. There is no default, so a pair that is not
        // listed, such as stage 1.1 on Normal, adds nothing. The ids must be spelled as StageId
        // makes them, or the case silently never applies.
        switch (d, stage)
        {
            case (0, "1.2"): Add(GrenadeF1, 3); break;
            case (0, "1.3"): Add(BoosterCoinMagnet, 1); break;
            case (0, "1.4"): Add(GunM4, 1); break;
            case (0, "1.6"): Add(GunSpread, 1); break;
            // The last stage of each map adds gems here on top of the fixed FirstGems, so the
            // reward list then holds two separate gem entries.
            case (0, "1.8"): Add(Gem, 25); Add(MeleeWeaponPan, 1); break;
            case (0, "2.2"): Add(GrenadeTet, 5); break;
            case (0, "2.4"): Add(GunScarH, 1); break;
            case (0, "2.6"): Add(GunLaser, 1); break;
            case (0, "2.8"): Add(Gem, 30); Add(BoosterCritical, 2); break;
            case (0, "3.2"): Add(GunBullpup, 1); break;
            case (0, "3.4"): Add(GunTeslaMini, 1); break;
            case (0, "3.6"): Add(GunFlame, 1); break;
            case (0, "3.8"): Add(Gem, 40); Add(Medal, 10); break;
            // One case for the fourth stage of all three maps on Hard.
            case (1, "1.4" or "2.4" or "3.4"): Add(BoosterDamage, 2); break;
            case (1, "1.8"): Add(GunKamePower, 1); Add(Medal, 5); break;
            case (1, "2.8"): Add(GrenadeTet, 10); Add(Medal, 10); break;
            case (1, "3.8"): Add(Medal, 20); break;
        }
        // Crazy is handled by rule and not by case: every stage gives 3 medals and the last of a
        // map 15, which makes 3 × (7 × 3 + 15) = 108 in all. The test for ".8" relies on maps
        // having eight stages.
        if (d == 2) Add(Medal, stage.EndsWith(".8") ? 15 : 3);
        if (d == 2 && stage.EndsWith(".8")) Add(Gem, 50);
        return r;
    }

    /// <summary>
    /// Writes four files that share the stage ids: the stages with their rewards, the enemy levels,
    /// the star boxes and the recommended guns.
    /// </summary>
    void WriteCampaign()
    {
        var stages = new JsonArray();
        var levels = new JsonObject();
        for (int i = 0; i < Stages; i++)
        {
            // Index 10 gives 10 / 8 + 1 = 2 and 10 % 8 + 1 = 3, so the id is "2.3".
            string id = StageId(i);
            var first = new JsonObject();
            var repeat = new JsonObject();
            // Fills the rewards of the first win and of repeated wins side by side, each keyed by
            // the name of the difficulty.
            for (int d = 0; d < 3; d++)
            {
                var list = new JsonArray(Reward(Coin, FirstCoin(i, d)), Reward(Exp, FirstExp(i, d)), Reward(Gem, FirstGems[d]));
                // A JSON node can have only one parent, and these already belong to the array that
                // FirstExtras returned. Adding them without a clone would throw.
                foreach (var extra in FirstExtras(id, d)) list.Add(extra!.DeepClone());
                first[Difficulties[d]] = list;
                // The coin entries are the stage's coin drop, spread over its enemies as bounties.
                repeat[Difficulties[d]] = new JsonArray(Reward(Coin, CoinDrop(i, d)));
            }
            // The three-element lists are in the order of Difficulties. Stamina is the same for
            // every stage, while the completion coins rise with the stage index.
            stages.Add(new JsonObject
            {
                ["stageNameId"] = id,
                ["map"] = i / StagesPerMap + 1,
                ["stamina"] = Ints(5, 6, 8),
                ["coinCompleteStage"] = Ints(CoinComplete(i, 0), CoinComplete(i, 1), CoinComplete(i, 2)),
                ["firstTimeRewards"] = first,
                ["rewards"] = repeat,
            });
            // Only the Normal level is stored, not the additions for Hard and Crazy.
            levels[id] = StageLevel[i];
        }
        Write("JSON/Static Data/static_campaign_stage_data", stages);
        Write("JSON/Mix/campaign_stage_level_data", levels);

        // Boxes open at 8, 16 and 24 stars; the last one needs every stage of the map on Crazy.
        JsonArray[][] boxes =
        {
            new[] { Rewards((Coin, 2000), (Gem, 20)), Rewards((Coin, 4000), (Gem, 30), (BoosterDamage, 2)), Rewards((Gem, 60), (Medal, 20), (GunSniperRifle, 1)) },
            new[] { Rewards((Coin, 4000), (Gem, 30)), Rewards((Coin, 7000), (Gem, 40), (BoosterCritical, 2)), Rewards((Gem, 80), (Medal, 30), (GrenadeTet, 10)) },
            new[] { Rewards((Coin, 6000), (Gem, 40)), Rewards((Coin, 10000), (Gem, 60), (BoosterHp, 3)), Rewards((Gem, 120), (Medal, 50), (MeleeWeaponGuitar, 1)) },
        };
        var boxTable = new JsonArray();
        // Each map needs a row in boxes with three reward lists; a fourth map without one would
        // end the run with an index error.
        for (int m = 0; m < Maps; m++)
            boxTable.Add(new JsonObject
            {
                ["map"] = m + 1,
                ["rewards"] = new JsonObject { ["0"] = boxes[m][0], ["1"] = boxes[m][1], ["2"] = boxes[m][2] },
            });
        Write("JSON/Static Data/static_campaign_box_reward_data", boxTable);

        // Keyed first by difficulty and then by stage id. The recommended gun depends on the stage
        // only, and the difficulty raises the level asked for.
        var recommend = new JsonObject();
        for (int d = 0; d < 3; d++)
        {
            var byStage = new JsonObject();
            for (int i = 0; i < Stages; i++)
            {
                int s = i % StagesPerMap + 1;
                // The arms are tried from top to bottom, so the narrow (0, <= 3) must stand before
                // (0, _). Map 1 gets gun 0 for three stages and then gun 1, map 2 gets gun 2, and
                // map 3 gets gun 6 up to its fourth stage and gun 8 after it.
                int gun = (i / StagesPerMap, s) switch { (0, <= 3) => 0, (0, _) => 1, (1, _) => 2, (_, <= 4) => 6, _ => 8 };
                // The divisions are whole-number ones and run from left to right, so i /
                // StagesPerMap * 2 adds 2 per map. Stage 1.1 on Normal asks for level 1. Stage 3.8
                // on Crazy comes to 1 + 4 + 4 + 4 = 13 and is cut to 10, the highest level with a
                // stats file.
                int level = Math.Min(WeaponMaxLevel, 1 + s / 2 + i / StagesPerMap * 2 + d * 2);
                byStage[StageId(i)] = new JsonObject { ["id"] = gun, ["level"] = level };
            }
            recommend[Difficulties[d]] = byStage;
        }
        Write("JSON/Static Data/static_recommend_gun_data", recommend);
    }

    // ================================================================ quests, achievements, ranks, gifts

    void WriteDailyQuests()
    {
        var list = new JsonArray();
        // Appends one quest, so the order of the calls below is the order in the file. The {0} in
        // a description is left open, with the number kept in value; the text and the number can
        // then be changed separately.
        void Q(int type, int value, string title, string description, int skip, params (int, int)[] rewards) => list.Add(new JsonObject
        {
            ["type"] = type, ["value"] = value, ["title"] = title, ["description"] = description,
            ["skipPrice"] = skip, ["rewards"] = Rewards(rewards),
        });
        // The five of every day come first; the rest keep the table ready for other daily sets.
        Q(0, 1, "Full Shift", "Complete all other daily quests", 0, (Gem, 20), (Exp, 50));
        // Each quest from here on has a skip price of 10, while the one for finishing all the
        // others has 0.
        Q(1, 100, "Clear the Dunes", "Kill {0} enemies", 10, (Coin, 800), (Exp, 40));
        Q(9, 3, "Spare Change", "Take {0} free gifts", 10, (Gem, 5), (Exp, 30));
        Q(11, 3, "Mission Streak", "Complete {0} stages", 10, (Coin, 1000), (Exp, 50));
        Q(10, 1, "Double Down", "Double a stage reward {0} time", 10, (Gem, 5), (Exp, 30));
        Q(-1, 3, "Contender", "Play {0} tournament runs", 10, (Gem, 10), (Exp, 30));
        Q(2, 40, "Rifle Sweep", "Kill {0} riflemen", 10, (Coin, 600), (Exp, 30));
        Q(3, 20, "Blade Breaker", "Kill {0} knife fighters", 10, (Coin, 600), (Exp, 30));
        Q(4, 15, "Pin Pullers", "Kill {0} grenadiers", 10, (Coin, 600), (Exp, 30));
        Q(5, 5, "Brass Hunter", "Kill {0} officers", 10, (Coin, 800), (Exp, 30));
        Q(6, 15, "Up Close", "Kill {0} enemies with your melee weapon", 10, (Coin, 800), (Exp, 30));
        Q(7, 15, "Shrapnel", "Kill {0} enemies with grenades", 10, (Coin, 800), (Exp, 30));
        Q(13, 3, "Tank Buster", "Destroy {0} tanks", 10, (Coin, 800), (Exp, 30));
        Q(14, 1, "Boss Fight", "Defeat {0} campaign boss", 10, (Gem, 10), (Exp, 50));
        Q(15, 50, "Sweet Spot", "Land {0} critical hits", 10, (Coin, 600), (Exp, 30));
        // These texts and the purchase quests below name the boosters as boosterName does in
        // WriteBoosters. A renamed booster has to be renamed here as well.
        Q(16, 1, "Fury", "Use a Fury Serum {0} time", 10, (Coin, 500), (Exp, 20));
        Q(17, 1, "Sprinter", "Use Sprint Boots {0} time", 10, (Coin, 500), (Exp, 20));
        Q(18, 1, "Patched Up", "Use a Med Kit {0} time", 10, (Coin, 500), (Exp, 20));
        Q(19, 1, "Lucky Shot", "Use a Lucky Scope {0} time", 10, (Coin, 500), (Exp, 20));
        Q(20, 1, "Collector", "Use a Coin Magnet {0} time", 10, (Coin, 500), (Exp, 20));
        Q(21, 1, "Stock Up: Fury", "Buy {0} Fury Serum", 10, (Coin, 300), (Exp, 20));
        Q(22, 1, "Stock Up: Boots", "Buy {0} Sprint Boots", 10, (Coin, 300), (Exp, 20));
        Q(23, 1, "Stock Up: Med Kit", "Buy {0} Med Kit", 10, (Coin, 300), (Exp, 20));
        Q(24, 1, "Stock Up: Scope", "Buy {0} Lucky Scope", 10, (Coin, 300), (Exp, 20));
        Q(25, 1, "Stock Up: Magnet", "Buy {0} Coin Magnet", 10, (Coin, 300), (Exp, 20));
        Q(26, 1, "Reload", "Refill a special gun {0} time", 10, (Coin, 500), (Exp, 20));
        Q(27, 3, "Grenade Run", "Buy {0} grenades", 10, (Coin, 500), (Exp, 20));
        Q(28, 1, "Hold the Line", "Survive to wave 5 in survival {0} time", 10, (Gem, 10), (Exp, 40));
        Q(29, 2, "Prepared", "Start {0} battles with boosters", 10, (Coin, 600), (Exp, 30));
        Write("JSON/Static Data/static_daily_quest_data", list);
    }

    /// <summary>
    /// Requirements rise from step to step, and each element becomes one milestone.
    /// </summary>
    sealed record Achievement(int Type, string Title, string Description, int[] Requirements);

    /// <summary>
    /// A row may have at most five requirements, because MilestoneRewards has five steps. Its type
    /// must also have a name in AchievementName, and the types are not continuous: they jump from
    /// 26 to 39. The gun names in the texts repeat those of the Guns table.
    /// </summary>
    static readonly Achievement[] Achievements =
    {
        new(0, "Exterminator", "Kill {0} enemies", new[] { 100, 500, 2000, 5000, 10000 }),
        new(1, "Hard Boiled", "Kill {0} enemies on Hard", new[] { 100, 500, 2000 }),
        new(2, "Madhouse", "Kill {0} enemies on Crazy", new[] { 100, 500, 2000 }),
        new(3, "Skyclearer", "Shoot down {0} aircraft", new[] { 10, 50, 200 }),
        new(4, "Can Opener", "Destroy {0} tanks", new[] { 10, 50, 200 }),
        new(5, "Carbine Veteran", "Kill {0} enemies with the Sandstorm Carbine", new[] { 100, 500, 1500 }),
        new(6, "Ironclad Veteran", "Kill {0} enemies with the Ironclad Rifle", new[] { 100, 500, 1500 }),
        new(7, "Farsight Veteran", "Kill {0} enemies with the Farsight Magnum", new[] { 100, 500, 1500 }),
        new(8, "Hailstone Veteran", "Kill {0} enemies with the Hailstone Rifle", new[] { 100, 500, 1500 }),
        new(9, "Fivefold Veteran", "Kill {0} enemies with the Fivefold Blaster", new[] { 100, 500, 1500 }),
        new(10, "Glare Veteran", "Kill {0} enemies with the Glare Beam", new[] { 100, 500, 1500 }),
        new(11, "Bloodhound Veteran", "Kill {0} enemies with the Bloodhound Launcher", new[] { 100, 500, 1500 }),
        new(12, "Demolisher", "Kill {0} enemies with grenades", new[] { 20, 100, 500 }),
        new(13, "Hand to Hand", "Kill {0} enemies with melee weapons", new[] { 20, 100, 500 }),
        new(14, "Rifle Range", "Kill {0} riflemen", new[] { 50, 200, 800 }),
        new(15, "Brass Breaker", "Kill {0} officers", new[] { 10, 50, 200 }),
        new(16, "Knife Fight", "Kill {0} knife fighters", new[] { 50, 200, 800 }),
        new(17, "Fire Fighter", "Kill {0} flamethrowers", new[] { 20, 100, 400 }),
        new(18, "Pin Collector", "Kill {0} grenadiers", new[] { 30, 150, 600 }),
        new(19, "Counter-Sniper", "Kill {0} snipers", new[] { 20, 100, 400 }),
        new(20, "Triple Blast", "Kill 3 or more enemies with one grenade {0} times", new[] { 5, 25, 100 }),
        new(21, "Boots on the Ground", "Play {0} campaign stages", new[] { 10, 50, 200 }),
        new(22, "Victorious", "Win {0} campaign stages", new[] { 8, 24, 72, 150 }),
        new(23, "Untouchable", "Win {0} stages without reviving", new[] { 5, 20, 60 }),
        new(24, "Hardened", "Win {0} stages on Hard", new[] { 8, 24 }),
        new(25, "Lunatic", "Win {0} stages on Crazy", new[] { 8, 24 }),
        new(26, "Dutiful", "Complete all daily quests {0} times", new[] { 1, 7, 30, 100 }),
        new(39, "Boss Hunter", "Defeat {0} campaign bosses", new[] { 1, 5, 20 }),
        new(40, "Hard Target", "Defeat {0} bosses on Hard", new[] { 1, 5, 15 }),
        new(41, "Crazy Target", "Defeat {0} bosses on Crazy", new[] { 1, 5, 15 }),
        new(42, "Gun Rack", "Own {0} normal guns", new[] { 2, 4, 6, 9 }),
        new(43, "Arsenal", "Own {0} special guns", new[] { 1, 3, 6, 9 }),
        new(44, "Climbing the Ranks", "Reach rank level {0}", new[] { 5, 10, 15, 20, 30 }),
        new(45, "Fury Addict", "Win with a Fury Serum {0} times", new[] { 5, 20, 50 }),
        new(46, "Road Runner", "Win with Sprint Boots {0} times", new[] { 5, 20, 50 }),
        new(47, "Lucky Streak", "Win with a Lucky Scope {0} times", new[] { 5, 20, 50 }),
        new(48, "Med Bay", "Use a Med Kit {0} times", new[] { 5, 20, 50 }),
        new(49, "Magnetic", "Win with a Coin Magnet {0} times", new[] { 5, 20, 50 }),
        new(50, "Double or Nothing", "Double a stage reward {0} times", new[] { 5, 20, 50 }),
        new(51, "Freebies", "Take {0} free gifts", new[] { 10, 50, 150 }),
    };

    /// <summary>Rewards by milestone step: the later steps pay gems and medals.</summary>
    static readonly (int, int)[][] MilestoneRewards =
    {
        new[] { (Coin, 1000), (Gem, 5) },
        new[] { (Coin, 3000), (Gem, 15) },
        new[] { (Gem, 30), (Medal, 5) },
        new[] { (Gem, 50), (Medal, 10) },
        new[] { (Gem, 80), (Medal, 20) },
    };

    /// <summary>
    /// Builds the achievement table and the new player's empty progress in the same loop, so the
    /// two hold the same set of types.
    /// </summary>
    void WriteAchievements()
    {
        var list = new JsonArray();
        var seed = new JsonObject();
        foreach (var a in Achievements)
        {
            // Milestone k takes reward step k whatever the achievement is. The daily quest row has
            // four requirements, so its last one, 100 times, pays 50 gems and 10 medals.
            var milestones = new JsonArray();
            for (int k = 0; k < a.Requirements.Length; k++)
                milestones.Add(new JsonObject { ["requirement"] = a.Requirements[k], ["rewards"] = Rewards(MilestoneRewards[k]) });
            list.Add(new JsonObject
            {
                ["type"] = a.Type, ["title"] = a.Title, ["description"] = a.Description,
                ["milestones"] = milestones, ["isReady"] = false, ["isCompleted"] = false,
            });
            // The progress is keyed by name, while the table is a plain list; type is what links
            // the two.
            seed[AchievementName(a.Type)] = new JsonObject { ["type"] = a.Type, ["claimTimes"] = 0, ["progress"] = 0, ["isReady"] = false };
        }
        Write("JSON/Static Data/static_achievement_data", list);
        Write("JSON/New Player Data/new_player_achievement_data", seed);
    }

    /// <summary>
    /// Gives the key under which progress is stored, so a changed name no longer matches data saved
    /// under the old one. A type without a name throws and ends the run, and the files after this
    /// point are then not written.
    /// </summary>
    static string AchievementName(int type) => type switch
    {
        0 => "KILL_ENEMY", 1 => "KILL_ENEMY_HARD_MODE", 2 => "KILL_ENEMY_CRAZY_MODE", 3 => "KILL_ENEMY_AIR",
        4 => "KILL_ENEMY_TANK", 5 => "KILL_ENEMY_BY_GUN_M4", 6 => "KILL_ENEMY_BY_GUN_SCAR_H", 7 => "KILL_ENEMY_BY_GUN_AWP",
        8 => "KILL_ENEMY_BY_GUN_FAMAS", 9 => "KILL_ENEMY_BY_GUN_SPREAD", 10 => "KILL_ENEMY_BY_GUN_LASER",
        11 => "KILL_ENEMY_BY_GUN_ROCKET_CHASER", 12 => "KILL_ENEMY_BY_GRENADE", 13 => "KILL_ENEMY_BY_MELEE_WEAPON",
        14 => "KILL_ENEMY_RIFLE", 15 => "KILL_ENEMY_GENERAL", 16 => "KILL_ENEMY_KNIFE", 17 => "KILL_ENEMY_FIRE",
        18 => "KILL_ENEMY_GRENADE", 19 => "KILL_ENEMY_SNIPER", 20 => "KILL_3_ENEMIES_BY_GRENADE_AT_ONCE",
        21 => "PLAY_STAGE", 22 => "WIN_STAGE", 23 => "WIN_STAGE_WITHOUT_REVIVING", 24 => "WIN_STAGE_HARD_MODE",
        25 => "WIN_STAGE_CRAZY_MODE", 26 => "COMPLETE_ALL_DAILY_QUESTS", 39 => "KILL_FINAL_BOSS",
        40 => "KILL_FINAL_BOSS_HARD_MODE", 41 => "KILL_FINAL_BOSS_CRAZY_MODE", 42 => "OWN_NORMAL_GUN",
        43 => "OWN_SPECIAL_GUN", 44 => "RANK_REACH_LEVEL", 45 => "USE_BOOSTER_DAMAGE", 46 => "USE_BOOSTER_SPEED",
        47 => "USE_BOOSTER_CRITICAL", 48 => "USE_BOOSTER_HP", 49 => "USE_BOOSTER_COIN_MAGNET",
        50 => "VIEW_ADS_X2_REWARD", 51 => "GET_FREE_COIN",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// The length of this list sets the number of ranks, now 30. Another name at the end adds a
    /// rank with its experience, rewards and benefits worked out by WriteRanks.
    /// </summary>
    static readonly string[] RankNames =
    {
        "Recruit", "Private", "Private II", "Private III", "Corporal", "Corporal II", "Corporal III", "Sergeant",
        "Sergeant II", "Sergeant III", "Staff Sergeant", "Master Sergeant", "Sergeant Major", "Warrant Officer",
        "Chief Warrant Officer", "Second Lieutenant", "Lieutenant", "Captain", "Major", "Lieutenant Colonel",
        "Colonel", "Brigadier", "Major General", "Lieutenant General", "General", "Desert Marshal", "Storm Marshal",
        "Iron Marshal", "Field Legend", "Living Legend",
    };

    /// <summary>Total experience of rank level n: 100 at level 2, about 22 000 at level 30.</summary>
    public static int RankExp(int n) => n == 1 ? 0 : Round(100 * Math.Pow(n - 1, 1.6), 10);

    /// <summary>
    /// Rank numbers start at 1, so the name of rank n is element n - 1.
    /// </summary>
    void WriteRanks()
    {
        var list = new JsonArray();
        var names = new JsonObject();
        for (int n = 1; n <= RankNames.Length; n++)
        {
            // The first rank is where a player starts and pays nothing. Rank 10 pays 5000 coins
            // and 20 gems, and the next line adds 10 medals.
            var rewards = n == 1 ? new JsonArray() : Rewards((Coin, 500 * n), (Gem, 10 + n));
            if (n % 5 == 0) rewards.Add(Reward(Medal, n));
            // Benefits add up as the rank rises, and whole-number division makes them grow in
            // steps. Rank 15 has type 1 at 3, type 2 at 1 and type 0 at 2; rank 30 has 6, 3 and 3.
            // Below rank 5 the list is empty.
            var benefits = new JsonArray();
            if (n >= 5) benefits.Add(new JsonObject { ["type"] = 1, ["value"] = n / 5 });
            if (n >= 10) benefits.Add(new JsonObject { ["type"] = 2, ["value"] = n / 10 });
            if (n >= 15) benefits.Add(new JsonObject { ["type"] = 0, ["value"] = 1 + n / 15 });
            list.Add(new JsonObject { ["level"] = n, ["exp"] = RankExp(n), ["rewards"] = rewards, ["benefits"] = benefits });
            names[Key(n)] = RankNames[n - 1];
        }
        Write("JSON/Static Data/static_rank_data", list);
        Write("JSON/Mix/rank_name", names);
    }

    /// <summary>
    /// A list of five reward lists without ids, so a gift is known by its position alone, and
    /// reordering the lines reorders the gifts.
    /// </summary>
    void WriteFreeGifts()
    {
        Write("JSON/Static Data/static_free_gift_data", new JsonArray(
            Rewards((Coin, 300)),
            Rewards((Gem, 3)),
            Rewards((Coin, 600)),
            Rewards((BoosterCoinMagnet, 1)),
            Rewards((Gem, 5), (Coin, 500))));
    }

    /// <summary>
    /// Writes the rank ladder, the rewards for the top places and the score per unit, each to its
    /// own file.
    /// </summary>
    void WriteTournament()
    {
        var ranks = new JsonArray();
        // Appends one rank, so the calls must stay in order of rising index and score. Called
        // without rewards, as for the first rank, it stores an empty list.
        void R(int index, string name, int score, params (int, int)[] rewards) =>
            ranks.Add(new JsonObject { ["rankIndex"] = index, ["rankName"] = name, ["score"] = score, ["rewards"] = Rewards(rewards) });
        R(0, "Ducky", 0);
        R(1, "Bronze", 3000, (Coin, 3000), (Gem, 10));
        R(2, "Silver", 8000, (Coin, 6000), (Gem, 20), (TournamentTicket, 1));
        R(3, "Gold", 18000, (Coin, 10000), (Gem, 40), (Medal, 10));
        R(4, "Platinum", 35000, (Coin, 15000), (Gem, 60), (Medal, 20));
        R(5, "Diamond", 60000, (Coin, 25000), (Gem, 100), (Medal, 35));
        R(6, "Legend", 100000, (Coin, 40000), (Gem, 150), (Medal, 60));
        Write("JSON/Tournament Data/tournament_rank_data", ranks);
        Write("JSON/Tournament Data/tournament_top_rank_reward_data", new JsonObject
        {
            ["0"] = Rewards((Coin, 50000), (Gem, 300), (Medal, 100)),
            ["1"] = Rewards((Coin, 30000), (Gem, 200), (Medal, 70)),
            ["2"] = Rewards((Coin, 20000), (Gem, 120), (Medal, 50)),
        });
        // Base score per unit id; a kill scores level × 0.5 × base and the run pays the total in coins.
        var scores = new JsonObject();
        // Only the base score is stored here. Under the rule above, a level 4 unit with id 100
        // scores 4 × 0.5 × 30 = 60. Since the pairs are set by key, an id listed twice would keep
        // its last score.
        foreach (var (id, score) in new[]
                 {
                     (0, 6), (1, 10), (2, 8), (3, 6), (4, 10), (5, 12), (7, 8), (8, 12), (11, 10),
                     (100, 30), (101, 20), (102, 35), (103, 40),
                     (1000, 300), (1001, 250), (1002, 250), (1004, 280), (1005, 260),
                 })
            scores[Key(id)] = score;
        Write("JSON/Tournament Data/tournament_survival_unit_score_data", scores);
    }

    void WriteMix()
    {
        // The {0} in a text is left open for the quest's own number; texts without it describe a
        // quest that needs none.
        Write("JSON/Mix/stage_quest_description", new JsonObject
        {
            ["finish_stage"] = "Complete the stage",
            ["finish_stage_in_time"] = "Complete the stage within {0} seconds",
            ["finish_stage_without_revive"] = "Complete the stage without reviving",
            ["combo_kill"] = "Reach a {0}-kill combo",
            ["combo_kill_by_special_gun"] = "Reach a {0}-kill combo with a special gun",
            ["kill_enemy_by_grenade"] = "Kill {0} enemies with grenades",
            ["kill_enemy_by_knife"] = "Kill {0} enemies with your melee weapon",
            ["kill_enemy_by_special_gun"] = "Kill {0} enemies with a special gun",
            ["kill_tank_by_grenade"] = "Destroy {0} tanks with grenades",
            ["use_grenades"] = "Throw {0} grenades",
            ["kill_final_boss"] = "Defeat the boss",
            ["kill_final_boss_in_time"] = "Defeat the boss within {0} seconds",
            ["remaining_hp"] = "Finish with at least {0}% HP",
            ["boat_not_hit_obstacle"] = "Ride the boat without hitting an obstacle",
            ["use_booster_damage"] = "Fight with a Fury Serum",
            ["kill_boss_monkey_by_grenade"] = "Finish the jungle brute with a grenade",
        });

        // Gems paid when a reward hands out a gun the player already owns.
        var exchange = new JsonObject();
        // These are gun ids from the Guns table, not reward types. The nine entries stand for the
        // nine guns that have a reward type at the top of the class, so a new gun reward needs an
        // entry here too.
        foreach (var (id, gems) in new[] { (1, 30), (2, 60), (6, 90), (7, 120), (8, 120), (100, 40), (103, 100), (107, 60), (108, 140) })
            exchange[Key(id)] = gems;
        Write("JSON/Mix/weapon_exchange_to_gem", exchange);

        // Several tips quote rules set elsewhere in this class, such as the stars for the boxes
        // and the level steps for Hard and Crazy. When those numbers change, the tips have to
        // follow.
        Write("JSON/Mix/tips", new JsonArray(
            "Normal guns never run dry; save special guns for bosses and tanks.",
            "Enemies that walk into melee range get the knife automatically. Let them come.",
            "Grenades hurt most at the centre of the blast.",
            "Aim up while firing a fast gun to spray a fan of bullets.",
            "Winning a difficulty unlocks the next one. Each win is a star.",
            "Eight, sixteen and twenty-four stars open the three boxes of a map.",
            "Hard adds two enemy levels, Crazy seven. Upgrade before you climb.",
            "Dropped guns only appear on Normal and in survival.",
            "A revive paid with gems brings you back at half health.",
            "Bosses cannot be stunned and ignore melee weapons.",
            "The Coin Magnet pulls every dropped coin to you.",
            "Skill points come from soldier levels. A reset returns them all.",
            "Refill a special gun on the weapon screen before a boss stage.",
            "In survival, finish a wave within a minute for a time bonus.",
            "Bombers never count toward a survival wave. Ignore them if you must.",
            "The tournament opens after stage 1.3.",
            "Tanks shrug off bullets; grenades and rockets crack them open.",
            "Crouch to dodge straight shots.",
            "Quests reset every day. The last one pays for doing all the others.",
            "A gun reward you already own turns into gems."));
    }

    // ================================================================ enemies and bosses

    enum UnitKind { Base, Projectile, Sniper, Fire, Helicopter }

    /// <summary>
    /// The meaning of the extras depends on Kind. For Projectile and Helicopter they are the
    /// projectile's damage and radius, for Sniper the knife's damage and rate, for Fire the
    /// interval between burns and the slowing in percent. Base units ignore them.
    /// </summary>
    sealed record Unit(string Folder, string Stem, UnitKind Kind, double Hp, double Damage, double Aps, double Move, double Bullet,
        double Extra1 = 0, double Extra2 = 0);

    // Foot soldiers bite about a third less than the first cut: with the starting kit a level-1 soldier met
    // groups of four level-3 soldiers at 1.5 and fell in seconds; now the stages take health packs, not luck.
    static readonly Unit[] Units =
    {
        new("Enemy Rifle", "enemy_rifle", UnitKind.Base, 40, 9, 0.8, 1.2, 7),
        new("Enemy Knife", "enemy_knife", UnitKind.Base, 45, 14, 1.0, 1.8, 0),
        new("Enemy Grenade", "enemy_grenade", UnitKind.Projectile, 45, 7, 0.7, 1.1, 7, Extra1: 26, Extra2: 1.6),
        new("Enemy General", "enemy_general", UnitKind.Projectile, 90, 10, 1.0, 1.0, 8, Extra1: 32, Extra2: 1.8),
        new("Enemy Bazooka", "enemy_bazooka", UnitKind.Base, 60, 30, 0.35, 0.9, 4.5),
        new("Enemy Sniper", "enemy_sniper", UnitKind.Sniper, 40, 32, 0.3, 1.0, 16, Extra1: 14, Extra2: 1.0),
        new("Enemy Fire", "enemy_fire", UnitKind.Fire, 90, 4.5, 1.0, 1.3, 0, Extra1: 0.3, Extra2: 20),
        new("Enemy Parachutist", "enemy_parachutist", UnitKind.Base, 40, 9, 0.8, 1.2, 7),
        new("Enemy Marine", "enemy_marine", UnitKind.Base, 70, 24, 0.9, 1.6, 0),
        new("Enemy Spider", "enemy_spider", UnitKind.Base, 35, 10, 1.0, 2.0, 6),
        new("Enemy Monkey", "enemy_monkey", UnitKind.Base, 80, 22, 0.8, 2.2, 0),
        new("Enemy Tank", "enemy_tank", UnitKind.Base, 400, 35, 0.4, 0.8, 5),
        new("Enemy Tank Cannon", "enemy_tank_cannon", UnitKind.Base, 450, 45, 0.3, 0.7, 6),
        new("Enemy Helicopter", "enemy_helicopter", UnitKind.Helicopter, 300, 20, 0.5, 2.5, 6, Extra1: 25, Extra2: 1.2),
        new("Enemy Bomber", "enemy_bomber", UnitKind.Projectile, 220, 10, 0.5, 3.0, 0, Extra1: 40, Extra2: 1.8),
    };

    // Hit points rise 15 % a level and damage 10 %: level 20 units have about 14 times the health and 6 times the bite.
    static double Hp(double baseHp, int level) => baseHp * Math.Pow(1.15, level - 1);
    /// <summary>
    /// Compounds from the level 1 figure: the grenadier's projectile damage of 26 becomes 26 ×
    /// 1.1^19, about 159, at level 20.
    /// </summary>
    static double Dmg(double baseDamage, int level) => baseDamage * Math.Pow(1.10, level - 1);
    /// <summary>
    /// Linear, unlike health and damage: 1 % of the base per level, so level 20 has 1.19 times the
    /// base. Rates and speeds therefore change little while units become much tougher.
    /// </summary>
    static double Rate(double baseRate, int level) => baseRate * (1 + 0.01 * (level - 1));

    /// <summary>
    /// The common part of enemies and bosses. It returns a new object, to which the callers add
    /// their own fields. A level 2 rifleman gets 46 health, 9.9 damage, 0.81 shots a second, speed
    /// 1.21 and bullet speed 7.07. Health comes before damage in the parameters, but not in the
    /// output.
    /// </summary>
    static JsonObject BaseUnitStats(double hp, double damage, double aps, double move, double bullet, int level) => new()
    {
        ["_damage"] = R2(Dmg(damage, level)),
        ["_bulletSpeed"] = R2(bullet == 0 ? 0 : bullet * (1 + 0.01 * (level - 1))),
        ["_hp"] = R2(Hp(hp, level)),
        ["_moveSpeed"] = R2(Rate(move, level)),
        ["_attackTimePerSecond"] = R2(Rate(aps, level)),
        ["_criticalRate"] = 0,
        ["_criticalDamageBonus"] = 0,
    };

    /// <summary>
    /// Writes one file per unit and level, 15 × 20 = 300 in all. There is no table that lists them:
    /// folder, stem and level make up the path, so changing a Folder or Stem moves the files.
    /// </summary>
    void WriteEnemies()
    {
        foreach (var u in Units)
            for (int level = 1; level <= MaxEnemyLevel; level++)
            {
                var o = BaseUnitStats(u.Hp, u.Damage, u.Aps, u.Move, u.Bullet, level);
                // Base has no case here, so those units keep the common fields only.
                switch (u.Kind)
                {
                    case UnitKind.Projectile:
                        o["_projectileDamage"] = R2(Dmg(u.Extra1, level));
                        // The blast grows by 0.02 a level, so the grenadier's 1.6 becomes 1.98 at
                        // level 20.
                        o["_projectileDamageRadius"] = R2(u.Extra2 + 0.02 * (level - 1));
                        break;
                    case UnitKind.Helicopter:
                        o["_projectileDamage"] = R2(Dmg(u.Extra1, level));
                        // Fixed at the table's value, unlike the radius of the Projectile kind.
                        o["_projectileDamageRadius"] = R2(u.Extra2);
                        // Starts from the bullet speed in the table and grows by a fixed 0.05, so
                        // it goes from 6 to 6.95 while the bullets grow by 1 % a level.
                        o["_projectileSpeed"] = R2(u.Bullet + 0.05 * (level - 1));
                        // Two projectiles up to level 6, three up to level 13 and four from level
                        // 14 on.
                        o["_numberOfProjectilePerShot"] = level <= 6 ? 2 : level <= 13 ? 3 : 4;
                        break;
                    case UnitKind.Sniper:
                        // The figures in the common fields belong to the rifle; the knife has its
                        // own damage and rate, grown by the same rules.
                        o["_knifeDamage"] = R2(Dmg(u.Extra1, level));
                        o["_knifeAttackTimePerSecond"] = R2(Rate(u.Extra2, level));
                        break;
                    case UnitKind.Fire:
                        // The interval stays at 0.3 for all levels. Only the damage and the
                        // slowing grow, the latter from 20 to 29.5.
                        o["_timeApplyDamage"] = R2(u.Extra1);
                        o["_slowPercent"] = R2(u.Extra2 + 0.5 * (level - 1));
                        break;
                }
                WriteAsset($"Scriptable Object/Enemy/{u.Folder}/{u.Stem}_lv{level}", o);
            }
    }

    /// <summary>
    /// The same path pattern as for enemies, under the Boss folder. The level is put in directly,
    /// so there is no {0} to fill.
    /// </summary>
    static string BossPath(string folder, string stem, int level) => $"Scriptable Object/Boss/{folder}/{stem}_lv{level}";

    /// <summary>
    /// Each pass writes one level of all seven boss files, the ape's minions included, which makes
    /// 140 files.
    /// </summary>
    void WriteBosses()
    {
        for (int L = 1; L <= MaxEnemyLevel; L++)
        {
            // Whole-number division: 0 for levels 1 to 5, 1 for 6 to 10, 2 for 11 to 15 and 3 for
            // 16 to 20.
            int step = (L - 1) / 5; // counts grow by one every five levels

            // The arguments are health, damage, attacks a second, move speed and bullet speed at
            // level 1.
            var tank = BaseUnitStats(2100, 10, 3.0, 1.5, 9, L);
            tank["_plasmaDuration"] = R2(4 + 0.1 * (L - 1));
            tank["_rocketDamage"] = R2(Dmg(45, L));
            tank["_rocketRadius"] = R2(2.0 + 0.02 * (L - 1));
            tank["_goreDamage"] = R2(Dmg(60, L));
            // The rage fields are complete values of their own, not factors. Each starts above its
            // normal counterpart, 14 against 10 for the gun and 60 against 45 for the rocket, and
            // this must be kept by hand when one of them changes.
            tank["_rageGunDamage"] = R2(Dmg(14, L));
            tank["_rageRocketDamage"] = R2(Dmg(60, L));
            tank["_rageGoreDamage"] = R2(Dmg(80, L));
            // Goes through Rate and so rises with the level, from 4.5 to about 5.36. It compares
            // with the 3.0 attacks a second of the normal state.
            tank["_rageAttackTimeSecond"] = R2(Rate(4.5, L));
            tank["_rageBulletSpeed"] = R2(11 + 0.05 * (L - 1));
            WriteAsset(BossPath("Boss Megatank", "boss_megatank", L), tank);

            // Holds three sets of the same attacks: the plain fields, then those marked _hp65_,
            // then those marked _hp35_. Each set is harsher than the one before, with stone damage
            // 35, 42 and 50 and a shorter spike delay of 0.6, 0.5 and 0.4.
            var ape = BaseUnitStats(1600, 30, 0.5, 2.0, 0, L);
            ape["_stoneDamage"] = R2(Dmg(35, L));
            ape["_spikeDamage"] = R2(Dmg(25, L));
            ape["_spikeSpeed"] = R2(6 + 0.05 * (L - 1));
            ape["_spikeDelay"] = 0.6;
            // Six spikes up to level 5 and nine from level 16 on. The later sets add the same step
            // to 8 and 10.
            ape["_numberSpikes"] = 6 + step;
            ape["_numberMinions"] = 2;
            // The minions have the boss's own level. Their stats file is written in this same
            // loop, so it exists for each level the boss can have.
            ape["_levelMinions"] = L;
            ape["_hp65_stoneDamage"] = R2(Dmg(42, L));
            ape["_hp65_spikeDamage"] = R2(Dmg(30, L));
            ape["_hp65_spikeSpeed"] = R2(7 + 0.05 * (L - 1));
            ape["_hp65_spikeDelay"] = 0.5;
            ape["_hp65_numberSpikes"] = 8 + step;
            ape["_hp65_numberMinions"] = 3;
            ape["_hp35_stoneDamage"] = R2(Dmg(50, L));
            ape["_hp35_spikeDamage"] = R2(Dmg(36, L));
            ape["_hp35_spikeSpeed"] = R2(8 + 0.05 * (L - 1));
            ape["_hp35_spikeDelay"] = 0.4;
            ape["_hp35_numberSpikes"] = 10 + step;
            ape["_hp35_numberMinions"] = 4;
            WriteAsset(BossPath("Boss Monkey", "boss_monkey", L), ape);

            // Minions have no special attacks, so the common fields are enough.
            WriteAsset(BossPath("Boss Monkey Minion", "boss_monkey_minion", L), BaseUnitStats(90, 18, 0.5, 2.0, 0, L));

            var plant = BaseUnitStats(2300, 20, 0.5, 0.5, 6, L); // rooted, but a speed keeps move maths finite
            // The number of shots and the delay are the same at all levels. Rage raises the shots
            // from 3 to 5 and has its own laser damage, shot damage and bullet speed.
            plant["_shootTimes"] = 3;
            plant["_delayShootTime"] = 0.8;
            plant["_laserDamage"] = R2(Dmg(12, L));
            plant["_rageLaserDamage"] = R2(Dmg(16, L));
            plant["_rageShootTimes"] = 5;
            plant["_rageDamage"] = R2(Dmg(26, L));
            plant["_rageBulletSpeed"] = R2(7.5 + 0.05 * (L - 1));
            WriteAsset(BossPath("Boss Venom", "boss_venom", L), plant);

            // Its four drones fire together, so they volley less often than one gun would, and their ring is
            // worth under a third of the professor: a soldier with the starting kit must bring the shield down.
            var professor = BaseUnitStats(2000, 18, 0.6, 1.5, 6, L);
            // Grows like the boss's own health, by 15 % a level, so the share of the drones in the
            // whole fight stays the same: 4 × 150 against 2000.
            professor["_satelliteHp"] = R2(Hp(150, L));
            // Slow enough that a drone crossing a fixed line of fire stays in it for a few shots.
            professor["_rotateSpeed"] = R2(45 + 1.5 * (L - 1));
            professor["_shootDuration"] = 3;
            professor["_energyPulseDamage"] = R2(Dmg(15, L));
            // Three enemies up to level 5 and six from level 16 on.
            professor["_numberEnemySpawn"] = 3 + step;
            // The spawned enemies lie at most two levels below the boss. The limit keeps the level
            // from falling under 1: without it, boss level 1 would ask for level -1 and level 2
            // for level 0.
            professor["_enemyMinLevel"] = Math.Max(1, L - 2);
            professor["_enemyMaxLevel"] = L;
            WriteAsset(BossPath("Boss Professor", "boss_professor", L), professor);

            var sub = BaseUnitStats(1800, 30, 0.5, 1.0, 5, L);
            // Halving the step with whole numbers makes this grow only every ten levels: 2 up to
            // level 10 and 3 from level 11 on.
            sub["_numberOfBullet"] = 2 + step / 2;
            sub["_numberOfRocket"] = 3;
            sub["_timeDelayRocket"] = 0.5;
            sub["_rocketSpeed"] = R2(6 + 0.05 * (L - 1));
            sub["_rocketDamage"] = R2(Dmg(30, L));
            sub["_numberOfMarine"] = 2;
            sub["_timeDelaySpawnMarine"] = 1.0;
            sub["_marineLevel"] = L;
            sub["_goreDamage"] = R2(Dmg(50, L));
            sub["_rageNumberOfRocket"] = 5;
            sub["_rageRocketDamage"] = R2(Dmg(40, L));
            sub["_rageRocketSpeed"] = R2(7.5 + 0.05 * (L - 1));
            sub["_rageNumberOfMarine"] = 3;
            // One level above the boss, but capped, because the enemy files end at level 20.
            // Without the cap a level 20 submarine would ask for a marine of level 21.
            sub["_rageMarineLevel"] = Math.Min(MaxEnemyLevel, L + 1);
            sub["_rageGoreDamage"] = R2(Dmg(70, L));
            WriteAsset(BossPath("Boss Submarine", "boss_submarine", L), sub);

            // The only full boss without rage fields or counts; just its two heavy blows are
            // added.
            var walker = BaseUnitStats(2000, 25, 1.5, 1.5, 8, L);
            walker["_smashDamage"] = R2(Dmg(70, L));
            walker["_jumpDamage"] = R2(Dmg(90, L));
            WriteAsset(BossPath("Boss Megatron", "boss_megatron", L), walker);
        }
    }

    // ================================================================ new player

    void WriteNewPlayer()
    {
        // Shared start of the paths below, with the slash at its end because the file names are
        // simply appended.
        const string dir = "JSON/New Player Data/";
        Write(dir + "new_player_profile", new JsonObject { ["level"] = 1, ["exp"] = 0 });
        Write(dir + "new_player_resources_data", new JsonObject
        {
            ["coin"] = 1000, ["gem"] = 50, ["stamina"] = 0, ["medal"] = 0, ["tournamentTicket"] = 2,
        });
        // The key and the id are both 0, the id of the single soldier in WriteSoldier.
        Write(dir + "new_player_redoz_data", new JsonObject { ["0"] = new JsonObject { ["id"] = 0, ["level"] = 1 } });
        // Starts each skill at level 0, which is below the first level a skill point buys. The
        // list comes from the Skills table, so a new skill is included without a change here.
        var skills = new JsonObject();
        foreach (var s in Skills) skills[Key(s.Id)] = 0;
        Write(dir + "new_player_redoz_skill_data", new JsonObject { ["0"] = skills });
        // Only gun 0 is owned at the start. It is a normal gun, and those are written without an
        // ammunition count, so 0 does not mean an empty gun.
        Write(dir + "new_player_gun_data", new JsonObject
        {
            ["0"] = new JsonObject { ["id"] = 0, ["level"] = 1, ["ammo"] = 0, ["isNew"] = false },
        });
        // Ten pieces of grenade 500, which has no unlock price in WriteGrenades.
        Write(dir + "new_player_grenades_data", new JsonObject
        {
            ["500"] = new JsonObject { ["id"] = 500, ["level"] = 1, ["quantity"] = 10, ["isNew"] = false },
        });
        Write(dir + "new_player_melee_weapon_data", new JsonObject
        {
            ["600"] = new JsonObject { ["id"] = 600, ["level"] = 1, ["isNew"] = false },
        });
        Write(dir + "new_player_campaign_stage_progress_data", new JsonObject());
        // One flag for each of the three star boxes of the first map. The other maps have no entry
        // at the start.
        Write(dir + "new_player_campaign_reward_progress_data", new JsonObject { [MapKeys[0]] = new JsonArray(false, false, false) });
        // The keys match those of the booster table, without Grenade: that crate buys a grenade,
        // and grenades are counted in their own file.
        Write(dir + "new_player_booster_data", new JsonObject
        {
            ["Hp"] = 1, ["Damage"] = 1, ["CoinMagnet"] = 0, ["Speed"] = 0, ["Critical"] = 0,
        });
        Write(dir + "new_player_selecting_booster", new JsonArray());
        Write(dir + "new_player_daily_quest_data", new JsonArray());
        // Each tutorial step starts as not done. A step left out here would be missing from the
        // file altogether instead of being false.
        var tutorials = new JsonObject();
        foreach (var step in new[]
                 {
                     "WorldMap", "Booster", "ActionInGame", "Weapon", "Character", "MenuFeatures",
                     "RecommendUpgradeCharacter", "RecommendUpgradeWeapon", "FreeGift", "Mission", "DropGun",
                 })
            tutorials[step] = false;
        Write(dir + "new_player_tutorial_data", tutorials);
        // new_player_achievement_data is written with the achievement table it mirrors.
    }

    // ================================================================ helpers

    static JsonObject Reward(int type, int value) => new() { ["type"] = type, ["value"] = value };

    /// <summary>
    /// Makes new nodes on each call. That is why one row of MilestoneRewards can serve many
    /// achievements, although a JSON node may have only one parent. Called without arguments it
    /// gives an empty array.
    /// </summary>
    static JsonArray Rewards(params (int type, int value)[] rewards) =>
        new(rewards.Select(r => (JsonNode)Reward(r.type, r.value)).ToArray());

    /// <summary>
    /// The cast makes the sequence one of JsonNode, so that ToArray gives the element type that the
    /// JsonArray constructor takes.
    /// </summary>
    static JsonArray Ints(params int[] values) => new(values.Select(v => (JsonNode)JsonValue.Create(v)).ToArray());

    /// <summary>
    /// JSON object keys are strings, and the invariant culture keeps them the same on every
    /// machine.
    /// </summary>
    static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    static string Format(string pathFormat, int level) => string.Format(CultureInfo.InvariantCulture, pathFormat, level);

    /// <summary>
    /// Halves go away from zero, so 0.125 becomes 0.13, where the default rounding of .NET would
    /// give 0.12. It also strips the long tails that the power functions would leave in the files.
    /// </summary>
    static double R2(double value) => Math.Round(value, 2, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Rounds to the nearest multiple of step by rounding the quotient: 448 with step 10 gives
    /// 44.8, then 45, then 450. Halves go up, so 425 with step 50 becomes 450. The step must not be
    /// 0.
    /// </summary>
    static int Round(double value, int step) => (int)(Math.Round(value / step, MidpointRounding.AwayFromZero) * step);

    /// <summary>
    /// Does the same as Write, but accepts only an object, which is the form every stats asset has.
    /// </summary>
    void WriteAsset(string path, JsonObject stats) => Write(path, stats);

    /// <summary>
    /// Takes a path below the root without its extension and creates missing folders, so callers
    /// need no set-up. A path used twice is overwritten and still counted twice in FileCount.
    /// </summary>
    void Write(string resourcePath, JsonNode node)
    {
        var file = Path.Combine(root, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Written without a byte order mark and with a line break at the end. The default JSON
        // encoder escapes characters such as + and the apostrophe, so "+10%" looks different in
        // the file but reads back unchanged.
        File.WriteAllText(file, node.ToJsonString(Indented) + "\n", new UTF8Encoding(false));
        FileCount++;
    }
}
