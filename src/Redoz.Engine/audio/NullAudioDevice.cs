namespace Redoz.Engine;

/// <summary>
/// A device that plays nothing but keeps time: voices advance with <see cref="Update"/> at their pitch and
/// non-looping ones end when their clip would have. The headless host and tests use it to see what played.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public const int DefaultVoices = 64;

    private readonly VoiceTable table;
    private readonly AudioClip?[] clips;
    private readonly VoiceSettings[] settings;
    private readonly bool[] paused;
    private readonly double[] positions;
    private readonly Dictionary<string, int> playsByName = new(StringComparer.Ordinal);

    public NullAudioDevice(int maxVoices = DefaultVoices)
    {
        table = new VoiceTable(maxVoices);
        clips = new AudioClip?[maxVoices];
        settings = new VoiceSettings[maxVoices];
        paused = new bool[maxVoices];
        positions = new double[maxVoices];
    }

    public bool isAudible => false;
    public int maxVoices => table.capacity;

    /// <summary>Voices playing or paused now.</summary>
    public int activeVoiceCount => table.activeCount;

    /// <summary>Every <see cref="Play"/> since the device was made.</summary>
    public int playCount { get; private set; }

    public int uploadCount { get; private set; }

    /// <summary>How often a clip of this name was started.</summary>
    public int PlayCountOf(string clipName) => playsByName.TryGetValue(clipName, out int n) ? n : 0;

    public void Upload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        uploadCount++;
    }

    public int Play(AudioClip clip, VoiceSettings voiceSettings, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int slot = table.Allocate(loop, out int id, out _);
        clips[slot] = clip;
        settings[slot] = voiceSettings.Clamped();
        paused[slot] = false;
        positions[slot] = 0;
        playCount++;
        playsByName[clip.name] = PlayCountOf(clip.name) + 1;
        return id;
    }

    public void Set(int voice, VoiceSettings voiceSettings)
    {
        int slot = table.SlotOf(voice);
        if (slot >= 0) settings[slot] = voiceSettings.Clamped();
    }

    public void Stop(int voice)
    {
        int slot = table.SlotOf(voice);
        if (slot >= 0) Release(slot);
    }

    public void Pause(int voice)
    {
        int slot = table.SlotOf(voice);
        if (slot >= 0) paused[slot] = true;
    }

    public void Resume(int voice)
    {
        int slot = table.SlotOf(voice);
        if (slot >= 0) paused[slot] = false;
    }

    public VoiceState GetState(int voice)
    {
        int slot = table.SlotOf(voice);
        if (slot < 0) return VoiceState.None;
        return paused[slot] ? VoiceState.Paused : VoiceState.Playing;
    }

    /// <summary>Fills <paramref name="handles"/> with the voice of every live voice, oldest slot first.</summary>
    public void CollectVoices(List<int> handles)
    {
        handles.Clear();
        for (int slot = 0; slot < table.capacity; slot++)
            if (table.IdAt(slot) != 0) handles.Add(table.IdAt(slot));
    }

    /// <summary>What a live voice plays and how; false for a handle that is not playing or paused.</summary>
    public bool TryGetVoice(int voice, out AudioClip clip, out VoiceSettings voiceSettings, out bool loop, out float position)
    {
        int slot = table.SlotOf(voice);
        if (slot < 0)
        {
            clip = null!;
            voiceSettings = default;
            loop = false;
            position = 0;
            return false;
        }
        clip = clips[slot]!;
        voiceSettings = settings[slot];
        loop = table.IsLoop(slot);
        position = (float)positions[slot];
        return true;
    }

    public void Update(float realDeltaSeconds)
    {
        if (realDeltaSeconds <= 0) return;
        for (int slot = 0; slot < table.capacity; slot++)
        {
            if (table.IdAt(slot) == 0 || paused[slot]) continue;
            var clip = clips[slot]!;
            double pos = positions[slot] + realDeltaSeconds * settings[slot].pitch;
            if (pos >= clip.length)
            {
                if (!table.IsLoop(slot))
                {
                    Release(slot);
                    continue;
                }
                pos = clip.length > 0 ? pos % clip.length : 0;
            }
            positions[slot] = pos;
        }
    }

    private void Release(int slot)
    {
        table.Free(slot);
        clips[slot] = null;
    }

    public void Dispose()
    {
        for (int slot = 0; slot < table.capacity; slot++) Release(slot);
    }
}
