/*
 * Pins down how SynthBuffer treats its two ends. A looping buffer carries writes and effect state
 * round from the last sample to the first, while a one-shot buffer drops what falls outside. The
 * tests write small known values or generated waves into data, run one operation, then compare
 * samples exactly or by statistics from Signal.
 */
using Redoz.Engine.Synth;

namespace Redoz.Engine.Tests.audio.synth;

public class SynthBufferTests
{
    [Fact]
    public void WritingPastTheEnd_WrapsOnALoop_AndIsDroppedOtherwise()
    {
        var loop = new SynthBuffer(4, 1000, wraps: true);
        var once = new SynthBuffer(4, 1000);
        foreach (var b in new[] { loop, once })
        {
            // Index 5 in a buffer of 4 lands on 5 - 4 = 1 when it wraps. The negative index in the
            // next call is dropped even by the loop, so 7 appears in neither result.
            b.Add(5, 1f);
            b.Add(-1, 7f);
            b.Mix(new SynthBuffer(1, 1000) { data = { [0] = 2f } }, 0.5f, offset: 3);
        }
        Assert.Equal(new[] { 0f, 1f, 0f, 1f }, loop.data);
        Assert.Equal(new[] { 0f, 0f, 0f, 1f }, once.data);

        var tail = new SynthBuffer(3, 1000) { data = { [0] = 1f, [1] = 2f, [2] = 3f } };
        // Unlike Add, Mix wraps a negative offset: the tail's 1, 2, 3 land on indexes 3, 0, 1,
        // giving 1+1, 0+2 and 1+3.
        loop.Mix(tail, 1f, offset: -1);
        Assert.Equal(new[] { 2f, 4f, 0f, 2f }, loop.data);
    }

    [Fact]
    public void ALoopedEffect_StartsFromWhereTheEndLeftIt()
    {
        // A square wave through a slow low-pass: run once, its first samples start from rest and jump;
        // run as a loop, the first sample follows on from the last.
        const int length = 4410;
        var straight = Square(length, wraps: true);
        var looped = Square(length, wraps: true);
        var a = new OnePoleFilter();
        var b = new OnePoleFilter();
        float k = OnePoleFilter.Coefficient(200f, 44100);
        straight.Process(x => a.LowPass(x, k));
        looped.ProcessLooped(x => b.LowPass(x, k));

        // Quantile 1.0 selects the largest step between neighbouring samples, so the seam is
        // compared with the worst jump inside.
        var (seam, inside) = Signal.SeamAndStepQuantile(looped.data, 1.0);
        Assert.True(seam <= inside, $"looped seam {seam} vs the largest step inside {inside}");
        var (straightSeam, straightInside) = Signal.SeamAndStepQuantile(straight.data, 1.0);
        Assert.True(straightSeam > 2f * straightInside, "the one-pass version should show the break this guards against");
    }

    private static SynthBuffer Square(int length, bool wraps)
    {
        var b = new SynthBuffer(length, 44100, wraps);
        // Each half-wave is 441 samples, so 4410 holds five full cycles and the wrap from -0.8 to
        // 0.8 is an ordinary edge.
        for (int i = 0; i < length; i++) b.data[i] = (i / 441) % 2 == 0 ? 0.8f : -0.8f;
        return b;
    }

    [Fact]
    public void Master_RemovesOffset_LimitsAndHitsThePeak()
    {
        var b = SynthBuffer.OfSeconds(0.5f, 8000);
        // The input swings between about -2.7 and 3.3, so both the offset and the excess level
        // must be dealt with.
        for (int i = 0; i < b.length; i++) b.data[i] = 0.3f + 3f * MathF.Sin(i * 0.05f);
        b.Master(0.8f);
        Assert.Equal(0.8f, b.Peak(), 4);
        Assert.InRange(Signal.Mean(b.data.AsSpan(b.length / 2)), -0.02f, 0.02f);
    }

    [Fact]
    public void Clips_OfOneShotsStartAndEndAtSilence_LoopsStayAsTheyAre()
    {
        var once = new SynthBuffer(400, 8000);
        var loop = new SynthBuffer(400, 8000, wraps: true);
        Array.Fill(once.data, 0.5f);
        Array.Fill(loop.data, 0.5f);
        var a = once.ToClip("once");
        var b = loop.ToClip("loop");
        Assert.Equal(0f, a.samples[0]);
        Assert.True(MathF.Abs(a.samples[^1]) < 0.02f);
        Assert.All(b.samples.ToArray(), s => Assert.Equal(0.5f, s));
        Assert.Equal("loop", b.name);
        // 400 samples at 8000 per second last 0.05 seconds.
        Assert.Equal(0.05f, b.length, 5);
    }
}
