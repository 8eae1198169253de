/*
 * Sends requests through an in-memory server until an allowance runs out, once counted by client
 * address and once by signed player, and checks the refusal. Each test builds its own
 * ServerFactory with a very small allowance.
 */
using System.Net;

namespace Redoz.Server.Tests;

public sealed class RateLimitTests
{
    private const string MASTER_INFO = ApiPaths.MASTER_INFO + "?platform=0&version=1";

    [Fact]
    public async Task An_address_past_its_allowance_is_told_to_slow_down()
    {
        // The hour-long window keeps the count from starting over mid-test, so the fourth request
        // is the first one over.
        using var server = new ServerFactory(o => o with { RequestsPerAddress = 3, RateWindow = TimeSpan.FromHours(1) });
        var client = server.CreateClient();
        for (int i = 0; i < 3; i++) Assert.Equal(HttpStatusCode.OK, (await client.GetAsync(MASTER_INFO)).StatusCode);
        var refused = await client.GetAsync(MASTER_INFO);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(ApiErrors.TOO_MANY_REQUESTS, await ServerFactory.ErrorOf(refused));
    }

    [Fact]
    public async Task A_player_past_its_allowance_is_refused_while_others_go_on()
    {
        using var server = new ServerFactory(o => o with { RequestsPerPlayer = 2, RateWindow = TimeSpan.FromHours(1) });
        var ace = server.SignedClient(await server.Register("Ace"));
        var bob = server.SignedClient(await server.Register("Bob"));
        // Two opens use up Ace's allowance but stay under the daily run limit, so the third gets
        // 429, not 409.
        for (int i = 0; i < 2; i++) await ServerFactory.OpenRun(ace);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await ace.PostAsync(ApiPaths.RUNS, null)).StatusCode);
        Assert.Equal(1, (await ServerFactory.OpenRun(bob)).runsToday);
    }
}
