namespace Redoz.Engine.Synth;

/// <summary>Something that plays notes into a <see cref="SynthBuffer"/>: the same inputs always give the same samples.</summary>
public abstract class Instrument
{
    /// <summary>The pitch an unpitched hit ("x") plays at.</summary>
    public virtual float defaultFrequency => 261.63f;

    /// <summary>Seconds a note held for <paramref name="gate"/> sounds, release included.</summary>
    public abstract float Duration(float gate);

    /// <summary>
    /// Adds one note starting at sample <paramref name="start"/>, held <paramref name="gate"/> seconds, then its
    /// release. <paramref name="seed"/> drives any noise, so a note renders the same every time.
    /// </summary>
    public abstract void Play(SynthBuffer target, int start, float gate, float frequency, float velocity, uint seed);

    /// <summary>Plays at a time in seconds instead of a sample.</summary>
    public void PlayAt(SynthBuffer target, float time, float gate, float frequency, float velocity = 1f, uint seed = 1) =>
        Play(target, target.IndexOf(time), gate, frequency, velocity, seed);

    public void PlayAt(SynthBuffer target, float time, float gate, string note, float velocity = 1f, uint seed = 1) =>
        Play(target, target.IndexOf(time), gate, Note.Frequency(note), velocity, seed);
}
