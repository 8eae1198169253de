namespace Redoz.Engine.Synth;

/// <summary>Waveshapers that add grit and loudness.</summary>
public static class Distortion
{
    /// <summary>tanh saturation; drive 1 barely bends, 5 is fuzz. Keeps ±1 at ±1.</summary>
    public static float SoftClip(float x, float drive)
    {
        if (drive <= 0f) return x;
        return MathF.Tanh(x * drive) / MathF.Tanh(drive);
    }

    public static float HardClip(float x, float limit) => Math.Clamp(x, -limit, limit);

    /// <summary>Rounds to 2^<paramref name="bits"/> levels: the crunch of old consoles.</summary>
    public static float BitCrush(float x, int bits)
    {
        float levels = 1 << Math.Clamp(bits, 1, 16);
        return MathF.Round(x * levels) / levels;
    }
}
