using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Redoz.Server.Tests;

/// <summary>
/// A throw-away redis-server on 127.0.0.1 and a free port, started for the tests that need one and
/// stopped by its own process handle. Nothing is written to disk.
/// </summary>
public sealed class RedisServer : IDisposable
{
    public const string ABSENT = "redis-server is not installed (apt-get install -y redis-server); the Redis tests are skipped";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);
    private const int StartAttempts = 5;
    private const string ReadyLine = "Ready to accept connections";
    private readonly Process process;

    public RedisServer()
    {
        string binary = Binary ?? throw new InvalidOperationException(ABSENT);
        for (int attempt = 1; ; attempt++)
        {
            Port = FreePort();
            var started = TryStart(binary, Port);
            if (started != null)
            {
                process = started;
                return;
            }
            if (attempt == StartAttempts) throw new InvalidOperationException($"redis-server found no free port in {StartAttempts} tries");
        }
    }

    public int Port { get; }

    public string ConnectionString => $"127.0.0.1:{Port},abortConnect=false";

    /// <summary>The redis-server on the PATH, or null.</summary>
    public static string? Binary { get; } = Find();

    public static bool IsInstalled => Binary != null;

    private static string? Find()
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            string candidate = Path.Combine(folder, "redis-server");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>
    /// The server once it says it is ready, or null when it gave up at once: another process took the
    /// port between picking it and binding it. Its own ready line, not a connection, tells that this
    /// server holds the port, so the tests never talk to someone else's Redis.
    /// </summary>
    private static Process? TryStart(string binary, int port)
    {
        var start = new ProcessStartInfo(binary)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--port", port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no" })
            start.ArgumentList.Add(argument);
        // True once the server says it is ready, false if it exits first.
        var outcome = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var server = new Process { StartInfo = start, EnableRaisingEvents = true };
        server.OutputDataReceived += (_, e) => { if (e.Data != null && e.Data.Contains(ReadyLine, StringComparison.Ordinal)) outcome.TrySetResult(true); };
        server.ErrorDataReceived += (_, _) => { };
        server.Exited += (_, _) => outcome.TrySetResult(false);
        if (!server.Start()) throw new InvalidOperationException("redis-server did not start");
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        bool settled = outcome.Task.Wait(StartLimit);
        if (settled && outcome.Task.Result) return server;
        if (!settled) server.Kill();
        server.WaitForExit();
        server.Dispose();
        return settled ? null : throw new TimeoutException("redis-server did not get ready in time");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
