/*
 * Compose returns a new sixteen-bar Song whose lead, arpeggios and bass run from the first bar,
 * with strings joining for the second half. These parts follow one chord plan but spell it
 * separately, so a changed chord has to be edited in each of them. Kick and snare are laid out as
 * groups of repeated bars with fills, and those repeat counts must still add up to sixteen if the
 * length changes.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Survival mode: relentless A minor on a four-on-the-floor beat, pumping bass and a saw lead, sixteen bars.</summary>
public static class SurvivalTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 152, bars: 16);
        song.reverb = 0.1f;
        song.roomSize = 0.55f;
        // | Am | Am | F | G | Am | Am | F | E | Dm | F | G | Am | Dm | F | E | E |
        song.Track(MusicKit.SawLead(), 1f).Play(
            "A4 . C5 . E5 . A5 .*3 G5 . E5 . C5 . " +
            "D5 . E5 .*3 C5 . A4 .*7 " +
            "A4 . C5 . F5 . A5 .*3 G5 . F5 . C5 . " +
            "D5 .*5 B4 . G4 . B4 . D5 . G5 . " +
            "A4 . C5 . E5 . A5 .*3 G5 . E5 . C5 . " +
            "E5 . G5 .*3 A5 . E5 .*7 " +
            "F5 .*3 E5 . C5 . A4 .*3 C5 . F5 . " +
            "G#5 .*7 E5 .*3 B4 .*3 " +
            "D5 . F5 . A5 . D6 .*3 C6 . A5 . F5 . " +
            "C6 .*3 A5 . F5 . C6 .*3 A5 . C6 . " +
            "B5 .*3 D6 . B5 . G5 .*3 B5 . D6 . " +
            "E6 .*7 C6 .*3 A5 .*3 " +
            "F6 .*3 E6 . D6 . A5 .*3 D6 . F6 . " +
            "E6 .*3 C6 . A5 . F5 .*3 A5 . C6 . " +
            "B5 .*7 G#5 .*3 E5 .*3 " +
            "G#5 . B5 . E6 . G#6 .*5 - - - -").Echo(0.75f, 0.3f, 0.22f);
        // The bar counts follow the chord plan, and where a chord lasts two bars one call covers
        // both, so the figure flows over the bar line instead of restarting.
        song.Track(MusicKit.Arp(), 0.8f)
            .Play(MusicKit.Arpeggio("A4+C5+E5", 2)).Play(MusicKit.Arpeggio("F4+A4+C5")).Play(MusicKit.Arpeggio("G4+B4+D5"))
            .Play(MusicKit.Arpeggio("A4+C5+E5", 2)).Play(MusicKit.Arpeggio("F4+A4+C5")).Play(MusicKit.Arpeggio("E4+G#4+B4"))
            .Play(MusicKit.Arpeggio("D4+F4+A4")).Play(MusicKit.Arpeggio("F4+A4+C5")).Play(MusicKit.Arpeggio("G4+B4+D5")).Play(MusicKit.Arpeggio("A4+C5+E5"))
            .Play(MusicKit.Arpeggio("D4+F4+A4")).Play(MusicKit.Arpeggio("F4+A4+C5")).Play(MusicKit.Arpeggio("E4+G#4+B4", 2));
        const string riff = "A1 . A2 A1 . A1 A2 . A1 . A2 A1 . A1 G2 . ";
        // Shifts from A: -4 is F, -2 is G, -5 is E and +5 is D. The G2 that ends the riff moves
        // too, becoming D2 over E.
        song.Track(MusicKit.Bass(), 0.8f)
            .Play(riff, 2).Play(riff, transpose: -4).Play(riff, transpose: -2)
            .Play(riff, 2).Play(riff, transpose: -4).Play(riff, transpose: -5)
            .Play(riff, transpose: 5).Play(riff, transpose: -4).Play(riff, transpose: -2).Play(riff)
            .Play(riff, transpose: 5).Play(riff, transpose: -4).Play(riff, 2, transpose: -5);
        // Rests 128 steps, so the first chord enters at bar nine together with the second crash.
        song.Track(MusicKit.Strings(), 0.8f).Rest(8 * 16).Play(
            MusicKit.Hold("D3+A3+F4") + MusicKit.Hold("F3+C4+A4") + MusicKit.Hold("G3+D4+B4") + MusicKit.Hold("A3+E4+C5") +
            MusicKit.Hold("D3+A3+F4") + MusicKit.Hold("F3+C4+A4") + MusicKit.Hold("E3+B3+G#4") + MusicKit.Hold("E3+B3+G#4"));
        song.Track(DrumInstrument.Kick(), 0.85f).Play("X - - - x - - - X - - - x - - - ", 15).Play("X - - - x - - - X - X - X X X X");
        // The bars add up as 7 + 1 + 7 + 1. Bar 8 has a small pickup, the second group adds a
        // light hit on step 7, and bar 16 fills its second half.
        song.Track(DrumInstrument.Snare(), 0.7f).Play("- - - - X - - - - - - - X - - - ", 7).Play("- - - - X - - - - - - - X - X X")
            .Play("- - - - X - - o - - - - X - - - ", 7).Play("- - - - X - - - X x X x X X X X");
        song.Track(DrumInstrument.Clap(), 0.4f).Play("- - - - X - - - - - - - X - - -");
        song.Track(DrumInstrument.ClosedHat(), 0.8f).Play("o o x o o o x o o o x o o o x o");
        // Falls on steps 2, 6, 10 and 14, the same ones the closed hat marks with x, halfway
        // between the kicks.
        song.Track(DrumInstrument.OpenHat(), 0.6f).Play("- - x - - - x - - - x - - - x -");
        song.Track(DrumInstrument.Crash(), 0.6f).Play("X -*127 X -*127");
        return song;
    }
}
