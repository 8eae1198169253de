/*
 * Holds values only, no behaviour: other classes read them to pick scenes, build resource paths
 * and compare ids. Most are compile-time constants, which the compiler copies into the code that
 * uses them, so an assembly built against an old value keeps it until it is rebuilt. The colours
 * and the default date cannot be const and are read-only static fields instead. Ids also take part
 * in resource names through GameResourcesUtils, so changing one means renaming the matching
 * templates and icons.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Constants shared across the game: ids, resource paths, scene names, limits.</summary>
public static class StaticValue
{
    // Scenes.
    public const string SCENE_LOGIN = "Login";
    public const string SCENE_MENU = "Menu";
    public const string SCENE_GAME_PLAY = "GamePlay";
    public const string SCENE_LOADING = "Loading";

    // Normal guns (below 100).
    public const int GUN_ID_UZI = 0;
    /// <summary>
    /// Given to GameResourcesUtils, 1 leads to the template "Gun/gun_1" and the icon
    /// "Sprites/Gun/1".
    /// </summary>
    public const int GUN_ID_M4 = 1;
    public const int GUN_ID_SCAR_H = 2;
    public const int GUN_ID_AWP = 3;
    public const int GUN_ID_SHOTGUN = 4;
    public const int GUN_ID_P100 = 5;
    public const int GUN_ID_BULLPUP = 6;
    public const int GUN_ID_SNIPER_RIFLE = 7;
    public const int GUN_ID_TESLA_MINI = 8;

    // Special guns.
    public const int GUN_ID_SPREAD = 100;
    /// <summary>
    /// Special guns share the gun folders and the integer id type with the normal ones, so the
    /// number alone tells the two groups apart: 8 is the highest normal id here and 100 the lowest
    /// special one.
    /// </summary>
    public const int GUN_ID_ROCKET_CHASER = 101;
    public const int GUN_ID_FAMAS = 102;
    public const int GUN_ID_LASER = 103;
    public const int GUN_ID_SPLIT = 104;
    public const int GUN_ID_FIRE_BALL = 105;
    public const int GUN_ID_TESLA = 106;
    public const int GUN_ID_KAME_POWER = 107;
    public const int GUN_ID_FLAME = 108;

    /// <summary>
    /// Grenades start at 500 and melee weapons at 600, so no weapon id listed here occurs twice
    /// across the kinds. A new id should keep to its own range.
    /// </summary>
    public const int GRENADE_ID_F1 = 500;
    public const int GRENADE_ID_TET_HOLIDAY = 501;

    public const int MELEE_WEAPON_ID_KNIFE = 600;
    public const int MELEE_WEAPON_ID_PAN = 601;
    public const int MELEE_WEAPON_ID_GUITAR = 602;

    /// <summary>
    /// Shares the value 0 with GUN_ID_UZI, which does no harm as long as soldier ids and gun ids
    /// are kept in separate tables and folders: this one gives "Redoz/redoz_0".
    /// </summary>
    public const int REDOZ_ID_JOHN = 0;

    /// <summary>The equipped special gun when there is none.</summary>
    public const int GUN_ID_NONE = -1;

    // Enemy levels of a campaign stage.
    public const int LEVEL_INCREASE_MODE_HARD = 2;
    public const int LEVEL_INCREASE_MODE_CRAZY = 7;
    public const int MAX_LEVEL_ENEMY = 20;

    /// <summary>Gems the revive offer asks.</summary>
    public const int COST_REVIVE_BY_GEM = 30;

    /// <summary>A price the wallet does not cover.</summary>
    public static readonly Color colorNotEnoughMoney = new(0.96f, 0.18f, 0.38f, 1f);
    /// <summary>
    /// Nearly the same colour as the one above, but not equal to it: as fractions of 255 the bytes
    /// come to about 0.961, 0.176 and 0.384, against 0.96, 0.18 and 0.38. An exact comparison
    /// between the two would fail.
    /// </summary>
    public static readonly Color color32NotEnoughMoney = Color.FromBytes(245, 45, 98, 255);

    /// <summary>Tournament tickets a player is topped up to each new day.</summary>
    public const int TOURNAMENT_FREE_ENTRANCE = 2;

    /// <summary>The date stored before the first day check or gift: 9 November 1991, 00:00.</summary>
    public static readonly DateTime defaultDate = new(1991, 11, 9, 0, 0, 0);

    // Static tables.
    public const string PATH_STATIC_GUN_DATA = "JSON/Static Data/static_gun_data";
    /// <summary>
    /// Like the other table paths, written without a file extension and with the spaces of the
    /// folder name, so the text has to follow the resource layout exactly.
    /// </summary>
    public const string PATH_STATIC_GRENADE_DATA = "JSON/Static Data/static_grenade_data";
    public const string PATH_STATIC_MELEE_WEAPON_DATA = "JSON/Static Data/static_melee_weapon_data";
    public const string PATH_STATIC_CAMPAIGN_STAGE_DATA = "JSON/Static Data/static_campaign_stage_data";
    public const string PATH_STATIC_CAMPAIGN_BOX_REWARD_DATA = "JSON/Static Data/static_campaign_box_reward_data";
    public const string PATH_STATIC_RECOMMEND_GUN_DATA = "JSON/Static Data/static_recommend_gun_data";
    public const string PATH_STATIC_REDOZ_DATA = "JSON/Static Data/static_redoz_data";
    public const string PATH_STATIC_REDOZ_SKILL_DATA = "JSON/Static Data/static_redoz_skill_data";
    public const string PATH_STATIC_BOOSTER_DATA = "JSON/Static Data/static_booster_data";
    public const string PATH_STATIC_DAILY_QUEST_DATA = "JSON/Static Data/static_daily_quest_data";
    public const string PATH_STATIC_ACHIEVEMENT_DATA = "JSON/Static Data/static_achievement_data";
    public const string PATH_STATIC_RANK_DATA = "JSON/Static Data/static_rank_data";
    public const string PATH_STATIC_FREE_GIFT_DATA = "JSON/Static Data/static_free_gift_data";
    public const string PATH_TOURNAMENT_RANK_DATA = "JSON/Tournament Data/tournament_rank_data";
    public const string PATH_TOURNAMENT_TOP_RANK_REWARD_DATA = "JSON/Tournament Data/tournament_top_rank_reward_data";
    public const string PATH_TOURNAMENT_SURVIVAL_UNIT_SCORE_DATA = "JSON/Tournament Data/tournament_survival_unit_score_data";
    public const string PATH_STAGE_QUEST_DESCRIPTION = "JSON/Mix/stage_quest_description";
    public const string PATH_RANK_NAME = "JSON/Mix/rank_name";
    public const string PATH_WEAPON_EXCHANGE_TO_GEM = "JSON/Mix/weapon_exchange_to_gem";
    public const string PATH_CAMPAIGN_STAGE_LEVEL_DATA = "JSON/Mix/campaign_stage_level_data";
    public const string PATH_TIPS = "JSON/Mix/tips";
    /// <summary>
    /// Ends in a slash, unlike its neighbours: it is a folder, and the name of a particular map's
    /// data has to be appended.
    /// </summary>
    public const string PATH_MAP_ENEMY_DATA = "JSON/Map Enemy Data/";

    // New-player seeds.
    public const string PATH_NEW_PLAYER_PROFILE = "JSON/New Player Data/new_player_profile";
    public const string PATH_NEW_PLAYER_RESOURCES_DATA = "JSON/New Player Data/new_player_resources_data";
    public const string PATH_NEW_PLAYER_REDOZ_DATA = "JSON/New Player Data/new_player_redoz_data";
    public const string PATH_NEW_PLAYER_REDOZ_SKILL_DATA = "JSON/New Player Data/new_player_redoz_skill_data";
    public const string PATH_NEW_PLAYER_GUN_DATA = "JSON/New Player Data/new_player_gun_data";
    public const string PATH_NEW_PLAYER_GRENADES_DATA = "JSON/New Player Data/new_player_grenades_data";
    public const string PATH_NEW_PLAYER_MELEE_WEAPON_DATA = "JSON/New Player Data/new_player_melee_weapon_data";
    /// <summary>
    /// CampaignProgressConversion.Load hands this path to RecordSlotReader.Read along with the
    /// stored slot. It is not used when an old-form record converts successfully, because the
    /// converted stages then become the progress.
    /// </summary>
    public const string PATH_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA = "JSON/New Player Data/new_player_campaign_stage_progress_data";
    public const string PATH_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA = "JSON/New Player Data/new_player_campaign_reward_progress_data";
    public const string PATH_NEW_PLAYER_BOOSTER_DATA = "JSON/New Player Data/new_player_booster_data";
    public const string PATH_NEW_PLAYER_SELECTING_BOOSTER = "JSON/New Player Data/new_player_selecting_booster";
    public const string PATH_NEW_PLAYER_DAILY_QUEST_DATA = "JSON/New Player Data/new_player_daily_quest_data";
    public const string PATH_NEW_PLAYER_ACHIEVEMENT_DATA = "JSON/New Player Data/new_player_achievement_data";
    public const string PATH_NEW_PLAYER_TUTORIAL_DATA = "JSON/New Player Data/new_player_tutorial_data";

    // Per-level stats assets.
    public const string FORMAT_PATH_BASE_STATS_REDOZ = "Scriptable Object/Redoz/{0}/redoz_{0}_lv{1}";
    /// <summary>
    /// Takes the level alone: 3 gives "grenade_base_lv3" at the end. The soldier format above takes
    /// two values and uses the first twice, so soldier 0 at level 1 gives "Scriptable
    /// Object/Redoz/0/redoz_0_lv1". Swapping the arguments there would still format, but name
    /// another asset.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_GRENADE = "Scriptable Object/Grenade/Grenade Base/grenade_base_lv{0}";
}
