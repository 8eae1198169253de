namespace Redoz.Server;

/// <summary>
/// How one server runs: where it listens, where it keeps its data, and the limits it enforces.
/// The desktop program fills it for the embedded server; <see cref="FromConfiguration"/> reads it from
/// the command line (--Url …), the environment (REDOZ_Url …) or appsettings.json for a stand-alone one.
/// </summary>
public sealed record ServerOptions
{
    public const string DEFAULT_URL = "http://127.0.0.1:5080";
    public const string DATABASE_FILE_NAME = "redoz-server.db";
    public const string DEFAULT_REDIS_KEY_PREFIX = "redoz:";

    /// <summary>The address Kestrel listens on; port 0 picks a free one.</summary>
    public string Url { get; init; } = DEFAULT_URL;

    /// <summary>The SQLite file, used when no Redis connection string is given.</summary>
    public string DatabasePath { get; init; } = Path.Combine(AppContext.BaseDirectory, DATABASE_FILE_NAME);

    /// <summary>A StackExchange.Redis connection string; when set the leaderboard lives in Redis and is shared by every instance.</summary>
    public string? RedisConnectionString { get; init; }

    /// <summary>Every key this server writes in Redis starts with this, so instances of one game share it and tests keep apart.</summary>
    public string RedisKeyPrefix { get; init; } = DEFAULT_REDIS_KEY_PREFIX;

    /// <summary>Clients older than this are told to update (master-info code 2).</summary>
    public int MinimumClientVersion { get; init; } = 1;

    /// <summary>Tournament runs one player may open per server day.</summary>
    public int RunsPerDay { get; init; } = 5;

    /// <summary>The most ranking rows one request may ask for.</summary>
    public int MaxRankingSize { get; init; } = 100;

    /// <summary>Rows above and below the player's own row in a ranking read.</summary>
    public int RankingNeighbours { get; init; } = 2;

    /// <summary>Requests one address may make per rate window.</summary>
    public int RequestsPerAddress { get; init; } = 600;

    /// <summary>Requests one player (by the id it sends) may make per rate window.</summary>
    public int RequestsPerPlayer { get; init; } = 120;

    /// <summary>Length of the fixed window both rate limits count in.</summary>
    public TimeSpan RateWindow { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>The largest request body accepted.</summary>
    public long MaxRequestBodyBytes { get; init; } = 4 * 1024;

    /// <summary>Log level of ASP.NET Core's own messages; tests and the load tool keep it quiet.</summary>
    public LogLevel MinimumLogLevel { get; init; } = LogLevel.Information;

    public bool UsesRedis => !string.IsNullOrWhiteSpace(RedisConnectionString);

    /// <summary>Reads the keys named after the properties (Url, DatabasePath, RedisConnectionString, MinimumClientVersion, …).</summary>
    public static ServerOptions FromConfiguration(IConfiguration section)
    {
        var options = new ServerOptions();
        return options with
        {
            Url = section[nameof(Url)] ?? options.Url,
            DatabasePath = section[nameof(DatabasePath)] ?? options.DatabasePath,
            RedisConnectionString = section[nameof(RedisConnectionString)] ?? options.RedisConnectionString,
            RedisKeyPrefix = section[nameof(RedisKeyPrefix)] ?? options.RedisKeyPrefix,
            MinimumClientVersion = section.GetValue(nameof(MinimumClientVersion), options.MinimumClientVersion),
            RunsPerDay = section.GetValue(nameof(RunsPerDay), options.RunsPerDay),
            MaxRankingSize = section.GetValue(nameof(MaxRankingSize), options.MaxRankingSize),
            RequestsPerAddress = section.GetValue(nameof(RequestsPerAddress), options.RequestsPerAddress),
            RequestsPerPlayer = section.GetValue(nameof(RequestsPerPlayer), options.RequestsPerPlayer),
        };
    }
}
