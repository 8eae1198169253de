/*
 * Computes a glide's value from elapsed time alone, with no running state; the constructor checks
 * and clamps what At later divides by.
 */
namespace Redoz.Engine.Synth;

/// <summary>A value moving from <see cref="from"/> to <see cref="to"/> over <see cref="duration"/> seconds, then staying: pitch and cutoff glides.</summary>
public readonly struct Sweep
{
    public readonly float from;
    public readonly float to;
    public readonly float duration;
    public readonly SweepCurve curve;

    public Sweep(float from, float to, float duration, SweepCurve curve = SweepCurve.Exponential)
    {
        // At raises the ratio to / from to a power, which a zero would break.
        if (curve == SweepCurve.Exponential && (from <= 0f || to <= 0f)) throw new ArgumentException("an exponential sweep needs values above 0");
        this.from = from;
        this.to = to;
        this.duration = MathF.Max(0f, duration);
        this.curve = curve;
    }

    public static Sweep Constant(float value) => new(value, value, 0f, SweepCurve.Linear);
    public static Sweep Linear(float from, float to, float duration) => new(from, to, duration, SweepCurve.Linear);
    public static Sweep Exponential(float from, float to, float duration) => new(from, to, duration, SweepCurve.Exponential);

    public float At(float t)
    {
        // Leaves before the division below, so a zero duration jumps straight to the end value.
        if (duration <= 0f || t >= duration) return to;
        float x = MathF.Max(0f, t) / duration;
        // Halfway from 400 to 100, linear gives 250 and exponential gives 400 * 0.25^0.5 = 200.
        return curve == SweepCurve.Linear ? from + (to - from) * x : from * MathF.Pow(to / from, x);
    }
}
