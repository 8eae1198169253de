using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Redoz.Engine;
using Redoz.Server;

namespace Redoz.Tests.online;

/// <summary>
/// A real game server on 127.0.0.1 (SQLite in a temporary folder) with a clock the test moves, and the
/// game pointed at it; <see cref="Pump"/> runs frames while the game's requests to it complete.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    /// <summary>A Wednesday in the week 04.01 – 10.01.2027.</summary>
    public static readonly DateTime Wednesday = new(2027, 1, 6, 12, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan RequestWait = TimeSpan.FromSeconds(30);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redoz-local-server-" + Guid.NewGuid().ToString("N"));
    private readonly WebApplication app;

    public LocalServer(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        Clock = new ServerClock(new DateTimeOffset(Wednesday));
        var options = new ServerOptions
        {
            Url = "http://127.0.0.1:0",
            DatabasePath = Path.Combine(folder, "board.db"),
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        };
        app = ServerApp.Build(adjust == null ? options : adjust(options), configure: services => services.AddSingleton<TimeProvider>(Clock));
        app.StartAsync().GetAwaiter().GetResult();
        Address = ServerApp.BoundAddress(app);
        ServerEndpoint.UseHandler(new SocketsHttpHandler());
        ServerEndpoint.Use(Address);
    }

    public Uri Address { get; }

    public ServerClock Clock { get; }

    /// <summary>Runs frames until <paramref name="done"/> holds, letting each request in flight finish before the frame that reads it.</summary>
    public static void Pump(HeadlessHost host, Func<bool> done, string what, int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames && !done(); i++)
        {
            if (MasterInfo.Instance.PendingRequest is IAsyncResult fetch) fetch.AsyncWaitHandle.WaitOne(RequestWait);
            foreach (var call in TournamentService.Instance.PendingCalls.ToArray()) ((IAsyncResult)call.Request).AsyncWaitHandle.WaitOne(RequestWait);
            host.RunFrame();
        }
        Assert.True(done(), what);
    }

    public void Dispose()
    {
        ServerEndpoint.UseNone();
        app.StopAsync().GetAwaiter().GetResult();
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The server's clock, moved by the test.</summary>
    public sealed class ServerClock(DateTimeOffset start) : TimeProvider
    {
        private DateTimeOffset now = start;

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan by) => now += by;
    }
}
