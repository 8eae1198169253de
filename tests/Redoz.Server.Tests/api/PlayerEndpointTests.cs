/*
 * Checks player registration over HTTP: which names are accepted and how they are stored, what a
 * new player receives, and how oversized bodies are refused. Each case runs against its own
 * server, which Dispose shuts down.
 */
using System.Net;
using System.Net.Http.Json;
using Microsoft.Extensions.DependencyInjection;

namespace Redoz.Server.Tests;

public sealed class PlayerEndpointTests : IDisposable
{
    private readonly ServerFactory server = new();

    /// <summary>
    /// Runs of spaces inside a name shrink to one as well, and 16 characters are still accepted.
    /// </summary>
    [Theory]
    [InlineData("Ace Pilot", "Ace Pilot")]
    [InlineData("  Desert   Fox  ", "Desert Fox")]
    [InlineData("max_16_chars.abc", "max_16_chars.abc")]
    [InlineData("Müller-7", "Müller-7")]
    public async Task A_name_is_trimmed_and_kept(string given, string kept)
    {
        var player = await server.Register(given);
        Assert.Equal(kept, player.name);
        Assert.NotEmpty(player.id);
        Assert.NotEmpty(player.token);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ab")]
    [InlineData("seventeen chars!!")]
    [InlineData("a name far too long for a row")]
    [InlineData("<color=red>x</color>")]
    [InlineData("tab\there")]
    [InlineData("drop'; --")]
    public async Task A_bad_name_is_refused(string name)
    {
        var response = await server.CreateClient().PostAsJsonAsync(ApiPaths.PLAYERS, new RegisterRequest(name));
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal(ApiErrors.BAD_NAME, await ServerFactory.ErrorOf(response));
    }

    [Fact]
    public async Task Each_registration_is_a_new_player_and_the_store_keeps_only_the_token_digest()
    {
        var first = await server.Register();
        var second = await server.Register();
        Assert.NotEqual(first.id, second.id);
        Assert.NotEqual(first.token, second.token);
        // Reads the store directly because the test must see what was saved, not what the reply
        // says. Hashing the token again must give the saved digest.
        var stored = await server.Services.GetRequiredService<ILeaderboardStore>().FindPlayerAsync(first.id);
        Assert.NotNull(stored);
        Assert.DoesNotContain(first.token, stored!.TokenHash);
        Assert.Equal(PlayerToken.Hash(first.token), stored.TokenHash);
    }

    [Fact]
    public async Task A_body_over_the_size_limit_is_refused()
    {
        // The name is also far too long, but the answer is 413 and not the 400 of a bad name, so
        // the size limit applies first.
        var response = await server.CreateClient().PostAsJsonAsync(ApiPaths.PLAYERS, new RegisterRequest(new string('a', 10_000)));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
    }

    public void Dispose() => server.Dispose();
}
