namespace Redoz.Engine.Synth;

/// <summary>
/// A pitched voice: one oscillator (optionally doubled and detuned for width, plus a layer at an interval and a
/// sub an octave down), a breath of noise, an ADSR for loudness, a resonant filter that opens with its own
/// envelope, vibrato, an onset pitch bend (brass "blat", laser "pew"), and saturation. Bass, leads, pads,
/// brass and bells are all settings of this.
/// </summary>
public sealed class ToneInstrument : Instrument
{
    // Filter coefficients need a tangent: refresh them every few samples instead of every one.
    private const int ControlInterval = 16;

    public Waveform waveform { get; init; } = Waveform.Square;
    public float duty { get; init; } = 0.5f;

    /// <summary>Above 0: a second copy of the oscillator detuned by this many cents (and the first by minus as many).</summary>
    public float detuneCents { get; init; }

    public Waveform layerWaveform { get; init; } = Waveform.Sine;
    public float layerSemitones { get; init; } = 12f;
    public float layerMix { get; init; }

    /// <summary>A sine one octave down, for weight.</summary>
    public float subMix { get; init; }

    public float noiseMix { get; init; }

    public Envelope envelope { get; init; } = new(0.005f, 0.1f, 0.7f, 0.1f);

    /// <summary>0 leaves the tone unfiltered.</summary>
    public float cutoff { get; init; }
    public float resonance { get; init; } = 0.707f;
    public FilterMode filterMode { get; init; } = FilterMode.LowPass;

    /// <summary>How far the filter opens at the filter envelope's peak, as a multiple of the cutoff added to it.</summary>
    public float filterEnvelopeAmount { get; init; }
    public Envelope filterEnvelope { get; init; } = Envelope.Pluck(0.002f, 0.3f);

    /// <summary>0..1: how much the cutoff follows the note's pitch (1 keeps the timbre the same on every note).</summary>
    public float keyTracking { get; init; }

    public float vibratoRate { get; init; } = 5.5f;
    public float vibratoSemitones { get; init; }
    public float vibratoDelay { get; init; } = 0.15f;

    /// <summary>Semitones the note starts off its pitch, gliding in over <see cref="pitchBendTime"/>.</summary>
    public float pitchBend { get; init; }
    public float pitchBendTime { get; init; } = 0.05f;

    /// <summary>0 clean; above 0 the drive of a soft clip.</summary>
    public float drive { get; init; }

    public float gain { get; init; } = 0.5f;

    public override float Duration(float gate) => envelope.Length(gate);

    public override void Play(SynthBuffer target, int start, float gate, float frequency, float velocity, uint seed)
    {
        float sr = target.sampleRate;
        int count = (int)MathF.Ceiling(Duration(gate) * sr) + 1;
        var main = new Oscillator(waveform, duty);
        var twin = new Oscillator(waveform, duty, 0.37f);
        var layer = new Oscillator(layerWaveform, duty);
        var sub = new Oscillator(Waveform.Sine);
        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        bool filtered = cutoff > 0f;
        bool bends = pitchBend != 0f || vibratoSemitones != 0f;
        float detune = detuneCents > 0f ? MathF.Pow(2f, detuneCents / 1200f) : 1f;
        float layerRatio = MathF.Pow(2f, layerSemitones / 12f);
        float baseCutoff = cutoff * MathF.Pow(frequency / 261.63f, keyTracking);
        float amp = gain * velocity;
        float pitch = frequency;
        // Locals, not properties, inside the loop: unoptimised builds would call every getter per sample.
        var amplitude = envelope;
        var opening = filterEnvelope;
        float openAmount = filterEnvelopeAmount, q = resonance, layerLevel = layerMix, subLevel = subMix, noiseLevel = noiseMix, saturation = drive;
        bool doubled = detuneCents > 0f;
        var mode = filterMode;
        var data = target.data;
        for (int i = 0; i < count; i++)
        {
            float t = i / sr;
            if (i % ControlInterval == 0)
            {
                if (bends) pitch = frequency * PitchFactor(t);
                if (filtered)
                {
                    float open = openAmount != 0f ? 1f + openAmount * opening.Level(t, gate) : 1f;
                    filter.Set(baseCutoff * open, q, sr);
                }
            }
            float s;
            if (doubled) s = 0.5f * (main.Next(pitch / detune, sr) + twin.Next(pitch * detune, sr));
            else s = main.Next(pitch, sr);
            if (layerLevel != 0f) s += layerLevel * layer.Next(pitch * layerRatio, sr);
            if (subLevel != 0f) s += subLevel * sub.Next(pitch * 0.5f, sr);
            if (noiseLevel != 0f) s += noiseLevel * noise.White();
            if (filtered) s = filter.Process(s, mode);
            if (saturation > 0f) s = Distortion.SoftClip(s, saturation);
            float v = s * amplitude.Level(t, gate) * amp;
            int at = start + i;
            if ((uint)at < (uint)data.Length) data[at] += v;
            else target.Add(at, v);
        }
    }

    private float PitchFactor(float t)
    {
        float semis = 0f;
        if (pitchBend != 0f && t < pitchBendTime)
        {
            float left = 1f - t / pitchBendTime;
            semis += pitchBend * left * left;
        }
        if (vibratoSemitones != 0f && t > vibratoDelay)
        {
            // Vibrato fades in so held notes bloom rather than wobble from the start.
            float depth = vibratoSemitones * MathF.Min(1f, (t - vibratoDelay) / 0.2f);
            semis += depth * MathF.Sin(2f * MathF.PI * vibratoRate * t);
        }
        return semis == 0f ? 1f : MathF.Pow(2f, semis / 12f);
    }
}
