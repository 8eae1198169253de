/*
 * Checks the raw sound sources, Oscillator and Noise, by statistics over many samples instead of
 * stored waveforms. Oscillators are measured for peak, mean, cycle count and the size of their
 * steps. Noise is measured for repeatability by seed, for range, and for how rough each colour is.
 * The measuring functions come from Signal.
 */
using Redoz.Engine.Synth;

namespace Redoz.Engine.Tests.audio.synth;

public class OscillatorAndNoiseTests
{
    private const int Rate = 44100;

    /// <summary>
    /// One oscillator produces the whole run, since Next carries the phase from sample to sample.
    /// </summary>
    private static float[] Render(Waveform waveform, float frequency, float duty = 0.5f, float seconds = 1f)
    {
        var osc = new Oscillator(waveform, duty);
        var s = new float[(int)(Rate * seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = osc.Next(frequency, Rate);
        return s;
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.5f)]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Square, 0.125f)]
    [InlineData(Waveform.Saw, 0.5f)]
    [InlineData(Waveform.Triangle, 0.5f)]
    public void EveryWaveform_SwingsAboutFullScale_AroundZero_AtItsFrequency(Waveform waveform, float duty)
    {
        var s = Render(waveform, 441f, duty);
        Assert.True(Signal.AllFinite(s));
        float peak = Signal.Peak(s);
        // The upper limit leaves room for the thin pulse. At a duty of 0.125 a wave of +1 and -1
        // has a mean of -0.75, and removing that puts its top at 1.75.
        Assert.InRange(peak, 0.95f, 1.9f);
        // One second at 441 Hz holds 441 whole cycles, so the mean is not skewed by a partial one,
        // and the crossings counted below should number 441, give or take two.
        Assert.InRange(Signal.Mean(s), -0.02f, 0.02f);
        // A thin pulse minus its offset still crosses zero once per cycle.
        Assert.InRange(Signal.RisingCrossings(s), 439, 443);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void BandLimitedEdges_AreSmoothedOverASample(Waveform waveform)
    {
        // A naive edge jumps by 2 in one sample; the corrected one spreads it over two.
        var s = Render(waveform, 3000f, seconds: 0.05f);
        float biggest = 0f;
        for (int i = 1; i < s.Length; i++) biggest = MathF.Max(biggest, MathF.Abs(s[i] - s[i - 1]));
        // The upper bound sits below the jump of 2, and the lower one makes sure that the edge is
        // still an edge and has not been smoothed away.
        Assert.InRange(biggest, 0.5f, 1.75f);
    }

    [Fact]
    public void Noise_IsTheSameForTheSameSeed_AndDiffersOtherwise()
    {
        var a = new Noise(7);
        var b = new Noise(7);
        var c = new Noise(8);
        // Equal seeds must agree on all 1000 draws, while different seeds may coincide by chance a
        // few times, hence the margin of ten.
        int same = 0, differ = 0;
        for (int i = 0; i < 1000; i++)
        {
            float x = a.White();
            if (x == b.White()) same++;
            if (x != c.White()) differ++;
        }
        Assert.Equal(1000, same);
        Assert.True(differ > 990, $"neighbouring seeds should give unrelated noise, {differ} of 1000 differed");
    }

    [Fact]
    public void Noise_StaysInRange_AndTheColoursGetDarker()
    {
        var noise = new Noise(3);
        var white = new float[44100];
        var pink = new float[44100];
        var brown = new float[44100];
        for (int i = 0; i < white.Length; i++)
        {
            // The three colours are drawn in turn from one generator, so their ranges must hold
            // when the calls are mixed.
            white[i] = noise.White();
            pink[i] = noise.Pink();
            brown[i] = noise.Brown();
        }
        foreach (var s in new[] { white, pink, brown })
        {
            Assert.InRange(Signal.Peak(s), 0.3f, 1f);
            Assert.InRange(Signal.Mean(s), -0.1f, 0.1f);
        }
        // Darker noise changes less from one sample to the next, for the same loudness.
        float whiteRoughness = Signal.MeanStep(white) / Signal.Rms(white);
        // Dividing by the RMS takes loudness out of the comparison; otherwise a quieter colour
        // would look smoother merely because its steps are smaller.
        float pinkRoughness = Signal.MeanStep(pink) / Signal.Rms(pink);
        float brownRoughness = Signal.MeanStep(brown) / Signal.Rms(brown);
        Assert.True(whiteRoughness > 1.5f * pinkRoughness, $"white {whiteRoughness} vs pink {pinkRoughness}");
        Assert.True(pinkRoughness > 1.5f * brownRoughness, $"pink {pinkRoughness} vs brown {brownRoughness}");
    }
}
