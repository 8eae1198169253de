/*
 * Checks the two time curves of the synthesiser, Envelope for level and Sweep for a gliding value.
 * Both are asked for their value at a time t in seconds and need no rendering, so expected values
 * can be worked out by hand. The envelope also takes a gate, the time at which the note is let go.
 */
using Redoz.Engine.Synth;

namespace Redoz.Engine.Tests.audio.synth;

public class EnvelopeAndSweepTests
{
    // Attack 0.1, decay 0.2 to 0.5, held until 1.0, released over 0.3, straight segments.
    private static readonly Envelope adsr = new(0.1f, 0.2f, 0.5f, 0.3f, curve: 1f);

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1.15f, 0.25f)]
    [InlineData(1.3f, 0f)]
    [InlineData(5f, 0f)]
    public void Adsr_RisesFallsHoldsAndReleases(float t, float level)
    {
        // On straight segments the middle of the decay, t = 0.2, gives 1 - 0.5 / 2 = 0.75. Halfway
        // through the release, t = 1.15, half of the 0.5 sustain is left. The full length is gate
        // plus release, 1 + 0.3.
        Assert.Equal(level, adsr.Level(t, gate: 1f), 4);
        Assert.Equal(1.3f, adsr.Length(1f), 4);
    }

    [Fact]
    public void AnEarlyRelease_FallsFromWhereTheRiseHadGot()
    {
        // Let go halfway up the attack, the level is 0.5 and falls from there over the full 0.3 s
        // release: 0.25 after 0.15 s, and 0 at 0.35 s.
        Assert.Equal(0.5f, adsr.Level(0.05f, gate: 0.05f), 4);
        Assert.Equal(0.25f, adsr.Level(0.2f, gate: 0.05f), 4);
        Assert.Equal(0f, adsr.Level(0.35f, gate: 0.05f), 4);
    }

    [Fact]
    public void APluck_RingsOutWhateverTheGate()
    {
        var pluck = Envelope.Pluck(0.01f, 0.5f);
        Assert.True(pluck.Level(0.2f, gate: 0.01f) > 0.1f);
        Assert.Equal(0f, pluck.Level(0.52f, gate: 10f));
        // The length is attack plus decay, 0.01 + 0.5, for a short gate and a long one alike.
        Assert.Equal(0.51f, pluck.Length(0.01f), 4);
        Assert.Equal(0.51f, pluck.Length(10f), 4);
    }

    /// <summary>
    /// Halfway from 100 to 1600, the exponential curve gives sqrt(100 * 1600) = 400 and the linear
    /// one 850. At t = 2, past the 1 s glide, the end value holds.
    /// </summary>
    [Theory]
    [InlineData(SweepCurve.Exponential, 0.5f, 400f)]
    [InlineData(SweepCurve.Linear, 0.5f, 850f)]
    [InlineData(SweepCurve.Exponential, 0f, 100f)]
    [InlineData(SweepCurve.Exponential, 2f, 1600f)]
    public void Sweeps_GlideThenStay(SweepCurve curve, float t, float value)
    {
        // Exponential: equal ratios in equal times, so halfway is the geometric mean.
        var sweep = new Sweep(100f, 1600f, 1f, curve);
        Assert.Equal(value, sweep.At(t), 1);
    }

    [Fact]
    public void AnExponentialSweep_NeedsPositiveEnds()
    {
        // No ratio leads from 0 to 100, so a zero end is refused when the sweep is made.
        Assert.Throws<ArgumentException>(() => Sweep.Exponential(0f, 100f, 1f));
    }
}
