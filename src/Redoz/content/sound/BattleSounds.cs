/*
 * Synthesises battle sound effects at the sample rate passed in. Each public method makes a new
 * buffer of fixed length, mixes tone, noise or metal layers into it at given start times, in some
 * cases bends the sum with soft clipping or a delay, and calls Master last, since the earlier
 * steps change the level. The rifle, pistol and shotgun share Gun and differ only in its
 * arguments, while Explosive leaves its crackle to Debris. Noise seeds are fixed numbers, and the
 * shared ratio tables are only read, so the methods can be called in any order.
 */
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>Recipes of the fight: blasts, guns, impacts, the soldier's moves. Each is layered from a body, a transient and a tail.</summary>
public static class BattleSounds
{
    /// <summary>
    /// Multiples of a base frequency for Layers.Metal. They are not whole numbers, which makes the
    /// partials clash like struck metal instead of blending into one musical note.
    /// </summary>
    private static readonly float[] plateRatios = { 1f, 2.32f, 3.87f, 5.41f, 7.13f };
    private static readonly float[] shellRatios = { 1f, 1.47f, 2.09f, 2.76f };

    public static SynthBuffer Explosive(int sr)
    {
        var b = SynthBuffer.OfSeconds(2.2f, sr);
        // The chest hit: a deep sine falling away.
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(120f, 28f, 0.7f), Envelope.Pluck(0.002f, 1.1f, 2.2f), 1.0f);
        // The blast body: a rumble that darkens as it rolls off.
        Layers.Noise(b, 0f, 0f, NoiseColor.Brown, Envelope.Pluck(0.003f, 2.1f, 2.6f), 1.3f, 11, FilterMode.LowPass, Sweep.Exponential(4200f, 140f, 1.6f), 0.9f);
        // The crack of the detonation.
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0005f, 0.16f, 3f), 0.7f, 12, FilterMode.LowPass, Sweep.Exponential(9000f, 1200f, 0.15f));
        // Scatters 18 ticks between 0.08 s and 1.3 s, so the crackle starts just after the blast.
        // It is mixed in before the clipping and the delay, and so passes through both with the
        // other layers.
        Debris(b, 0.08f, 1.3f, 18, 13);
        b.Process(x => Distortion.SoftClip(x, 2.2f));
        // The delay holds past samples between calls to Process, so each sound makes its own; a
        // shared one would carry the echo of one sound into the next.
        var room = new Delay(0.11f, 0.35f, 0.3f, sr, 0.7f);
        b.Process(room.Process);
        return b.Master(0.95f);
    }

    public static SynthBuffer ThrowGrenade(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.55f, sr);
        // The pin: a bright tick of thin metal.
        Layers.Metal(b, 0f, 2900f, shellRatios, 0.09f, 0.35f);
        // The lob: air rushing past, rising then falling with the arm.
        Layers.Noise(b, 0.05f, 0f, NoiseColor.Pink, new Envelope(0.14f, 0.3f, 0f, 0f, 2f), 0.9f, 21, FilterMode.BandPass, Sweep.Exponential(450f, 2100f, 0.2f), 2.2f);
        return b.Master(0.7f);
    }

    /// <summary>
    /// The three guns below scale the same recipe: the pistol is short and bright with a quick
    /// thump, the shotgun long and dark with a later slap. Their seeds lie ten apart because Gun
    /// uses both seed and seed + 1.
    /// </summary>
    public static SynthBuffer GunRifle(int sr) => Gun(sr, 0.32f, crackCutoff: 7000f, bodyFrom: 3200f, bodyTo: 380f, bodyDecay: 0.22f, thumpFrom: 160f, thumpDecay: 0.12f, echo: 0.045f, seed: 31, peak: 0.85f);

    public static SynthBuffer GunPistol(int sr) => Gun(sr, 0.24f, crackCutoff: 8500f, bodyFrom: 4200f, bodyTo: 700f, bodyDecay: 0.13f, thumpFrom: 230f, thumpDecay: 0.08f, echo: 0.035f, seed: 41, peak: 0.75f);

    public static SynthBuffer GunShotgun(int sr) => Gun(sr, 0.8f, crackCutoff: 5500f, bodyFrom: 2800f, bodyTo: 170f, bodyDecay: 0.6f, thumpFrom: 120f, thumpDecay: 0.32f, echo: 0.12f, seed: 51, peak: 0.92f);

    public static SynthBuffer GunLaser(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.45f, sr);
        // One envelope drives both tones, so they fade as a single voice.
        var zap = Envelope.Pluck(0.002f, 0.26f, 1.6f);
        Layers.Tone(b, 0f, 0f, Waveform.Square, Sweep.Exponential(2100f, 190f, 0.22f), zap, 0.45f, duty: 0.25f);
        // Starts and ends at half the square wave's frequencies over the same 0.22 s, so it stays
        // exactly one octave below throughout the fall.
        Layers.Tone(b, 0f, 0f, Waveform.Saw, Sweep.Exponential(1050f, 95f, 0.22f), zap, 0.3f);
        var echo = new Delay(0.06f, 0.35f, 0.45f, sr, 0.3f);
        b.Process(echo.Process);
        return b.Master(0.7f);
    }

    /// <summary>The tesla's arc, made to loop: a mains-like buzz under snapping sparks.</summary>
    public static SynthBuffer TeslaArc(int sr)
    {
        // The layer lengths below are derived from this, so changing it moves the end of the buzz,
        // but the spark times are absolute and must be kept inside the new length by hand.
        const float seconds = 0.6f;
        var b = SynthBuffer.OfSeconds(seconds, sr);
        var held = new Envelope(0.01f, 0.05f, 0.9f, 0.02f);
        // Stopping at 0.57 s leaves 0.03 s for the envelope's 0.02 s release, so the buzz has
        // faded before the buffer ends and the loop point does not cut a sounding wave.
        Layers.Tone(b, 0f, seconds - 0.03f, Waveform.Square, Sweep.Constant(118f), held, 0.22f, duty: 0.18f, vibratoRate: 9f, vibratoSemitones: 0.6f);
        Layers.Tone(b, 0f, seconds - 0.03f, Waveform.Saw, Sweep.Constant(237f), held, 0.1f);
        // Sparks: short bright snaps at uneven times.
        float[] snaps = { 0.02f, 0.09f, 0.13f, 0.24f, 0.31f, 0.38f, 0.47f, 0.53f };
        // Seeds run from 81 to 88, which gives each spark its own noise; one seed for all would
        // repeat the same snap. The last starts at 0.53 s and decays over 0.03 s, inside the 0.6 s
        // loop.
        for (int i = 0; i < snaps.Length; i++)
            Layers.Noise(b, snaps[i], 0f, NoiseColor.White, Envelope.Pluck(0.0005f, 0.03f, 3f), 0.55f, (uint)(81 + i), FilterMode.HighPass, Sweep.Constant(2600f));
        b.Process(x => Distortion.SoftClip(x, 1.6f));
        return b.Master(0.6f);
    }

    /// <summary>The flamethrower, made to loop: a breathy roar with a low rumble and small crackles.</summary>
    public static SynthBuffer FlameRoar(int sr)
    {
        const float seconds = 0.9f;
        var b = SynthBuffer.OfSeconds(seconds, sr);
        var held = new Envelope(0.04f, 0.1f, 0.85f, 0.04f);
        // Two bands share one envelope: the breath around 900 Hz and the rumble below 260 Hz. Both
        // stop 0.05 s early, which leaves room for the 0.04 s release before the loop restarts.
        Layers.Noise(b, 0f, seconds - 0.05f, NoiseColor.Pink, held, 0.9f, 91, FilterMode.BandPass, Sweep.Constant(900f), 0.8f);
        Layers.Noise(b, 0f, seconds - 0.05f, NoiseColor.Brown, held, 1.0f, 92, FilterMode.LowPass, Sweep.Constant(260f));
        float[] pops = { 0.07f, 0.21f, 0.36f, 0.5f, 0.66f, 0.8f };
        // Seeds 93 to 98 continue after the 91 and 92 of the two roar layers, so no crackle
        // repeats their noise.
        for (int i = 0; i < pops.Length; i++)
            Layers.Noise(b, pops[i], 0f, NoiseColor.White, Envelope.Pluck(0.001f, 0.025f, 3f), 0.3f, (uint)(93 + i), FilterMode.BandPass, Sweep.Constant(3200f), 1.5f);
        return b.Master(0.65f);
    }

    public static SynthBuffer RocketLaunch(int sr)
    {
        var b = SynthBuffer.OfSeconds(1.4f, sr);
        // Ignition pop, then the motor's roar as it climbs away.
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.001f, 0.12f, 3f), 0.8f, 61, FilterMode.LowPass, Sweep.Constant(1800f));
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(140f, 60f, 0.15f), Envelope.Pluck(0.002f, 0.2f), 0.6f);
        // Shared by the brown and white layers so that they swell and fade together. Started at
        // 0.02 s and held for 0.55 s, the 0.7 s release ends near 1.27 s, within the 1.4 s buffer.
        var roar = new Envelope(0.06f, 0.2f, 0.75f, 0.7f, 2f);
        // The cutoff rises from 600 to 2400 Hz, so the roar brightens with time, the reverse of
        // the blast in Explosive.
        Layers.Noise(b, 0.02f, 0.55f, NoiseColor.Brown, roar, 1.0f, 62, FilterMode.LowPass, Sweep.Exponential(600f, 2400f, 0.9f));
        Layers.Noise(b, 0.02f, 0.55f, NoiseColor.White, roar, 0.45f, 63, FilterMode.BandPass, Sweep.Exponential(700f, 2600f, 1.0f), 1.4f);
        Layers.Tone(b, 0.1f, 0.6f, Waveform.Sine, Sweep.Exponential(520f, 1150f, 1.0f), new Envelope(0.2f, 0.1f, 0.8f, 0.5f), 0.08f);
        return b.Master(0.85f);
    }

    public static SynthBuffer HitFlesh(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.2f, sr);
        // The pitch drops by about an octave in 0.09 s, which is heard as a dull thud and not as a
        // note.
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(130f, 62f, 0.09f), Envelope.Pluck(0.001f, 0.13f, 2.5f), 0.9f);
        Layers.Noise(b, 0f, 0f, NoiseColor.Brown, Envelope.Pluck(0.001f, 0.1f, 2.5f), 0.8f, 71, FilterMode.LowPass, Sweep.Constant(700f));
        // A wet slap on top.
        Layers.Noise(b, 0.004f, 0f, NoiseColor.White, Envelope.Pluck(0.002f, 0.06f, 2f), 0.8f, 72, FilterMode.BandPass, Sweep.Exponential(1400f, 600f, 0.06f), 2.5f);
        b.Process(x => Distortion.SoftClip(x, 1.8f));
        return b.Master(0.7f);
    }

    public static SynthBuffer HitMetal(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.6f, sr);
        // With a 610 Hz base the plate ratios give partials from 610 Hz up to about 4349 Hz.
        Layers.Metal(b, 0f, 610f, plateRatios, 0.55f, 0.6f);
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0005f, 0.03f), 0.6f, 81, FilterMode.HighPass, Sweep.Constant(2500f));
        return b.Master(0.7f);
    }

    public static SynthBuffer CriticalHit(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.75f, sr);
        // A heavy punch...
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(200f, 48f, 0.14f), Envelope.Pluck(0.001f, 0.25f, 2.5f), 1.0f);
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.001f, 0.16f, 3f), 0.8f, 91, FilterMode.LowPass, Sweep.Exponential(5000f, 300f, 0.15f));
        // ...and a bright ring that says "that one counted".
        Layers.Metal(b, 0.01f, 1568f, shellRatios, 0.6f, 0.35f);
        // Starts after the punch and sweeps upwards, so it adds sparkle to the ring without
        // masking the first impact.
        Layers.Noise(b, 0.02f, 0f, NoiseColor.White, new Envelope(0.05f, 0.25f, 0f, 0f), 0.6f, 92, FilterMode.BandPass, Sweep.Exponential(3000f, 9000f, 0.25f), 3f);
        b.Process(x => Distortion.SoftClip(x, 1.6f));
        return b.Master(0.88f);
    }

    public static SynthBuffer Cartouche(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.6f, sr);
        // A spent case bouncing on hard ground: each bounce quieter and sooner.
        float[] at = { 0f, 0.15f, 0.26f, 0.33f, 0.375f };
        for (int i = 0; i < at.Length; i++)
        {
            // Each bounce keeps 60% of the one before: 0.5, 0.3, 0.18, 0.108 and about 0.065. The
            // pitch also climbs by 140 Hz a bounce, from 3300 to 3860 Hz.
            float level = 0.5f * MathF.Pow(0.6f, i);
            Layers.Metal(b, at[i], 3300f + 140f * i, shellRatios, 0.12f, level);
        }
        return b.Master(0.45f);
    }

    public static SynthBuffer Jump(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.26f, sr);
        // A rising pitch marks the take-off; Land uses a falling one, so the two are easy to tell
        // apart.
        Layers.Tone(b, 0f, 0f, Waveform.Square, Sweep.Exponential(250f, 640f, 0.16f), Envelope.Pluck(0.004f, 0.22f, 1.6f), 0.4f, duty: 0.25f);
        Layers.Noise(b, 0f, 0f, NoiseColor.Pink, Envelope.Pluck(0.002f, 0.08f), 0.25f, 101, FilterMode.HighPass, Sweep.Constant(1500f));
        return b.Master(0.55f);
    }

    public static SynthBuffer Land(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.22f, sr);
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(150f, 55f, 0.1f), Envelope.Pluck(0.001f, 0.13f, 2.5f), 0.8f);
        Layers.Noise(b, 0f, 0f, NoiseColor.Brown, Envelope.Pluck(0.001f, 0.09f), 0.7f, 111, FilterMode.LowPass, Sweep.Constant(450f));
        // Grit kicked up under the boots.
        Layers.Noise(b, 0.005f, 0f, NoiseColor.Pink, Envelope.Pluck(0.005f, 0.1f), 0.2f, 112, FilterMode.HighPass, Sweep.Constant(2200f));
        return b.Master(0.55f);
    }

    public static SynthBuffer KnifeSwing(int sr)
    {
        var b = SynthBuffer.OfSeconds(0.32f, sr);
        // The whole swing is one noise layer; the band climbing from 700 to 4800 Hz gives it the
        // sense of speed.
        Layers.Noise(b, 0f, 0f, NoiseColor.White, new Envelope(0.09f, 0.17f, 0f, 0f, 2f), 0.9f, 121, FilterMode.BandPass, Sweep.Exponential(700f, 4800f, 0.2f), 2.6f);
        return b.Master(0.6f);
    }

    /// <summary>A shot: a bright crack, a body of noise closing down, a low thump, and a short slap off the surroundings.</summary>
    private static SynthBuffer Gun(int sr, float seconds, float crackCutoff, float bodyFrom, float bodyTo, float bodyDecay,
        float thumpFrom, float thumpDecay, float echo, uint seed, float peak)
    {
        var b = SynthBuffer.OfSeconds(seconds, sr);
        // The filter sits at a quarter of crackCutoff, so the rifle's 7000 becomes a high-pass at
        // 1750 Hz.
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0003f, 0.035f, 3f), 0.9f, seed, FilterMode.HighPass, Sweep.Constant(crackCutoff * 0.25f));
        // The filter closes in 80% of the decay time, 0.176 s for the rifle, so the body has
        // turned dark before it dies out. The next seed keeps this noise different from the crack.
        Layers.Noise(b, 0f, 0f, NoiseColor.White, Envelope.Pluck(0.0005f, bodyDecay, 3f), 1.0f, seed + 1, FilterMode.LowPass, Sweep.Exponential(bodyFrom, bodyTo, bodyDecay * 0.8f), 1.1f);
        // The thump falls to 40% of its starting pitch, for the rifle from 160 to 64 Hz.
        Layers.Tone(b, 0f, 0f, Waveform.Sine, Sweep.Exponential(thumpFrom, thumpFrom * 0.4f, thumpDecay), Envelope.Pluck(0.0005f, thumpDecay, 2.5f), 0.8f);
        // Clipping comes before the slap so that the echo repeats the already driven shot; the
        // other way round, the echo would be distorted together with it.
        b.Process(x => Distortion.SoftClip(x, 3f));
        var slap = new Delay(echo, 0.25f, 0.3f, sr, 0.6f);
        b.Process(slap.Process);
        return b.Master(peak);
    }

    /// <summary>Crackle of falling debris: short bright ticks, dense at first and thinning out.</summary>
    private static void Debris(SynthBuffer b, float from, float to, int count, uint seed)
    {
        var random = new Noise(seed);
        for (int i = 0; i < count; i++)
        {
            // Maps noise from -1..1 to 0..1. For Explosive's range, a u of 0.5 puts the tick at
            // 0.08 + 1.22 * 0.25 = 0.385 s, not at the middle.
            float u = (random.White() + 1f) * 0.5f;
            // Squaring the spread crowds the ticks towards the start.
            float at = from + (to - from) * u * u;
            // Falls in a straight line from 0.35 at the start to 0.14 at the end of the range. The
            // division needs to to differ from from.
            float level = 0.35f * (1f - 0.6f * (at - from) / (to - from));
            // Late ticks are also longer and duller: the decay grows from 0.02 to 0.05 s while the
            // band drops from 3700 to 1200 Hz.
            Layers.Noise(b, at, 0f, NoiseColor.White, Envelope.Pluck(0.0005f, 0.02f + 0.03f * u), level, seed + 100 + (uint)i, FilterMode.BandPass, Sweep.Constant(1200f + 2500f * (1f - u)), 1.5f);
        }
    }

    /// <summary>
    /// Changes the buffer it is given and returns that same buffer. The offset is removed first so
    /// that mastering works on a centred wave.
    /// </summary>
    internal static SynthBuffer Finish(SynthBuffer b, float peak)
    {
        b.RemoveDc();
        b.Master(peak, 1.2f);
        return b;
    }
}
