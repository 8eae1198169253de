/*
 * Runs the store contract against Redis, giving each new store its own key prefix on the server
 * the collection shares.
 */
namespace Redoz.Server.Tests;

[NeedsRedis]
[Collection(RedisCollection.NAME)]
public sealed class RedisLeaderboardStoreTests : LeaderboardStoreContract
{
    private readonly RedisFixture redis;

    public RedisLeaderboardStoreTests(RedisFixture redis) => this.redis = redis;

    protected override ILeaderboardStore CreateStore() => new RedisLeaderboardStore(redis.ConnectionString, RedisFixture.NewPrefix());
}
