namespace Redoz.Engine.Tests;

/// <summary>Bytes a piece of steady-state work allocates on the test's thread.</summary>
internal static class AllocationMeter
{
    /// <summary>
    /// The fewest bytes any of three runs of <paramref name="window"/> allocated. A per-frame allocation shows
    /// in every run; a one-off of the runtime's own (code being recompiled while a busy machine runs the
    /// other tests) shows in one, and is not what these tests are about.
    /// </summary>
    public static long LeastOverWindows(Action window)
    {
        long least = long.MaxValue;
        for (int run = 0; run < 3 && least > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
