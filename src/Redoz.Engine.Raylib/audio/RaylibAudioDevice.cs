using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// Sound through raylib. Short one-shots play as sounds, overlapping through aliases; loops and long clips
/// stream from memory so they join seamlessly and keep little memory. With no sound hardware (a server) it
/// logs one line and behaves as a <see cref="NullAudioDevice"/>. Raylib has one audio device per process, so
/// only one of these may be open at a time; main thread only; dispose it to close the device.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    public const int DefaultVoices = 48;

    /// <summary>Clips longer than this stream rather than load whole into the device's format.</summary>
    public const float StreamAboveSeconds = 8f;

    // Per half of a stream's double buffer: about 0.19 s at 22050 Hz, enough to ride out a slow frame.
    private const int StreamBufferFrames = 4096;

    private static bool open;

    private readonly NullAudioDevice? silent;
    private readonly VoiceTable? table;
    private readonly RaylibVoice[] voices = Array.Empty<RaylibVoice>();
    private readonly Dictionary<AudioClip, RaylibClip> uploads = new(ReferenceEqualityComparer.Instance);
    private bool disposed;

    public RaylibAudioDevice(int maxVoices = DefaultVoices)
    {
        if (open) throw new InvalidOperationException("an audio device is already open");
        // A failed start makes raylib write several warnings; hold them back so a silent run logs one line.
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (!IsAudioDeviceReady())
        {
            Log.Warning("Audio: no sound device found; the game runs silent.");
            silent = new NullAudioDevice(maxVoices);
            return;
        }
        open = true;
        SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        table = new VoiceTable(maxVoices);
        voices = new RaylibVoice[maxVoices];
    }

    public bool isAudible => silent == null && !disposed;
    public int maxVoices => silent?.maxVoices ?? table!.capacity;

    public void Upload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (silent != null)
        {
            silent.Upload(clip);
            return;
        }
        var entry = Entry(clip);
        if (Streams(clip, loop: false)) entry.LoadStreamData();
        else entry.LoadSound();
    }

    public int Play(AudioClip clip, VoiceSettings settings, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (silent != null) return silent.Play(clip, settings, loop);
        var entry = Entry(clip);
        int slot = table!.Allocate(loop, out int id, out int replaced);
        if (replaced != 0)
        {
            // Every slot was busy: the oldest voice gives up its slot and its instance.
            Halt(slot);
            var old = voices[slot];
            if (old.stream) old.clip!.ReleaseStream(old.instance, replaced);
            else old.clip!.ReleaseSound(old.instance, replaced);
        }
        bool stream = Streams(clip, loop);
        int other;
        int instance = stream ? entry.TakeStream(id, loop, out other) : entry.TakeSound(id, out other);
        // The instance may have been taken from another voice of this clip: that voice ends here.
        if (other != 0)
        {
            int otherSlot = table.SlotOf(other);
            if (otherSlot >= 0)
            {
                table.Free(otherSlot);
                voices[otherSlot] = default;
            }
        }
        voices[slot] = new RaylibVoice(entry, instance, stream, false);
        Apply(voices[slot], settings.Clamped());
        if (stream)
        {
            var music = entry.StreamAt(instance);
            StopMusicStream(music);
            PlayMusicStream(music);
            // Fill the buffers now rather than next frame, so the start is not late.
            UpdateMusicStream(music);
        }
        else PlaySound(entry.SoundAt(instance));
        return id;
    }

    public void Set(int voice, VoiceSettings settings)
    {
        if (silent != null)
        {
            silent.Set(voice, settings);
            return;
        }
        int slot = table!.SlotOf(voice);
        if (slot >= 0) Apply(voices[slot], settings.Clamped());
    }

    public void Stop(int voice)
    {
        if (silent != null)
        {
            silent.Stop(voice);
            return;
        }
        int slot = table!.SlotOf(voice);
        if (slot < 0) return;
        Halt(slot);
        Release(slot);
    }

    public void Pause(int voice)
    {
        if (silent != null)
        {
            silent.Pause(voice);
            return;
        }
        int slot = table!.SlotOf(voice);
        if (slot < 0 || voices[slot].paused) return;
        var v = voices[slot];
        if (v.stream) PauseMusicStream(v.clip!.StreamAt(v.instance));
        else PauseSound(v.clip!.SoundAt(v.instance));
        voices[slot] = v with { paused = true };
    }

    public void Resume(int voice)
    {
        if (silent != null)
        {
            silent.Resume(voice);
            return;
        }
        int slot = table!.SlotOf(voice);
        if (slot < 0 || !voices[slot].paused) return;
        var v = voices[slot];
        if (v.stream) ResumeMusicStream(v.clip!.StreamAt(v.instance));
        else ResumeSound(v.clip!.SoundAt(v.instance));
        voices[slot] = v with { paused = false };
    }

    public VoiceState GetState(int voice)
    {
        if (silent != null) return silent.GetState(voice);
        int slot = table!.SlotOf(voice);
        if (slot < 0) return VoiceState.None;
        if (voices[slot].paused) return VoiceState.Paused;
        if (IsPlaying(voices[slot])) return VoiceState.Playing;
        Release(slot);
        return VoiceState.None;
    }

    public void Update(float realDeltaSeconds)
    {
        if (silent != null)
        {
            silent.Update(realDeltaSeconds);
            return;
        }
        for (int slot = 0; slot < voices.Length; slot++)
        {
            if (table!.IdAt(slot) == 0) continue;
            var v = voices[slot];
            if (v.paused) continue;
            if (v.stream) UpdateMusicStream(v.clip!.StreamAt(v.instance));
            if (!IsPlaying(v)) Release(slot);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (silent != null)
        {
            silent.Dispose();
            return;
        }
        foreach (var entry in uploads.Values) entry.Dispose();
        uploads.Clear();
        CloseAudioDevice();
        open = false;
    }

    private static bool Streams(AudioClip clip, bool loop) => loop || clip.length > StreamAboveSeconds;

    private RaylibClip Entry(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!uploads.TryGetValue(clip, out var entry))
        {
            entry = new RaylibClip(clip);
            uploads.Add(clip, entry);
        }
        return entry;
    }

    private static void Apply(RaylibVoice v, VoiceSettings s)
    {
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        float pan = 0.5f - 0.5f * s.pan;
        if (v.stream)
        {
            var music = v.clip!.StreamAt(v.instance);
            SetMusicVolume(music, s.volume);
            SetMusicPitch(music, s.pitch);
            SetMusicPan(music, pan);
        }
        else
        {
            var sound = v.clip!.SoundAt(v.instance);
            SetSoundVolume(sound, s.volume);
            SetSoundPitch(sound, s.pitch);
            SetSoundPan(sound, pan);
        }
    }

    private static bool IsPlaying(RaylibVoice v) =>
        v.stream ? IsMusicStreamPlaying(v.clip!.StreamAt(v.instance)) : IsSoundPlaying(v.clip!.SoundAt(v.instance));

    /// <summary>Silences the instance a slot holds.</summary>
    private void Halt(int slot)
    {
        var v = voices[slot];
        if (v.clip == null) return;
        if (v.stream) StopMusicStream(v.clip.StreamAt(v.instance));
        else StopSound(v.clip.SoundAt(v.instance));
    }

    private void Release(int slot)
    {
        var v = voices[slot];
        int id = table!.IdAt(slot);
        if (v.clip != null)
        {
            if (v.stream) v.clip.ReleaseStream(v.instance, id);
            else v.clip.ReleaseSound(v.instance, id);
        }
        table.Free(slot);
        voices[slot] = default;
    }
}
