/*
 * Measures filters, distortion, delay and reverb by feeding them known signals one sample at a
 * time. Filters get sines and are judged by the share of the level that comes out, with bounds
 * wide enough for the slope of each type. Delay and reverb get a single 1 followed by zeros, so
 * whatever sounds later was added by the effect. These processors keep state between samples,
 * which is why each test creates its own.
 */
using Redoz.Engine.Synth;

namespace Redoz.Engine.Tests.audio.synth;

public class FilterAndEffectTests
{
    private const int Rate = 44100;

    /// <summary>How much of a sine's level gets through, measured after the filter settles.</summary>
    private static float Gain(Func<float, float> filter, float frequency)
    {
        // Half a second is rendered, and only its second half is compared. The start holds the
        // filter's response to the sudden onset, which would distort the ratio.
        var input = Signal.Sine(frequency, Rate, 0.5f);
        var output = new float[input.Length];
        for (int i = 0; i < input.Length; i++) output[i] = filter(input[i]);
        int settle = input.Length / 2;
        return Signal.Rms(output.AsSpan(settle)) / Signal.Rms(input.AsSpan(settle));
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 100f, 0.95f, 1.05f)]
    [InlineData(FilterMode.LowPass, 8000f, 0f, 0.05f)]
    [InlineData(FilterMode.HighPass, 100f, 0f, 0.05f)]
    [InlineData(FilterMode.HighPass, 8000f, 0.9f, 1.1f)]
    [InlineData(FilterMode.BandPass, 1000f, 0.8f, 1.2f)]
    [InlineData(FilterMode.BandPass, 150f, 0f, 0.1f)]
    [InlineData(FilterMode.BandPass, 7000f, 0f, 0.1f)]
    public void TheResonantFilter_PassesAndCutsBands(FilterMode mode, float frequency, float min, float max)
    {
        // The band-pass gets a higher Q, so its band is narrow enough to reject 150 Hz and 7000
        // Hz. For the other two modes 0.707 gives a flat pass band without a peak at the cutoff.
        float q = mode == FilterMode.BandPass ? 4f : 0.707f;
        var svf = new StateVariableFilter(1000f, q, Rate);
        Assert.InRange(Gain(x => svf.Process(x, mode), frequency), min, max);
    }

    [Fact]
    public void Resonance_RingsAtTheCutoff()
    {
        var flat = new StateVariableFilter(1000f, 0.707f, Rate);
        var peaky = new StateVariableFilter(1000f, 8f, Rate);
        // Both filters are measured exactly at their 1000 Hz cutoff, where Q has its strongest
        // effect on the level.
        float flatGain = Gain(x => flat.Process(x, FilterMode.LowPass), 1000f);
        float peakGain = Gain(x => peaky.Process(x, FilterMode.LowPass), 1000f);
        Assert.True(peakGain > 5f * flatGain, $"Q 8 should lift the cutoff far above Q 0.707: {peakGain} vs {flatGain}");
    }

    [Fact]
    public void TheResonantFilter_StaysStable_WhenItsCutoffMovesEverySample()
    {
        var svf = new StateVariableFilter();
        var noise = new Noise(1);
        float peak = 0f;
        for (int i = 0; i < Rate; i++)
        {
            // The sine moves the cutoff between 50 Hz and 19050 Hz, below half the sample rate of
            // 22050 Hz. Retuning before each sample, at a resonant Q of 6, is what would make an
            // unstable filter blow up.
            svf.Set(50f + 19000f * (0.5f + 0.5f * MathF.Sin(i * 0.01f)), 6f, Rate);
            float y = svf.Process(noise.White(), FilterMode.LowPass);
            Assert.True(float.IsFinite(y));
            peak = MathF.Max(peak, MathF.Abs(y));
        }
        Assert.True(peak < 50f, $"peak {peak}");
    }

    /// <summary>
    /// The test tones lie a factor of ten below and above the 1000 Hz cutoff. One pole cuts by
    /// roughly that same factor, so the stop-band limits are looser than those of the resonant
    /// filter.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, 0.9f, 1.05f)]
    [InlineData(true, 10000f, 0f, 0.15f)]
    [InlineData(false, 100f, 0f, 0.25f)]
    [InlineData(false, 10000f, 0.9f, 1.05f)]
    public void TheOnePoleFilter_TiltsGently(bool lowPass, float frequency, float min, float max)
    {
        var f = new OnePoleFilter();
        float a = OnePoleFilter.Coefficient(1000f, Rate);
        Assert.InRange(Gain(x => lowPass ? f.LowPass(x, a) : f.HighPass(x, a), frequency), min, max);
    }

    /// <summary>
    /// Full scale maps to itself at either sign, silence stays silent, and a drive of 0 returns the
    /// input unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 1f)]
    [InlineData(-1f, 3f, -1f)]
    [InlineData(0f, 3f, 0f)]
    [InlineData(0.2f, 0f, 0.2f)]
    public void SoftClip_KeepsFullScaleWhereItIs(float x, float drive, float y)
    {
        Assert.Equal(y, Distortion.SoftClip(x, drive), 5);
    }

    [Fact]
    public void SoftClip_LiftsQuietPartsAndBoundsLoudOnes()
    {
        Assert.True(Distortion.SoftClip(0.3f, 3f) > 0.3f);
        // The curve flattens out at 1 / tanh(3), about 1.005, so even an input of 100 ends barely
        // above full scale. The small addend allows for float rounding.
        Assert.True(Distortion.SoftClip(100f, 3f) <= 1f / MathF.Tanh(3f) + 1e-5f);
        Assert.Equal(0.25f, Distortion.BitCrush(0.3f, 2));
        Assert.Equal(0.5f, Distortion.HardClip(0.8f, 0.5f));
    }

    [Fact]
    public void AnEcho_RepeatsAfterItsDelay_QuieterEachTime()
    {
        // A delay of 0.01 s at 1000 samples a second is 10 samples. The first repeat has the mix
        // level of 0.6, and feedback halves each later one: 0.3 at sample 20, 0.15 at 30.
        var echo = new Delay(0.01f, feedback: 0.5f, mix: 0.6f, sampleRate: 1000);
        var output = new float[40];
        for (int i = 0; i < output.Length; i++) output[i] = echo.Process(i == 0 ? 1f : 0f);
        Assert.Equal(1f, output[0]);
        Assert.Equal(0.6f, output[10], 5);
        Assert.Equal(0.3f, output[20], 5);
        Assert.Equal(0.15f, output[30], 5);
        Assert.Equal(0f, output[5]);
    }

    [Fact]
    public void AReverb_LeavesTheDrySound_AndAddsATailThatDiesAway()
    {
        var room = new Reverb(Rate, roomSize: 0.7f, damping: 0.4f, mix: 0.5f);
        var output = new float[Rate * 3];
        for (int i = 0; i < output.Length; i++) output[i] = room.Process(i == 0 ? 1f : 0f);
        // The input comes through at full level although mix is 0.5, so mix sets how much room is
        // added and does not turn the dry sound down.
        Assert.Equal(1f, output[0]);
        Assert.True(Signal.AllFinite(output));
        // Both windows last 0.25 s. The early one starts at 0.05 s, clear of the dry impulse at
        // sample 0, and the late one at 2 s.
        float early = Signal.Rms(output.AsSpan(Rate / 20, Rate / 4));
        float late = Signal.Rms(output.AsSpan(2 * Rate, Rate / 4));
        Assert.True(early > 1e-3f, "a room answers a clap");
        Assert.True(late < early / 20f, $"and its tail fades: {early} early, {late} two seconds on");

        var dry = new Reverb(Rate, mix: 0f);
        Assert.Equal(0.3f, dry.Process(0.3f));
    }
}
