namespace Redoz.Server;

public enum SubmitStatus
{
    Accepted,
    UnknownRun,
    AlreadySubmitted,
}

/// <summary>What sending a run's score came to; when accepted, the player's new total for the run's week.</summary>
public readonly record struct SubmitOutcome(SubmitStatus Status, long WeekScore);
