namespace Redoz;

/// <summary>One row of the server's weekly ranking; <see cref="rank"/> counts from 1.</summary>
public sealed record TournamentRankingRow(int rank, string playerId, string name, long score);
