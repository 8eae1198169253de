/*
 * Builds the string keys that tie a drawn picture to the code that looks it up. ArtCatalog pairs
 * these paths with drawing jobs, and ArtLibrary stores the results under them and registers them
 * with the engine. ArtLibrary compares paths by exact characters and throws when two pictures
 * claim the same one, so drawing and lookup should both go through the builders here. The id lists
 * and name tables sit beside the builders as the values to feed them.
 */
using System.Globalization;

namespace Redoz;

/// <summary>The resource paths the generated pictures are registered under.</summary>
public static class ArtPaths
{
    /// <summary>
    /// Each folder prefix ends in a slash because the builders append the id or name directly, with
    /// no separator of their own.
    /// </summary>
    public const string Gun = "Sprites/Gun/";
    public const string Grenade = "Sprites/Grenade/";
    public const string MeleeWeapon = "Sprites/Melee Weapon/";
    public const string EnemyIcon = "Sprites/Enemy Icon/";
    public const string BossIcon = "Sprites/Boss Icon/";
    public const string RankIcon = "Sprites/Rank Icon/";
    public const string TournamentRankIcon = "Sprites/Tournament Rank Icon/";
    public const string SkillLock = "Sprites/Skill Lock/";
    public const string SkillUnlock = "Sprites/Skill Unlock/";
    public const string RewardIcon = "Sprites/Reward Icon/";
    public const string Booster = "Sprites/Booster/";
    public const string Grade = "Sprites/Grade/";
    public const string WorldMap = "Sprites/World Map/";
    public const string Background = "Sprites/Background/";
    public const string Effect = "Sprites/Effect/";
    public const string Item = "Sprites/Item/";
    public const string Ui = "Sprites/UI/";

    /// <summary>
    /// The ids have gaps (10 is absent), so loop over the values, not a range. The ids in BossIds
    /// appear here too; the two icon folders differ, so one id can have a path in both.
    /// </summary>
    public static readonly int[] EnemyIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 100, 101, 102, 103, 1000, 1001, 1002, 1003, 1004, 1005 };
    public static readonly int[] BossIds = { 1000, 1001, 1002, 1003, 1004, 1005 };
    /// <summary>
    /// ArtCatalog makes one drawing job per entry, so a new id also needs a picture from
    /// GrenadeArt, and a repeated id makes ArtLibrary throw.
    /// </summary>
    public static readonly int[] GrenadeIds = { 500, 501 };
    public static readonly int[] MeleeWeaponIds = { 600, 601, 602 };
    /// <summary>
    /// ThemeOfMap spells out its own 1 to 3 range, so changing this count alone does not give a new
    /// map its theme.
    /// </summary>
    public const int MapCount = 3;
    public const int RankLevels = 30;
    public const int TournamentRanks = 7;
    public const int SkillCount = 18;

    /// <summary>Booster kinds by their names in the booster table, in <c>BoosterType</c> order from 0.</summary>
    public static readonly string[] BoosterNames = { "Hp", "Grenade", "Damage", "CoinMagnet", "Speed", "Critical" };

    /// <summary>Grade pictures by <c>WeaponStatsGrade</c> order from 0.</summary>
    public static readonly string[] GradeNames = { "Grade_C", "Grade_B", "Grade_A", "Grade_S", "Grade_SS" };

    /// <summary>The reward icon names (without folder) the reward lists look up.</summary>
    public static readonly string[] RewardNames =
    {
        "reward_coin", "reward_gem", "reward_exp", "reward_medal", "reward_tournament_ticket",
        "reward_booster_hp", "reward_booster_damage", "reward_booster_coin_magnet", "reward_booster_speed", "reward_booster_critical",
        "reward_gun_m4", "reward_gun_spread", "reward_gun_scar_H", "reward_gun_bullpup", "reward_gun_kame_power",
        "reward_gun_sniper_rifle", "reward_gun_tesla_mini", "reward_gun_laser", "reward_gun_flame",
        "reward_grenade_f1", "reward_grenade_tet", "reward_melee_weapon_pan", "reward_melee_weapon_guitar",
    };

    /// <summary>The background themes; campaign maps 1–3 use the first three.</summary>
    public static readonly string[] Themes = { "Desert", "Lab", "Jungle", "Snow" };

    /// <summary>Parallax layers of a theme, far to near.</summary>
    public static readonly string[] BackgroundLayers = { "sky", "far", "mid", "near" };

    /// <summary>
    /// The invariant culture keeps the key identical whatever the machine's regional settings: id
    /// 12 gives "Sprites/Gun/12".
    /// </summary>
    public static string GunPath(int id) => Gun + id.ToString(CultureInfo.InvariantCulture);
    public static string GrenadePath(int id) => Grenade + id.ToString(CultureInfo.InvariantCulture);
    public static string MeleeWeaponPath(int id) => MeleeWeapon + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The dash keeps id and map apart: 1 with 12 gives "1-12" and 11 with 2 gives "11-2", where
    /// bare digits would collide.
    /// </summary>
    public static string EnemyIconPath(int id, int map) => EnemyIcon + string.Format(CultureInfo.InvariantCulture, "{0}-{1}", id, map);
    public static string BossIconPath(int id) => BossIcon + id.ToString(CultureInfo.InvariantCulture);
    public static string RankIconPath(int level) => RankIcon + level.ToString(CultureInfo.InvariantCulture);
    public static string TournamentRankIconPath(int index) => TournamentRankIcon + index.ToString(CultureInfo.InvariantCulture);
    public static string SkillLockPath(int id) => SkillLock + id.ToString(CultureInfo.InvariantCulture);
    public static string SkillUnlockPath(int id) => SkillUnlock + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The name goes in unchanged and unchecked, so it must match a registered one letter for
    /// letter, including case.
    /// </summary>
    public static string RewardIconPath(string name) => RewardIcon + name;
    public static string BoosterPath(string name) => Booster + name;
    public static string GradePath(string name) => Grade + name;
    public static string BackgroundPath(string theme, string layer) => Background + theme + "/" + layer;

    /// <summary>The theme a campaign map is drawn in (1 desert, 2 lab, 3 jungle); other numbers get the desert.</summary>
    public static string ThemeOfMap(int map) => map is >= 1 and <= 3 ? Themes[map - 1] : Themes[0];
}
