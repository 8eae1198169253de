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
