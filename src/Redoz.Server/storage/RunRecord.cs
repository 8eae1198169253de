namespace Redoz.Server;

/// <summary>One tournament run as the server opened it: whose, which week and day, when; and its score once sent.</summary>
public sealed record RunRecord(string Id, string PlayerId, string WeekKey, string DayKey, DateTimeOffset OpenedAt, bool Submitted = false, int Score = 0);
