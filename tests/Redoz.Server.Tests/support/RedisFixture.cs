namespace Redoz.Server.Tests;

/// <summary>One redis-server for every Redis test class, when it is installed; each test keeps to its own key prefix.</summary>
public sealed class RedisFixture : IDisposable
{
    private readonly RedisServer? server = RedisServer.IsInstalled ? new RedisServer() : null;

    public string ConnectionString => (server ?? throw new InvalidOperationException(RedisServer.ABSENT)).ConnectionString;

    public static string NewPrefix() => "test:" + Guid.NewGuid().ToString("N") + ":";

    public void Dispose() => server?.Dispose();
}

[CollectionDefinition(NAME)]
public sealed class RedisCollection : ICollectionFixture<RedisFixture>
{
    public const string NAME = "Redis";
}
