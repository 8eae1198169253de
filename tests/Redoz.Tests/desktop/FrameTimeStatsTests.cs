/*
 * Feeds known frame times in milliseconds to FrameTimeStats and checks its percentiles and the
 * wording of its summary.
 */
using Redoz.Desktop;

namespace Redoz.Tests.desktop;

public class FrameTimeStatsTests
{
    /// <summary>
    /// Nearest rank takes a recorded frame and never interpolates: with ten sorted frames p50 is
    /// the 5th, 16, and p99 rounds 9.9 up to the 10th, 90. No frames give 0.
    /// </summary>
    [Theory]
    // frames (ms), p50, p99, worst
    [InlineData(new double[] { 16.7 }, 16.7, 16.7, 16.7)]
    [InlineData(new double[] { 30, 10, 20 }, 20, 30, 30)]
    [InlineData(new double[] { 16, 17, 16, 17, 16, 17, 16, 17, 16, 90 }, 16, 90, 90)]
    [InlineData(new double[] { }, 0, 0, 0)]
    public void Percentiles_AreNearestRank_OfTheRecordedFrames(double[] frames, double p50, double p99, double worst)
    {
        var stats = new FrameTimeStats();
        foreach (double f in frames) stats.Record(f);
        Assert.Equal(frames.Length, stats.count);
        Assert.Equal(p50, stats.Percentile(50), 6);
        Assert.Equal(p99, stats.Percentile(99), 6);
        Assert.Equal(worst, stats.Percentile(100), 6);
    }

    [Fact]
    public void TheSummary_NamesTheFramesAndEachFigure()
    {
        var stats = new FrameTimeStats();
        for (int i = 1; i <= 100; i++) stats.Record(i);
        Assert.Equal("frame times over 100 frames: p50 50.00 ms, p99 99.00 ms, worst 100.00 ms", stats.Summary());
    }
}
