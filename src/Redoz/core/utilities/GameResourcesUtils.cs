/*
 * Turns numeric ids and reward types into resource paths and loads what lies there. Weapon and
 * soldier templates go straight to Resources.Load, while the icon getters look in a static
 * dictionary first and load only on a miss. The getters keyed by a single number share the Cached
 * helper; enemy icons need a two-part text key and reward icons a name table, so those two carry
 * their own lookup. A result can be null, which callers have to handle. ClearCaches empties the
 * dictionaries together.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The one place that knows where soldier and weapon templates and menu icons live among the resources.
/// Icons are cached for the whole process once found (a missing one is looked up again next time);
/// reward icons cache whatever the lookup gave, none included. Templates are looked up every time.
/// </summary>
public static class GameResourcesUtils
{
    public const string PATH_REDOZ = "Redoz/";
    public const string PATH_GUN = "Gun/";
    public const string PATH_GRENADE = "Grenade/";
    public const string PATH_MELEE_WEAPON = "Melee Weapon/";
    public const string PATH_GUN_IMAGE = "Sprites/Gun/";
    public const string PATH_GRENADE_IMAGE = "Sprites/Grenade/";
    public const string PATH_MELEE_WEAPON_IMAGE = "Sprites/Melee Weapon/";
    public const string PATH_ENEMY_IMAGE = "Sprites/Enemy Icon/";
    public const string PATH_RANK_IMAGE = "Sprites/Rank Icon/";
    public const string PATH_TOURNAMENT_RANK_IMAGE = "Sprites/Tournament Rank Icon/";
    public const string PATH_SKILL_LOCK_IMAGE = "Sprites/Skill Lock/";
    public const string PATH_SKILL_UNLOCK_IMAGE = "Sprites/Skill Unlock/";
    public const string PATH_REWARD_IMAGE = "Sprites/Reward Icon/";

    /// <summary>
    /// One dictionary per icon folder, because the bare number is the key: rank 1 and skill 1 are
    /// different pictures and would collide in a shared one.
    /// </summary>
    private static readonly Dictionary<int, Sprite> gunImages = new();
    private static readonly Dictionary<int, Sprite> grenadeImages = new();
    private static readonly Dictionary<int, Sprite> meleeWeaponImages = new();
    private static readonly Dictionary<string, Sprite> enemyImages = new();
    private static readonly Dictionary<int, Sprite> rankImages = new();
    private static readonly Dictionary<int, Sprite> tournamentRankImages = new();
    private static readonly Dictionary<int, Sprite> skillLockImages = new();
    private static readonly Dictionary<int, Sprite> skillUnlockImages = new();
    /// <summary>
    /// The value type is nullable here, unlike the other caches, so that a failed lookup can be
    /// stored as an entry of its own.
    /// </summary>
    private static readonly Dictionary<RewardType, Sprite?> rewardImages = new();

    /// <summary>
    /// Resource names without their folder. A reward type with no entry here gets a null icon, so a
    /// new type needs a line in this table as well as a picture.
    /// </summary>
    private static readonly Dictionary<RewardType, string> rewardIconNames = new()
    {
        [RewardType.Coin] = "reward_coin",
        [RewardType.Gem] = "reward_gem",
        [RewardType.Exp] = "reward_exp",
        [RewardType.Medal] = "reward_medal",
        [RewardType.TournamentTicket] = "reward_tournament_ticket",
        [RewardType.BoosterHp] = "reward_booster_hp",
        [RewardType.BoosterDamage] = "reward_booster_damage",
        [RewardType.BoosterCoinMagnet] = "reward_booster_coin_magnet",
        [RewardType.BoosterSpeed] = "reward_booster_speed",
        [RewardType.BoosterCritical] = "reward_booster_critical",
        [RewardType.GunM4] = "reward_gun_m4",
        [RewardType.GunSpread] = "reward_gun_spread",
        [RewardType.GunScarH] = "reward_gun_scar_H",
        [RewardType.GunBullpup] = "reward_gun_bullpup",
        [RewardType.GunKamePower] = "reward_gun_kame_power",
        [RewardType.GunSniperRifle] = "reward_gun_sniper_rifle",
        [RewardType.GunTeslaMini] = "reward_gun_tesla_mini",
        [RewardType.GunLaser] = "reward_gun_laser",
        [RewardType.GunFlame] = "reward_gun_flame",
        [RewardType.GrenadeF1] = "reward_grenade_f1",
        [RewardType.GrenadeTet] = "reward_grenade_tet",
        [RewardType.MeleeWeaponPan] = "reward_melee_weapon_pan",
        [RewardType.MeleeWeaponGuitar] = "reward_melee_weapon_guitar",
    };

    /// <summary>
    /// The folder constant ends in a slash and the id completes the name: 0 gives "Redoz/redoz_0".
    /// Invariant formatting keeps the path the same under every system language.
    /// </summary>
    public static Template? GetRedozPrefab(int id) => Resources.Load<Template>(PATH_REDOZ + string.Format(CultureInfo.InvariantCulture, "redoz_{0}", id));
    /// <summary>
    /// The id is not checked first: StaticValue.GUN_ID_NONE would ask for "Gun/gun_-1".
    /// </summary>
    public static Template? GetGunPrefab(int id) => Resources.Load<Template>(PATH_GUN + string.Format(CultureInfo.InvariantCulture, "gun_{0}", id));
    public static Template? GetGrenadePrefab(int id) => Resources.Load<Template>(PATH_GRENADE + string.Format(CultureInfo.InvariantCulture, "grenade_{0}", id));
    public static Template? GetMeleeWeaponPrefab(int id) => Resources.Load<Template>(PATH_MELEE_WEAPON + string.Format(CultureInfo.InvariantCulture, "melee_weapon_{0}", id));

    public static Sprite? GetGunImage(int id) => Cached(gunImages, id, PATH_GUN_IMAGE);
    public static Sprite? GetGrenadeImage(int id) => Cached(grenadeImages, id, PATH_GRENADE_IMAGE);
    public static Sprite? GetMeleeWeaponImage(int id) => Cached(meleeWeaponImages, id, PATH_MELEE_WEAPON_IMAGE);
    public static Sprite? GetRankImage(int level) => Cached(rankImages, level, PATH_RANK_IMAGE);
    public static Sprite? GetTournamentRankImage(int index) => Cached(tournamentRankImages, index, PATH_TOURNAMENT_RANK_IMAGE);
    public static Sprite? GetSkillLockImage(int id) => Cached(skillLockImages, id, PATH_SKILL_LOCK_IMAGE);
    public static Sprite? GetSkillUnlockImage(int id) => Cached(skillUnlockImages, id, PATH_SKILL_UNLOCK_IMAGE);

    public static Sprite? GetEnemyImage(int id, int map)
    {
        // Both numbers go into the key, as the same enemy can look different on another map: id 5
        // on map 2 gives "5-2", which is also the resource name.
        string name = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", id, map);
        if (enemyImages.TryGetValue(name, out var cached)) return cached;
        var found = Resources.Load<Sprite>(PATH_ENEMY_IMAGE + name);
        if (found != null) enemyImages[name] = found;
        return found;
    }

    public static Sprite? GetRewardImage(RewardType type)
    {
        // A key that is present ends the search even when its value is null, so the result may be
        // null on this path too.
        if (rewardImages.TryGetValue(type, out var cached)) return cached;
        // For RewardType.GunScarH the path becomes "Sprites/Reward Icon/reward_gun_scar_H"; a type
        // outside the name table skips the load.
        var found = rewardIconNames.TryGetValue(type, out var name) ? Resources.Load<Sprite>(PATH_REWARD_IMAGE + name) : null;
        rewardImages[type] = found;
        return found;
    }

    /// <summary>Forgets every cached icon (tests, or when the art is registered again).</summary>
    internal static void ClearCaches()
    {
        // A cache added to this class needs its own line here, or its old icons would outlive
        // newly registered art.
        gunImages.Clear();
        grenadeImages.Clear();
        meleeWeaponImages.Clear();
        enemyImages.Clear();
        rankImages.Clear();
        tournamentRankImages.Clear();
        skillLockImages.Clear();
        skillUnlockImages.Clear();
        // Drops the remembered misses too, which is what lets a reward icon registered later be
        // found.
        rewardImages.Clear();
    }

    /// <summary>
    /// Cache and folder must be passed as a fixed pair, since the folder is not part of the key. Id
    /// 600 with the melee folder loads "Sprites/Melee Weapon/600".
    /// </summary>
    private static Sprite? Cached(Dictionary<int, Sprite> cache, int key, string folder)
    {
        if (cache.TryGetValue(key, out var cached)) return cached;
        var found = Resources.Load<Sprite>(folder + key.ToString(CultureInfo.InvariantCulture));
        // Only a found icon is stored, so a hit in these caches is never null.
        if (found != null) cache[key] = found;
        return found;
    }
}
