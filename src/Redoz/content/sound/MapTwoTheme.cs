/*
 * Compose returns a new ten-bar Song in which lead, plucked string, sustained strings and bass
 * follow one chord plan, each in its own notation. The lead, pluck and strings are written out bar
 * by bar, while the bass shifts a single one-bar pattern. Moving or adding a bar therefore means
 * editing all four at the same place and keeping each at 160 steps. The closing A chord holds a
 * C#, a semitone below D, which pulls the loop back to its first bar.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Campaign map 2, the desert ruins: a D scale with a flat second and a sharp third, hand drums and a drone, ten bars.</summary>
public static class MapTwoTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 124, bars: 10);
        song.reverb = 0.2f;
        song.roomSize = 0.75f;
        // | D | D | Eb | D | Cm | Gm | Eb | D | Cm | A |
        song.Track(MusicKit.Lead(), 1f).Play(
            "D5 .*3 Eb5 . F#5 . G5 .*3 F#5 . Eb5 . " +
            "D5 .*7 A4 .*3 C5 . Bb4 . " +
            "Bb4 .*3 C5 . Eb5 . G5 .*5 Eb5 . " +
            "F#5 .*3 Eb5 . D5 .*9 " +
            "G5 .*3 F#5 . G5 . A5 .*3 G5 . Eb5 . " +
            "D5 .*3 Bb4 . D5 . G5 .*5 A5 . " +
            "Bb5 .*3 A5 . G5 . Eb5 .*3 D5 . Eb5 . " +
            "F#5 .*11 - - - - " +
            "C6 .*3 Bb5 . G5 . Eb5 .*3 G5 . C6 . " +
            "C#6 .*5 A5 . G5 . E5 . C#5 . A4 .").Echo(0.75f, 0.35f, 0.3f, 0.5f);
        // A plucked string answering the tune between its phrases.
        var pluck = new ToneInstrument
        {
            waveform = Waveform.Saw, envelope = Envelope.Pluck(0.002f, 0.35f, 2.5f), cutoff = 1800f, resonance = 1.4f,
            filterEnvelopeAmount = 2f, filterEnvelope = Envelope.Pluck(0.001f, 0.15f), keyTracking = 0.5f, gain = 0.22f,
        };
        // Notes sit on even steps and rests on odd ones throughout. The first bar is played twice
        // and eight more follow, making ten.
        song.Track(pluck, 1f).Play(
            "D4 - A4 - D5 - A4 - D4 - A4 - Eb5 - D5 - ", 2).Play(
            "Eb4 - Bb4 - Eb5 - Bb4 - Eb4 - Bb4 - G5 - Eb5 - " +
            "D4 - A4 - D5 - A4 - F#5 - D5 - A4 - F#4 - " +
            "C4 - G4 - C5 - G4 - Eb5 - C5 - G4 - Eb4 - " +
            "G3 - D4 - G4 - D4 - Bb4 - G4 - D4 - Bb3 - " +
            "Eb4 - Bb4 - Eb5 - Bb4 - Eb4 - Bb4 - G5 - Eb5 - " +
            "D4 - A4 - D5 - A4 - F#5 - D5 - A4 - F#4 - " +
            "C4 - G4 - C5 - G4 - Eb5 - C5 - G4 - Eb4 - " +
            "A3 - E4 - A4 - C#5 - E5 - C#5 - A4 - E4 -");
        song.Track(MusicKit.Strings(), 1f).Play(
            MusicKit.Hold("D3+A3+D4") + MusicKit.Hold("D3+A3+F#4") + MusicKit.Hold("Eb3+Bb3+G4") + MusicKit.Hold("D3+A3+F#4") +
            MusicKit.Hold("C3+G3+Eb4") + MusicKit.Hold("G2+D3+Bb3") + MusicKit.Hold("Eb3+Bb3+G4") + MusicKit.Hold("D3+A3+F#4") +
            MusicKit.Hold("C3+G3+Eb4") + MusicKit.Hold("A2+E3+C#4"));
        // Notes start on steps 0, 3, 6, 8, 11 and 14, a 3 + 3 + 2 grouping heard twice a bar. The
        // closing A1 is the fifth of D, and stays the fifth of whatever chord the pattern is
        // shifted to.
        const string pulse = "D2 . . D2 . . D2 . D2 . . D2 . . A1 . ";
        // Shifts from D: +1 is Eb, -2 is C, +5 is G and +7 is A, where D2 and A1 become A2 and E2.
        song.Track(MusicKit.PulseBass(), 0.9f)
            .Play(pulse, 2).Play(pulse, transpose: 1).Play(pulse)
            .Play(pulse, transpose: -2).Play(pulse, transpose: 5).Play(pulse, transpose: 1).Play(pulse)
            .Play(pulse, transpose: -2).Play(pulse, transpose: 7);
        song.Track(DrumInstrument.Kick(), 0.7f).Play("X - - - - - X - - - X - - - - -");
        song.Track(DrumInstrument.Clap(), 0.6f).Play("- - - - x - - - - - - - x - - - ", 9).Play("- - - - x - - - - - - - x - x x");
        song.Track(DrumInstrument.Tom(147f), 0.55f).Play("- - D3 - - D3 - - - - D3 - A2 - - - ", 3).Play("- - D3 - - D3 - - A2 - A2 - G2 - G2 -");
        song.Track(DrumInstrument.ClosedHat(), 0.7f).Play("o o x o o o x o o o x o o o x o");
        // 128 + 32 = 160 steps, which puts the second crash on bar nine.
        song.Track(DrumInstrument.Crash(), 0.6f).Play("X -*127 X -*31");
        return song;
    }
}
