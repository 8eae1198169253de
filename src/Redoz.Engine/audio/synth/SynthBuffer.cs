namespace Redoz.Engine.Synth;

/// <summary>
/// Samples being made, before they become an <see cref="AudioClip"/>. A wrapping buffer is one turn of a loop:
/// what is written past its end comes back in at its start, so a note ringing over the seam continues
/// after it and the loop joins without a break.
/// </summary>
public sealed class SynthBuffer
{
    public SynthBuffer(int length, int sampleRate, bool wraps = false)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), "a buffer holds at least one sample");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "the sample rate must be above 0");
        data = new float[length];
        this.sampleRate = sampleRate;
        this.wraps = wraps;
    }

    public static SynthBuffer OfSeconds(float seconds, int sampleRate, bool wraps = false) =>
        new(Math.Max(1, (int)MathF.Round(seconds * sampleRate)), sampleRate, wraps);

    public float[] data { get; }
    public int sampleRate { get; }
    public bool wraps { get; }
    public int length => data.Length;
    public float seconds => (float)data.Length / sampleRate;

    public int IndexOf(float time) => (int)MathF.Round(time * sampleRate);

    /// <summary>Adds to one sample; past the end it wraps round or is dropped.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)data.Length) data[index] += value;
        else if (wraps && index >= 0) data[index % data.Length] += value;
    }

    /// <summary>Adds <paramref name="other"/> times <paramref name="gain"/>, starting at <paramref name="offset"/>.</summary>
    public void Mix(SynthBuffer other, float gain = 1f, int offset = 0)
    {
        var src = other.data;
        if (!wraps)
        {
            int start = Math.Max(0, -offset);
            int end = Math.Min(src.Length, data.Length - offset);
            for (int i = start; i < end; i++) data[i + offset] += src[i] * gain;
            return;
        }
        int len = data.Length;
        int j = (int)(((long)offset % len + len) % len);
        for (int i = 0; i < src.Length; i++)
        {
            data[j] += src[i] * gain;
            if (++j == len) j = 0;
        }
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < data.Length; i++) data[i] *= gain;
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public void Normalize(float peak)
    {
        float now = Peak();
        if (now > 0f) Scale(peak / now);
    }

    /// <summary>Runs every sample through <paramref name="effect"/>, in order.</summary>
    public void Process(Func<float, float> effect)
    {
        for (int i = 0; i < data.Length; i++) data[i] = effect(data[i]);
    }

    /// <summary>
    /// Runs a stateful effect (filter, echo) over the loop twice and keeps the second turn, so the effect's
    /// memory at the start is what the end of the loop leaves behind: the seam stays seamless.
    /// </summary>
    public void ProcessLooped(Func<float, float> effect)
    {
        for (int i = 0; i < data.Length; i++) effect(data[i]);
        Process(effect);
    }

    /// <summary>Removes the offset and inaudible rumble below about 20 Hz.</summary>
    public void RemoveDc()
    {
        float a = OnePoleFilter.Coefficient(20f, sampleRate);
        float low = 0f;
        // A loop first runs once to settle the filter on what the end leaves behind (see ProcessLooped).
        if (wraps)
            for (int i = 0; i < data.Length; i++) low += a * (data[i] - low);
        for (int i = 0; i < data.Length; i++)
        {
            low += a * (data[i] - low);
            data[i] -= low;
        }
    }

    /// <summary>The last step before a clip: removes any offset, soft-limits peaks, then scales the loudest sample to <paramref name="peak"/>.</summary>
    public SynthBuffer Master(float peak = 0.9f, float drive = 1.4f)
    {
        RemoveDc();
        Normalize(1f);
        Process(x => Distortion.SoftClip(x, drive));
        Normalize(peak);
        return this;
    }

    public void FadeIn(float time)
    {
        int n = Math.Min(data.Length, IndexOf(time));
        for (int i = 0; i < n; i++) data[i] *= (float)i / n;
    }

    public void FadeOut(float time)
    {
        int n = Math.Min(data.Length, IndexOf(time));
        for (int i = 0; i < n; i++) data[data.Length - 1 - i] *= (float)i / n;
    }

    /// <summary>The buffer as a clip: wrapping buffers as they are, others faded at both ends so they start and stop without a click.</summary>
    public AudioClip ToClip(string name)
    {
        if (!wraps)
        {
            FadeIn(0.001f);
            FadeOut(0.004f);
        }
        return AudioClip.Create(name, data, sampleRate);
    }
}
