using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>
/// Campaign map 3, the jungle: A minor pentatonic, a wooden marimba figure over hand drums and a shaker, a
/// breathy lead answering it and a deep bass, eight bars.
/// </summary>
public static class MapThreeTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 132, bars: 8);
        song.reverb = 0.25f;
        song.roomSize = 0.9f;
        // | Am | Am | G | Am | F | G | Am | E |
        song.Track(MusicKit.Lead(), 0.9f).Play(
            "E5 .*5 D5 . C5 .*3 A4 .*3 " +
            "C5 .*3 D5 .*3 E5 .*7 " +
            "D5 .*5 B4 . G4 .*7 " +
            "A4 .*11 - - - - " +
            "A5 .*5 G5 . E5 .*3 C5 .*3 " +
            "D5 .*3 E5 .*3 G5 .*7 " +
            "E5 .*5 D5 . C5 . D5 . E5 .*3 " +
            "G#4 .*11 - - - -").Echo(0.5f, 0.3f, 0.25f, 0.45f);
        // A struck wooden bar: a triangle with a quick, dry decay.
        var marimba = new ToneInstrument
        {
            waveform = Waveform.Triangle, layerWaveform = Waveform.Sine, layerSemitones = 12f, layerMix = 0.3f,
            envelope = Envelope.Pluck(0.001f, 0.25f, 3f), gain = 0.3f,
        };
        const string figure = "A4 - C5 - E5 - A4 - D5 - C5 - A4 - G4 - ";
        song.Track(marimba, 1f)
            .Play(figure, 2).Play(figure, transpose: -2).Play(figure)
            .Play(figure, transpose: -4).Play(figure, transpose: -2).Play(figure).Play(figure, transpose: -5);
        song.Track(MusicKit.Strings(), 0.6f).Play(
            MusicKit.Hold("A2+E3+C4") + MusicKit.Hold("A2+E3+C4") + MusicKit.Hold("G2+D3+B3") + MusicKit.Hold("A2+E3+C4") +
            MusicKit.Hold("F2+C3+A3") + MusicKit.Hold("G2+D3+B3") + MusicKit.Hold("A2+E3+C4") + MusicKit.Hold("E2+B2+G#3"));
        const string walk = "A1 .*3 - - A1 . E2 .*3 - - G1 . ";
        song.Track(MusicKit.Bass(), 0.9f)
            .Play(walk, 2).Play(walk, transpose: -2).Play(walk)
            .Play(walk, transpose: -4).Play(walk, transpose: -2).Play(walk).Play(walk, transpose: -5);
        song.Track(DrumInstrument.Kick(), 0.65f).Play("X - - - - - X - - - X - - - - -");
        song.Track(DrumInstrument.Tom(110f), 0.6f).Play("A2 - - A2 - - E3 - A2 - E3 - D3 - C3 - ", 3).Play("A2 - A2 - E3 - E3 - D3 D3 C3 C3 A2 - A2 -");
        song.Track(DrumInstrument.ClosedHat(), 0.5f).Play("o x o o o x o o o x o o o x o x");
        song.Track(DrumInstrument.Crash(), 0.5f).Play("X -*127");
        return song;
    }
}
