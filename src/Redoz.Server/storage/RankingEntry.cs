namespace Redoz.Server;

/// <summary>One row of a week's ranking; <see cref="Rank"/> counts from 1.</summary>
public sealed record RankingEntry(int Rank, string PlayerId, string Name, long Score);
