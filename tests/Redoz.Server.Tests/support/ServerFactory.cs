using System.Net.Http.Headers;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace Redoz.Server.Tests;

/// <summary>
/// The server program in memory with a hand-moved clock and its own options (a throw-away SQLite file
/// unless the options name a Redis), plus helpers that go through the HTTP routes as the game does.
/// </summary>
public sealed class ServerFactory : WebApplicationFactory<Program>
{
    /// <summary>A Sunday afternoon, late in the week 28.12 – 03.01.</summary>
    public static readonly DateTimeOffset SundayAfternoon = new(2027, 1, 3, 15, 0, 0, TimeSpan.Zero);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "redoz-server-" + Guid.NewGuid().ToString("N"));

    public ServerFactory(Func<ServerOptions, ServerOptions>? adjust = null, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock(SundayAfternoon);
        var options = new ServerOptions { DatabasePath = Path.Combine(folder, "board.db"), MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning };
        Options = adjust == null ? options : adjust(options);
    }

    public ManualClock Clock { get; }

    public ServerOptions Options { get; }

    protected override void ConfigureWebHost(IWebHostBuilder builder) => builder.ConfigureTestServices(services =>
    {
        services.AddSingleton(Options);
        services.AddSingleton<TimeProvider>(Clock);
    });

    public async Task<RegisterReply> Register(string name = "Ace Pilot")
    {
        var response = await CreateClient().PostAsJsonAsync(ApiPaths.PLAYERS, new RegisterRequest(name));
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<RegisterReply>())!;
    }

    /// <summary>A client that signs its requests as <paramref name="player"/> (optionally with someone else's token).</summary>
    public HttpClient SignedClient(RegisterReply player, string? token = null)
    {
        var client = CreateClient();
        client.DefaultRequestHeaders.Add(ApiPaths.PLAYER_HEADER, player.id);
        client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token ?? player.token);
        return client;
    }

    public static async Task<OpenRunReply> OpenRun(HttpClient signed)
    {
        var response = await signed.PostAsync(ApiPaths.RUNS, null);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<OpenRunReply>())!;
    }

    public static Task<HttpResponseMessage> SendScore(HttpClient signed, string runId, int score) =>
        signed.PostAsJsonAsync(ApiPaths.RUN_SCORE.Replace("{runId}", runId), new SubmitScoreRequest(score));

    /// <summary>Opens a run, lets <paramref name="played"/> pass on the server clock, and sends the score.</summary>
    public async Task<SubmitScoreReply> PlayRun(HttpClient signed, int score, TimeSpan played)
    {
        var run = await OpenRun(signed);
        Clock.Advance(played);
        var response = await SendScore(signed, run.runId, score);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<SubmitScoreReply>())!;
    }

    public static async Task<string?> ErrorOf(HttpResponseMessage response) => (await response.Content.ReadFromJsonAsync<ErrorReply>())?.error;

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
