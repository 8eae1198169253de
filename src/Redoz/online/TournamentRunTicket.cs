namespace Redoz;

/// <summary>A run the server has opened: its id (to send the score with), its week, and the day's run count on the server.</summary>
public sealed record TournamentRunTicket(string runId, string weekKey, int runsToday, int runsPerDay);
