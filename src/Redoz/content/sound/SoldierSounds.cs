using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Recipes of the soldier's own feedback: the low-health alarm, standing up healed, a gun changing hands.</summary>
public static class SoldierSounds
{
    private static readonly float[] latchRatios = { 1f, 1.93f, 3.1f, 4.6f };

    private static readonly ToneInstrument bell = new()
    {
        waveform = Waveform.Triangle, layerWaveform = Waveform.Sine, layerSemitones = 12f, layerMix = 0.4f,
        envelope = Envelope.Pluck(0.004f, 0.6f, 2.2f), gain = 0.45f,
    };

    /// <summary>
    /// A heartbeat under a soft two-tone beep, one second long and silent at both ends, so looped it
    /// pulses evenly for as long as the soldier's health stays low without ever clicking at the seam.
    /// </summary>
    public static SynthBuffer LowHp(int sr)
    {
        var b = SynthBuffer.OfSeconds(1f, sr);
        // Lub-dub: two low thumps.
        Layers.Tone(b, 0.02f, 0f, Waveform.Sine, Sweep.Exponential(85f, 48f, 0.12f), Envelope.Pluck(0.004f, 0.16f, 2.4f), 0.9f);
        Layers.Tone(b, 0.22f, 0f, Waveform.Sine, Sweep.Exponential(72f, 42f, 0.12f), Envelope.Pluck(0.004f, 0.14f, 2.4f), 0.65f);
        // The warning: a muted square falling a fourth, well above the music's bass.
        var envelope = new Envelope(0.01f, 0.05f, 0.7f, 0.08f);
        Layers.Tone(b, 0.45f, 0.12f, Waveform.Square, Sweep.Constant(988f), envelope, 0.16f, duty: 0.3f);
        Layers.Tone(b, 0.6f, 0.14f, Waveform.Square, Sweep.Constant(740f), envelope, 0.14f, duty: 0.3f);
        return b.Master(0.6f);
    }

    /// <summary>Health coming back: a shimmer rising into a bright major arpeggio.</summary>
    public static SynthBuffer Revive(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.1f, sr);
        Layers.Tone(b, 0f, 0.35f, Waveform.Sine, Sweep.Exponential(330f, 1320f, 0.4f), new Envelope(0.05f, 0.1f, 0.6f, 0.2f), 0.3f, vibratoRate: 9f, vibratoSemitones: 0.4f);
        Layers.Noise(b, 0f, 0.4f, NoiseColor.White, new Envelope(0.2f, 0.1f, 0.3f, 0.2f), 0.12f, 401, FilterMode.HighPass, Sweep.Exponential(3000f, 9000f, 0.5f));
        string[] run = { "E5", "G#5", "B5", "E6" };
        for (int i = 0; i < run.Length; i++) bell.PlayAt(b, 0.18f + 0.08f * i, 0.12f, run[i], 0.6f + 0.12f * i);
        var echo = new Delay(0.08f, 0.35f, 0.35f, sr, 0.3f);
        b.Process(echo.Process);
        return b.Master(0.7f);
    }

    /// <summary>A gun changing hands: the clack of a sling swivel, then the bolt's slide and latch.</summary>
    public static SynthBuffer ChangeWeapon(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.42f, sr);
        Layers.Metal(b, 0f, 1450f, latchRatios, 0.07f, 0.4f);
        Layers.Noise(b, 0.06f, 0.1f, NoiseColor.White, new Envelope(0.01f, 0.06f, 0.4f, 0.03f), 0.35f, 411, FilterMode.BandPass, Sweep.Exponential(1800f, 3600f, 0.1f), 1.6f);
        Layers.Metal(b, 0.19f, 2100f, latchRatios, 0.09f, 0.55f);
        Layers.Tone(b, 0.19f, 0f, Waveform.Sine, Sweep.Exponential(210f, 90f, 0.05f), Envelope.Pluck(0.001f, 0.07f, 2.5f), 0.5f);
        return b.Master(0.65f);
    }
}
