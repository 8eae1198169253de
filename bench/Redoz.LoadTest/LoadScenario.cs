/*
 * Measures one kind of request under a fixed number of parallel workers and condenses the outcome
 * into a LoadResult. Workers share a counter that hands out request indexes, and each writes its
 * latency into the slot of its own index, so no lock is needed. Once they have all returned, the
 * latencies are sorted and reduced to percentiles.
 */
using System.Diagnostics;

namespace Redoz.LoadTest;

/// <summary>
/// One measured scenario: <c>concurrency</c> workers send requests until the count is reached or the time is
/// up; each latency goes into a preallocated array, so the measuring itself allocates nothing per request.
/// </summary>
internal sealed class LoadScenario
{
    private readonly string name;
    private readonly Func<int, Task<bool>> send;

    public LoadScenario(string name, Func<int, Task<bool>> send)
    {
        this.name = name;
        this.send = send;
    }

    public async Task<LoadResult> Run(int maxRequests, double maxSeconds, int concurrency)
    {
        var latencies = new long[maxRequests];
        // next starts at -1 because Interlocked.Increment returns the new value, making the first
        // index 0.
        int next = -1, errors = 0, done = 0;
        var clock = Stopwatch.StartNew();
        // The deadline is in Stopwatch ticks, the unit of ElapsedTicks: 15 s at a frequency of
        // 10,000,000 gives 150,000,000.
        long deadline = (long)(maxSeconds * Stopwatch.Frequency);
        async Task Worker()
        {
            while (true)
            {
                int index = Interlocked.Increment(ref next);
                // Time is checked only before sending. A request already under way is finished and
                // counted, so the measured seconds can exceed maxSeconds.
                if (index >= maxRequests || clock.ElapsedTicks > deadline) return;
                long start = Stopwatch.GetTimestamp();
                bool ok;
                try
                {
                    ok = await send(index).ConfigureAwait(false);
                }
                catch (HttpRequestException)
                {
                    ok = false;
                }
                latencies[index] = Stopwatch.GetTimestamp() - start;
                if (!ok) Interlocked.Increment(ref errors);
                Interlocked.Increment(ref done);
            }
        }
        var workers = new Task[concurrency];
        for (int i = 0; i < concurrency; i++) workers[i] = Task.Run(Worker);
        await Task.WhenAll(workers).ConfigureAwait(false);
        clock.Stop();
        var measured = latencies.AsSpan(0, done).ToArray();
        Array.Sort(measured);
        return new LoadResult(name, done, errors, clock.Elapsed.TotalSeconds, Percentile(measured, 0.50), Percentile(measured, 0.99));
    }

    private static double Percentile(long[] sorted, double fraction)
    {
        if (sorted.Length == 0) return 0;
        // Nearest rank, turned into a zero-based index: for 5 values, 0.50 gives ceil(2.5) - 1 =
        // 2, the middle one.
        int index = Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1000.0 / Stopwatch.Frequency;
    }
}

internal sealed record LoadResult(string Name, int Requests, int Errors, double Seconds, double P50Ms, double P99Ms)
{
    public double PerSecond => Requests / Seconds;

    public override string ToString() =>
        $"{Name,-22} {Requests,9:N0} req {Errors,6:N0} errors {Seconds,7:F2} s {PerSecond,10:N0} req/s   p50 {P50Ms,7:F2} ms   p99 {P99Ms,7:F2} ms";
}
