using System.Security.Cryptography;
using System.Text;

namespace Zidir.Foundation.Profile;

/// <summary>
/// AES-128-CBC with PKCS#7 padding over UTF-8 text, Base64 outside. Key and IV are bytes 0-15 and
/// 16-31 of PBKDF2-HMAC-SHA1 over the password and salt (UTF-8, 100 iterations), fixed for the
/// life of the object: equal plain texts always give equal cipher texts. Main thread only.
/// </summary>
public sealed class AesEncryption
{
    const int Iterations = 100;
    const int KeyBytes = 16;

    readonly Aes aes;
    readonly byte[] iv;

    public AesEncryption(string password, string saltKey)
    {
        ArgumentNullException.ThrowIfNull(password);
        ArgumentNullException.ThrowIfNull(saltKey);
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(saltKey),
            Iterations, HashAlgorithmName.SHA1, 2 * KeyBytes);
        aes = Aes.Create();
        aes.KeySize = 8 * KeyBytes;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = derived[..KeyBytes];
        iv = derived[KeyBytes..];
        aes.IV = iv;
    }

    /// <summary>Base64 of the cipher text of <paramref name="plain"/>; null for null or on any failure.</summary>
    public string? Encrypt(string? plain)
    {
        if (plain is null) return null;
        try
        {
            return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), iv, PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>
    /// The plain text of Base64 cipher text; null for null, broken Base64, a length that is not
    /// whole blocks, or bad padding (another key). Never throws.
    /// </summary>
    public string? Decrypt(string? encrypted)
    {
        if (encrypted is null) return null;
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(encrypted), iv, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
