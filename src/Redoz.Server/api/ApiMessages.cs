namespace Redoz.Server;

/// <summary>The master-info answer: <c>code</c> 0 for a client that may join the tournament, 2 for one that must update.</summary>
public sealed record MasterInfoReply(int code, MasterInfoDataReply data);

public sealed record MasterInfoDataReply(DateTime dateTime);

public sealed record RegisterRequest(string? name);

/// <summary>The token is shown this once; the server keeps only its digest.</summary>
public sealed record RegisterReply(string id, string token, string name);

public sealed record OpenRunReply(string runId, string weekKey, int runsToday, int runsPerDay);

public sealed record SubmitScoreRequest(int score);

public sealed record SubmitScoreReply(string weekKey, long weekScore);

public sealed record RankingRowReply(int rank, string playerId, string name, long score);

public sealed record RankingReply(string weekKey, IReadOnlyList<RankingRowReply> top, RankingRowReply? own, IReadOnlyList<RankingRowReply> around);

/// <summary>Every refusal: a fixed machine word (<see cref="ApiErrors"/>) and a sentence for people.</summary>
public sealed record ErrorReply(string error, string message);
