using System.Runtime.InteropServices;

namespace Redoz.Desktop;

/// <summary>
/// The system's terminate, interrupt and hang-up requests turned into the game's own quit: the loop ends as
/// when the window is closed, so the player's last changes are written before the process leaves.
/// </summary>
internal sealed class ShutdownSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public ShutdownSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Hang-up has no meaning on some systems; the others still count.
            }
        }
    }

    /// <summary>True once a signal asked the program to end.</summary>
    public bool IsRequested => requested;

    private void OnSignal(PosixSignalContext context)
    {
        // A second request while the first is being served ends the process at once, as a player expects.
        if (requested) return;
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
