namespace Redoz.Engine.Synth;

/// <summary>
/// The two layers most effects are stacked from: a tone gliding between pitches and a filtered noise burst
/// whose cutoff glides, each shaped by an envelope held for its duration. Times are seconds into the target.
/// </summary>
public static class Layers
{
    private const int ControlInterval = 16;

    public static void Tone(SynthBuffer target, float start, float duration, Waveform waveform, Sweep frequency, Envelope envelope,
        float gain, float duty = 0.5f, float vibratoRate = 0f, float vibratoSemitones = 0f)
    {
        float sr = target.sampleRate;
        int first = target.IndexOf(start);
        int count = (int)MathF.Ceiling(envelope.Length(duration) * sr) + 1;
        var osc = new Oscillator(waveform, duty);
        for (int i = 0; i < count; i++)
        {
            float t = i / sr;
            float f = frequency.At(t);
            if (vibratoSemitones != 0f) f *= MathF.Pow(2f, vibratoSemitones * MathF.Sin(2f * MathF.PI * vibratoRate * t) / 12f);
            target.Add(first + i, osc.Next(f, sr) * envelope.Level(t, duration) * gain);
        }
    }

    public static void Noise(SynthBuffer target, float start, float duration, NoiseColor color, Envelope envelope, float gain, uint seed,
        FilterMode mode = FilterMode.LowPass, Sweep? cutoff = null, float resonance = 0.707f)
    {
        float sr = target.sampleRate;
        int first = target.IndexOf(start);
        int count = (int)MathF.Ceiling(envelope.Length(duration) * sr) + 1;
        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        for (int i = 0; i < count; i++)
        {
            float t = i / sr;
            if (cutoff.HasValue && i % ControlInterval == 0) filter.Set(cutoff.Value.At(t), resonance, sr);
            float n = color switch
            {
                NoiseColor.Brown => noise.Brown(),
                NoiseColor.Pink => noise.Pink(),
                _ => noise.White(),
            };
            if (cutoff.HasValue) n = filter.Process(n, mode);
            target.Add(first + i, n * envelope.Level(t, duration) * gain);
        }
    }

    /// <summary>
    /// Struck metal: sine partials at <paramref name="ratios"/> × <paramref name="frequency"/>, each dying faster
    /// the higher it is, so the strike is bright and the ring mellow. Inharmonic ratios sound like bells and plates.
    /// </summary>
    public static void Metal(SynthBuffer target, float start, float frequency, ReadOnlySpan<float> ratios, float decay, float gain)
    {
        float sr = target.sampleRate;
        int first = target.IndexOf(start);
        int count = (int)MathF.Ceiling(decay * sr) + 1;
        for (int p = 0; p < ratios.Length; p++)
        {
            float f = frequency * ratios[p];
            if (f >= sr * 0.45f) continue;
            float partialDecay = decay / (1f + 0.6f * p);
            float rate = 6.9f / partialDecay;
            float level = gain / (1f + 0.5f * p);
            var osc = new Oscillator(Waveform.Sine, 0.5f, 0.25f * p);
            int n = Math.Min(count, (int)(partialDecay * sr));
            for (int i = 0; i < n; i++)
            {
                float t = i / sr;
                // A 1 ms rise keeps the strike from clicking.
                float rise = t < 0.001f ? t / 0.001f : 1f;
                target.Add(first + i, osc.Next(f, sr) * level * rise * MathF.Exp(-rate * t));
            }
        }
    }
}
