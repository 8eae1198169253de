/*
 * Sends run requests with a right, a borrowed and a made-up token while a capturing logger records
 * what the server writes, then searches the record for those tokens. CapturingLoggerProvider gives
 * each log category a Logger, and these loggers share the provider's one queue, which the test
 * reads after the last response.
 */
using System.Collections.Concurrent;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Redoz.Server.Tests;

public sealed class SecretLoggingTests
{
    [Fact]
    public async Task No_token_reaches_the_log_at_any_level()
    {
        var log = new CapturingLoggerProvider();
        using var server = new ServerFactory(o => o with { MinimumLogLevel = LogLevel.Trace });
        // The provider joins the host derived here, so requests must go through this one's client;
        // a client of the plain factory would leave the queue empty.
        using var logged = server.WithWebHostBuilder(builder => builder.ConfigureTestServices(services => services.AddLogging(l => l.AddProvider(log))));
        var client = logged.CreateClient();
        var ace = (await (await client.PostAsJsonAsync(ApiPaths.PLAYERS, new RegisterRequest("Ace"))).Content.ReadFromJsonAsync<RegisterReply>())!;
        var bob = (await (await client.PostAsJsonAsync(ApiPaths.PLAYERS, new RegisterRequest("Bob"))).Content.ReadFromJsonAsync<RegisterReply>())!;
        // One accepted request and two refused ones: Ace's id with Bob's real token, and a token
        // that nobody was given.
        foreach (var (player, token) in new[] { (ace, ace.token), (ace, bob.token), (bob, "forged-token") })
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, ApiPaths.RUNS);
            request.Headers.Add(ApiPaths.PLAYER_HEADER, player.id);
            request.Headers.Add("Authorization", "Bearer " + token);
            (await client.SendAsync(request)).Dispose();
        }
        // An empty log would pass the search below without proving anything.
        Assert.NotEmpty(log.Messages);
        Assert.DoesNotContain(log.Messages, m => m.Contains(ace.token) || m.Contains(bob.token) || m.Contains("forged-token"));
    }

    private sealed class CapturingLoggerProvider : ILoggerProvider
    {
        /// <summary>
        /// Server threads may log at the same time, hence a concurrent queue.
        /// </summary>
        public readonly ConcurrentQueue<string> Messages = new();

        public ILogger CreateLogger(string categoryName) => new Logger(this);

        public void Dispose()
        {
        }

        private sealed class Logger(CapturingLoggerProvider owner) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            /// <summary>
            /// Formatters usually leave the exception out, so its text is appended to be searched
            /// too; a null one adds only the space.
            /// </summary>
            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                owner.Messages.Enqueue(formatter(state, exception) + " " + exception);
        }
    }
}
