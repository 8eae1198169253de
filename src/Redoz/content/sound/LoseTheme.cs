/*
 * Compose builds a fresh Song, one track per part, which SoundRecipes renders as a loop. Each
 * pattern spells out 48 steps, sixteen to a bar, so melody, horn, chords, bass and timpani change
 * harmony together.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>The results screen after a defeat: slow A minor, a lone bell over strings, three bars that loop.</summary>
public static class LoseTheme
{
    public static Song Compose()
    {
        var song = new Song(bpm: 72, bars: 3);
        song.reverb = 0.3f;
        song.roomSize = 0.85f;
        // | Am | F | E |
        song.Track(MusicKit.Bell(), 1.2f).Play(
            "E5 .*7 C5 .*3 B4 .*3 " +
            "A4 .*7 C5 .*3 A4 .*3 " +
            "B4 .*5 A4 . G#4 .*7").Echo(0.75f, 0.4f, 0.35f, 0.6f);
        var horn = new ToneInstrument
        {
            waveform = Waveform.Saw, detuneCents = 5f, envelope = new Envelope(0.25f, 0.4f, 0.7f, 0.6f),
            cutoff = 600f, keyTracking = 0.5f, vibratoSemitones = 0.1f, vibratoRate = 4.5f, vibratoDelay = 0.4f, gain = 0.22f,
        };
        // A hold count excludes the note itself, so this is 16 + 8 + 8 + 16 = 48 steps, with the
        // A3 to C4 move inside the F bar.
        song.Track(horn, 1f).Play("C4 .*15 A3 .*7 C4 .*7 B3 .*15 ");
        song.Track(MusicKit.Strings(), 1.2f).Play(MusicKit.Hold("A2+E3+C4") + MusicKit.Hold("F2+C3+A3") + MusicKit.Hold("E2+B2+G#3"));
        song.Track(MusicKit.Bass(), 0.5f).Play("A1 .*15 F1 .*15 E1 .*15");
        song.Track(MusicKit.Timpani(), 0.6f).Play("A1 -*15 F1 -*15 E1 -*7 E1~ -*7");
        return song;
    }
}
