namespace Redoz.Engine.Tests;

/// <summary>
/// The log lines written on the thread that made it, until disposed. The log is process-wide and test
/// classes run in parallel, some of them logging the same warnings on purpose; the engine logs on the
/// thread that runs the frame or the load, so the thread tells one test's lines from a neighbour's.
/// Only for code that does its work on the test's own thread (a headless frame, a load, a reload).
/// </summary>
internal sealed class ThreadLog : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<(LogLevel level, string message)> lines = new();

    public ThreadLog() => Log.MessageLogged += OnMessage;

    /// <summary>The messages of <paramref name="level"/> that contain <paramref name="text"/>, in order.</summary>
    public List<string> Lines(LogLevel level, string text)
    {
        var found = new List<string>();
        lock (lines)
        {
            foreach (var (l, message) in lines)
                if (l == level && message.Contains(text, StringComparison.Ordinal)) found.Add(message);
        }
        return found;
    }

    /// <summary>Warnings and errors alike that contain any of <paramref name="texts"/>.</summary>
    public List<string> Problems(params string[] texts)
    {
        var found = new List<string>();
        lock (lines)
        {
            foreach (var (l, message) in lines)
            {
                if (l < LogLevel.Warning) continue;
                foreach (var text in texts)
                {
                    if (!message.Contains(text, StringComparison.Ordinal)) continue;
                    found.Add(message);
                    break;
                }
            }
        }
        return found;
    }

    private void OnMessage(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != thread) return;
        lock (lines) lines.Add((level, message));
    }

    public void Dispose() => Log.MessageLogged -= OnMessage;
}
