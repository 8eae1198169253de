namespace Redoz.Engine.Synth;

/// <summary>
/// A loop of whole bars at a tempo, played by several tracks. <see cref="Render"/> makes one turn of it whose
/// end runs straight into its start: ringing notes and echoes that cross the end are folded back onto the
/// beginning, as they would sound on the second time round.
/// </summary>
public sealed class Song
{
    private readonly List<SongTrack> trackList = new();

    public Song(float bpm, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        if (bpm <= 0f) throw new ArgumentOutOfRangeException(nameof(bpm), "the tempo must be above 0");
        if (bars <= 0 || beatsPerBar <= 0 || stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(bars), "a song has at least one bar, beat and step");
        this.bpm = bpm;
        this.bars = bars;
        this.beatsPerBar = beatsPerBar;
        this.stepsPerBeat = stepsPerBeat;
    }

    public float bpm { get; }
    public int bars { get; }
    public int beatsPerBar { get; }
    public int stepsPerBeat { get; }

    /// <summary>0..0.5: how far every second step is pushed late, as a share of a step (a shuffle feel).</summary>
    public float swing { get; set; }

    /// <summary>0..1: small seeded differences in loudness between notes, so repeats do not sound stamped.</summary>
    public float humanize { get; set; } = 0.08f;

    public IReadOnlyList<SongTrack> tracks => trackList;
    public int totalSteps => bars * beatsPerBar * stepsPerBeat;
    public float secondsPerBeat => 60f / bpm;
    public float secondsPerStep => secondsPerBeat / stepsPerBeat;
    public float lengthSeconds => totalSteps * secondsPerStep;

    public SongTrack Track(Instrument instrument, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        var track = new SongTrack(instrument, gain);
        trackList.Add(track);
        return track;
    }

    /// <summary>One seamless turn of the loop, mastered to <paramref name="peak"/>. Tracks render in parallel; the result depends only on the song and the seed.</summary>
    public SynthBuffer Render(int sampleRate, uint seed = 1, float peak = 0.9f)
    {
        int length = (int)MathF.Round(lengthSeconds * sampleRate);
        var parts = new SynthBuffer[trackList.Count];
        Parallel.For(0, trackList.Count, i => parts[i] = RenderTrack(trackList[i], i, length, sampleRate, seed));
        var mix = new SynthBuffer(length, sampleRate, wraps: true);
        for (int i = 0; i < parts.Length; i++) mix.Mix(parts[i], trackList[i].gain);
        mix.RemoveDc();
        mix.Master(peak);
        return mix;
    }

    private SynthBuffer RenderTrack(SongTrack track, int index, int length, int sampleRate, uint seed)
    {
        var buffer = new SynthBuffer(length, sampleRate, wraps: true);
        if (track.steps == 0) return buffer;
        if (track.steps > totalSteps) throw new InvalidOperationException($"track {index} has {track.steps} steps, more than the song's {totalSteps}");
        double samplesPerStep = (double)length / totalSteps;
        float stepSeconds = secondsPerStep;
        int step = 0;
        uint noteNumber = 0;
        while (step < totalSteps)
        {
            foreach (var pattern in track.patterns)
            {
                if (step >= totalSteps) break;
                foreach (var e in pattern.notes)
                {
                    int at = step + e.step;
                    if (at >= totalSteps) break;
                    double startStep = at + (at % 2 == 1 ? swing : 0f);
                    int start = (int)Math.Round(startStep * samplesPerStep);
                    uint noteSeed = Hash(seed, (uint)index, noteNumber++);
                    float velocity = e.velocity * (1f - humanize * 0.5f + humanize * (noteSeed & 0xffff) / 65535f);
                    float frequency = e.midi == NoteEvent.Hit ? track.instrument.defaultFrequency : Note.Frequency(e.midi);
                    // Release a touch before the next step so repeated notes re-attack cleanly.
                    float gate = MathF.Max(0.01f, e.length * stepSeconds - 0.01f);
                    track.instrument.Play(buffer, start, gate, frequency, velocity, noteSeed);
                }
                step += pattern.steps;
            }
        }
        if (track.echoMix > 0f && track.echoBeats > 0f)
        {
            var echo = new Delay(track.echoBeats * secondsPerBeat, track.echoFeedback, track.echoMix, sampleRate, track.echoDamping);
            buffer.ProcessLooped(echo.Process);
        }
        return buffer;
    }

    private static uint Hash(uint a, uint b, uint c)
    {
        uint h = a * 0x9E3779B1u ^ b * 0x85EBCA77u ^ c * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return h;
    }
}
