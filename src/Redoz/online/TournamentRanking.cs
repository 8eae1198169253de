namespace Redoz;

/// <summary>The week's ranking as the server sent it: the top rows, the player's own row (when it has a score) and the rows around it.</summary>
public sealed record TournamentRanking(string weekKey, IReadOnlyList<TournamentRankingRow> top, TournamentRankingRow? own, IReadOnlyList<TournamentRankingRow> around);
