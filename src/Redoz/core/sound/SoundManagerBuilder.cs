using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the sound manager with the engine's registered clips and the game's mixer.</summary>
public static class SoundManagerBuilder
{
    public const string BUTTON_CLICK = "sfx_button_click";

    public static SoundManager Build()
    {
        var go = new GameObject("SoundManager");
        go.SetActive(false);
        var mixer = Resources.Load<AudioMixer>(SoundLibrary.MixerPath) ?? GameMixer.Create();
        var music = go.AddComponent<AudioSource>();
        music.outputAudioMixerGroup = mixer.FindGroup(GameMixer.MUSIC_GROUP);
        var sfx = go.AddComponent<AudioSource>();
        sfx.outputAudioMixerGroup = mixer.FindGroup(GameMixer.SFX_GROUP);
        var manager = go.AddComponent<SoundManager>();
        manager.audioMusic = music;
        manager.audioSfx = sfx;
        manager.audioMixer = mixer;
        // The engine's clips, not the library's: a run without sound registered silent ones.
        var clips = new List<AudioClip>();
        Resources.LoadAll(SoundLibrary.Folder, clips);
        foreach (var clip in clips)
        {
            if (clip.name.StartsWith("music_", StringComparison.Ordinal)) manager.musicClips.Add(clip);
            else manager.sfxClips.Add(clip);
        }
        manager.sfxButtonClick = Resources.Load<AudioClip>(SoundLibrary.PathOf(BUTTON_CLICK));
        go.SetActive(true);
        return manager;
    }
}
