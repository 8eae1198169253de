namespace Redoz;

/// <summary>
/// Where the game reports its named analytics events ("N_…"). The game talks to no analytics service,
/// so this keeps the calls in place and sends nothing; a watcher in this process (a test, a developer's
/// log) may follow them through <see cref="logged"/>.
/// </summary>
public static class FirebaseAnalyticsHelper
{
    /// <summary>Raised for every event reported, with its name and parameters.</summary>
    public static event Action<string, string[]>? logged;

    /// <summary>Reports an event by name with its parameters; nothing is recorded or sent.</summary>
    public static void LogEvent(string eventName, params string[] parameters) => logged?.Invoke(eventName, parameters);
}
