namespace Redoz;

/// <summary>
/// Where the game's server is and the one HttpClient that reaches it. The desktop program names a shared
/// server (<see cref="Use(Uri)"/>) or hands over the start of the embedded one (<see cref="UseStarting"/>),
/// which may still be coming up while the first request waits; with neither, every request fails at
/// once as "no server". Tests put a handler of their own in front (<see cref="UseHandler"/>).
/// Requests carry no time-out of their own: each caller holds its own real-time limit and cancels.
/// </summary>
public static class ServerEndpoint
{
    private static Task<Uri?> address = Task.FromResult<Uri?>(null);
    private static HttpClient http = NewClient(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(5) });

    public static HttpClient Http => http;

    /// <summary>The server's base address once known; null when there is none.</summary>
    public static Task<Uri?> Address => address;

    public static void Use(Uri baseAddress) => address = Task.FromResult<Uri?>(WithSlash(baseAddress));

    /// <summary>A server that is starting: requests wait for it (inside their own limits).</summary>
    public static void UseStarting(Task<Uri?> starting) => address = starting.ContinueWith(
        t => t.IsCompletedSuccessfully && t.Result != null ? WithSlash(t.Result) : null, TaskScheduler.Default);

    public static void UseNone() => address = Task.FromResult<Uri?>(null);

    public static void UseHandler(HttpMessageHandler handler)
    {
        var old = http;
        http = NewClient(handler);
        old.Dispose();
    }

    /// <summary>The absolute address of <paramref name="relative"/> on the server, or null when there is no server.</summary>
    public static async Task<Uri?> Resolve(string relative)
    {
        var root = await address.ConfigureAwait(false);
        return root == null ? null : new Uri(root, relative);
    }

    private static HttpClient NewClient(HttpMessageHandler handler) => new(handler) { Timeout = Timeout.InfiniteTimeSpan };

    private static Uri WithSlash(Uri uri) => uri.AbsoluteUri.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
}
