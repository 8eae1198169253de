namespace Redoz;

/// <summary>The server's answer to a run's score: the week it counted for and the player's total there.</summary>
public sealed record TournamentScoreReceipt(string weekKey, long weekScore);
