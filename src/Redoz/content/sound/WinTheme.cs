/*
 * Composes the win music as a Song whose tracks are written as text patterns. The patterns written
 * out here come to 64 steps, 16 for each of the four bars, so an edit to one must keep that total
 * or it drifts against the others when the music loops.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>The results screen after a win: a short C-major brass fanfare with timpani, four bars that loop.</summary>
public static class WinTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 120, bars: 4);
        song.reverb = 0.2f;
        song.roomSize = 0.8f;
        // | C | F | G | C |
        const string tune =
            "G4 . G4 . C5 .*3 E5 . G5 .*5 " +
            "A5 .*3 G5 . F5 . A5 .*3 C6 .*3 " +
            "B5 .*3 D6 .*3 B5 . G5 . D5 .*3 " +
            "C6 .*9 E5 . D5 . B4 . ";
        // In a pattern, ".*3" stands for three dots: "C5 .*3" fills four steps.
        song.Track(MusicKit.Brass(), 1.1f).Play(tune);
        // Same tune 12 semitones up, so the bells double the brass an octave higher and follow its
        // edits.
        song.Track(MusicKit.Bell(), 0.5f).Play(tune, transpose: 12);
        song.Track(MusicKit.Brass(), 0.55f).Play(
            "E4 . E4 . E4 .*3 G4 . C5 .*5 " +
            "F4 .*3 E4 . C4 . F4 .*3 A4 .*3 " +
            "G4 .*3 B4 .*3 G4 . D4 . B3 .*3 " +
            "E4 .*9 G4 . F4 . D4 . ");
        song.Track(MusicKit.Strings(), 1f).Play(
            MusicKit.Hold("C3+G3+E4") + MusicKit.Hold("F2+C3+A3") + MusicKit.Hold("G2+D3+B3") + MusicKit.Hold("C3+G3+E4"));
        song.Track(MusicKit.Bass(), 0.7f).Play("C2 .*7 G1 .*7 F1 .*7 C2 .*7 G1 .*7 D2 .*7 C2 .*7 G1 .*7");
        song.Track(MusicKit.Timpani(), 0.9f).Play(
            "C2 - - - - - - - G1 - - - - - - - F1 - - - - - - - C2 - - - - - - - " +
            "G1 - - - - - - - G1 - - - G1 - G1 - C2 - - - - - - - G1 - G1 G1 G1 G1 G1! G1!");
        // Three passes of a 16-step bar, then a different 16-step bar that fills towards the loop
        // point: 48 + 16 = 64.
        song.Track(DrumInstrument.Snare(), 0.6f).Play("X - - - x - x x X - - - x - x x ", 3).Play("X - - - - - - - o x o x x X X X");
        song.Track(DrumInstrument.Crash(), 0.7f).Play("X -*63");
        return song;
    }
}
