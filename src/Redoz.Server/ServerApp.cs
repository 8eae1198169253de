using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Redoz.Server;

/// <summary>
/// Builds the server: master info and the weekly leaderboard as a minimal API. The stand-alone program
/// runs what this builds; the desktop game builds the same app and starts it inside its own process on
/// 127.0.0.1 with port 0 (see <see cref="BoundAddress"/>).
/// </summary>
public static class ServerApp
{
    /// <summary>Far above what the game's requests need: a longer line or header block is refused.</summary>
    public const int MAX_REQUEST_HEADERS_BYTES = 8 * 1024;
    public const int MAX_REQUEST_LINE_BYTES = 2 * 1024;

    /// <param name="configure">Last changes to the services (a host's own clock or store).</param>
    public static WebApplication Build(ServerOptions options, string[]? args = null, Action<IServiceCollection>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args ?? Array.Empty<string>());
        builder.WebHost.UseUrls(options.Url);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = options.MaxRequestBodyBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = MAX_REQUEST_HEADERS_BYTES;
            kestrel.Limits.MaxRequestLineSize = MAX_REQUEST_LINE_BYTES;
        });
        // Request lines and headers are never logged: the bearer token travels in a header.
        builder.Logging.ClearProviders();
        // Standard error only: a game that hosts the server keeps its standard output for its own report.
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Services.Configure<Microsoft.Extensions.Logging.Console.ConsoleLoggerOptions>(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.Logging.SetMinimumLevel(options.MinimumLogLevel);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        var services = builder.Services;
        services.AddSingleton(options);
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton<TournamentCalendar>();
        services.AddSingleton(_ => ScoreCeiling.FromUnitScoreFile(Path.Combine(AppContext.BaseDirectory, ScoreCeiling.UNIT_SCORE_FILE)));
        services.AddSingleton<ILeaderboardStore>(provider => CreateStore(provider.GetRequiredService<ServerOptions>()));
        services.AddHostedService<StoreStartup>();
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(PerAddress(), PerPlayer());
            limiter.OnRejected = (rejected, _) => new ValueTask(
                rejected.HttpContext.Response.WriteAsJsonAsync(new ErrorReply(ApiErrors.TOO_MANY_REQUESTS, "Too many requests; slow down.")));
        });

        configure?.Invoke(services);
        var app = builder.Build();
        app.Use(RefuseLargeBodies);
        app.UseRateLimiter();
        ServerEndpoints.Map(app);
        return app;
    }

    /// <summary>The address the started app listens on, with the port Kestrel picked for port 0.</summary>
    public static Uri BoundAddress(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        string first = addresses?.FirstOrDefault() ?? throw new InvalidOperationException("The server is not listening.");
        return new Uri(first.EndsWith('/') ? first : first + "/");
    }

    public static ILeaderboardStore CreateStore(ServerOptions options) => options.UsesRedis
        ? new RedisLeaderboardStore(options.RedisConnectionString!, options.RedisKeyPrefix)
        : new SqliteLeaderboardStore(options.DatabasePath);

    private static PartitionedRateLimiter<HttpContext> PerAddress() => PartitionedRateLimiter.Create<HttpContext, string>(context =>
    {
        var options = context.RequestServices.GetRequiredService<ServerOptions>();
        string address = context.Connection.RemoteIpAddress?.ToString() ?? IPAddress.None.ToString();
        return RateLimitPartition.GetFixedWindowLimiter("address:" + address, _ => Window(options.RequestsPerAddress, options.RateWindow));
    });

    // Keyed by the id the request claims, before it is checked: a forged id spends that id's allowance, never more than its address's.
    private static PartitionedRateLimiter<HttpContext> PerPlayer() => PartitionedRateLimiter.Create<HttpContext, string>(context =>
    {
        string? id = context.Request.Headers[ApiPaths.PLAYER_HEADER];
        if (string.IsNullOrEmpty(id)) return RateLimitPartition.GetNoLimiter("anonymous");
        var options = context.RequestServices.GetRequiredService<ServerOptions>();
        return RateLimitPartition.GetFixedWindowLimiter("player:" + id, _ => Window(options.RequestsPerPlayer, options.RateWindow));
    });

    private static FixedWindowRateLimiterOptions Window(int permits, TimeSpan window) =>
        new() { PermitLimit = Math.Max(1, permits), Window = window, QueueLimit = 0, AutoReplenishment = true };

    private static async Task RefuseLargeBodies(HttpContext context, RequestDelegate next)
    {
        var options = context.RequestServices.GetRequiredService<ServerOptions>();
        var sizeLimit = context.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (sizeLimit is { IsReadOnly: false }) sizeLimit.MaxRequestBodySize = options.MaxRequestBodyBytes;
        if (context.Request.ContentLength > options.MaxRequestBodyBytes)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            await context.Response.WriteAsJsonAsync(new ErrorReply(ApiErrors.TOO_LARGE, "The request is too large."));
            return;
        }
        await next(context);
    }

    /// <summary>Opens the store before the first request is taken; asking for the score ceiling here makes a missing score table fail the start, not a player's run.</summary>
    private sealed class StoreStartup(ILeaderboardStore store, ScoreCeiling ceiling) : IHostedService
    {
        public Task StartAsync(CancellationToken cancellationToken) => ceiling.BestKillScore > 0 ? store.InitializeAsync() : throw new InvalidDataException("The unit score table pays nothing.");

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
