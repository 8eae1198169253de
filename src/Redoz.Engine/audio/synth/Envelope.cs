namespace Redoz.Engine.Synth;

/// <summary>
/// An ADSR loudness curve, 0..1: a linear rise over <see cref="attack"/>, a fall to <see cref="sustain"/> over
/// <see cref="decay"/>, held while the note is held (the gate), then a fall to 0 over <see cref="release"/>.
/// Falls are curved by <see cref="curve"/> (1 straight, 3 a quick percussive drop). With sustain 0 it is a
/// pluck: it rings out over attack + decay whatever the gate.
/// </summary>
public readonly struct Envelope
{
    public readonly float attack;
    public readonly float decay;
    public readonly float sustain;
    public readonly float release;
    public readonly float curve;

    public Envelope(float attack, float decay, float sustain, float release, float curve = 2f)
    {
        this.attack = MathF.Max(0f, attack);
        this.decay = MathF.Max(0f, decay);
        this.sustain = Math.Clamp(sustain, 0f, 1f);
        this.release = MathF.Max(0f, release);
        this.curve = MathF.Max(0.1f, curve);
    }

    /// <summary>Rise then fall to silence: drums, plucks, blips.</summary>
    public static Envelope Pluck(float attack, float decay, float curve = 3f) => new(attack, decay, 0f, 0.005f, curve);

    /// <summary>Seconds a note held for <paramref name="gate"/> sounds.</summary>
    public float Length(float gate) => sustain > 0f ? MathF.Max(gate, 0f) + release : attack + decay;

    /// <summary>The level <paramref name="t"/> seconds after the note started, the note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (sustain <= 0f) return t < attack + decay ? Held(t) : 0f;
        if (t < gate) return Held(t);
        float r = t - gate;
        if (release <= 0f || r >= release) return 0f;
        return Held(gate) * Shape(1f - r / release);
    }

    private float Held(float t)
    {
        if (t < attack) return t / attack;
        float u = decay > 0f ? (t - attack) / decay : 1f;
        if (u >= 1f) return sustain;
        return sustain + (1f - sustain) * Shape(1f - u);
    }

    private float Shape(float x) => curve switch
    {
        1f => x,
        2f => x * x,
        3f => x * x * x,
        4f => x * x * x * x,
        _ => MathF.Pow(x, curve),
    };
}
