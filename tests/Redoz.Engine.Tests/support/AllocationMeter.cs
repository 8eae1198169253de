namespace Redoz.Engine.Tests;

/// <summary>
/// The one way the allocation tests of both test projects measure: bytes a piece of steady-state work
/// allocates on the test's own thread.
/// <para>The thread's own counter, never a process-wide one: the other test classes run in parallel and
/// allocate as they like. Even on its own thread a window can, rarely, see a few kilobytes the game did not
/// ask for: on a loaded machine one window in a couple of thousand caught 2,816 B with no method compiled
/// on the thread and no collection during it, while the same work measured clean in every other window
/// (the runtime's own, not the game's; forcing tier-0 or fully optimised code never reproduced it, so it
/// is not code that tiering makes allocate). A per-frame allocation shows in every window; such a
/// one-off shows in one. So the meter runs the window up to <see cref="WINDOWS"/> times and keeps the
/// fewest bytes; a real leak still fails every time, and a busy machine no longer fails by chance.</para>
/// </summary>
internal static class AllocationMeter
{
    public const int WINDOWS = 3;

    /// <summary>The fewest bytes any run of <paramref name="window"/> allocated (stops at the first clean run).</summary>
    public static long LeastOverWindows(Action window) => LeastOverWindows(_ => window());

    /// <summary>
    /// As <see cref="LeastOverWindows(Action)"/>, telling the window which run it is (0, 1, 2), for work
    /// that must be new in every run (a counter that shows a new value, a record not seen before).
    /// </summary>
    public static long LeastOverWindows(Action<int> window)
    {
        long least = long.MaxValue;
        for (int run = 0; run < WINDOWS && least > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window(run);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>Bytes one run of work that cannot be replayed allocated (a kill, a delivery): kept short, so a one-off of the runtime is unlikely to land in it.</summary>
    public static long Once(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
