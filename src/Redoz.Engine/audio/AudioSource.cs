namespace Redoz.Engine;

/// <summary>
/// Plays clips through the engine's audio device. <see cref="Play"/> starts <see cref="clip"/> from its
/// beginning (restarting it when it already plays), looping when <see cref="loop"/> is set at that moment;
/// <see cref="PlayOneShot"/> starts a clip that overlaps everything else the source plays. The heard volume of
/// each voice is <see cref="volume"/> × the output group's gain (0 when <see cref="mute"/>d) × a one-shot's
/// scale; changes apply from the frame they are made. <see cref="Stop"/>, disabling or destroying the source
/// stop all its voices. A source that is not active and enabled plays nothing.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    /// <summary>One-shots a source keeps at once; a further one takes the place of the oldest.</summary>
    public const int MaxOneShots = 16;

    private readonly int[] oneShots = new int[MaxOneShots];
    private readonly float[] oneShotScales = new float[MaxOneShots];
    private int oneShotCount;
    private int voice;
    private VoiceSettings applied;
    private AudioSystem? system;
    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private float panValue;

    /// <summary>The clip <see cref="Play"/> plays. Assigning another clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(value, clipValue)) return;
            StopVoice();
            clipValue = value;
        }
    }

    /// <summary>Whether the next <see cref="Play"/> loops.</summary>
    public bool loop { get; set; }

    public bool mute { get; set; }

    /// <summary>Plays <see cref="clip"/> each time the source becomes active and enabled.</summary>
    public bool playOnAwake { get; set; }

    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together, <see cref="MinPitch"/> to <see cref="MaxPitch"/>.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>-1 left, 0 centre, 1 right.</summary>
    public float panStereo
    {
        get => panValue;
        set => panValue = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>True while the clip or any one-shot is playing (not paused).</summary>
    public bool isPlaying
    {
        get
        {
            if (owner == null) return false;
            var device = System.device;
            if (voice != 0 && device.GetState(voice) == VoiceState.Playing) return true;
            for (int i = 0; i < oneShotCount; i++)
                if (device.GetState(oneShots[i]) == VoiceState.Playing) return true;
            return false;
        }
    }

    /// <summary>The volume the device is given now: 0 when muted, else volume × mixer group gain.</summary>
    public float effectiveVolume => mute ? 0f : volumeValue * (outputAudioMixerGroup?.gain ?? 1f);

    private AudioSystem System
    {
        get
        {
            if (system == null)
            {
                system = AudioSystem.Of(gameObject.context);
                system.Register(this);
            }
            return system;
        }
    }

    public void Play()
    {
        if (clipValue == null || !isActiveAndEnabled) return;
        StopVoice();
        applied = CurrentSettings();
        voice = System.device.Play(clipValue, applied, loop);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null || !isActiveAndEnabled) return;
        var device = System.device;
        ForgetFinishedOneShots(device);
        if (oneShotCount == MaxOneShots)
        {
            device.Stop(oneShots[0]);
            RemoveOneShotAt(0);
        }
        float scale = float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale);
        var settings = CurrentSettings();
        oneShots[oneShotCount] = device.Play(oneShotClip, settings with { volume = settings.volume * scale }, false);
        oneShotScales[oneShotCount] = scale;
        oneShotCount++;
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (system == null) return;
        StopVoice();
        for (int i = 0; i < oneShotCount; i++) system.device.Stop(oneShots[i]);
        oneShotCount = 0;
    }

    /// <summary>Holds every voice where it is; <see cref="UnPause"/> goes on from there, <see cref="Play"/> restarts.</summary>
    public void Pause()
    {
        if (system == null) return;
        var device = system.device;
        if (voice != 0) device.Pause(voice);
        for (int i = 0; i < oneShotCount; i++) device.Pause(oneShots[i]);
    }

    public void UnPause()
    {
        if (system == null) return;
        var device = system.device;
        if (voice != 0) device.Resume(voice);
        for (int i = 0; i < oneShotCount; i++) device.Resume(oneShots[i]);
    }

    /// <summary>Each frame, from the audio system: forgets finished voices and pushes changed volume, pitch or pan.</summary>
    internal void Refresh()
    {
        var device = system!.device;
        if (voice != 0 && device.GetState(voice) == VoiceState.None) voice = 0;
        ForgetFinishedOneShots(device);
        var now = CurrentSettings();
        if (now == applied) return;
        applied = now;
        if (voice != 0) device.Set(voice, now);
        for (int i = 0; i < oneShotCount; i++) device.Set(oneShots[i], now with { volume = now.volume * oneShotScales[i] });
    }

    /// <summary>Stops every voice on the device that is being replaced, so no handle outlives it.</summary>
    internal void DropVoices() => Stop();

    internal override void EngineAwake() => _ = System;

    internal override void EngineEnabledChanged(bool nowEnabled)
    {
        if (!nowEnabled) Stop();
        else if (playOnAwake) Play();
    }

    internal override void EngineDestroyed()
    {
        Stop();
        system?.Unregister(this);
    }

    private VoiceSettings CurrentSettings() => new(effectiveVolume, pitchValue, panValue);

    private void StopVoice()
    {
        if (voice == 0) return;
        system?.device.Stop(voice);
        voice = 0;
    }

    private void ForgetFinishedOneShots(IAudioDevice device)
    {
        for (int i = oneShotCount - 1; i >= 0; i--)
            if (device.GetState(oneShots[i]) == VoiceState.None) RemoveOneShotAt(i);
    }

    private void RemoveOneShotAt(int index)
    {
        for (int i = index + 1; i < oneShotCount; i++)
        {
            oneShots[i - 1] = oneShots[i];
            oneShotScales[i - 1] = oneShotScales[i];
        }
        oneShotCount--;
    }
}
