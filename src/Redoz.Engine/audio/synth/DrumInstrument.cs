namespace Redoz.Engine.Synth;

/// <summary>
/// A drum made of a tone that drops in pitch (the body: kick, tom, snare shell) and a filtered noise burst
/// (the skin and wires: snare, hats, cymbals, claps), each fading by its own decay, plus an optional click for
/// the beater. A pitched note scales the tone so it settles on the note (<see cref="defaultFrequency"/> is
/// where it settles unscaled); a hit plays as set.
/// The presets are starting points for a kit.
/// </summary>
public sealed class DrumInstrument : Instrument
{
    private const int ControlInterval = 16;

    // Even a drum needs a few samples to rise, or its first sample is a step: a click at the loop's seam.
    private const float OnsetSeconds = 0.0006f;

    public float toneStart { get; init; } = 160f;
    public float toneEnd { get; init; } = 50f;
    public float toneSweepTime { get; init; } = 0.08f;
    /// <summary>Seconds for the tone to fall 60 dB.</summary>
    public float toneDecay { get; init; } = 0.4f;
    public float toneMix { get; init; } = 1f;
    public Waveform toneWaveform { get; init; } = Waveform.Sine;

    public float noiseMix { get; init; }
    public float noiseDecay { get; init; } = 0.15f;
    public float noiseCutoff { get; init; } = 5000f;
    public float noiseResonance { get; init; } = 0.707f;
    public FilterMode noiseFilter { get; init; } = FilterMode.HighPass;
    /// <summary>The noise cutoff at the end of the decay, for bursts that darken as they fade (0: it stays).</summary>
    public float noiseCutoffEnd { get; init; }

    /// <summary>Repeats of the noise onset, <see cref="burstSpacing"/> apart: a hand clap.</summary>
    public int bursts { get; init; } = 1;
    public float burstSpacing { get; init; } = 0.011f;

    public float clickMix { get; init; }
    public float drive { get; init; }
    public float gain { get; init; } = 0.8f;

    public override float defaultFrequency => toneEnd;

    public static DrumInstrument Kick() => new()
    {
        toneStart = 150f, toneEnd = 46f, toneSweepTime = 0.07f, toneDecay = 0.45f,
        clickMix = 0.35f, drive = 1.6f, gain = 1f,
    };

    public static DrumInstrument Snare() => new()
    {
        toneStart = 240f, toneEnd = 170f, toneSweepTime = 0.03f, toneDecay = 0.12f, toneMix = 0.55f,
        noiseMix = 0.9f, noiseDecay = 0.22f, noiseCutoff = 1800f, noiseFilter = FilterMode.HighPass,
        drive = 1.2f, gain = 0.8f,
    };

    public static DrumInstrument ClosedHat() => new()
    {
        toneMix = 0f, noiseMix = 1f, noiseDecay = 0.05f, noiseCutoff = 7500f, noiseFilter = FilterMode.HighPass, gain = 0.6f,
    };

    public static DrumInstrument OpenHat() => new()
    {
        toneMix = 0f, noiseMix = 1f, noiseDecay = 0.35f, noiseCutoff = 6500f, noiseFilter = FilterMode.HighPass, gain = 0.45f,
    };

    public static DrumInstrument Crash() => new()
    {
        toneMix = 0f, noiseMix = 1f, noiseDecay = 1.6f, noiseCutoff = 4500f, noiseFilter = FilterMode.HighPass, gain = 0.35f,
    };

    public static DrumInstrument Tom(float frequency = 110f) => new()
    {
        toneStart = frequency * 1.6f, toneEnd = frequency, toneSweepTime = 0.05f, toneDecay = 0.35f,
        noiseMix = 0.15f, noiseDecay = 0.06f, noiseCutoff = 900f, noiseFilter = FilterMode.BandPass, gain = 0.8f,
    };

    public static DrumInstrument Clap() => new()
    {
        toneMix = 0f, noiseMix = 1f, noiseDecay = 0.18f, noiseCutoff = 1300f, noiseResonance = 1.6f,
        noiseFilter = FilterMode.BandPass, bursts = 3, gain = 1.1f,
    };

    public override void Play(SynthBuffer target, int start, float gate, float frequency, float velocity, uint seed)
    {
        float sr = target.sampleRate;
        float ratio = frequency > 0f ? frequency / defaultFrequency : 1f;
        int count = (int)MathF.Ceiling(Duration(gate) * sr) + 1;
        var tone = new Oscillator(toneWaveform);
        var noise = new Noise(seed);
        var filter = new StateVariableFilter(noiseCutoff, noiseResonance, sr);
        var sweep = new Sweep(toneStart * ratio, toneEnd * ratio, toneSweepTime);
        float toneRate = 6.9f / MathF.Max(0.001f, toneDecay);
        float noiseRate = 6.9f / MathF.Max(0.001f, noiseDecay);
        float amp = gain * velocity;
        // Locals, not properties, inside the loop: unoptimised builds would call every getter per sample.
        float toneLevel = toneMix, noiseLevel = noiseMix, clickLevel = clickMix, saturation = drive;
        float cutoffFrom = noiseCutoff, cutoffTo = noiseCutoffEnd, q = noiseResonance, darkenTime = noiseDecay;
        var mode = noiseFilter;
        var data = target.data;
        for (int i = 0; i < count; i++)
        {
            float t = i / sr;
            float s = 0f;
            if (toneLevel > 0f) s += toneLevel * tone.Next(sweep.At(t), sr) * MathF.Exp(-toneRate * t);
            if (noiseLevel > 0f)
            {
                if (cutoffTo > 0f && i % ControlInterval == 0)
                    filter.Set(cutoffFrom * MathF.Pow(cutoffTo / cutoffFrom, MathF.Min(1f, t / darkenTime)), q, sr);
                float n = filter.Process(noise.White(), mode);
                s += noiseLevel * n * BurstLevel(t, noiseRate);
            }
            if (clickLevel > 0f && t < 0.004f) s += clickLevel * (1f - t / 0.004f) * noise.White();
            if (saturation > 0f) s = Distortion.SoftClip(s, saturation);
            float v = t < OnsetSeconds ? s * amp * (t / OnsetSeconds) : s * amp;
            int at = start + i;
            if ((uint)at < (uint)data.Length) data[at] += v;
            else target.Add(at, v);
        }
    }

    public override float Duration(float gate)
    {
        float burstTail = (bursts - 1) * burstSpacing;
        return MathF.Max(toneMix > 0f ? toneDecay : 0f, noiseMix > 0f ? noiseDecay + burstTail : 0f);
    }

    private float BurstLevel(float t, float rate)
    {
        if (bursts <= 1) return MathF.Exp(-rate * t);
        float last = (bursts - 1) * burstSpacing;
        // Early bursts are short slaps; the last one rings out.
        if (t >= last) return MathF.Exp(-rate * (t - last));
        float local = t % burstSpacing;
        return MathF.Exp(-local * 300f);
    }
}
