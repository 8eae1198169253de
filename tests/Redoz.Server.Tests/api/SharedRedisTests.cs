/*
 * Runs two in-memory servers over the same Redis, key prefix and ManualClock, writes through one
 * and reads through the other. Ace registers on the left, opens on the right and scores on the
 * left, so each step works only if the state lies in Redis and not in one server's memory.
 */
using System.Net.Http.Json;

namespace Redoz.Server.Tests;

/// <summary>Two server instances on one Redis, as behind a load balancer: one leaderboard, one daily limit.</summary>
[NeedsRedis]
[Collection(RedisCollection.NAME)]
public sealed class SharedRedisTests
{
    private readonly RedisFixture redis;

    public SharedRedisTests(RedisFixture redis) => this.redis = redis;

    [StoreFact]
    public async Task Two_instances_see_one_leaderboard()
    {
        // A fresh prefix keeps this board apart from other tests on the same Redis, while both
        // servers must get the same one.
        string prefix = RedisFixture.NewPrefix();
        var clock = new ManualClock(ServerFactory.SundayAfternoon);
        Func<ServerOptions, ServerOptions> shared = o => o with { RedisConnectionString = redis.ConnectionString, RedisKeyPrefix = prefix, RunsPerDay = 2 };
        using var left = new ServerFactory(shared, clock);
        using var right = new ServerFactory(shared, clock);

        var ace = await left.Register("Ace");
        var bob = await right.Register("Bob");
        var run = await ServerFactory.OpenRun(right.SignedClient(ace));
        clock.Advance(TimeSpan.FromMinutes(4));
        (await ServerFactory.SendScore(left.SignedClient(ace), run.runId, 600)).EnsureSuccessStatusCode();
        // PlayRun moves the left server's clock, which is the same object as the right's, so both
        // stay on one time.
        await left.PlayRun(left.SignedClient(bob), 900, TimeSpan.FromMinutes(4));

        var fromRight = await right.CreateClient().GetFromJsonAsync<RankingReply>(ApiPaths.RANKING);
        var fromLeft = await left.CreateClient().GetFromJsonAsync<RankingReply>(ApiPaths.RANKING);
        Assert.Equal(new[] { ("Bob", 900L), ("Ace", 600L) }, fromRight!.top.Select(r => (r.name, r.score)));
        Assert.Equal(fromRight.top, fromLeft!.top);

        // The daily limit is counted across both: Ace's second run opens on the left, the third nowhere.
        await ServerFactory.OpenRun(left.SignedClient(ace));
        // Ace has opened one run on the right and one on the left, which makes the limit of 2.
        Assert.Equal(System.Net.HttpStatusCode.Conflict, (await right.SignedClient(ace).PostAsync(ApiPaths.RUNS, null)).StatusCode);
    }
}
