namespace Redoz.Engine.Synth;

/// <summary>
/// One part of a <see cref="Song"/>: an instrument, the patterns it plays one after another (repeated from the
/// top if they end before the song does), its level, and an optional echo timed in beats.
/// </summary>
public sealed class SongTrack
{
    private readonly List<Pattern> sequence = new();

    internal SongTrack(Instrument instrument, float gain)
    {
        this.instrument = instrument;
        this.gain = gain;
    }

    public Instrument instrument { get; }
    public float gain { get; }
    public IReadOnlyList<Pattern> patterns => sequence;
    public int steps { get; private set; }

    public float echoBeats { get; private set; }
    public float echoFeedback { get; private set; }
    public float echoMix { get; private set; }
    public float echoDamping { get; private set; }

    /// <summary>Appends <paramref name="pattern"/> <paramref name="times"/> times, moved by <paramref name="transpose"/> semitones.</summary>
    public SongTrack Play(string pattern, int times = 1, int transpose = 0) => Play(Pattern.Parse(pattern), times, transpose);

    public SongTrack Play(Pattern pattern, int times = 1, int transpose = 0)
    {
        var moved = pattern.Transposed(transpose);
        for (int i = 0; i < times; i++)
        {
            sequence.Add(moved);
            steps += moved.steps;
        }
        return this;
    }

    public SongTrack Rest(int stepCount) => Play(Pattern.Rest(stepCount));

    public SongTrack Echo(float beats, float feedback, float mix, float damping = 0.4f)
    {
        echoBeats = beats;
        echoFeedback = feedback;
        echoMix = mix;
        echoDamping = damping;
        return this;
    }
}
