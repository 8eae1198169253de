using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// What one clip became on the audio device: a sound plus aliases of it (each alias plays on its own, so
/// one-shots of the clip overlap), and music streams reading a WAV copy of it for loops and long clips.
/// Each instance is held by at most one voice, whose handle it keeps.
/// </summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    /// <summary>Overlapping plays of one clip at once; a further play takes the oldest one over.</summary>
    public const int MaxSounds = 8;

    public const int MaxStreams = 4;

    private static readonly byte[] wavType = ".wav\0"u8.ToArray();

    private readonly List<Sound> sounds = new();
    private readonly List<int> soundOwners = new();
    private readonly List<long> soundStarts = new();
    private readonly List<Music> streams = new();
    private readonly List<int> streamOwners = new();
    private readonly List<long> streamStarts = new();
    private byte* wav;
    private int wavLength;
    private long plays;

    public RaylibClip(AudioClip clip) => this.clip = clip;

    public AudioClip clip { get; }

    public Sound SoundAt(int index) => sounds[index];
    public Music StreamAt(int index) => streams[index];

    /// <summary>Makes the first sound (copied into the device's format) if there is none yet.</summary>
    public void LoadSound()
    {
        if (sounds.Count > 0) return;
        var pcm = clip.GetPcm16();
        fixed (short* samples = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = samples };
            sounds.Add(LoadSoundFromWave(wave));
        }
        soundOwners.Add(0);
        soundStarts.Add(0);
    }

    /// <summary>Makes the WAV copy that streams read from if there is none yet.</summary>
    public void LoadStreamData()
    {
        if (wav != null) return;
        wavLength = WavEncoder.EncodedLength(clip);
        // Native memory: the streams keep reading it for as long as they live.
        wav = (byte*)NativeMemory.Alloc((nuint)wavLength);
        WavEncoder.Encode(clip, new Span<byte>(wav, wavLength));
    }

    /// <summary>
    /// An idle sound for voice <paramref name="owner"/>: a free one, a new alias, or the one started longest
    /// ago, whose voice is returned in <paramref name="replaced"/> (else 0).
    /// </summary>
    public int TakeSound(int owner, out int replaced)
    {
        LoadSound();
        int index = Free(soundOwners);
        if (index < 0 && sounds.Count < MaxSounds)
        {
            sounds.Add(LoadSoundAlias(sounds[0]));
            soundOwners.Add(0);
            soundStarts.Add(0);
            index = sounds.Count - 1;
        }
        if (index < 0) index = Oldest(soundStarts);
        replaced = soundOwners[index];
        soundOwners[index] = owner;
        soundStarts[index] = ++plays;
        return index;
    }

    public int TakeStream(int owner, bool loop, out int replaced)
    {
        LoadStreamData();
        int index = Free(streamOwners);
        if (index < 0 && streams.Count < MaxStreams)
        {
            Music music;
            fixed (byte* type = wavType) music = LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
            streams.Add(music);
            streamOwners.Add(0);
            streamStarts.Add(0);
            index = streams.Count - 1;
        }
        if (index < 0) index = Oldest(streamStarts);
        replaced = streamOwners[index];
        streamOwners[index] = owner;
        streamStarts[index] = ++plays;
        var m = streams[index];
        m.Looping = loop;
        streams[index] = m;
        return index;
    }

    public void ReleaseSound(int index, int owner)
    {
        if (soundOwners[index] == owner) soundOwners[index] = 0;
    }

    public void ReleaseStream(int index, int owner)
    {
        if (streamOwners[index] == owner) streamOwners[index] = 0;
    }

    public void Dispose()
    {
        foreach (var m in streams)
        {
            StopMusicStream(m);
            UnloadMusicStream(m);
        }
        streams.Clear();
        // Aliases share the first sound's samples, so they go first.
        for (int i = sounds.Count - 1; i >= 0; i--)
        {
            StopSound(sounds[i]);
            if (i > 0) UnloadSoundAlias(sounds[i]);
            else UnloadSound(sounds[i]);
        }
        sounds.Clear();
        if (wav != null)
        {
            NativeMemory.Free(wav);
            wav = null;
        }
    }

    private static int Free(List<int> owners)
    {
        for (int i = 0; i < owners.Count; i++)
            if (owners[i] == 0) return i;
        return -1;
    }

    private static int Oldest(List<long> starts)
    {
        int best = 0;
        for (int i = 1; i < starts.Count; i++)
            if (starts[i] < starts[best]) best = i;
        return best;
    }
}
