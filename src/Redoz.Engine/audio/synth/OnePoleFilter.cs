namespace Redoz.Engine.Synth;

/// <summary>The gentlest filter (6 dB per octave): dulls or thins a sound without ringing.</summary>
public struct OnePoleFilter
{
    private float state;

    /// <summary>The smoothing factor for a cutoff; compute once when the cutoff stays put.</summary>
    public static float Coefficient(float cutoff, float sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);

    public float LowPass(float x, float coefficient)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float HighPass(float x, float coefficient) => x - LowPass(x, coefficient);

    public float LowPass(float x, float cutoff, float sampleRate) => LowPass(x, Coefficient(cutoff, sampleRate));

    public float HighPass(float x, float cutoff, float sampleRate) => HighPass(x, Coefficient(cutoff, sampleRate));
}
