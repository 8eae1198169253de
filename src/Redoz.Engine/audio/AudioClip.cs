namespace Redoz.Engine;

/// <summary>
/// A mono sound held in memory: its name, sample rate and samples from -1 to 1. Immutable once made, so one
/// clip may be shared by many engines and threads. Devices may cache what they upload per clip instance.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;
    private short[]? pcm16;

    private AudioClip(string name, float[] data, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "the sample rate must be above 0");
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        this.data = data;
        this.sampleRate = sampleRate;
    }

    public string name { get; }
    public int sampleRate { get; }
    public int channels => 1;
    public int sampleCount => data.Length;

    /// <summary>Seconds the clip plays at pitch 1.</summary>
    public float length => (float)data.Length / sampleRate;

    public ReadOnlySpan<float> samples => data;

    /// <summary>A clip of copies of <paramref name="samples"/>; values outside -1..1 are clamped and NaN becomes 0.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++)
        {
            float s = samples[i];
            copy[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        return new AudioClip(name, copy, sampleRate);
    }

    /// <summary>A clip of signed 16-bit samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int sampleRate)
    {
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = samples[i] / 32768f;
        var clip = new AudioClip(name, copy, sampleRate);
        clip.pcm16 = samples.ToArray();
        return clip;
    }

    /// <summary>The samples as signed 16-bit values, converted once and kept.</summary>
    public ReadOnlySpan<short> GetPcm16()
    {
        var cached = Volatile.Read(ref pcm16);
        if (cached != null) return cached;
        var made = new short[data.Length];
        for (int i = 0; i < made.Length; i++) made[i] = (short)Math.Clamp(MathF.Round(data[i] * 32767f), -32768f, 32767f);
        // Two threads may both convert; either array is right.
        Interlocked.CompareExchange(ref pcm16, made, null);
        return pcm16!;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {sampleRate} Hz)";
}
