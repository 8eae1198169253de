/*
 * Maps each clip name to the code that can render it, without rendering anything itself. The Sfx
 * and Music helpers turn a row into a SoundRecipe with the right rate and loop flag, and Find
 * looks a recipe up by name. Samples are made only when a caller invokes Render or Synthesise on a
 * recipe, which passes the stored rate to the stored delegate and checks the buffer that comes
 * back. To add a clip, declare its name in SoundNames and add one row here.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>The table of every clip the game has: its name, how it is made, and its sample rate.</summary>
public static class SoundRecipes
{
    /// <summary>Effects keep the full band: cracks and sparkles live above 10 kHz.</summary>
    public const int SfxSampleRate = 44100;

    /// <summary>Music is most of the samples made at start-up; half the rate halves the wait, and its parts sit well below 10 kHz.</summary>
    public const int MusicSampleRate = 22050;

    /// <summary>
    /// Building the table only stores delegates, so touching this class costs no synthesis. Most
    /// effect rows pass a method that takes just the sample rate; the combo steps need a lambda
    /// because Step also takes the step number. The last argument of a music row is the seed its
    /// song renders with, a different one for each theme.
    /// </summary>
    public static readonly IReadOnlyList<SoundRecipe> all = new[]
    {
        Sfx(SoundNames.SFX_EXPLOSIVE, BattleSounds.Explosive),
        Sfx(SoundNames.SFX_PURCHASE_SUCCESS, UiSounds.PurchaseSuccess),
        Sfx(SoundNames.SFX_GET_REWARD, UiSounds.GetReward),
        Sfx(SoundNames.SFX_UPGRADE_SUCCESS, UiSounds.UpgradeSuccess),
        Sfx(SoundNames.SFX_SHOW_DIALOG, UiSounds.ShowDialog),
        Sfx(SoundNames.SFX_DOOR_OPEN, WorldSounds.DoorOpen),
        Sfx(SoundNames.SFX_DOOR_CLOSE, WorldSounds.DoorClose),
        Sfx(SoundNames.SFX_TRIGGER_WATER, WorldSounds.TriggerWater),
        Sfx(SoundNames.SFX_THROW_GRENADE, BattleSounds.ThrowGrenade),
        Sfx(SoundNames.SFX_START_MISSION, WorldSounds.StartMission),
        Sfx(SoundNames.SFX_PLANE_MOVE, WorldSounds.PlaneMove),
        Sfx(SoundNames.SFX_VOICE_VICTORY, VoiceSounds.Victory),
        Sfx(SoundNames.SFX_VOICE_GAME_OVER, VoiceSounds.GameOver),
        Sfx(SoundNames.SFX_MILITARY_ALARM, WorldSounds.MilitaryAlarm),
        Sfx(SoundNames.SFX_WARNING, WorldSounds.Warning),
        Sfx(SoundNames.SFX_TEXT_TYPING, UiSounds.TextTyping),
        Sfx(SoundNames.SFX_SHOW_DAILY_GIFT, UiSounds.ShowDailyGift),
        Sfx(SoundNames.SFX_GET_1_STAR, UiSounds.GetStar1),
        Sfx(SoundNames.SFX_GET_2_STAR, UiSounds.GetStar2),
        Sfx(SoundNames.SFX_GET_3_STAR, UiSounds.GetStar3),
        Sfx(SoundNames.SFX_EQUIP_WEAPON, UiSounds.EquipWeapon),
        Sfx(SoundNames.SFX_CRITICAL_HIT, BattleSounds.CriticalHit),
        Sfx(SoundNames.SFX_CARTOUCHE, BattleSounds.Cartouche),
        Sfx(SoundNames.SFX_COMBO_KILL_1, sr => ComboSounds.Step(sr, 1)),
        Sfx(SoundNames.SFX_COMBO_KILL_2, sr => ComboSounds.Step(sr, 2)),
        Sfx(SoundNames.SFX_COMBO_KILL_3, sr => ComboSounds.Step(sr, 3)),
        Sfx(SoundNames.SFX_COMBO_KILL_4, sr => ComboSounds.Step(sr, 4)),
        Sfx(SoundNames.SFX_COMBO_KILL_5, sr => ComboSounds.Step(sr, 5)),
        Sfx(SoundNames.SFX_COMBO_KILL_6, sr => ComboSounds.Step(sr, 6)),
        Sfx(SoundNames.SFX_COMBO_KILL_MAX, ComboSounds.Max),

        Sfx(SoundNames.SFX_GUN_RIFLE, BattleSounds.GunRifle),
        Sfx(SoundNames.SFX_GUN_PISTOL, BattleSounds.GunPistol),
        Sfx(SoundNames.SFX_GUN_SHOTGUN, BattleSounds.GunShotgun),
        Sfx(SoundNames.SFX_GUN_LASER, BattleSounds.GunLaser),
        Sfx(SoundNames.SFX_ROCKET_LAUNCH, BattleSounds.RocketLaunch),
        Sfx(SoundNames.SFX_TESLA_ARC, BattleSounds.TeslaArc),
        Sfx(SoundNames.SFX_FLAME_ROAR, BattleSounds.FlameRoar),
        Sfx(SoundNames.SFX_HIT_FLESH, BattleSounds.HitFlesh),
        Sfx(SoundNames.SFX_HIT_METAL, BattleSounds.HitMetal),
        Sfx(SoundNames.SFX_COIN, UiSounds.Coin),
        Sfx(SoundNames.SFX_BUTTON_CLICK, UiSounds.ButtonClick),
        Sfx(SoundNames.SFX_JUMP, BattleSounds.Jump),
        Sfx(SoundNames.SFX_LAND, BattleSounds.Land),
        Sfx(SoundNames.SFX_KNIFE_SWING, BattleSounds.KnifeSwing),
        Sfx(SoundNames.SFX_BOSS_CANNON, BossSounds.Cannon),
        Sfx(SoundNames.SFX_BOSS_PLASMA, BossSounds.Plasma),
        Sfx(SoundNames.SFX_BOSS_ENGINE_REV, BossSounds.EngineRev),
        Sfx(SoundNames.SFX_BOSS_SLAM, BossSounds.Slam),
        Sfx(SoundNames.SFX_BOSS_ROAR, BossSounds.Roar),
        Sfx(SoundNames.SFX_BOSS_LASER, BossSounds.Laser),
        Sfx(SoundNames.SFX_BOSS_SPIT, BossSounds.Spit),
        Sfx(SoundNames.SFX_LOW_HP, SoldierSounds.LowHp),
        Sfx(SoundNames.SFX_REVIVE, SoldierSounds.Revive),
        Sfx(SoundNames.SFX_CHANGE_WEAPON, SoldierSounds.ChangeWeapon),

        Music(SoundNames.MUSIC_MENU, MenuTheme.Compose, 101),
        Music(SoundNames.MUSIC_MAP_1, MapOneTheme.Compose, 102),
        Music(SoundNames.MUSIC_MAP_2, MapTwoTheme.Compose, 103),
        Music(SoundNames.MUSIC_MAP_3, MapThreeTheme.Compose, 104),
        Music(SoundNames.MUSIC_BOSS, BossTheme.Compose, 105),
        Music(SoundNames.MUSIC_WIN, WinTheme.Compose, 106),
        Music(SoundNames.MUSIC_LOSE, LoseTheme.Compose, 107),
        Music(SoundNames.MUSIC_SURVIVAL, SurvivalTheme.Compose, 108),
    };

    /// <summary>
    /// Walks the table from the top and compares names exactly, case included: "music_map_2" finds
    /// the recipe built on MapTwoTheme, "Music_Map_2" finds nothing.
    /// </summary>
    public static SoundRecipe? Find(string name)
    {
        // The first match wins, so names must stay unique; a second row with the same name would
        // never be returned from here.
        foreach (var r in all)
            if (r.name == name) return r;
        // An unknown name is an ordinary result rather than an exception, so callers have to
        // handle null.
        return null;
    }

    /// <summary>
    /// The false marks the clip as an effect: SoundRecipe.Render throws if the buffer comes back as
    /// a loop, or at a rate other than 44100.
    /// </summary>
    private static SoundRecipe Sfx(string name, Func<int, SynthBuffer> render) => new(name, SfxSampleRate, false, render);

    /// <summary>
    /// Adapts a song to the render delegate a recipe expects. The composer runs inside the lambda,
    /// so no Song is built until the clip is rendered, and it runs again on each render. The rate
    /// arrives from the recipe as 22050, while the seed is captured here, so each render of a theme
    /// is given the same one.
    /// </summary>
    private static SoundRecipe Music(string name, Func<Song> compose, uint seed) =>
        new(name, MusicSampleRate, true, rate => compose().Render(rate, seed));
}
