using System.Net;
using System.Text;

namespace Redoz.Tests.online;

/// <summary>
/// The game's server replaced by a script for one test: every request is answered by <see cref="Answer"/>
/// (garbage, an error status, a date far off, silence until cancelled, or a thrown connection error).
/// Installing it points <see cref="ServerEndpoint"/> at it; disposing puts back "no server".
/// </summary>
internal sealed class FakeServer : HttpMessageHandler, IDisposable
{
    public static readonly Uri Address = new("http://game-server.test/");

    public Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> Answer = (_, _) => Task.FromResult(Json("{}"));

    public readonly List<string> Requests = new();

    public int Cancelled;

    public static FakeServer Install()
    {
        var fake = new FakeServer();
        ServerEndpoint.UseHandler(fake);
        ServerEndpoint.Use(Address);
        return fake;
    }

    public static HttpResponseMessage Json(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(body, Encoding.UTF8, "application/json") };

    public static string MasterInfoBody(DateTime utc, int code = 0) =>
        "{\"code\":" + code + ",\"data\":{\"dateTime\":\"" + utc.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) + "Z\"}}";

    /// <summary>An answer that never comes: it waits until the request is cancelled, and counts that.</summary>
    public async Task<HttpResponseMessage> Silence(CancellationToken cancellation)
    {
        cancellation.Register(() => Interlocked.Increment(ref Cancelled));
        await Task.Delay(Timeout.Infinite, cancellation).ConfigureAwait(false);
        throw new InvalidOperationException("unreachable");
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (Requests) Requests.Add(request.Method + " " + request.RequestUri!.PathAndQuery);
        return Answer(request, cancellationToken);
    }

    void IDisposable.Dispose()
    {
        ServerEndpoint.UseNone();
        ServerEndpoint.UseHandler(new SocketsHttpHandler());
    }
}
