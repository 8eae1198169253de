using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Redoz.Engine;
using Redoz.Server;

namespace Redoz.Desktop;

/// <summary>
/// The game's own server inside the game's process, for a player with no shared server: Kestrel on
/// 127.0.0.1 with a port the system picks, the leaderboard in an SQLite file in the data folder. It starts
/// on a worker thread, so the window opens at once; requests made meanwhile wait for it within their limits.
/// </summary>
internal sealed class EmbeddedServer : IDisposable
{
    public const string FOLDER = "server";
    public const string LOOPBACK_ANY_PORT = "http://127.0.0.1:0";
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(3);
    private WebApplication? app;

    private EmbeddedServer(string dataDir)
    {
        var options = new ServerOptions
        {
            Url = LOOPBACK_ANY_PORT,
            DatabasePath = Path.Combine(dataDir, FOLDER, ServerOptions.DATABASE_FILE_NAME),
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        };
        Address = Task.Run(() => Start(options));
    }

    /// <summary>Where the server listens once started; null when it could not start (the tournament then says so).</summary>
    public Task<Uri?> Address { get; }

    public static EmbeddedServer StartInBackground(string dataDir) => new(dataDir);

    private async Task<Uri?> Start(ServerOptions options)
    {
        try
        {
            var built = ServerApp.Build(options, configure: services => services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>());
            await built.StartAsync().ConfigureAwait(false);
            app = built;
            return ServerApp.BoundAddress(built);
        }
        catch (Exception error)
        {
            Log.Warning($"<color=yellow>server</color> the embedded server did not start: {error.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        try
        {
            Address.Wait(StopLimit);
            var running = app;
            app = null;
            if (running == null) return;
            running.StopAsync().Wait(StopLimit);
            running.DisposeAsync().AsTask().Wait(StopLimit);
        }
        catch (AggregateException error)
        {
            Log.Warning($"<color=yellow>server</color> the embedded server did not stop cleanly: {error.InnerException?.Message}");
        }
    }
}
