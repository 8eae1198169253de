/*
 * Renders two long stingers at a given sample rate, each by placing notes in seconds on one buffer
 * and finishing with Master. Victory walks a table of paired notes and adds drums and an echo;
 * GameOver steps two horn lines down and hands the last note to a second instrument. Note times
 * are absolute, so parts that should sound together repeat the same number.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>The announcer's stingers: a brass fanfare for victory, a drooping horn for defeat.</summary>
public static class VoiceSounds
{
    public static SynthBuffer Victory(int sr)
    {
        var b = SynthBuffer.OfSeconds(2.6f, sr);
        var brass = MusicKit.Brass();
        var low = MusicKit.Brass();
        // (start, length, melody, harmony a sixth or third below), in seconds.
        (float at, float len, string top, string under)[] line =
        {
            (0.00f, 0.10f, "G4", "C4"), (0.13f, 0.10f, "C5", "E4"), (0.26f, 0.10f, "E5", "G4"),
            (0.39f, 0.42f, "G5", "C5"), (0.85f, 0.13f, "E5", "G4"), (1.00f, 1.05f, "C6", "E5"),
        };
        // Both voices share start and length, with the lower one softer. The last note ends at
        // 2.05 s, leaving 0.55 s of the buffer for its release and the echo.
        foreach (var (at, len, top, under) in line)
        {
            brass.PlayAt(b, at, len, top, 1f);
            low.PlayAt(b, at, len, under, 0.75f);
        }
        var timpani = MusicKit.Timpani();
        // The drums mark the two long notes of the table, at 0.39 and 1.0 s, so retiming those
        // rows means retiming these hits.
        timpani.PlayAt(b, 0.39f, 0f, "G2", 0.8f, 401);
        timpani.PlayAt(b, 1.0f, 0f, "C2", 1f, 402);
        DrumInstrument.Crash().PlayAt(b, 1.0f, 0f, 0f, 0.45f, 403);
        var hall = new Delay(0.16f, 0.3f, 0.25f, sr, 0.6f);
        b.Process(hall.Process);
        return b.Master(0.9f);
    }

    public static SynthBuffer GameOver(int sr)
    {
        var b = SynthBuffer.OfSeconds(3.0f, sr);
        // A muted horn stepping down by semitones, the last note sagging and wavering.
        var horn = new ToneInstrument
        {
            waveform = Waveform.Saw, detuneCents = 6f, envelope = new Envelope(0.05f, 0.2f, 0.8f, 0.25f),
            cutoff = 500f, keyTracking = 0.5f, filterEnvelopeAmount = 1.8f, filterEnvelope = new Envelope(0.12f, 0.3f, 0.2f, 0.2f),
            pitchBend = -0.8f, pitchBendTime = 0.08f, gain = 0.4f,
        };
        var sag = new ToneInstrument
        {
            waveform = Waveform.Saw, detuneCents = 6f, envelope = new Envelope(0.05f, 0.3f, 0.8f, 0.5f),
            cutoff = 450f, keyTracking = 0.5f, filterEnvelopeAmount = 1.5f, filterEnvelope = new Envelope(0.15f, 0.5f, 0.3f, 0.3f),
            vibratoSemitones = 0.45f, vibratoRate = 4.2f, vibratoDelay = 0.25f, gain = 0.4f,
        };
        string[] top = { "G4", "F#4", "F4" };
        string[] under = { "C3", "B2", "Bb2" };
        // The count must match both arrays. Steps start at 0, 0.5 and 1.0 s, so the sagging note
        // at 1.5 s keeps the pulse and continues both lines by one more semitone, to E4 and A2.
        for (int i = 0; i < 3; i++)
        {
            horn.PlayAt(b, 0.5f * i, 0.4f, top[i]);
            horn.PlayAt(b, 0.5f * i, 0.4f, under[i], 0.7f);
        }
        sag.PlayAt(b, 1.5f, 1.0f, "E4");
        sag.PlayAt(b, 1.5f, 1.0f, "A2", 0.7f);
        MusicKit.Timpani().PlayAt(b, 1.5f, 0f, "A1", 0.7f, 411);
        return b.Master(0.85f);
    }
}
