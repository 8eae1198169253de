using System.Security.Cryptography;
using System.Text;

namespace Redoz;

/// <summary>
/// AES-128 in CBC mode with PKCS#7 padding. Key and IV are the first and second 16 bytes that PBKDF2
/// (HMAC-SHA-1, 100 iterations) derives from the password and the UTF-8 salt. The IV is fixed, so one
/// text always gives the same cipher text: that is what lets a stored key be found again.
/// </summary>
public sealed class AesEncryption
{
    private const int ITERATIONS = 100;
    private const int BLOCK_BYTES = 16;

    public readonly Aes aes;
    private readonly byte[] iv;

    public AesEncryption(string password, string saltKey)
    {
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(saltKey), ITERATIONS, HashAlgorithmName.SHA1, 2 * BLOCK_BYTES);
        aes = Aes.Create();
        aes.Key = derived[..BLOCK_BYTES];
        iv = derived[BLOCK_BYTES..];
        aes.IV = iv;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
    }

    /// <summary>Standard Base64 of the cipher text; null for null.</summary>
    public string? Encrypt(string? plain)
    {
        if (plain == null) return null;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), iv, PaddingMode.PKCS7));
    }

    /// <summary>The plain text; null for null, for text that is not Base64 and for cipher text that does not decrypt.</summary>
    public string? Decrypt(string? encrypted)
    {
        if (encrypted == null) return null;
        // A hand-edited or truncated store must read as absent, never stop the game.
        var buffer = new byte[encrypted.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(encrypted, buffer, out int length)) return null;
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptCbc(buffer.AsSpan(0, length), iv, PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
