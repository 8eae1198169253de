/*
 * Compose puts together a new twelve-bar Song, and SoundRecipes calls it when the clip is rendered
 * as a loop. Brass stabs, bass and arpeggios each restate the same chord plan at sixteen steps a
 * bar, so a changed chord must be changed in all three and checked against the lead. Kick and
 * snare repeat one bar eleven times and keep their fill for the twelfth, which leads back to bar
 * one.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Campaign map 1, the jungle front: fast E-minor rock with a square lead and off-beat stabs, twelve bars.</summary>
public static class MapOneTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 140, bars: 12);
        song.reverb = 0.12f;
        song.roomSize = 0.6f;
        // | Em | Em | C | D | Em | Em | C | B | Am | C | D | B |
        song.Track(MusicKit.Lead(), 1f).Play(
            "E5 . . G5 . . A5 . B5 .*3 A5 . G5 . " +
            "A5 .*3 G5 . E5 . D5 .*5 E5 . " +
            "E5 . . G5 . . C6 . B5 .*3 G5 . E5 . " +
            "F#5 .*5 D5 . A5 .*7 " +
            "E5 . . G5 . . A5 . B5 .*3 A5 . G5 . " +
            "A5 .*3 B5 . D6 . B5 .*5 G5 . " +
            "C6 .*3 B5 . G5 . E5 .*3 G5 . C6 . " +
            "D#6 .*7 B5 .*3 F#5 .*3 " +
            "E5 . A5 . C6 . A5 . E6 .*3 C6 . A5 . " +
            "G5 . C6 . E6 . C6 . G6 .*3 E6 . C6 . " +
            "F#6 .*3 E6 . D6 . A5 .*3 D6 . F#6 . " +
            "D#6 .*5 C6 . B5 .*3 A5 . F#5 .").Echo(0.5f, 0.3f, 0.22f);
        // The chord lands on steps 2, 6, 10 and 14 counted from 0, halfway between the beats. The
        // trailing space keeps the last rest apart from the next bar's first when the strings are
        // joined.
        string Stabs(string c) => $"- - {c} - - - {c} - - - {c} - - - {c} - ";
        song.Track(MusicKit.Brass(), 0.6f).Play(
            Stabs("E4+G4+B4") + Stabs("E4+G4+B4") + Stabs("E4+G4+C5") + Stabs("F#4+A4+D5") +
            Stabs("E4+G4+B4") + Stabs("E4+G4+B4") + Stabs("E4+G4+C5") + Stabs("F#4+B4+D#5") +
            Stabs("E4+A4+C5") + Stabs("E4+G4+C5") + Stabs("F#4+A4+D5") + Stabs("F#4+B4+D#5"));
        const string riff = "E2 . E2 E3 E2 . E2 E3 E2 . E2 E3 D3 . B2 . ";
        // One riff in E covers the chords by semitone shifts: -4 gives C, -2 D, -5 B and +5 A. The
        // whole riff moves, so at -4 its closing D3 and B2 become A#2 and G2.
        song.Track(MusicKit.Bass(), 0.8f)
            .Play(riff, 2).Play(riff, transpose: -4).Play(riff, transpose: -2)
            .Play(riff, 2).Play(riff, transpose: -4).Play(riff, transpose: -5)
            .Play(riff, transpose: 5).Play(riff, transpose: -4).Play(riff, transpose: -2).Play(riff, transpose: -5);
        song.Track(MusicKit.Arp(), 0.8f)
            .Play(MusicKit.Arpeggio("E5+G5+B5", 2)).Play(MusicKit.Arpeggio("E5+G5+C6")).Play(MusicKit.Arpeggio("F#5+A5+D6"))
            .Play(MusicKit.Arpeggio("E5+G5+B5", 2)).Play(MusicKit.Arpeggio("E5+G5+C6")).Play(MusicKit.Arpeggio("F#5+B5+D#6"))
            .Play(MusicKit.Arpeggio("E5+A5+C6")).Play(MusicKit.Arpeggio("E5+G5+C6")).Play(MusicKit.Arpeggio("F#5+A5+D6")).Play(MusicKit.Arpeggio("F#5+B5+D#6"));
        song.Track(DrumInstrument.Kick(), 0.8f).Play("X - - - - - x - X - - - - - - - ", 11).Play("X - - - - - x - X - - - X - X X");
        song.Track(DrumInstrument.Snare(), 0.75f).Play("- - - - X - - - - - - - X - - o ", 11).Play("- - - - X - - - x x X x X X X X");
        song.Track(DrumInstrument.ClosedHat(), 0.8f).Play("x o x o x o x o x o x o x o x o");
        song.Track(DrumInstrument.OpenHat(), 0.6f).Play("- - - - - - - - - - - - - - x -");
        song.Track(DrumInstrument.Crash(), 0.7f).Play("X -*127 X -*63");
        // Waits 176 steps and then eight more, so the falling toms sound only under the snare's
        // last eight hits.
        song.Track(DrumInstrument.Tom(98f), 0.7f).Rest(11 * 16).Play("-*8 D3 D3 B2 B2 G2 G2 E2 E2");
        return song;
    }
}
