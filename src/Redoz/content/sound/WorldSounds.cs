using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Recipes of the battlefield around the soldier: doors, water, planes, alarms and the start of a mission.</summary>
public static class WorldSounds
{
    private static readonly float[] hatchRatios = { 1f, 2.41f, 3.93f, 5.6f };

    public static SynthBuffer DoorOpen(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.35f, sr);
        // Unlatch, hiss of the pistons, the motor hauling the door, the stop.
        Layers.Metal(b, 0f, 310f, hatchRatios, 0.35f, 0.5f);
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0005f, 0.04f), 1.0f, 301, FilterMode.BandPass, Sweep.Constant(1500f), 2f);
        Layers.Noise(b, 0.08f, 0.55f, NoiseColor.White, new Envelope(0.06f, 0.2f, 0.5f, 0.25f), 0.35f, 302, FilterMode.BandPass, Sweep.Exponential(4200f, 2400f, 0.8f), 1.2f);
        Motor(b, 0.12f, 0.85f, 52f, 303);
        Layers.Tone(b, 1.05f, 0f, Waveform.Sine, Sweep.Exponential(120f, 50f, 0.1f), Envelope.Pluck(0.001f, 0.2f), 0.8f);
        Layers.Metal(b, 1.05f, 240f, hatchRatios, 0.25f, 0.35f);
        return b.Master(0.8f);
    }

    public static SynthBuffer DoorClose(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.1f, sr);
        Motor(b, 0f, 0.55f, 58f, 311);
        // The slam: a heavy thud, a burst of dust, and the plate ringing.
        Layers.Tone(b, 0.6f, 0f, Waveform.Sine, Sweep.Exponential(95f, 38f, 0.2f), Envelope.Pluck(0.001f, 0.42f, 2.5f), 1.0f);
        Layers.Noise(b, 0.6f, 0f, NoiseColor.Brown, Envelope.Pluck(0.001f, 0.35f), 0.9f, 312, FilterMode.LowPass, Sweep.Exponential(2200f, 200f, 0.3f));
        Layers.Metal(b, 0.6f, 205f, hatchRatios, 0.45f, 0.4f);
        b.Process(x => Distortion.SoftClip(x, 1.8f));
        return b.Master(0.88f);
    }

    public static SynthBuffer TriggerWater(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.0f, sr);
        // The splash: a wash of noise whose centre falls, then bubbles rising to the top.
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.008f, 0.65f, 2.2f), 0.9f, 321, FilterMode.BandPass, Sweep.Exponential(3000f, 500f, 0.55f), 0.8f);
        Layers.Noise(b, 0f, 0f, NoiseColor.Brown, Envelope.Pluck(0.005f, 0.3f), 0.6f, 322, FilterMode.LowPass, Sweep.Constant(500f));
        var random = new Noise(323);
        for (int i = 0; i < 11; i++)
        {
            float at = 0.06f + 0.7f * (random.White() + 1f) * 0.5f;
            float f = 450f + 900f * (random.White() + 1f) * 0.5f;
            Layers.Tone(b, at, 0f, Waveform.Sine, Sweep.Exponential(f, f * 1.9f, 0.035f), Envelope.Pluck(0.002f, 0.045f, 2f), 0.22f);
        }
        return b.Master(0.75f);
    }

    public static SynthBuffer PlaneMove(int sr)
    {
        const float seconds = 3.6f;
        var b = SynthBuffer.OfSeconds(seconds, sr);
        // A propeller plane passing overhead: the engine note drops as it goes by, the blades chop the air,
        // and it swells in and out.
        var engine = new Oscillator(Waveform.Saw);
        var harmonic = new Oscillator(Waveform.Square, 0.3f);
        var noise = new Noise(331);
        var body = new StateVariableFilter(900f, 0.9f, sr);
        var wind = new StateVariableFilter(700f, 0.8f, sr);
        for (int i = 0; i < b.length; i++)
        {
            float t = i / (float)sr;
            float x = t / seconds;
            float pass = 1f / (1f + MathF.Exp(-(x - 0.5f) * 12f)); // 0 coming, 1 gone
            float pitch = 98f - 26f * pass;
            float near = MathF.Exp(-MathF.Pow((x - 0.47f) / 0.24f, 2f));
            float chop = 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * pitch * 0.3f * t);
            float s = (engine.Next(pitch, sr) * 0.7f + harmonic.Next(pitch * 2f, sr) * 0.3f) * chop;
            s = body.Process(s, FilterMode.LowPass) + 0.5f * wind.Process(noise.Brown(), FilterMode.BandPass);
            b.data[i] = s * (0.1f + 0.9f * near);
        }
        b.FadeIn(0.3f);
        b.FadeOut(0.4f);
        return b.Master(0.7f);
    }

    public static SynthBuffer MilitaryAlarm(int sr)
    {
        const float seconds = 2.4f;
        const float whoop = 0.6f;
        var b = SynthBuffer.OfSeconds(seconds, sr);
        // A base siren: each whoop climbs and snaps back.
        var a = new Oscillator(Waveform.Square, 0.4f);
        var c = new Oscillator(Waveform.Saw);
        var tone = new StateVariableFilter(1800f, 0.8f, sr);
        for (int i = 0; i < b.length; i++)
        {
            float t = i / (float)sr;
            float u = (t % whoop) / whoop;
            float rise = u < 0.85f ? u / 0.85f : 1f - (u - 0.85f) / 0.15f;
            float f = 380f * MathF.Pow(2.6f, rise);
            // Fade each whoop in and out so the snap back to the low note does not click.
            float level = MathF.Min(1f, MathF.Min(u, 1f - u) / 0.03f);
            float s = 0.6f * a.Next(f, sr) + 0.4f * c.Next(f * 1.005f, sr);
            b.data[i] = Distortion.SoftClip(tone.Process(s, FilterMode.LowPass), 1.5f) * level;
        }
        var hall = new Delay(0.17f, 0.3f, 0.3f, sr, 0.5f);
        b.Process(hall.Process);
        b.FadeOut(0.15f);
        return b.Master(0.8f);
    }

    public static SynthBuffer Warning(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.3f, sr);
        // Three urgent two-tone beeps over a low buzz.
        var beep = new Envelope(0.003f, 0.02f, 0.85f, 0.02f);
        for (int i = 0; i < 3; i++)
        {
            float at = 0.4f * i;
            Layers.Tone(b, at, 0.1f, Waveform.Square, Sweep.Constant(Note.Frequency("B5")), beep, 0.3f);
            Layers.Tone(b, at + 0.12f, 0.13f, Waveform.Square, Sweep.Constant(Note.Frequency("F#5")), beep, 0.3f);
            Layers.Tone(b, at, 0.25f, Waveform.Saw, Sweep.Constant(Note.Frequency("B2")), beep, 0.18f);
        }
        var lowPass = new OnePoleFilter();
        float k = OnePoleFilter.Coefficient(5000f, sr);
        b.Process(x => lowPass.LowPass(x, k));
        return b.Master(0.75f);
    }

    public static SynthBuffer StartMission(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.9f, sr);
        // A snare roll swelling into a brass hit with kick and crash: "move out!"
        var snare = DrumInstrument.Snare();
        for (int i = 0; i < 12; i++) snare.PlayAt(b, 0.04f * i, 0f, snare.defaultFrequency, 0.3f + 0.055f * i, 341 + (uint)i);
        var brass = MusicKit.Brass();
        foreach (var n in new[] { "D4", "A4", "D5", "F#5" }) brass.PlayAt(b, 0.5f, 0.5f, n, 1f);
        var kick = DrumInstrument.Kick();
        kick.PlayAt(b, 0.5f, 0f, kick.defaultFrequency, 1f, 351);
        var crash = DrumInstrument.Crash();
        crash.PlayAt(b, 0.5f, 0f, crash.defaultFrequency, 0.9f, 352);
        DrumInstrument.Tom(73f).PlayAt(b, 0.5f, 0f, 73f, 1f, 353);
        return b.Master(0.9f);
    }

    /// <summary>An electric motor straining under load, with a rattle of the track.</summary>
    private static void Motor(SynthBuffer b, float start, float duration, float pitch, uint seed)
    {
        var env = new Envelope(0.1f, 0.1f, 0.85f, 0.2f);
        Layers.Tone(b, start, duration, Waveform.Saw, Sweep.Exponential(pitch * 0.8f, pitch, 0.3f), env, 0.35f);
        Layers.Noise(b, start, duration, NoiseColor.Brown, env, 0.5f, seed, FilterMode.LowPass, Sweep.Constant(380f));
        Layers.Noise(b, start, duration, NoiseColor.White, env, 0.3f, seed + 1, FilterMode.BandPass, Sweep.Constant(900f), 3f);
    }
}
