namespace Redoz;

/// <summary>The player's sign-in on the tournament server: the public id, the secret token handed out at registration, the display name.</summary>
public sealed record TournamentAccount(string id, string token, string name);
