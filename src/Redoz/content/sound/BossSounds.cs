using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Recipes of the bosses: heavy guns, engines, impacts and creature voices, bigger and lower than the soldiers' sounds.</summary>
public static class BossSounds
{
    /// <summary>A heavy cannon: a deep boom with a long rolling tail.</summary>
    public static SynthBuffer Cannon(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.4f, sr);
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(90f, 30f, 0.5f), Envelope.Pluck(0.002f, 0.9f, 2.4f), 1f);
        Layers.Noise(b, 0f, 0f, NoiseColor.Brown, Envelope.Pluck(0.002f, 1.3f, 2.6f), 1.2f, 201, FilterMode.LowPass, Sweep.Exponential(2600f, 120f, 1.1f));
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0005f, 0.08f, 3f), 0.6f, 202, FilterMode.LowPass, Sweep.Exponential(7000f, 900f, 0.08f));
        b.Process(x => Distortion.SoftClip(x, 2f));
        return b.Master(0.92f);
    }

    /// <summary>A plasma bolt: a descending electric zap with a buzzing edge.</summary>
    public static SynthBuffer Plasma(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.3f, sr);
        var zap = Envelope.Pluck(0.002f, 0.2f, 2f);
        Layers.Tone(b, 0f, 0f, Waveform.Saw, Sweep.Exponential(1400f, 220f, 0.18f), zap, 0.4f);
        Layers.Tone(b, 0f, 0f, Waveform.Square, Sweep.Exponential(700f, 110f, 0.18f), zap, 0.3f, duty: 0.3f);
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.001f, 0.06f, 3f), 0.3f, 211, FilterMode.HighPass, Sweep.Constant(3000f));
        return b.Master(0.6f);
    }

    /// <summary>A big diesel revving up: a rough low note that climbs with growing noise.</summary>
    public static SynthBuffer EngineRev(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.1f, sr);
        var swell = new Envelope(0.25f, 0.5f, 0.6f, 0.3f);
        Layers.Tone(b, 0f, 0.8f, Waveform.Square, Sweep.Exponential(42f, 95f, 0.8f), swell, 0.35f, duty: 0.2f, vibratoRate: 22f, vibratoSemitones: 0.8f);
        Layers.Tone(b, 0f, 0.8f, Waveform.Saw, Sweep.Exponential(84f, 190f, 0.8f), swell, 0.2f);
        Layers.Noise(b, 0f, 0.8f, NoiseColor.Brown, swell, 0.6f, 221, FilterMode.LowPass, Sweep.Exponential(300f, 1200f, 0.8f));
        b.Process(x => Distortion.SoftClip(x, 2.5f));
        return b.Master(0.75f);
    }

    /// <summary>Something huge hitting the ground: a thud, a crunch and falling grit.</summary>
    public static SynthBuffer Slam(int sr)
    {
        var b = SynthBuffer.OfSeconds(1f, sr);
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(70f, 28f, 0.35f), Envelope.Pluck(0.001f, 0.6f, 2.5f), 1.1f);
        Layers.Noise(b, 0f, 0f, NoiseColor.Brown, Envelope.Pluck(0.001f, 0.7f, 3f), 1f, 231, FilterMode.LowPass, Sweep.Exponential(1800f, 90f, 0.6f));
        Layers.Noise(b, 0.04f, 0f, NoiseColor.Pink, Envelope.Pluck(0.01f, 0.5f, 2f), 0.25f, 232, FilterMode.BandPass, Sweep.Constant(2500f), 1.5f);
        b.Process(x => Distortion.SoftClip(x, 2f));
        return b.Master(0.9f);
    }

    /// <summary>A beast's roar: a growling throat tone under rough breath, swelling and falling.</summary>
    public static SynthBuffer Roar(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.5f, sr);
        var breath = new Envelope(0.15f, 0.4f, 0.7f, 0.5f);
        Layers.Tone(b, 0f, 1f, Waveform.Saw, Sweep.Linear(130f, 85f, 1f), breath, 0.35f, vibratoRate: 31f, vibratoSemitones: 1.2f);
        Layers.Tone(b, 0f, 1f, Waveform.Square, Sweep.Linear(65f, 45f, 1f), breath, 0.25f, duty: 0.35f, vibratoRate: 17f, vibratoSemitones: 1.5f);
        Layers.Noise(b, 0f, 1f, NoiseColor.Pink, breath, 0.7f, 241, FilterMode.BandPass, Sweep.Linear(900f, 500f, 1f), 1.2f);
        b.Process(x => Distortion.SoftClip(x, 3f));
        return b.Master(0.8f);
    }

    /// <summary>A beam firing up: a rising whine that settles into a hum.</summary>
    public static SynthBuffer Laser(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.2f, sr);
        var hold = new Envelope(0.05f, 0.2f, 0.7f, 0.4f);
        Layers.Tone(b, 0f, 0.8f, Waveform.Saw, Sweep.Exponential(300f, 1500f, 0.35f), hold, 0.25f, vibratoRate: 14f, vibratoSemitones: 0.3f);
        Layers.Tone(b, 0f, 0.8f, Waveform.Sine, Sweep.Constant(120f), hold, 0.4f, vibratoRate: 8f, vibratoSemitones: 0.5f);
        Layers.Noise(b, 0f, 0.8f, NoiseColor.White, hold, 0.15f, 251, FilterMode.BandPass, Sweep.Constant(4500f), 2f);
        return b.Master(0.6f);
    }

    /// <summary>A wet spit: a gurgling pop with a splash.</summary>
    public static SynthBuffer Spit(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.45f, sr);
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(420f, 120f, 0.12f), Envelope.Pluck(0.003f, 0.18f, 2f), 0.6f, vibratoRate: 40f, vibratoSemitones: 2f);
        Layers.Noise(b, 0.02f, 0f, NoiseColor.Pink, Envelope.Pluck(0.005f, 0.3f, 2.5f), 0.5f, 261, FilterMode.BandPass, Sweep.Exponential(2400f, 700f, 0.3f), 1.4f);
        return b.Master(0.65f);
    }
}
