namespace Redoz.Engine.Synth;

/// <summary>
/// A resonant two-pole filter (12 dB per octave) in the trapezoidal form, stable even when its cutoff moves
/// every sample. <see cref="q"/> 0.707 is flat; higher rings at the cutoff (the squelch of a bass) or, for the
/// band-pass, narrows the band (the whistle of wind), whose peak stays at 1.
/// </summary>
public struct StateVariableFilter
{
    private float ic1, ic2;
    private float a1, a2, a3, k;

    public StateVariableFilter(float cutoff, float q, float sampleRate) : this() => Set(cutoff, q, sampleRate);

    public float q => k > 0 ? 1f / k : 0f;

    /// <summary>Moves the cutoff (Hz) and resonance; keeps the filter's state so a sweep is smooth.</summary>
    public void Set(float cutoff, float resonance, float sampleRate)
    {
        float fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 1f / MathF.Max(0.1f, resonance);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x, FilterMode mode)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            // Scaled so the peak at the cutoff is 1 whatever the resonance; only the width changes.
            FilterMode.BandPass => k * v1,
            _ => x - k * v1 - v2,
        };
    }
}
