namespace Redoz;

/// <summary>
/// The form of every stored key and value: hash of the plain text, ".", Base64 of its AES cipher text.
/// The hash lets a read tell a value that was altered from one that was written by the game.
/// </summary>
public sealed class DataEncryption
{
    public enum HASH_MODE
    {
        MODE_0_NO_HASH = 0,
        MODE_1_MD5 = 1,
        MODE_2_SHA256 = 2,
    }

    public readonly char[] delimiters = { '.' };
    public readonly string delimiter = ".";
    public readonly AesEncryption aesEncryption;
    public HASH_MODE encryptionHashMode = HASH_MODE.MODE_1_MD5;
    public HASH_MODE decryptionHashMode = HASH_MODE.MODE_1_MD5;

    public DataEncryption(string password, string saltKey)
    {
        aesEncryption = new AesEncryption(password, saltKey);
    }

    /// <summary>null for null.</summary>
    public string? Encrypt(string? plain)
    {
        string? cipher = aesEncryption.Encrypt(plain);
        if (cipher == null || encryptionHashMode == HASH_MODE.MODE_0_NO_HASH) return cipher;
        return Hash(plain!, encryptionHashMode) + delimiter + cipher;
    }

    /// <summary>The plain text, or null when the text is not in the stored form or its hash does not match.</summary>
    public string? Decrypt(string? encrypted)
    {
        if (encrypted == null) return null;
        if (decryptionHashMode == HASH_MODE.MODE_0_NO_HASH) return aesEncryption.Decrypt(encrypted);
        string[] parts = encrypted.Split(delimiters, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2) return null;
        string? plain = aesEncryption.Decrypt(parts[1]);
        if (plain == null) return null;
        return string.Equals(Hash(plain, decryptionHashMode), parts[0], StringComparison.Ordinal) ? plain : null;
    }

    public static string Hash(string plain, HASH_MODE mode) => mode switch
    {
        HASH_MODE.MODE_1_MD5 => HashHelper.HashMD5(plain),
        HASH_MODE.MODE_2_SHA256 => HashHelper.HashSHA256(plain),
        _ => "",
    };
}
