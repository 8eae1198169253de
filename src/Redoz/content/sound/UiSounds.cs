/*
 * Builds the interface and reward sounds from oscillators and noise. A recipe creates a buffer of
 * fixed length for the given sample rate, mixes layers into it at offsets in seconds, and returns
 * the result of Master with its own level. Where there is an echo, it runs after the last layer
 * and before Master, so it covers the whole mix. The chime and the bell ratios are shared, so
 * changing either alters several sounds. Noise seeds are fixed numbers in the recipes, not taken
 * from a clock.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Recipes of the menus and rewards: bright, short and pitched, so they read as "good news" over any music.</summary>
public static class UiSounds
{
    /// <summary>
    /// Multiples of a base frequency, passed to Layers.Metal. They are not whole numbers, which
    /// gives a struck-metal colour instead of a plain musical tone: a base of 880 Hz gives about
    /// 880, 2429, 4752 and 7858 Hz.
    /// </summary>
    private static readonly float[] bellRatios = { 1f, 2.76f, 5.4f, 8.93f };

    /// <summary>
    /// The second layer sits 19 semitones up, an octave and a fifth above the played note.
    /// </summary>
    private static readonly ToneInstrument chime = new()
    {
        waveform = Waveform.Triangle, layerWaveform = Waveform.Sine, layerSemitones = 19f, layerMix = 0.35f,
        envelope = Envelope.Pluck(0.002f, 0.7f, 2.5f), gain = 0.5f,
    };

    private static readonly ToneInstrument blip = new()
    {
        waveform = Waveform.Square, duty = 0.25f, envelope = Envelope.Pluck(0.002f, 0.25f, 2f),
        cutoff = 6000f, gain = 0.35f,
    };

    public static SynthBuffer PurchaseSuccess(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.9f, sr);
        // The till: a clack, then a run of bells up a major chord.
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0005f, 0.03f), 0.9f, 201, FilterMode.BandPass, Sweep.Constant(2200f), 2f);
        string[] run = { "C6", "E6", "G6", "C7" };
        // Notes start at 0.03, 0.085, 0.14 and 0.195 s while their level climbs from 0.7 to 1.0,
        // so the coins at 0.2 s enter just after the top note.
        for (int i = 0; i < run.Length; i++) chime.PlayAt(b, 0.03f + 0.055f * i, 0.1f, run[i], 0.7f + 0.1f * i);
        Coins(b, 0.2f, 5, 202);
        return b.Master(0.7f);
    }

    public static SynthBuffer GetReward(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.1f, sr);
        string[] run = { "G5", "C6", "E6", "G6", "C7", "E7" };
        // Six notes 0.05 s apart, the last at 0.25 s with level 0.95. The chime at 0.3 s takes the
        // next place in that rhythm, so a change of spacing or note count has to move it too.
        for (int i = 0; i < run.Length; i++) blip.PlayAt(b, 0.05f * i, 0.05f, run[i], 0.6f + 0.07f * i);
        chime.PlayAt(b, 0.3f, 0.2f, "C7", 0.8f);
        Sparkle(b, 0.25f, 0.7f, 211);
        var echo = new Delay(0.09f, 0.4f, 0.4f, sr, 0.3f);
        b.Process(echo.Process);
        return b.Master(0.7f);
    }

    public static SynthBuffer UpgradeSuccess(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.3f, sr);
        // Power rising...
        Layers.Tone(b, 0f, 0.45f, Waveform.Square, Sweep.Exponential(220f, 1320f, 0.48f), new Envelope(0.02f, 0.1f, 0.8f, 0.05f), 0.3f, duty: 0.3f, vibratoRate: 14f, vibratoSemitones: 0.6f);
        Layers.Tone(b, 0f, 0.45f, Waveform.Saw, Sweep.Exponential(110f, 660f, 0.48f), new Envelope(0.02f, 0.1f, 0.8f, 0.05f), 0.2f);
        // ...and landing on a bright major chord.
        var stab = new ToneInstrument
        {
            waveform = Waveform.Saw, detuneCents = 9f, envelope = new Envelope(0.01f, 0.25f, 0.55f, 0.35f),
            cutoff = 1200f, filterEnvelopeAmount = 3f, filterEnvelope = Envelope.Pluck(0.005f, 0.5f), gain = 0.3f,
        };
        // The four stabs, the chime and the sparkle share the start 0.5 s; move them together or
        // the landing falls apart.
        foreach (var n in new[] { "C5", "E5", "G5", "C6" }) stab.PlayAt(b, 0.5f, 0.35f, n);
        chime.PlayAt(b, 0.5f, 0.2f, "G6", 0.7f);
        Sparkle(b, 0.5f, 0.7f, 221);
        return b.Master(0.75f);
    }

    public static SynthBuffer ShowDialog(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.3f, sr);
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(380f, 920f, 0.07f), Envelope.Pluck(0.003f, 0.2f, 2f), 0.6f);
        // Start and end are twice those of the sine above with the same sweep time, so this layer
        // stays an octave over it throughout.
        Layers.Tone(b, 0f, 0f, Waveform.Triangle, Sweep.Exponential(760f, 1840f, 0.07f), Envelope.Pluck(0.003f, 0.12f, 2f), 0.2f);
        Layers.Noise(b, 0f, 0f, NoiseColor.Pink, new Envelope(0.04f, 0.12f, 0f, 0f), 0.35f, 231, FilterMode.BandPass, Sweep.Exponential(800f, 2400f, 0.15f), 1.5f);
        return b.Master(0.5f);
    }

    public static SynthBuffer TextTyping(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.05f, sr);
        Layers.Tone(b, 0f, 0f, Waveform.Square, Sweep.Constant(1250f), Envelope.Pluck(0.0005f, 0.018f, 2f), 0.3f, duty: 0.25f);
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0003f, 0.008f), 0.4f, 241, FilterMode.HighPass, Sweep.Constant(4000f));
        return b.Master(0.3f);
    }

    public static SynthBuffer ButtonClick(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.07f, sr);
        // The quick fall in pitch makes the tone read as a tap, while the high-passed noise below
        // supplies the contact.
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(1900f, 1100f, 0.03f), Envelope.Pluck(0.0008f, 0.04f, 2.5f), 0.6f);
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0003f, 0.01f), 0.35f, 251, FilterMode.HighPass, Sweep.Constant(3000f));
        return b.Master(0.45f);
    }

    public static SynthBuffer Coin(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.45f, sr);
        // Two quick notes a fourth apart: the classic pick-up chirp.
        Layers.Tone(b, 0f, 0.065f, Waveform.Square, Sweep.Constant(Note.Frequency("B5")), new Envelope(0.001f, 0.01f, 0.9f, 0.005f), 0.3f);
        Layers.Tone(b, 0.07f, 0.05f, Waveform.Square, Sweep.Constant(Note.Frequency("E6")), new Envelope(0.001f, 0.3f, 0f, 0f, 1.5f), 0.3f);
        return b.Master(0.5f);
    }

    public static SynthBuffer ShowDailyGift(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.6f, sr);
        // A harp sweep up a major seventh chord, then the chord rings as bells.
        string[] sweep = { "C5", "E5", "G5", "B5", "C6", "E6", "G6", "B6", "C7" };
        // The ninth note starts at 0.28 s with level 0.85, which leaves a short breath before the
        // bells at 0.36 s.
        for (int i = 0; i < sweep.Length; i++) chime.PlayAt(b, 0.035f * i, 0.1f, sweep[i], 0.45f + 0.05f * i);
        foreach (var n in new[] { "C6", "G6", "E7" }) Layers.Metal(b, 0.36f, Note.Frequency(n), bellRatios, 1.1f, 0.18f);
        Sparkle(b, 0.3f, 1.1f, 261);
        var echo = new Delay(0.12f, 0.35f, 0.35f, sr, 0.4f);
        b.Process(echo.Process);
        return b.Master(0.7f);
    }

    public static SynthBuffer GetStar1(int sr) => Star(sr, 1);
    public static SynthBuffer GetStar2(int sr) => Star(sr, 2);
    public static SynthBuffer GetStar3(int sr) => Star(sr, 3);

    public static SynthBuffer EquipWeapon(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.45f, sr);
        // Rack the action: pull (light click, slide), release (heavy snap).
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0004f, 0.03f), 1.4f, 271, FilterMode.BandPass, Sweep.Constant(2600f), 3f);
        Layers.Metal(b, 0f, 1900f, bellRatios, 0.05f, 0.25f);
        Layers.Noise(b, 0.04f, 0.07f, NoiseColor.White, new Envelope(0.02f, 0.03f, 0.5f, 0.02f), 0.35f, 272, FilterMode.BandPass, Sweep.Exponential(1200f, 2600f, 0.09f), 2f);
        // This noise, the metal and the falling sine all start at 0.17 s and are heard as one
        // snap; shift all three to retime it.
        Layers.Noise(b, 0.17f, 0f, NoiseColor.White, Envelope.Pluck(0.0004f, 0.05f), 1.6f, 273, FilterMode.BandPass, Sweep.Constant(1700f), 2.5f);
        Layers.Metal(b, 0.17f, 880f, bellRatios, 0.12f, 0.35f);
        Layers.Tone(b, 0.17f, 0f, Waveform.Sine, Sweep.Exponential(220f, 90f, 0.05f), Envelope.Pluck(0.0005f, 0.07f), 0.5f);
        return b.Master(0.65f);
    }

    /// <summary>A star lands: one bell per star, each higher, the third with a full chord and a longer sparkle.</summary>
    private static SynthBuffer Star(int sr, int stars)
    {
        var b = SynthBuffer.OfSeconds(stars == 3 ? 1.4f : 0.9f, sr);
        // Indexed by stars - 1, so stars must be 1 to 3; anything else throws.
        string[] top = { "C6", "E6", "G6" };
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(300f, 120f, 0.05f), Envelope.Pluck(0.001f, 0.08f), 0.4f);
        chime.PlayAt(b, 0.01f, 0.2f, top[stars - 1], 0.9f);
        // Doubling the frequency puts the metal ring an octave above the chime note.
        Layers.Metal(b, 0.01f, Note.Frequency(top[stars - 1]) * 2f, bellRatios, 0.5f, 0.15f);
        if (stars == 3)
            foreach (var n in new[] { "C5", "E5", "G5", "C6" }) chime.PlayAt(b, 0.12f, 0.3f, n, 0.5f);
        Sparkle(b, 0.05f, stars == 3 ? 1.0f : 0.55f, 280 + (uint)stars);
        // Loudness grows with the count: 0.65, 0.70 and 0.75.
        return b.Master(0.6f + 0.05f * stars);
    }

    /// <summary>A glitter of tiny high bells scattered over a span.</summary>
    private static void Sparkle(SynthBuffer b, float from, float span, uint seed)
    {
        var random = new Noise(seed);
        // About 22 bells a second, rounded down: a span of 0.7 s gives 15. A span too short for
        // one bell gives 0, and the loop that divides by count is skipped.
        int count = (int)(span * 22f);
        for (int i = 0; i < count; i++)
        {
            // Maps a draw from -1..1 to 0..1. Each bell takes two draws, timing first and pitch
            // second, so adding or reordering draws changes the whole pattern for a seed.
            float u = (random.White() + 1f) * 0.5f;
            float pitch = 3000f + 5000f * (random.White() + 1f) * 0.5f;
            // Even spacing plus up to 0.02 s of jitter, so the last bell can start slightly later
            // than its even slot and the buffer needs room for it to ring.
            float at = from + span * i / count + 0.02f * u;
            // The cast matters: integer division would give 0 and every bell would keep full
            // level.
            float fade = 1f - (float)i / count;
            Layers.Tone(b, at, 0f, Waveform.Sine, Sweep.Constant(pitch), Envelope.Pluck(0.001f, 0.08f, 2f), 0.06f * fade);
        }
    }

    /// <summary>A few coins dropping on a pile.</summary>
    private static void Coins(SynthBuffer b, float from, int count, uint seed)
    {
        var random = new Noise(seed);
        float at = from;
        for (int i = 0; i < count; i++)
        {
            Layers.Metal(b, at, 2500f + 1500f * (random.White() + 1f) * 0.5f, bellRatios, 0.25f, 0.12f);
            // Gaps vary from 0.045 to 0.085 s. Five coins from 0.2 s put the last one between 0.38
            // and 0.54 s, inside the 0.9 s purchase buffer.
            at += 0.045f + 0.04f * (random.White() + 1f) * 0.5f;
        }
    }
}
