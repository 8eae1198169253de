namespace Redoz.Engine;

/// <summary>
/// What a host gives the engine to make sound. Voices are addressed by handles: a positive number that stays
/// unique, so a stale handle is simply <see cref="VoiceState.None"/>; 0 means "no voice". Any number of voices of
/// one clip may play at once (one-shots overlap) up to <see cref="maxVoices"/>; beyond that the oldest
/// non-looping voice is taken over. Main thread only.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when nothing can be heard (no sound hardware); the device still keeps every voice's state.</summary>
    bool isAudible { get; }

    int maxVoices { get; }

    /// <summary>Prepares a clip so its first play does not stall a frame. Optional: playing uploads on demand.</summary>
    void Upload(AudioClip clip);

    /// <summary>Starts the clip from its beginning on a new voice and returns its handle.</summary>
    int Play(AudioClip clip, VoiceSettings settings, bool loop);

    /// <summary>Changes volume, pitch and pan of a voice that is playing or paused; other handles are ignored.</summary>
    void Set(int voice, VoiceSettings settings);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    VoiceState GetState(int voice);

    /// <summary>Once per frame with the real seconds that passed: streams, and ends voices that finished.</summary>
    void Update(float realDeltaSeconds);
}
