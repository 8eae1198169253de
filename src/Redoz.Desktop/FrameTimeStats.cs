using System.Globalization;

namespace Redoz.Desktop;

/// <summary>
/// The wall-clock time of every frame of a windowed run, summed up at the end as the median, the 99th
/// percentile (nearest rank) and the worst frame. Room for an hour of frames is made up front, so
/// recording allocates nothing in a normal run.
/// </summary>
internal sealed class FrameTimeStats
{
    private const int FramesReserved = 60 * 60 * 60;
    private readonly List<double> milliseconds = new(FramesReserved);

    public int count => milliseconds.Count;

    public void Record(double frameMilliseconds) => milliseconds.Add(frameMilliseconds);

    /// <summary>The nearest-rank <paramref name="percent"/> percentile, in milliseconds; 0 with no frames.</summary>
    public double Percentile(double percent)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }

    /// <summary>One line: frames, p50, p99 and worst, in milliseconds.</summary>
    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "frame times over {0} frames: p50 {1:0.00} ms, p99 {2:0.00} ms, worst {3:0.00} ms",
        count, Percentile(50), Percentile(99), Percentile(100));
}
