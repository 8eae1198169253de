namespace Redoz.Tests.UI.Tutorial;

/// <summary>The analytics events reported while it is alive, as "name:first parameter".</summary>
internal sealed class AnalyticsLog : IDisposable
{
    public readonly List<string> events = new();

    public AnalyticsLog() => FirebaseAnalyticsHelper.logged += OnLogged;

    private void OnLogged(string name, string[] parameters) => events.Add(parameters.Length > 0 ? name + ":" + parameters[0] : name);

    /// <summary>Only the lessons' own reports.</summary>
    public List<string> Lessons => events.FindAll(e => e.StartsWith(TutorialStep.EVENT_COMPLETE + ":") || e.StartsWith(TutorialStep.EVENT_SKIP + ":"));

    public void Dispose() => FirebaseAnalyticsHelper.logged -= OnLogged;
}
