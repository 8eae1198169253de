/*
 * Compose returns a new eight-bar Song: a tune on the lead, doubled on brass, over a second brass
 * track of stabs, strings, bass and drums. The doubling is a typed copy, not a transposition, so a
 * change to the tune has to be made in both patterns. Bar seven is split between G and A, and the
 * chord parts write it out by hand because their one-bar helpers and riff carry a single chord.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>The main menu: a heroic march in D major, brass over snare and timpani, eight bars.</summary>
public static class MenuTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 104, bars: 8);
        song.reverb = 0.18f;
        song.roomSize = 0.8f;
        // | D | Bm | G | A | D | F#m | G A | A |
        song.Track(MusicKit.Lead(), 1f).Play(
            "A4 .*3 D5 .*3 F#5 .*3 E5 . D5 . " +
            "F#5 .*5 B4 . D5 .*3 C#5 . B4 . " +
            "D5 .*3 G5 .*3 B5 .*3 A5 . G5 . " +
            "A5 .*7 E5 .*3 C#5 .*3 " +
            "F#5 .*3 A5 .*3 D6 .*3 C#6 . B5 . " +
            "A5 .*5 F#5 . C#5 .*3 E5 .*3 " +
            "D5 .*3 B4 . D5 . E5 .*3 C#5 . A4 . " +
            "E5 .*7 C#5 . D5 . E5 . G4 .").Echo(0.75f, 0.25f, 0.2f);
        // The same tune an octave down on the brass, so the theme sounds big.
        song.Track(MusicKit.Brass(), 0.8f).Play(
            "A3 .*3 D4 .*3 F#4 .*3 E4 . D4 . " +
            "F#4 .*5 B3 . D4 .*3 C#4 . B3 . " +
            "D4 .*3 G4 .*3 B4 .*3 A4 . G4 . " +
            "A4 .*7 E4 .*3 C#4 .*3 " +
            "F#4 .*3 A4 .*3 D5 .*3 C#5 . B4 . " +
            "A4 .*5 F#4 . C#4 .*3 E4 .*3 " +
            "D4 .*3 B3 . D4 . E4 .*3 C#4 . A3 . " +
            "E4 .*7 C#4 . D4 . E4 . G3 .");
        // Counts 3 + 3 + 2 + 3 + 5 = 16 steps, with the chord struck on steps 0, 6 and 8. The
        // trailing space lets bars be joined with a plus sign.
        string Stab(string c) => $"{c} . . - - - {c} - {c} . . - - - - - ";
        // Bar seven keeps the rhythm of Stab but changes to A at step 8. The last chord adds G to
        // the A harmony, which leans back towards D when the loop restarts.
        song.Track(MusicKit.Brass(), 0.55f).Play(
            Stab("D4+F#4+A4") + Stab("D4+F#4+B4") + Stab("D4+G4+B4") + Stab("C#4+E4+A4") +
            Stab("D4+F#4+A4") + Stab("C#4+F#4+A4") +
            "D4+G4+B4 . . - - - D4+G4+B4 - C#4+E4+A4 . . - - - - - " + Stab("C#4+E4+G4"));
        song.Track(MusicKit.Strings(), 1f).Play(
            MusicKit.Hold("D3+A3+F#4") + MusicKit.Hold("B2+F#3+D4") + MusicKit.Hold("G2+D3+B3") + MusicKit.Hold("A2+E3+C#4") +
            MusicKit.Hold("D3+A3+F#4") + MusicKit.Hold("F#2+C#3+A3") + "G2+D3+B3 .*7 A2+E3+C#4 .*7 " + MusicKit.Hold("A2+E3+G3"));
        const string riff = "D2 . D3 . A2 . D3 . D2 . D3 . A2 . D3 . ";
        // From D the shifts give B at -3, G at -7, A at -5 and F# at +4. Bar seven squeezes the
        // riff's root, octave, fifth, octave shape into half a bar for each of its two chords.
        song.Track(MusicKit.Bass(), 0.8f)
            .Play(riff).Play(riff, transpose: -3).Play(riff, transpose: -7).Play(riff, transpose: -5)
            .Play(riff).Play(riff, transpose: 4)
            .Play("G1 . G2 . D2 . G2 . A1 . A2 . E2 . A2 .").Play(riff, transpose: -5);
        // Two strokes a bar, on root and fifth, except bar seven, which strikes the roots G and A.
        // The last bar closes up from gaps of four steps to two and then one, a roll into the
        // repeat.
        song.Track(MusicKit.Timpani(), 0.8f).Play(
            "D2 - - - - - - - A1 - - - - - - - " + "B1 - - - - - - - F#1 - - - - - - - " +
            "G1 - - - - - - - D2 - - - - - - - " + "A1 - - - - - - - E2 - - - - - - - " +
            "D2 - - - - - - - A1 - - - - - - - " + "F#1 - - - - - - - C#2 - - - - - - - " +
            "G1 - - - - - - - A1 - - - - - - - " + "A1 - - - A1 - A1 - A1 A1 A1 A1 A1! A1! A1! A1!");
        song.Track(DrumInstrument.Kick(), 0.8f).Play("X - - - - - - - X - - - - - - -");
        song.Track(DrumInstrument.Snare(), 0.75f).Play("X - - - x - o x X - - - x - x x", 7).Play("o x o x x x x x X x X x X X X X");
        song.Track(DrumInstrument.Crash(), 0.7f).Play("X -*127");
        song.Track(DrumInstrument.ClosedHat(), 0.8f).Play("- - x - - - x - - - x - - - x -");
        return song;
    }
}
