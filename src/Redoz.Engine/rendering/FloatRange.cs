namespace Redoz.Engine;

/// <summary>A value picked uniformly between two bounds each time it is sampled (a constant when they are equal).</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Sample(RandomSource random) => min == max ? min : random.Range(min, max);

    public float Lerp(float t) => min + (max - min) * t;
}
