/*
 * Checks the master info endpoint over HTTP: the update code for old clients, the server date and
 * the refusal of incomplete queries. Each test calls a server set to accept clients from version
 * 3.
 */
using System.Net;
using System.Net.Http.Json;

namespace Redoz.Server.Tests;

public sealed class MasterInfoEndpointTests : IDisposable
{
    /// <summary>
    /// Version 3 itself still passes with code 0, while 2 and -1 get code 2. xUnit makes a new
    /// instance for each case, so a clock set in one test does not reach another.
    /// </summary>
    private readonly ServerFactory server = new(o => o with { MinimumClientVersion = 3 });

    [Theory]
    [InlineData("0", "3", 0)]
    [InlineData("0", "7", 0)]
    [InlineData("0", "2", 2)]
    [InlineData("1", "-1", 2)]
    public async Task The_code_tells_an_outdated_client_to_update(string platform, string version, int code)
    {
        var reply = await server.CreateClient().GetFromJsonAsync<MasterInfoReply>($"{ApiPaths.MASTER_INFO}?platform={platform}&version={version}");
        Assert.Equal(code, reply!.code);
    }

    [Fact]
    public async Task The_date_is_the_server_clock_in_utc()
    {
        server.Clock.Set(new DateTimeOffset(2027, 2, 14, 9, 30, 15, TimeSpan.Zero));
        string body = await server.CreateClient().GetStringAsync($"{ApiPaths.MASTER_INFO}?platform=0&version=3");
        // Compares the raw text, so property names, their order and the date format are all fixed,
        // not just the values.
        Assert.Equal("""{"code":0,"data":{"dateTime":"2027-02-14T09:30:15Z"}}""", body);
    }

    [Theory]
    [InlineData("?platform=0")]
    [InlineData("?platform=0&version=one")]
    [InlineData("?version=3")]
    public async Task A_request_without_platform_or_a_whole_version_is_refused(string query)
    {
        var response = await server.CreateClient().GetAsync(ApiPaths.MASTER_INFO + query);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal(ApiErrors.BAD_REQUEST, await ServerFactory.ErrorOf(response));
    }

    public void Dispose() => server.Dispose();
}
