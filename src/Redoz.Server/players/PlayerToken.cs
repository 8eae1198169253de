using System.Security.Cryptography;
using System.Text;

namespace Redoz.Server;

/// <summary>
/// A player's secret: 32 random bytes handed out once at registration. The store keeps only its SHA-256
/// (the token is random and long, so a plain digest cannot be reversed or guessed), and checks compare
/// digests in fixed time.
/// </summary>
public static class PlayerToken
{
    public const int TOKEN_BYTES = 32;
    public const int ID_BYTES = 12;

    /// <summary>Longer than any id or token this server hands out.</summary>
    public const int MAX_TEXT_LENGTH = 64;

    /// <summary>True for text shaped like an id or token of this server (base64url, not too long): anything else is refused before any lookup.</summary>
    public static bool IsWellFormed(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MAX_TEXT_LENGTH) return false;
        foreach (char c in text)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return false;
        return true;
    }

    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(TOKEN_BYTES));

    public static string NewId() => Base64Url(RandomNumberGenerator.GetBytes(ID_BYTES));

    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static bool Matches(string token, string storedHash)
    {
        var given = Encoding.ASCII.GetBytes(Hash(token));
        var stored = Encoding.ASCII.GetBytes(storedHash);
        return CryptographicOperations.FixedTimeEquals(given, stored);
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
