namespace Redoz;

/// <summary>
/// Where the game reports its named analytics events ("N_…"). The game talks to no analytics service,
/// so this keeps the calls in place and records nothing.
/// </summary>
public static class FirebaseAnalyticsHelper
{
    /// <summary>Reports an event by name with its parameters; nothing is recorded or sent.</summary>
    public static void LogEvent(string eventName, params string[] parameters)
    {
    }
}
