namespace Redoz.Server;

/// <summary>What opening a run came to: opened (as the day's run number <see cref="RunsToday"/>), or refused because the day's runs are spent.</summary>
public readonly record struct OpenRunOutcome(bool Opened, int RunsToday)
{
    public static OpenRunOutcome Refused(int runsToday) => new(false, runsToday);
}
