using System.Security.Cryptography;
using System.Text;

namespace Redoz;

/// <summary>Digests of the UTF-8 bytes of a text, as lower-case hexadecimal (two digits per byte).</summary>
public static class HashHelper
{
    /// <summary>32 hexadecimal digits.</summary>
    public static string HashMD5(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>64 hexadecimal digits.</summary>
    public static string HashSHA256(string input) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input)));
}
