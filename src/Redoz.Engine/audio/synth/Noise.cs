namespace Redoz.Engine.Synth;

/// <summary>
/// Seeded noise, the same sequence for the same seed on every machine. White is flat and hissy; brown
/// (integrated white) is a deep rumble for explosions and engines; pink sits between, for surf and wind.
/// </summary>
public struct Noise
{
    private uint state;
    private float brown;
    private float p0, p1, p2;

    public Noise(uint seed)
    {
        // Spread neighbouring seeds apart; xorshift must never hold 0.
        state = seed * 747796405u + 2891336453u;
        if (state == 0) state = 1;
        brown = 0;
        p0 = p1 = p2 = 0;
    }

    /// <summary>Uniform in -1..1.</summary>
    public float White()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>About -1..1, most energy below a few hundred hertz.</summary>
    public float Brown()
    {
        // A leaky integrator keeps the walk from drifting off.
        brown = (brown + 0.02f * White()) / 1.02f;
        return Math.Clamp(brown * 3.5f, -1f, 1f);
    }

    /// <summary>About -1..1, falling 3 dB per octave.</summary>
    public float Pink()
    {
        float w = White();
        p0 = 0.99765f * p0 + w * 0.0990460f;
        p1 = 0.96300f * p1 + w * 0.2965164f;
        p2 = 0.57000f * p2 + w * 1.0526913f;
        return Math.Clamp((p0 + p1 + p2 + w * 0.1848f) * 0.28f, -1f, 1f);
    }
}
