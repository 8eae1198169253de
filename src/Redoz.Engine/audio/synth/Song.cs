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

    /// <summary>0..1: how much room the whole mix is played in (0 dry).</summary>
    public float reverb { get; set; }

    /// <summary>0..1: how long the room rings.</summary>
    public float roomSize { get; set; } = 0.7f;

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

    /// <summary>One seamless turn of the loop, mastered to <paramref name="peak"/>. Renders in parallel; the result depends only on the song and the seed.</summary>
    public SynthBuffer Render(int sampleRate, uint seed = 1, float peak = 0.9f)
    {
        int length = LengthIn(sampleRate);
        var notes = new List<ScheduledNote>[trackList.Count];
        var runs = new List<(int track, int from, int to)>();
        for (int i = 0; i < trackList.Count; i++)
        {
            notes[i] = Schedule(i, length, seed);
            CutIntoRuns(i, notes[i], runs);
        }
        var pieces = new (int offset, SynthBuffer samples)[runs.Count];
        Parallel.For(0, runs.Count, r => pieces[r] = RenderRun(trackList[runs[r].track].instrument, notes[runs[r].track], runs[r].from, runs[r].to, sampleRate));
        var parts = new SynthBuffer[trackList.Count];
        Parallel.For(0, trackList.Count, i =>
        {
            var part = new SynthBuffer(length, sampleRate, wraps: true);
            // Runs are added in a fixed order, so the sum is the same however the threads ran.
            for (int r = 0; r < runs.Count; r++)
            {
                if (runs[r].track != i) continue;
                part.Mix(pieces[r].samples, 1f, pieces[r].offset);
                // Let a long song's pieces go as soon as they are in their part.
                pieces[r] = default;
            }
            ApplyEcho(trackList[i], part);
            parts[i] = part;
        });
        var mix = new SynthBuffer(length, sampleRate, wraps: true);
        for (int i = 0; i < parts.Length; i++)
        {
            mix.Mix(parts[i], trackList[i].gain);
            parts[i] = null!;
        }
        if (reverb > 0f)
        {
            var room = new Reverb(sampleRate, roomSize, 0.45f, reverb);
            mix.ProcessLooped(room.Process);
        }
        mix.Master(peak);
        return mix;
    }

    /// <summary>One track alone, at its gain and before mastering: its part in the mix, to check the balance.</summary>
    public SynthBuffer RenderTrack(int index, int sampleRate, uint seed = 1)
    {
        int length = LengthIn(sampleRate);
        var notes = Schedule(index, length, seed);
        var part = new SynthBuffer(length, sampleRate, wraps: true);
        var (offset, samples) = RenderRun(trackList[index].instrument, notes, 0, notes.Count, sampleRate);
        part.Mix(samples, 1f, offset);
        ApplyEcho(trackList[index], part);
        part.Scale(trackList[index].gain);
        return part;
    }

    // Seconds of sounding notes per unit of parallel work: enough to amortise a buffer, few enough to spread
    // a dense or long-held track over the cores.
    private const float SecondsPerRun = 2.5f;

    private readonly record struct ScheduledNote(int start, float gate, float frequency, float velocity, uint seed);

    private int LengthIn(int sampleRate) => (int)MathF.Round(lengthSeconds * sampleRate);

    /// <summary>Every note of a track with its start sample, cycling the track's patterns until the song ends.</summary>
    private List<ScheduledNote> Schedule(int index, int length, uint seed)
    {
        var track = trackList[index];
        var list = new List<ScheduledNote>();
        if (track.steps == 0) return list;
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
                    uint noteSeed = Hash(seed, (uint)index, noteNumber++);
                    float velocity = e.velocity * (1f - humanize * 0.5f + humanize * (noteSeed & 0xffff) / 65535f);
                    float frequency = e.midi == NoteEvent.Hit ? track.instrument.defaultFrequency : Note.Frequency(e.midi);
                    // Release a touch before the next step so repeated notes re-attack cleanly.
                    float gate = MathF.Max(0.01f, e.length * stepSeconds - 0.01f);
                    list.Add(new ScheduledNote((int)Math.Round(startStep * samplesPerStep), gate, frequency, velocity, noteSeed));
                }
                step += pattern.steps;
            }
        }
        return list;
    }

    private void CutIntoRuns(int track, List<ScheduledNote> notes, List<(int track, int from, int to)> runs)
    {
        var instrument = trackList[track].instrument;
        int from = 0;
        float cost = 0f;
        for (int i = 0; i < notes.Count; i++)
        {
            cost += instrument.Duration(notes[i].gate);
            if (cost < SecondsPerRun && i < notes.Count - 1) continue;
            runs.Add((track, from, i + 1));
            from = i + 1;
            cost = 0f;
        }
    }

    /// <summary>Notes [from, to) into a buffer just long enough for them; returns where it starts in the loop.</summary>
    private static (int offset, SynthBuffer samples) RenderRun(Instrument instrument, List<ScheduledNote> notes, int from, int to, int sampleRate)
    {
        if (from >= to) return (0, new SynthBuffer(1, sampleRate));
        int first = notes[from].start;
        int end = first + 1;
        for (int i = from; i < to; i++)
            end = Math.Max(end, notes[i].start + (int)MathF.Ceiling(instrument.Duration(notes[i].gate) * sampleRate) + 2);
        var samples = new SynthBuffer(end - first, sampleRate);
        for (int i = from; i < to; i++)
        {
            var n = notes[i];
            instrument.Play(samples, n.start - first, n.gate, n.frequency, n.velocity, n.seed);
        }
        return (first, samples);
    }

    private void ApplyEcho(SongTrack track, SynthBuffer part)
    {
        if (track.echoMix <= 0f || track.echoBeats <= 0f) return;
        var echo = new Delay(track.echoBeats * secondsPerBeat, track.echoFeedback, track.echoMix, part.sampleRate, track.echoDamping);
        part.ProcessLooped(echo.Process);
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
