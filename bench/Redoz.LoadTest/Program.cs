/*
 * Starts the server in this process on a loopback port, prepares players and open runs, then runs
 * the scenarios one after another and prints a line for each. Setup fills the players and runs
 * arrays, which the scenario lambdas read by request index. The exit code is 2 for bad flags, 1
 * when a setup or scenario request failed and 0 otherwise.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Redoz.LoadTest;
using Redoz.Server;

// A bounded load test of the server on loopback only: see LoadOptions.USAGE.
var options = LoadOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LoadOptions.USAGE);
    return 2;
}

// A fresh GUID in the folder name and in the Redis key prefix keeps each run apart from the data
// of earlier ones.
string folder = Path.Combine(Path.GetTempPath(), "redoz-load-" + Guid.NewGuid().ToString("N"));
var serverOptions = new ServerOptions
{
    Url = "http://127.0.0.1:0",
    DatabasePath = Path.Combine(folder, "board.db"),
    RedisConnectionString = options.Redis,
    RedisKeyPrefix = "load:" + Guid.NewGuid().ToString("N") + ":",
    // One address sends everything here: the limits are lifted so they measure the server, not the limiter.
    RequestsPerAddress = int.MaxValue,
    RequestsPerPlayer = int.MaxValue,
    RunsPerDay = int.MaxValue,
    MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
};
var app = ServerApp.Build(serverOptions);
await app.StartAsync();
// Port 0 lets the system pick a port, so the real address can be read only after StartAsync.
var root = ServerApp.BoundAddress(app);
Console.WriteLine($"server on {root} with {(options.Redis == null ? "SQLite" : "Redis at " + options.Redis)}; {options.Concurrency} requests at once; " +
    $"at most {options.ReadRequests:N0} reads / {options.SubmitRequests:N0} submissions or {options.MaxSeconds} s per scenario");

// The connection cap equals the number of workers, so each can have a request in flight without
// waiting for another's connection.
using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.Concurrency, PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
{
    BaseAddress = root,
};

// Players and open runs are made first, outside the measured time.
const int PLAYERS = 100;
const double SETUP_SECONDS = 600;
var players = new (string id, string token)[PLAYERS];
for (int i = 0; i < PLAYERS; i++)
{
    var reply = await (await http.PostAsJsonAsync(ApiPaths.PLAYERS, new RegisterRequest("Load " + i))).Content.ReadFromJsonAsync<RegisterReply>();
    players[i] = (reply!.id, reply.token);
}
// An HttpRequestMessage can be sent only once, so each call builds a new one. The players array
// must be filled before the first call.
HttpRequestMessage Signed(HttpMethod method, string path, int player)
{
    var request = new HttpRequestMessage(method, path);
    request.Headers.Add(ApiPaths.PLAYER_HEADER, players[player].id);
    request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", players[player].token);
    return request;
}
var runs = new string[options.SubmitRequests];
var opening = new LoadScenario("open runs (setup)", async i =>
{
    // Run i is opened by player i % PLAYERS; run 205, for example, belongs to player 5. The
    // submission scenario uses the same formula, so each score is signed by the player who opened
    // its run.
    using var response = await http.SendAsync(Signed(HttpMethod.Post, ApiPaths.RUNS, i % PLAYERS));
    if (!response.IsSuccessStatusCode) return false;
    runs[i] = (await response.Content.ReadFromJsonAsync<OpenRunReply>())!.runId;
    return true;
});
var setup = await opening.Run(options.SubmitRequests, SETUP_SECONDS, options.Concurrency);

string masterInfo = ApiPaths.MASTER_INFO + "?platform=0&version=1";
string ranking = ApiPaths.RANKING + "?top=50";
// The array order is the running order: submissions come before the ranking reads, so these query
// a board that has already received scores.
var scenarios = new (LoadScenario scenario, int count)[]
{
    (new LoadScenario("master-info GET", async _ =>
    {
        using var response = await http.GetAsync(masterInfo);
        await response.Content.LoadIntoBufferAsync();
        return response.IsSuccessStatusCode;
    }), options.ReadRequests),
    (new LoadScenario("score submission", async i =>
    {
        using var request = Signed(HttpMethod.Post, ApiPaths.RUN_SCORE.Replace("{runId}", runs[i]), i % PLAYERS);
        // Scores cycle from 0 to 299, so request 300 submits 0 again.
        request.Content = JsonContent.Create(new SubmitScoreRequest(i % 300));
        using var response = await http.SendAsync(request);
        return response.IsSuccessStatusCode;
    }), setup.Requests),
    (new LoadScenario("ranking read (top 50)", async _ =>
    {
        using var response = await http.GetAsync(ranking);
        await response.Content.LoadIntoBufferAsync();
        return response.IsSuccessStatusCode;
    }), options.ReadRequests),
    (new LoadScenario("ranking read (signed)", async i =>
    {
        using var response = await http.SendAsync(Signed(HttpMethod.Get, ranking, i % PLAYERS));
        await response.Content.LoadIntoBufferAsync();
        return response.IsSuccessStatusCode;
    }), options.ReadRequests),
};

Console.WriteLine(setup);
// Failures while opening runs count towards the exit code too.
int failed = setup.Errors;
foreach (var (scenario, count) in scenarios)
{
    var result = await scenario.Run(count, options.MaxSeconds, options.Concurrency);
    failed += result.Errors;
    Console.WriteLine(result);
}

await app.StopAsync();
await app.DisposeAsync();
// Pooled SQLite connections can keep the database file open after the server is gone, and Windows
// refuses to delete an open file. The pools are therefore cleared before the folder is removed.
Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
return failed == 0 ? 0 : 1;
