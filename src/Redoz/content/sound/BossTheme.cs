/*
 * Writes the boss music as step patterns on instrument tracks and returns the finished Song. A bar
 * is 16 steps, so a part that is written out in full has to add up to 192 steps, counting its
 * rests and repeats; a change in one bar's length shifts everything after it in that track against
 * the others.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Boss fights: F minor at a gallop, a chromatic bass ostinato, hammering stabs and a screaming lead, twelve bars.</summary>
public static class BossTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 168, bars: 12);
        song.reverb = 0.12f;
        song.roomSize = 0.6f;
        // | Fm | Fm | Fm | Fm | Db | Db | Bbm | C | Fm | Fm | Gb | C |
        const string ostinato = "F2 F2 F3 F2 Ab2 F2 F3 F2 F2 F2 F3 F2 Gb2 F2 E2 F2 ";
        // One F pattern follows the chords by transposition: -4 gives Db, 5 Bb, 7 C and 1 Gb. The
        // repeats add up to 4 + 2 + 1 + 1 + 2 + 1 + 1 = 12 bars.
        song.Track(MusicKit.Bass(), 0.75f)
            .Play(ostinato, 4).Play(ostinato, 2, transpose: -4).Play(ostinato, transpose: 5).Play(ostinato, transpose: 7)
            .Play(ostinato, 2).Play(ostinato, transpose: 1).Play(ostinato, transpose: 7);
        song.Track(MusicKit.SawLead(), 1f).Rest(4 * 16).Play(
            "Ab5 .*3 G5 . Ab5 . Bb5 .*3 Ab5 . F5 . " +
            "Db6 .*7 C6 .*3 Ab5 .*3 " +
            "Bb5 .*3 Db6 .*3 F6 .*3 E6 .*3 " +
            "E6 .*7 G5 .*3 C6 .*3 " +
            "F5 .*5 E5 . F5 . G5 . Ab5 .*3 " +
            "C6 .*3 Ab5 . F5 . C6 . Db6 .*3 C6 . " +
            "Bb5 .*3 Db6 .*3 Gb6 .*5 F6 . " +
            "E6 .*5 C6 . G5 . E5 . C5 . E5 .");
        // A high string tremolo holding the tension before the lead comes in.
        song.Track(MusicKit.Strings(), 0.9f).Play("C6+F6 .*63 ").Rest(8 * 16);
        // Builds one bar of 16 steps with the chord struck on steps 1, 4, 7, 11 and 13.
        string Hits(string c) => $"{c} - - {c} - - {c} - - - {c} - {c} - - - ";
        song.Track(MusicKit.Brass(), 0.6f).Play(
            Hits("F4+Ab4+C5") + Hits("F4+Ab4+C5") + Hits("F4+Ab4+C5") + Hits("F4+Ab4+C5") +
            Hits("F4+Ab4+Db5") + Hits("F4+Ab4+Db5") + Hits("F4+Bb4+Db5") + Hits("E4+G4+C5") +
            Hits("F4+Ab4+C5") + Hits("F4+Ab4+C5") + Hits("Gb4+Bb4+Db5") + Hits("E4+G4+C5"));
        // Eleven plain bars, then a fill that leads back to the top.
        song.Track(DrumInstrument.Kick(), 0.85f).Play("X - x - X - x - X - x - X - x x ", 11).Play("X - x - X - x - X X X X X X X X");
        song.Track(DrumInstrument.Snare(), 0.75f).Play("- - - - X - - - - - - - X - - - ", 11).Play("- - - - X - - - X x X x X X X X");
        song.Track(DrumInstrument.ClosedHat(), 0.8f).Play("x o x o x o x o x o x o x o x o");
        song.Track(DrumInstrument.Crash(), 0.7f).Play("X -*63 X -*63 X -*63");
        // The rolls fill the second half of bars 8 and 12, closing each section.
        song.Track(DrumInstrument.Tom(87f), 0.8f).Rest(7 * 16).Play("-*8 F3 F3 C3 C3 Ab2 Ab2 F2 F2").Rest(3 * 16).Play("-*8 F3 C3 F3 C3 Ab2 Ab2 F2 F2");
        return song;
    }
}
