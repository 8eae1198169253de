namespace Redoz.Server;

/// <summary>A week's ranking as read: its top rows, and the asking player's own row with the rows around it (none when the player has no score that week).</summary>
public sealed record RankingPage(string WeekKey, IReadOnlyList<RankingEntry> Top, RankingEntry? Own, IReadOnlyList<RankingEntry> Around);
