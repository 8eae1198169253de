namespace Redoz.Engine.Synth;

/// <summary>
/// A phase-accumulating oscillator, -1..1. Square and saw are band-limited (polyBLEP) so high notes do not
/// alias into harsh whistles; the square's offset from an uneven duty is removed so layers mix around 0.
/// </summary>
public struct Oscillator
{
    private double phase;

    public Oscillator(Waveform waveform, float duty = 0.5f, float startPhase = 0f)
    {
        this.waveform = waveform;
        this.duty = duty;
        phase = startPhase - Math.Floor(startPhase);
    }

    public Waveform waveform;

    /// <summary>High fraction of a square's period, 0.05..0.95 (0.5 is a square, 0.125 a thin pulse).</summary>
    public float duty;

    /// <summary>The next sample at <paramref name="frequency"/> Hz, then one sample's step of phase.</summary>
    public float Next(float frequency, float sampleRate)
    {
        double dt = Math.Clamp(frequency / sampleRate, 0.0, 0.5);
        double t = phase;
        float value;
        switch (waveform)
        {
            case Waveform.Sine:
                value = MathF.Sin((float)(t * (2.0 * Math.PI)));
                break;
            case Waveform.Saw:
                value = (float)(2.0 * t - 1.0 - PolyBlep(t, dt));
                break;
            case Waveform.Triangle:
                value = (float)(4.0 * Math.Abs(t - 0.5) - 1.0);
                break;
            default:
                double d = Math.Clamp(duty, 0.05f, 0.95f);
                double v = t < d ? 1.0 : -1.0;
                v += PolyBlep(t, dt);
                double fall = t - d;
                if (fall < 0) fall += 1.0;
                v -= PolyBlep(fall, dt);
                value = (float)(v - (2.0 * d - 1.0));
                break;
        }
        phase = t + dt;
        if (phase >= 1.0) phase -= 1.0;
        return value;
    }

    /// <summary>The correction that rounds a unit step at phase 0 over one sample on each side.</summary>
    public static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
