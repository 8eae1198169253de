namespace Redoz.Engine.Tests;

/// <summary>
/// Collects log lines that mention <c>filter</c>. The log is process-wide and tests run in parallel,
/// so each test filters by its own unique folder and only ever removes its own handler.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string filter;
    private readonly List<(LogLevel level, string message)> lines = new();

    public LogCapture(string filter)
    {
        this.filter = filter;
        Log.MessageLogged += OnMessage;
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (lines) return lines.Where(l => l.level == LogLevel.Error).Select(l => l.message).ToList(); }
    }

    private void OnMessage(LogLevel level, string message)
    {
        if (!message.Contains(filter, StringComparison.Ordinal)) return;
        lock (lines) lines.Add((level, message));
    }

    public void Dispose() => Log.MessageLogged -= OnMessage;
}
