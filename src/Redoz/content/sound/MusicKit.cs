/*
 * Supplies the themes with instruments and with text patterns for Song tracks. Each instrument
 * method builds a new object per call, so a theme can alter its copy without touching another
 * track. Hold and Arpeggio return strings that end in a space, so bars can be joined with a plus
 * sign. Arpeggio turns note names into MIDI numbers, works out the figure, and uses NameOf to turn
 * it back into names for the pattern.
 */
using System.Text;
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>The band every track draws from: bass, leads, brass, strings, bells, timpani and a drum kit, plus pattern helpers.</summary>
public static class MusicKit
{
    /// <summary>
    /// Only Arpeggio reads this. The 15 in Hold, the rests in the themes and their hand-written
    /// bars assume 16 as well, so they have to change with it.
    /// </summary>
    public const int StepsPerBar = 16;

    public static ToneInstrument Bass() => new()
    {
        waveform = Waveform.Saw, subMix = 0.6f, envelope = new Envelope(0.003f, 0.18f, 0.7f, 0.05f),
        cutoff = 420f, resonance = 1.3f, filterEnvelopeAmount = 2.5f, filterEnvelope = Envelope.Pluck(0.002f, 0.22f),
        drive = 1.3f, gain = 0.32f,
    };

    public static ToneInstrument PulseBass() => new()
    {
        waveform = Waveform.Square, duty = 0.3f, subMix = 0.5f, envelope = new Envelope(0.002f, 0.12f, 0.6f, 0.04f),
        cutoff = 800f, filterEnvelopeAmount = 1.5f, filterEnvelope = Envelope.Pluck(0.002f, 0.15f), gain = 0.45f,
    };

    public static ToneInstrument Lead() => new()
    {
        waveform = Waveform.Square, duty = 0.25f, detuneCents = 6f, envelope = new Envelope(0.008f, 0.2f, 0.75f, 0.12f),
        cutoff = 3800f, keyTracking = 0.5f, vibratoSemitones = 0.22f, vibratoRate = 5.8f, vibratoDelay = 0.18f, gain = 0.34f,
    };

    public static ToneInstrument SawLead() => new()
    {
        waveform = Waveform.Saw, detuneCents = 10f, layerWaveform = Waveform.Square, layerSemitones = -12f, layerMix = 0.3f,
        envelope = new Envelope(0.006f, 0.25f, 0.7f, 0.1f), cutoff = 2200f, resonance = 1.1f, keyTracking = 0.6f,
        filterEnvelopeAmount = 1.2f, filterEnvelope = Envelope.Pluck(0.004f, 0.3f), vibratoSemitones = 0.2f, drive = 1.4f, gain = 0.22f,
    };

    public static ToneInstrument Brass() => new()
    {
        waveform = Waveform.Saw, detuneCents = 9f, envelope = new Envelope(0.03f, 0.25f, 0.75f, 0.18f),
        cutoff = 650f, keyTracking = 0.6f, filterEnvelopeAmount = 3f, filterEnvelope = new Envelope(0.05f, 0.5f, 0.35f, 0.2f),
        pitchBend = -1.2f, pitchBendTime = 0.06f, vibratoSemitones = 0.12f, vibratoRate = 5.2f, drive = 1.3f, gain = 0.28f,
    };

    public static ToneInstrument Strings() => new()
    {
        waveform = Waveform.Saw, detuneCents = 14f, envelope = new Envelope(0.35f, 0.4f, 0.8f, 0.7f),
        cutoff = 1500f, keyTracking = 0.3f, vibratoSemitones = 0.08f, vibratoRate = 4.8f, vibratoDelay = 0.3f, gain = 0.16f,
    };

    public static ToneInstrument Arp() => new()
    {
        waveform = Waveform.Square, duty = 0.125f, envelope = Envelope.Pluck(0.002f, 0.2f, 2.5f),
        cutoff = 3000f, keyTracking = 0.4f, gain = 0.16f,
    };

    /// <summary>
    /// The layer sits 19 semitones up, an octave and a fifth, close to three times the base
    /// frequency.
    /// </summary>
    public static ToneInstrument Bell() => new()
    {
        waveform = Waveform.Triangle, layerWaveform = Waveform.Sine, layerSemitones = 19f, layerMix = 0.4f,
        envelope = Envelope.Pluck(0.002f, 1.3f, 2.5f), gain = 0.26f,
    };

    public static DrumInstrument Timpani() => new()
    {
        toneStart = 110f, toneEnd = 98f, toneSweepTime = 0.12f, toneDecay = 1.3f, toneMix = 1f,
        noiseMix = 0.25f, noiseDecay = 0.08f, noiseCutoff = 500f, noiseFilter = FilterMode.LowPass, drive = 1.2f, gain = 0.45f,
    };

    /// <summary>A chord held for one whole bar.</summary>
    public static string Hold(string chord) => chord + " .*15 ";

    /// <summary>
    /// Sixteenth notes walking up and down the chord's notes ("A4+C5+E5") for <paramref name="bars"/> bars;
    /// the top note an octave up is added so the figure turns round.
    /// </summary>
    public static string Arpeggio(string chord, int bars = 1)
    {
        var notes = new List<int>();
        foreach (var n in chord.Split('+')) notes.Add(Note.Midi(n));
        // Adds the octave of the first note listed, so chords should be spelled from low to high
        // and span less than an octave for this to be the top note.
        notes.Add(notes[0] + 12);
        var cycle = new List<int>(notes);
        // Walks back down without repeating either end. A4+C5+E5 gives 69 72 76 81, then 76 72, a
        // cycle of six.
        for (int i = notes.Count - 2; i > 0; i--) cycle.Add(notes[i]);
        var text = new StringBuilder();
        // The cycle runs on across bar lines: with six notes, step 16 is index 4, so a second bar
        // starts on E5 in that example. Separate one-bar calls start on the first note each time.
        // Zero bars give an empty string.
        for (int s = 0; s < bars * StepsPerBar; s++) text.Append(NameOf(cycle[s % cycle.Count])).Append(' ');
        return text.ToString();
    }

    /// <summary>
    /// Indexed by semitones above C, so the order matters. Flats come back as sharps: Bb4 is 70 and
    /// is written A#4.
    /// </summary>
    private static readonly string[] names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    /// <summary>
    /// MIDI 69 gives index 9 and octave 69 / 12 - 1 = 4, so A4. Expects numbers from 0 up.
    /// </summary>
    private static string NameOf(int midi) => names[midi % 12] + (midi / 12 - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
