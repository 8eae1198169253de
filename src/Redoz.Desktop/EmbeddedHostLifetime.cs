using Microsoft.Extensions.Hosting;

namespace Redoz.Desktop;

/// <summary>
/// The embedded server's host takes no part in the process's shutdown signals: a stand-alone host would catch
/// the terminal's interrupt and the system's terminate request and stop only itself, leaving the game running.
/// The game handles them (<see cref="ShutdownSignal"/>) and stops the server as it closes.
/// </summary>
internal sealed class EmbeddedHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
