/*
 * Reports real seconds from a stopwatch that starts when the clock is constructed.
 */
using System.Diagnostics;

namespace Redoz.Engine;

public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
}
