/*
 * Composes an eight-bar loop as one Song, stacking pitched tracks and then drums onto it before
 * handing it back. The tracks share no chord data: bells, arpeggio, strings and bass each spell
 * out the same progression, so a chord changed in one must be changed in the others. A bar is
 * sixteen steps, which makes 128 for the whole piece.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>
/// Campaign map 2, the laboratory: C minor with the raised seventh, a machine's square-wave arpeggio over a
/// pulsing bass, a cold bell motif and a four-on-the-floor kit, eight bars.
/// </summary>
public static class MapTwoTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 120, bars: 8);
        song.reverb = 0.28f;
        song.roomSize = 0.8f;
        // | Cm | Cm | Ab | Bb | Cm | Fm | Ab | G |
        song.Track(MusicKit.Bell(), 1f).Play(
            "G5 .*7 Eb5 .*3 D5 .*3 " +
            "C5 .*11 - - - - " +
            "Ab5 .*7 G5 .*3 Eb5 .*3 " +
            "F5 .*7 D5 .*7 " +
            "G5 .*3 C6 .*3 B5 .*3 G5 .*3 " +
            "Ab5 .*7 F5 .*7 " +
            "Eb5 .*3 F5 .*3 G5 .*3 Ab5 .*3 " +
            "B5 .*11 - - - -").Echo(0.75f, 0.4f, 0.3f, 0.5f);
        // The count of 2 covers both opening C minor bars, so seven calls fill eight bars.
        song.Track(MusicKit.Arp(), 1f).Play(
            MusicKit.Arpeggio("C4+Eb4+G4", 2) + MusicKit.Arpeggio("Ab3+C4+Eb4") + MusicKit.Arpeggio("Bb3+D4+F4") +
            MusicKit.Arpeggio("C4+Eb4+G4") + MusicKit.Arpeggio("F3+Ab3+C4") + MusicKit.Arpeggio("Ab3+C4+Eb4") + MusicKit.Arpeggio("G3+B3+D4"));
        song.Track(MusicKit.Strings(), 0.8f).Play(
            MusicKit.Hold("C3+G3+Eb4") + MusicKit.Hold("C3+G3+Eb4") + MusicKit.Hold("Ab2+Eb3+C4") + MusicKit.Hold("Bb2+F3+D4") +
            MusicKit.Hold("C3+G3+Eb4") + MusicKit.Hold("F2+C3+Ab3") + MusicKit.Hold("Ab2+Eb3+C4") + MusicKit.Hold("G2+D3+B3"));
        const string pulse = "C2 . C2 C2 . C2 . C3 C2 . C2 C2 . Eb2 . G2 ";
        // The one-bar figure is rooted on C, so each transpose is the chord root's distance in
        // semitones: -4 gives Ab, -2 Bb, 5 F and -5 G.
        song.Track(MusicKit.PulseBass(), 0.9f)
            .Play(pulse, 2).Play(pulse, transpose: -4).Play(pulse, transpose: -2)
            .Play(pulse).Play(pulse, transpose: 5).Play(pulse, transpose: -4).Play(pulse, transpose: -5);
        song.Track(DrumInstrument.Kick(), 0.75f).Play("X - - - X - - - X - - - X - - -");
        // Seven plain bars plus a varied eighth, whose extra claps on steps 15 and 16 lead out of
        // the phrase.
        song.Track(DrumInstrument.Clap(), 0.5f).Play("- - - - x - - - - - - - x - - - ", 7).Play("- - - - x - - - - - - - x - x x");
        song.Track(DrumInstrument.ClosedHat(), 0.6f).Play("x o x o x o x o x o x o x o x x");
        // One hit and 127 rests span all 128 steps, so the crash sounds only on the first.
        song.Track(DrumInstrument.Crash(), 0.55f).Play("X -*127");
        return song;
    }
}
