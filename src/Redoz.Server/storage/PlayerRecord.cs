namespace Redoz.Server;

/// <summary>A registered player: the public id, the display name, and the digest of the secret token.</summary>
public sealed record PlayerRecord(string Id, string Name, string TokenHash, DateTimeOffset CreatedAt);
