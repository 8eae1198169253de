using System.Diagnostics;

namespace Redoz.Desktop;

/// <summary>How long the process has been running, for the start-up line of the log.</summary>
internal static class StartupTime
{
    public static double MillisecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
