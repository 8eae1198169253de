/*
 * Holds the string keys that tie a request for a sound to the recipe that makes its clip. Each
 * constant is paired with one row of SoundRecipes.all, and SoundRecipes.Find matches on the exact
 * text, so a name added here needs a row there before it can be found. The sfx_ names go through
 * the table's Sfx helper and the music_ names through Music, which decides sample rate and
 * looping. MusicOfMap builds its key from a number instead of choosing a constant, so its text
 * must stay in step with the MUSIC_MAP constants.
 */
namespace Redoz;

/// <summary>The names the game plays sounds and music by; each is also the clip's name and "Audio/&lt;name&gt;" its resource path.</summary>
public static class SoundNames
{
    // Game moments.
    public const string SFX_EXPLOSIVE = "sfx_explosive";
    public const string SFX_PURCHASE_SUCCESS = "sfx_purchase_success";
    public const string SFX_GET_REWARD = "sfx_get_reward";
    public const string SFX_UPGRADE_SUCCESS = "sfx_upgrade_success";
    public const string SFX_SHOW_DIALOG = "sfx_show_dialog";
    public const string SFX_DOOR_OPEN = "sfx_door_open";
    public const string SFX_DOOR_CLOSE = "sfx_door_close";
    public const string SFX_TRIGGER_WATER = "sfx_trigger_water";
    public const string SFX_THROW_GRENADE = "sfx_throw_grenade";
    public const string SFX_START_MISSION = "sfx_start_mission";
    public const string SFX_PLANE_MOVE = "sfx_plane_move";
    public const string SFX_VOICE_VICTORY = "sfx_voice_victory";
    public const string SFX_VOICE_GAME_OVER = "sfx_voice_game_over";
    public const string SFX_MILITARY_ALARM = "sfx_military_alarm";
    public const string SFX_WARNING = "sfx_warning";
    public const string SFX_TEXT_TYPING = "sfx_text_typing";
    public const string SFX_SHOW_DAILY_GIFT = "sfx_show_daily_gift";
    /// <summary>
    /// The three star sounds are separate clips with a recipe method each, unlike the numbered
    /// combo stingers, which share one method that takes the number.
    /// </summary>
    public const string SFX_GET_1_STAR = "sfx_get_1_star";
    public const string SFX_GET_2_STAR = "sfx_get_2_star";
    public const string SFX_GET_3_STAR = "sfx_get_3_star";
    public const string SFX_EQUIP_WEAPON = "sfx_equip_weapon";
    public const string SFX_CRITICAL_HIT = "sfx_critical_hit";
    public const string SFX_CARTOUCHE = "sfx_cartouche";
    /// <summary>The combo stingers, one per kill count ("sfx_combo_kill_1" … "_6"), and the one beyond.</summary>
    public const string SFX_COMBO_KILL_1 = "sfx_combo_kill_1";
    /// <summary>
    /// The digit in the name is also the step its recipe passes on: sfx_combo_kill_2 renders
    /// through ComboSounds.Step(sr, 2). Keep the two equal when adding a step.
    /// </summary>
    public const string SFX_COMBO_KILL_2 = "sfx_combo_kill_2";
    public const string SFX_COMBO_KILL_3 = "sfx_combo_kill_3";
    public const string SFX_COMBO_KILL_4 = "sfx_combo_kill_4";
    public const string SFX_COMBO_KILL_5 = "sfx_combo_kill_5";
    public const string SFX_COMBO_KILL_6 = "sfx_combo_kill_6";
    /// <summary>
    /// Rendered by ComboSounds.Max rather than by Step, so it has no step number.
    /// </summary>
    public const string SFX_COMBO_KILL_MAX = "sfx_combo_kill_max";

    // Battle sounds that units, weapons and effects carry.
    public const string SFX_GUN_RIFLE = "sfx_gun_rifle";
    public const string SFX_GUN_PISTOL = "sfx_gun_pistol";
    public const string SFX_GUN_SHOTGUN = "sfx_gun_shotgun";
    public const string SFX_GUN_LASER = "sfx_gun_laser";
    public const string SFX_ROCKET_LAUNCH = "sfx_rocket_launch";
    public const string SFX_TESLA_ARC = "sfx_tesla_arc";
    public const string SFX_FLAME_ROAR = "sfx_flame_roar";
    public const string SFX_HIT_FLESH = "sfx_hit_flesh";
    public const string SFX_HIT_METAL = "sfx_hit_metal";
    public const string SFX_COIN = "sfx_coin";
    public const string SFX_BUTTON_CLICK = "sfx_button_click";
    public const string SFX_JUMP = "sfx_jump";
    public const string SFX_LAND = "sfx_land";
    public const string SFX_KNIFE_SWING = "sfx_knife_swing";
    public const string SFX_BOSS_CANNON = "sfx_boss_cannon";
    public const string SFX_BOSS_PLASMA = "sfx_boss_plasma";
    public const string SFX_BOSS_ENGINE_REV = "sfx_boss_engine_rev";
    public const string SFX_BOSS_SLAM = "sfx_boss_slam";
    public const string SFX_BOSS_ROAR = "sfx_boss_roar";
    public const string SFX_BOSS_LASER = "sfx_boss_laser";
    public const string SFX_BOSS_SPIT = "sfx_boss_spit";
    public const string SFX_LOW_HP = "sfx_low_hp";
    public const string SFX_REVIVE = "sfx_revive";
    public const string SFX_CHANGE_WEAPON = "sfx_change_weapon";

    public const string MUSIC_MENU = "music_menu";
    /// <summary>
    /// MusicOfMap(1) must give exactly this text. It appends the number unchecked, so 4 would give
    /// "music_map_4", which has no recipe and for which Find returns null.
    /// </summary>
    public const string MUSIC_MAP_1 = "music_map_1";
    public const string MUSIC_MAP_2 = "music_map_2";
    public const string MUSIC_MAP_3 = "music_map_3";
    public const string MUSIC_BOSS = "music_boss";
    /// <summary>
    /// The win and lose pieces count as music, not effects: their recipes must render as loops, or
    /// SoundRecipe.Render throws.
    /// </summary>
    public const string MUSIC_WIN = "music_win";
    public const string MUSIC_LOSE = "music_lose";
    public const string MUSIC_SURVIVAL = "music_survival";

    /// <summary>The campaign map's music: "music_map_{0}" with the map number 1 to 3.</summary>
    public static string MusicOfMap(int map) => "music_map_" + map.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
