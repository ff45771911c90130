using System.Security.Cryptography;
using System.Text;

namespace Zidir.Foundation.Profile;

/// <summary>Digests of UTF-8 text as lowercase hexadecimal, two digits per byte.</summary>
public static class HashHelper
{
    /// <summary>The format of one digest byte: two lowercase hexadecimal digits, leading zero kept.</summary>
    public const string stringFormat = "x2";

    /// <summary>The 32-digit MD5 digest; null for null.</summary>
    public static string? HashMD5(string? input) =>
        input is null ? null : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>The 64-digit SHA-256 digest; null for null.</summary>
    public static string? HashSHA256(string? input) =>
        input is null ? null : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input)));
}
