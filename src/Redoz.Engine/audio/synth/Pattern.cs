namespace Redoz.Engine.Synth;

/// <summary>
/// A run of steps written as text, one token per step, separated by spaces ("|" bar lines are ignored):
/// <list type="bullet">
/// <item>a note: "C4", "F#3", "Bb2"; a chord: "C4+E4+G4"; a "!" after it accents, a "~" softens;</item>
/// <item>"." holds the notes before one step longer; "-" is a rest;</item>
/// <item>"x" a drum hit, "X" an accented hit, "o" a ghost hit;</item>
/// <item>any token followed by "*n" counts n times: "C4 .*3" is C4 held four steps, "x*4" four hits.</item>
/// </list>
/// </summary>
public sealed class Pattern
{
    public const float NormalVelocity = 0.8f;
    public const float AccentVelocity = 1f;
    public const float SoftVelocity = 0.55f;
    public const float GhostVelocity = 0.4f;

    private readonly NoteEvent[] events;

    private Pattern(NoteEvent[] events, int steps)
    {
        this.events = events;
        this.steps = steps;
    }

    public int steps { get; }
    public IReadOnlyList<NoteEvent> notes => events;

    public static Pattern Rest(int steps) => new(Array.Empty<NoteEvent>(), steps);

    public static Pattern Parse(string text)
    {
        var list = new List<NoteEvent>();
        int step = 0;
        int openFrom = -1; // index in list of the first note still sounding
        foreach (var written in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (written == "|") continue;
            int times = 1;
            string raw = written;
            int star = written.IndexOf('*');
            if (star > 0)
            {
                if (!int.TryParse(written.AsSpan(star + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out times) || times < 1)
                    throw new FormatException($"'{written}' at step {step}: a repeat is written token*n with n at least 1");
                raw = written[..star];
            }
            for (int r = 0; r < times; r++) step = Read(raw, step, list, ref openFrom);
        }
        if (step == 0) throw new FormatException("a pattern has at least one step");
        return new Pattern(list.ToArray(), step);
    }

    /// <summary>Adds one step's token to <paramref name="list"/>; returns the next step.</summary>
    private static int Read(string raw, int step, List<NoteEvent> list, ref int openFrom)
    {
        if (raw == ".")
        {
            if (openFrom >= 0)
                for (int i = openFrom; i < list.Count; i++) list[i] = list[i] with { length = list[i].length + 1 };
            return step + 1;
        }
        if (raw == "-")
        {
            openFrom = -1;
            return step + 1;
        }
        openFrom = list.Count;
        if (raw is "x" or "X" or "o")
        {
            list.Add(new NoteEvent(step, 1, NoteEvent.Hit, raw == "X" ? AccentVelocity : raw == "o" ? GhostVelocity : NormalVelocity));
            return step + 1;
        }
        var token = raw.AsSpan();
        float velocity = NormalVelocity;
        if (token.EndsWith("!")) { velocity = AccentVelocity; token = token[..^1]; }
        else if (token.EndsWith("~")) { velocity = SoftVelocity; token = token[..^1]; }
        foreach (var range in token.Split('+'))
        {
            var part = token[range];
            if (!Note.TryParse(part, out int midi)) throw new FormatException($"'{raw}' at step {step} is not a note, chord, '.', '-' or drum hit");
            list.Add(new NoteEvent(step, 1, midi, velocity));
        }
        return step + 1;
    }

    /// <summary>The same pattern <paramref name="semitones"/> higher (drum hits stay as they are).</summary>
    public Pattern Transposed(int semitones)
    {
        if (semitones == 0) return this;
        var moved = new NoteEvent[events.Length];
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            moved[i] = e.midi == NoteEvent.Hit ? e : e with { midi = Math.Clamp(e.midi + semitones, 0, 127) };
        }
        return new Pattern(moved, steps);
    }
}
