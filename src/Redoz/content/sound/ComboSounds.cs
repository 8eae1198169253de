using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>
/// The combo stingers: a quick bright run that climbs a step higher with each kill of a combo, so a
/// streak is heard rising; the top one, for long streaks, lands on a full chord with a shimmer.
/// </summary>
public static class ComboSounds
{
    public const int STEPS = 6;

    // Each step starts a whole tone above the last, along a major scale.
    private static readonly string[] roots = { "C5", "D5", "E5", "F5", "G5", "A5" };
    private static readonly int[] runIntervals = { 0, 4, 7 };

    private static readonly ToneInstrument lead = new()
    {
        waveform = Waveform.Square, duty = 0.3f, layerWaveform = Waveform.Triangle, layerSemitones = 12f, layerMix = 0.3f,
        envelope = Envelope.Pluck(0.002f, 0.18f, 2.2f), cutoff = 7000f, gain = 0.32f,
    };

    private static readonly ToneInstrument bell = new()
    {
        waveform = Waveform.Triangle, layerWaveform = Waveform.Sine, layerSemitones = 19f, layerMix = 0.3f,
        envelope = Envelope.Pluck(0.002f, 0.5f, 2.4f), gain = 0.45f,
    };

    /// <summary>The stinger of the <paramref name="step"/>'th kill (1 to <see cref="STEPS"/>).</summary>
    public static SynthBuffer Step(int sr, int step)
    {
        var b = SynthBuffer.OfSeconds(0.55f, sr);
        float root = Note.Frequency(roots[Math.Clamp(step, 1, STEPS) - 1]);
        for (int i = 0; i < runIntervals.Length; i++)
            lead.PlayAt(b, 0.045f * i, 0.05f, root * MathF.Pow(2f, runIntervals[i] / 12f), 0.7f + 0.1f * i);
        bell.PlayAt(b, 0.135f, 0.1f, root * 2f, 0.6f + 0.05f * step);
        b.FadeOut(0.08f);
        return b.Master(0.75f);
    }

    public static SynthBuffer Max(int sr)
    {
        var b = SynthBuffer.OfSeconds(1f, sr);
        float root = Note.Frequency("C6");
        for (int i = 0; i < 5; i++) lead.PlayAt(b, 0.04f * i, 0.05f, root * MathF.Pow(2f, (i * 12 / 5) / 12f), 0.8f);
        foreach (var n in new[] { "C6", "E6", "G6", "C7" }) bell.PlayAt(b, 0.22f, 0.25f, n, 0.75f);
        var random = new Noise(611);
        for (int i = 0; i < 14; i++)
        {
            float pitch = 3500f + 4500f * (random.White() + 1f) * 0.5f;
            Layers.Tone(b, 0.24f + 0.04f * i, 0f, Waveform.Sine, Sweep.Constant(pitch), Envelope.Pluck(0.001f, 0.08f, 2f), 0.06f * (1f - i / 14f));
        }
        b.FadeOut(0.15f);
        return b.Master(0.8f);
    }
}
