/*
 * Assembles an inactive object holding two audio sources and a SoundManager, wires mixer, sources
 * and clips into the manager, then activates the object and returns the manager.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the sound manager with the synthesised clips and the game's mixer.</summary>
public static class SoundManagerBuilder
{
    public const string BUTTON_CLICK = "sfx_button_click";

    public static SoundManager Build()
    {
        var go = new GameObject("SoundManager");
        // Stays inactive until the last field below is set, so that activation finds a fully wired
        // manager.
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
        foreach (var clip in SoundLibrary.all)
        {
            // The match is ordinal and case-sensitive; "sfx_button_click", for one, lacks the
            // prefix and lands among the effects.
            if (clip.name.StartsWith("music_", StringComparison.Ordinal)) manager.musicClips.Add(clip);
            else manager.sfxClips.Add(clip);
        }
        manager.sfxButtonClick = SoundLibrary.Get(BUTTON_CLICK);
        go.SetActive(true);
        return manager;
    }
}
