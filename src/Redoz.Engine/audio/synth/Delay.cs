namespace Redoz.Engine.Synth;

/// <summary>
/// An echo: the signal comes back after <c>seconds</c>, each repeat <see cref="feedback"/> times quieter and,
/// with <see cref="damping"/>, duller, like a shout off a far wall.
/// </summary>
public sealed class Delay
{
    private readonly float[] line;
    private readonly float dampingCoefficient;
    private OnePoleFilter tone;
    private int index;

    public Delay(float seconds, float feedback, float mix, int sampleRate, float damping = 0f)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "an echo needs a delay above 0");
        line = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        this.feedback = Math.Clamp(feedback, 0f, 0.95f);
        this.mix = Math.Clamp(mix, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 1f);
        // Damping 0 passes everything, 1 keeps only the lows.
        dampingCoefficient = OnePoleFilter.Coefficient(sampleRate * 0.45f * MathF.Pow(1f - this.damping * 0.98f, 2f), sampleRate);
    }

    public float feedback { get; }
    public float mix { get; }
    public float damping { get; }

    public float Process(float x)
    {
        float wet = line[index];
        float back = damping > 0f ? tone.LowPass(wet, dampingCoefficient) : wet;
        line[index] = x + back * feedback;
        if (++index == line.Length) index = 0;
        return x + wet * mix;
    }
}
