/*
 * Compose returns a new sixteen-bar Song made of an eight-bar chord plan played twice, with parts
 * added on the way. Bells, strings, bass, kick and hat start at once, the snare waits four bars,
 * and the lead waits eight. The waits are written as bars times 16 steps, so a part's rest and its
 * patterns must still add up to 256 steps after an edit.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Campaign map 3, the frozen base at night: B minor, cold bell arpeggios building to a full band, sixteen bars.</summary>
public static class MapThreeTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 150, bars: 16);
        song.reverb = 0.22f;
        song.roomSize = 0.85f;
        // | Bm | G | D | A | Bm | G | Em | F# | twice; the tune enters the second time.
        song.Track(MusicKit.SawLead(), 1f).Rest(8 * 16).Play(
            "F#5 .*7 D5 .*3 B4 .*3 " +
            "D5 .*3 E5 .*3 F#5 .*3 G5 .*3 " +
            "A5 .*7 F#5 .*3 D5 .*3 " +
            "E5 .*11 C#5 .*3 " +
            "F#5 .*5 B5 . A5 .*3 F#5 .*3 " +
            "G5 .*5 F#5 . E5 .*3 D5 .*3 " +
            "E5 .*3 G5 .*3 B5 .*3 E6 .*3 " +
            "C#6 .*7 A#5 .*3 F#5 .*3").Echo(0.75f, 0.35f, 0.3f);
        // Each bar is its own Arpeggio call, so the figure restarts on the chord's lowest note at
        // every bar line. The eight bars are played twice to fill sixteen.
        string chords =
            MusicKit.Arpeggio("B4+D5+F#5") + MusicKit.Arpeggio("G4+B4+D5") + MusicKit.Arpeggio("A4+D5+F#5") + MusicKit.Arpeggio("A4+C#5+E5") +
            MusicKit.Arpeggio("B4+D5+F#5") + MusicKit.Arpeggio("G4+B4+D5") + MusicKit.Arpeggio("G4+B4+E5") + MusicKit.Arpeggio("F#4+A#4+C#5");
        song.Track(MusicKit.Bell(), 0.8f).Play(chords, 2).Echo(0.5f, 0.3f, 0.25f, 0.6f);
        song.Track(MusicKit.Strings(), 1f).Play(
            MusicKit.Hold("B2+F#3+D4") + MusicKit.Hold("G2+D3+B3") + MusicKit.Hold("D3+A3+F#4") + MusicKit.Hold("A2+E3+C#4") +
            MusicKit.Hold("B2+F#3+D4") + MusicKit.Hold("G2+D3+B3") + MusicKit.Hold("E3+B3+G4") + MusicKit.Hold("F#2+C#3+A#3"), 2);
        const string octaves = "B1 . B2 . B1 . B2 . B1 . B2 . B1 . B2 . ";
        // The shifts follow the roots from B1: -4 is G1, +3 is D2, -2 is A1, +5 is E2 and -5 is
        // F#1.
        song.Track(MusicKit.Bass(), 0.8f)
            .Play(octaves).Play(octaves, transpose: -4).Play(octaves, transpose: 3).Play(octaves, transpose: -2)
            .Play(octaves).Play(octaves, transpose: -4).Play(octaves, transpose: 5).Play(octaves, transpose: -5)
            .Play(octaves).Play(octaves, transpose: -4).Play(octaves, transpose: 3).Play(octaves, transpose: -2)
            .Play(octaves).Play(octaves, transpose: -4).Play(octaves, transpose: 5).Play(octaves, transpose: -5);
        song.Track(DrumInstrument.Kick(), 0.8f).Play("X - - - - - - x - - X - - - - - ", 7).Play("X - - - - - - x - - X - X - X X")
            .Play("X - - - - - - x - - X - - - - - ", 7).Play("X - - - - - - x - - X - X X X X");
        // After four bars of rest come 3 + 1 + 7 + 1 bars. The busier ones fall on bars 8 and 16,
        // as the kick's do, just before the lead enters and before the loop restarts.
        song.Track(DrumInstrument.Snare(), 0.75f).Rest(4 * 16).Play("- - - - - - - - X - - - - - - - ", 3).Play("- - - - - - - - X - - - X x x x")
            .Play("- - - - - - - - X - - - - - - o ", 7).Play("- - - - - - - - X - x x X X X X");
        song.Track(DrumInstrument.ClosedHat(), 0.8f).Play("x - x - x - x - x - x - x - x - ", 8).Play("x o x o x o x o x o x o x o x o ", 8);
        song.Track(DrumInstrument.Crash(), 0.6f).Play("X -*127 X -*127");
        return song;
    }
}
