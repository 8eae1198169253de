using Redoz.Engine;

namespace Redoz;

/// <summary>The game's mixer: music and effects groups under the master, their volumes exposed in decibels.</summary>
public static class GameMixer
{
    public const string MUSIC_PARAMETER = "musicVolume";
    public const string SFX_PARAMETER = "sfxVolume";
    public const string MASTER_PARAMETER = "masterVolume";
    public const string MUSIC_GROUP = "Music";
    public const string SFX_GROUP = "Sfx";

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("Game");
        mixer.ExposeVolume(MASTER_PARAMETER, mixer.master);
        mixer.ExposeVolume(MUSIC_PARAMETER, mixer.AddGroup(MUSIC_GROUP));
        mixer.ExposeVolume(SFX_PARAMETER, mixer.AddGroup(SFX_GROUP));
        return mixer;
    }
}
