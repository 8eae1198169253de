/*
 * Covers the text side of the synthesiser: note names to MIDI numbers, MIDI numbers to
 * frequencies, and pattern strings to lists of NoteEvent. An event holds its start step, its
 * length in steps, a MIDI number or the Hit marker, and a velocity. The expected lists are written
 * out in full, so a change in the pattern syntax shows up as a differing event.
 */
using Redoz.Engine.Synth;

namespace Redoz.Engine.Tests.audio.synth;

public class NoteAndPatternTests
{
    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C. Accidentals may cross the octave:
    /// B#3 is 48 + 11 + 1 = 60, the same as C4, and Cb4 is 59.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Gb3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("B#3", 60)]
    [InlineData("Cb4", 59)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    [InlineData("e5", 76)]
    public void NoteNames_GiveMidiNumbers(string name, int midi) => Assert.Equal(midi, Note.Midi(name));

    /// <summary>
    /// Well-formed names fail too when they leave the MIDI range: G#9 would be 128 and A10 would be
    /// 141, above the top of 127.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("A10")]
    [InlineData("G#9")]
    [InlineData("4")]
    public void BadNames_AreRejected(string name)
    {
        Assert.False(Note.TryParse(name, out _));
        Assert.Throws<FormatException>(() => Note.Midi(name));
    }

    /// <summary>
    /// Twelve semitones double the frequency: 81 is one octave above 69, so 880 Hz, and 33 is three
    /// octaves below it, 440 / 8 = 55 Hz.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(60, 261.63f)]
    [InlineData(33, 55f)]
    public void Frequencies_AreEqualTempered_OnA440(int midi, float hz) => Assert.Equal(hz, Note.Frequency(midi), 1);

    [Fact]
    public void Dots_HoldNotes_RestsEndThem_AndChordsSoundTogether()
    {
        var p = Pattern.Parse("C4 . . - | E4+G4 . - . x X o");
        // The bar line takes no step. The dot at step 7 follows a rest, so it has no note to
        // lengthen and merely fills its step.
        Assert.Equal(11, p.steps);
        Assert.Equal(new[]
        {
            new NoteEvent(0, 3, 60, Pattern.NormalVelocity),
            new NoteEvent(4, 2, 64, Pattern.NormalVelocity),
            new NoteEvent(4, 2, 67, Pattern.NormalVelocity),
            new NoteEvent(8, 1, NoteEvent.Hit, Pattern.NormalVelocity),
            new NoteEvent(9, 1, NoteEvent.Hit, Pattern.AccentVelocity),
            new NoteEvent(10, 1, NoteEvent.Hit, Pattern.GhostVelocity),
        }, p.notes);
    }

    [Fact]
    public void Repeats_CountTokensSeveralTimes_AndMarksSetLoudness()
    {
        var p = Pattern.Parse("A4! .*3 x*2 -*2 C5~");
        // 1 + 3 + 2 + 2 + 1 steps. The three dots stretch A4 to four steps, while x*2 gives two
        // separate hits instead of one long one.
        Assert.Equal(9, p.steps);
        Assert.Equal(new[]
        {
            new NoteEvent(0, 4, 69, Pattern.AccentVelocity),
            new NoteEvent(4, 1, NoteEvent.Hit, Pattern.NormalVelocity),
            new NoteEvent(5, 1, NoteEvent.Hit, Pattern.NormalVelocity),
            new NoteEvent(8, 1, 72, Pattern.SoftVelocity),
        }, p.notes);
    }

    [Theory]
    [InlineData("")]
    [InlineData("| |")]
    [InlineData("C4 Q")]
    [InlineData("C4*0")]
    [InlineData("x*")]
    [InlineData("C4+")]
    public void BadPatterns_SayWhatIsWrong(string text) => Assert.Throws<FormatException>(() => Pattern.Parse(text));

    [Fact]
    public void Transposing_MovesNotesButNotHits()
    {
        var p = Pattern.Parse("C4 x").Transposed(7);
        // C4 is 60, and seven semitones up is 67. The hit keeps its marker, which is not a pitch
        // to be shifted.
        Assert.Equal(67, p.notes[0].midi);
        Assert.Equal(NoteEvent.Hit, p.notes[1].midi);
    }
}
