namespace Redoz.Engine;

/// <summary>
/// A mono sound held in memory: its name, sample rate and samples from -1 to 1. Immutable once made, so one
/// clip may be shared by many engines and threads. Devices may cache what they upload per clip instance.
/// A deferred clip makes its samples on first use (once, whichever thread asks first), so a program can
/// register every clip at once and synthesise them in the background.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> data;
    private short[]? pcm16;

    private AudioClip(string name, Lazy<float[]> data, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "the sample rate must be above 0");
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        this.data = data;
        this.sampleRate = sampleRate;
    }

    public string name { get; }
    public int sampleRate { get; }
    public int channels => 1;
    public int sampleCount => data.Value.Length;

    /// <summary>Seconds the clip plays at pitch 1.</summary>
    public float length => (float)data.Value.Length / sampleRate;

    public ReadOnlySpan<float> samples => data.Value;

    /// <summary>False only for a deferred clip whose samples nobody has asked for yet.</summary>
    public bool isMade => data.IsValueCreated;

    /// <summary>A clip of copies of <paramref name="samples"/>; values outside -1..1 are clamped and NaN becomes 0.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int sampleRate) =>
        new(name, new Lazy<float[]>(Clamped(samples)), sampleRate);

    /// <summary>A clip of signed 16-bit samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int sampleRate)
    {
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = samples[i] / 32768f;
        var clip = new AudioClip(name, new Lazy<float[]>(copy), sampleRate);
        clip.pcm16 = samples.ToArray();
        return clip;
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> renders on first use; the rendered clip must have this
    /// clip's sample rate.
    /// </summary>
    public static AudioClip Deferred(string name, int sampleRate, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, new Lazy<float[]>(() =>
        {
            var made = make();
            if (made.sampleRate != sampleRate) throw new InvalidOperationException($"{name} was made at {made.sampleRate} Hz instead of {sampleRate} Hz");
            return made.data.Value;
        }, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate);
    }

    /// <summary>Makes a deferred clip's samples now (nothing for a clip already made).</summary>
    public void Make() => _ = data.Value;

    /// <summary>The samples as signed 16-bit values, converted once and kept.</summary>
    public ReadOnlySpan<short> GetPcm16()
    {
        var cached = Volatile.Read(ref pcm16);
        if (cached != null) return cached;
        var source = data.Value;
        var made = new short[source.Length];
        for (int i = 0; i < made.Length; i++) made[i] = (short)Math.Clamp(MathF.Round(source[i] * 32767f), -32768f, 32767f);
        // Two threads may both convert; either array is right.
        Interlocked.CompareExchange(ref pcm16, made, null);
        return pcm16!;
    }

    public override string ToString() => isMade ? $"{name} ({length:0.###} s, {sampleRate} Hz)" : $"{name} (not made yet, {sampleRate} Hz)";

    private static float[] Clamped(ReadOnlySpan<float> samples)
    {
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++)
        {
            float s = samples[i];
            copy[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        return copy;
    }
}
