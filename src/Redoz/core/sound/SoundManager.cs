/*
 * Init, run by Awake, turns the two clip lists into name lookups that serve playback by name, so
 * clips added to a list later stay unknown until Init runs again. Loudness has two separate
 * controls: the source volumes, read from the profile in Init and changed by the Adjust methods,
 * and a decibel value written to a mixer parameter when a sound is started by name or clip. The
 * music source's assigned clip doubles as the record of the current track.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Music and effects by clip name: one looping music channel and one effects channel where one-shots
/// overlap. Lives for the whole program; a second manager destroys its object (after its own Init, as
/// the first one's state is what counts). Unknown names are ignored without a word.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance { get; private set; }

    public AudioSource audioMusic = null!;
    public AudioSource audioSfx = null!;
    public AudioClip? sfxButtonClick;
    public List<AudioClip?> musicClips = new();
    public List<AudioClip?> sfxClips = new();
    public AudioMixer? audioMixer;
    public string musicParameterName = GameMixer.MUSIC_PARAMETER;
    public string sfxParameterName = GameMixer.SFX_PARAMETER;

    public readonly Dictionary<string, AudioClip> musicDictionary = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AudioClip> sfxDictionary = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else if (Instance != this)
        {
            Destroy(gameObject);
        }
        Init();
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the manager in charge.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Clearing first lets it run again. When two clips share a name, the later one in the list
    /// wins. Without an initialised profile the sources keep the volumes they have.
    /// </summary>
    public void Init()
    {
        musicDictionary.Clear();
        sfxDictionary.Clear();
        foreach (var clip in musicClips)
            if (clip != null) musicDictionary[clip.name] = clip;
        foreach (var clip in sfxClips)
            if (clip != null) sfxDictionary[clip.name] = clip;
        if (ProfileManager.IsInitialised)
        {
            audioMusic.volume = ProfileManager.UserProfile.musicVolume.Value;
            audioSfx.volume = ProfileManager.UserProfile.soundVolume.Value;
        }
    }

    public void PlaySfx(string sfxName, float decibel = 0f)
    {
        if (sfxDictionary.TryGetValue(sfxName, out var clip)) PlaySfx(clip, decibel);
    }

    public void PlaySfx(AudioClip? clip, float decibel = 0f)
    {
        if (clip == null) return;
        // Written even for the default 0, which undoes a level left by an earlier call.
        audioMixer?.SetFloat(sfxParameterName, decibel);
        audioSfx.PlayOneShot(clip);
    }

    public void PlaySfxClick()
    {
        if (sfxButtonClick != null) audioSfx.PlayOneShot(sfxButtonClick);
    }

    /// <summary>
    /// Asking for the current track leaves it as it is, and the decibel value is then not applied.
    /// </summary>
    public void PlayMusic(string musicName, float decibel = 0f)
    {
        if (!musicDictionary.ContainsKey(musicName) || IsPlayingMusic(musicName)) return;
        PlayMusicFromBeginning(musicName, decibel);
    }

    public void PlayMusicFromBeginning(string musicName, float decibel = 0f)
    {
        if (!musicDictionary.TryGetValue(musicName, out var clip)) return;
        audioMixer?.SetFloat(musicParameterName, decibel);
        audioMusic.Stop();
        audioMusic.clip = clip;
        audioMusic.loop = true;
        audioMusic.Play();
    }

    public bool IsPlayingMusic(string musicName) => audioMusic.clip != null && audioMusic.clip.name == musicName;

    public void StopMusic()
    {
        if (!audioMusic.isPlaying) return;
        audioMusic.Stop();
        // PlayMusic compares names with this clip, so leaving it set would make a later request
        // for the same track do nothing.
        audioMusic.clip = null;
    }

    public void StopSfx() => audioSfx.Stop();

    /// <summary>
    /// Looks among the effects only, so a name known just as music gives null.
    /// </summary>
    public AudioClip? GetAudioClip(string soundName) => sfxDictionary.TryGetValue(soundName, out var clip) ? clip : null;

    public void AdjustSoundVolume(float vol) => audioSfx.volume = vol;

    public void AdjustMusicVolume(float vol) => audioMusic.volume = vol;

    public void SetMute(bool isMute)
    {
        audioMusic.mute = isMute;
        audioSfx.mute = isMute;
    }
}
