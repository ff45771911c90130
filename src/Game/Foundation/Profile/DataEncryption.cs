using System.Collections.Immutable;
namespace Zidir.Foundation.Profile;

/// <summary>Why a stored text did not read back.</summary>
enum DecryptFault
{
    None,
    Empty,
    NotTwoPieces,
    Undecryptable,
    DigestMismatch,
}

/// <summary>
/// The stored form of profile texts: the digest of the plain text, ".", and its AES cipher text in
/// Base64. Stored files depend on this format: it never changes. Reading back checks the digest,
/// so a damaged or foreign text reads as null. Main thread only.
/// </summary>
public sealed class DataEncryption
{
    public enum HASH_MODE
    {
        MODE_0_NO_HASH = 0,
        MODE_1_MD5 = 1,
        MODE_2_SHA256 = 2,
    }

    static readonly ImmutableArray<string> FaultTexts =
    [
        "",
        "is empty",
        "is not a digest and a cipher text joined by one dot",
        "does not decrypt (damaged Base64 or cipher text, or another installation's key)",
        "fails its digest check",
    ];

    /// <summary>Splits a stored text.</summary>
    readonly char[] delimiters = ['.'];

    /// <summary>Joins digest and cipher text.</summary>
    readonly char delimiter = '.';

    readonly AesEncryption aesEncryption;

    public HASH_MODE encryptionHashMode { get; set; }
    public HASH_MODE decryptionHashMode { get; set; }

    public DataEncryption(string password, string saltKey)
    {
        aesEncryption = new AesEncryption(password, saltKey);
        encryptionHashMode = HASH_MODE.MODE_1_MD5;
        decryptionHashMode = HASH_MODE.MODE_1_MD5;
    }

    /// <summary>The stored text of <paramref name="plain"/>; null for null (or if the cipher fails).</summary>
    public string? Encrypt(string? plain)
    {
        string? cipher = aesEncryption.Encrypt(plain);
        if (cipher is null) return null;
        return encryptionHashMode switch
        {
            HASH_MODE.MODE_1_MD5 or HASH_MODE.MODE_2_SHA256 => Hash(plain!, encryptionHashMode) + delimiter + cipher,
            _ => cipher,
        };
    }

    /// <summary>
    /// The plain text of a stored text, or null when it is empty, is not exactly two pieces around
    /// dots (stray dots around them are ignored), does not decrypt or fails its digest. Never throws.
    /// </summary>
    public string? Decrypt(string? encrypted) => Decrypt(encrypted, out _);

    internal string? Decrypt(string? encrypted, out DecryptFault fault)
    {
        string? plain;
        if (decryptionHashMode == HASH_MODE.MODE_0_NO_HASH)
        {
            plain = aesEncryption.Decrypt(encrypted);
            fault = plain is null ? DecryptFault.Undecryptable : DecryptFault.None;
            return plain;
        }
        if (string.IsNullOrEmpty(encrypted))
        {
            fault = DecryptFault.Empty;
            return null;
        }
        string[] pieces = encrypted.Split(delimiters, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != 2)
        {
            fault = DecryptFault.NotTwoPieces;
            return null;
        }
        plain = aesEncryption.Decrypt(pieces[1]);
        if (plain is null)
        {
            fault = DecryptFault.Undecryptable;
            return null;
        }
        if (!string.Equals(Hash(plain, decryptionHashMode), pieces[0], StringComparison.Ordinal))
        {
            fault = DecryptFault.DigestMismatch;
            return null;
        }
        fault = DecryptFault.None;
        return plain;
    }

    /// <summary>The digest of <paramref name="plain"/> in that mode; "" for a mode without one.</summary>
    public string Hash(string plain, HASH_MODE hashMode) => hashMode switch
    {
        HASH_MODE.MODE_2_SHA256 => HashHelper.HashSHA256(plain) ?? "",
        HASH_MODE.MODE_1_MD5 => HashHelper.HashMD5(plain) ?? "",
        _ => "",
    };

    internal static string Describe(DecryptFault fault) => FaultTexts[(int)fault];
}
