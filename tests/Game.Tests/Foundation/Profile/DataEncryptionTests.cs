/*
 * Pins the text form in which profile data is stored: the lowercase hex digest of the plain text,
 * a dot, then Base64 AES cipher text. Fixed figures and a decryption rebuilt from the platform's
 * own cryptography hold the format steady, so a change in key derivation, padding or digest shows
 * up here. The remaining tests take a good text from the shared cipher, alter it or read it with
 * other settings, and expect null from Decrypt instead of an exception.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Zidir.Foundation;
using Zidir.Foundation.Profile;

namespace Zidir.Game.Tests.Foundation.Profile;

public class DataEncryptionTests
{
    const string Password = "abc";
    const string Salt = "s4ltS4lt";
    /// <summary>
    /// Thirty-two lowercase hex digits, one dot, then at least one Base64 character with up to two
    /// padding signs, so an empty cipher half does not match.
    /// </summary>
    static readonly Regex StoredText = new(@"^[0-9a-f]{32}\.[A-Za-z0-9+/]+={0,2}$");

    readonly DataEncryption cipher = new(Password, Salt);

    // Computed outside .NET (Python hashlib PBKDF2 + the openssl command line): stored profiles
    // depend on this format, so it is pinned to independent figures.
    [Theory]
    [InlineData("player_resources_data", "b29f85c3dbcf95c267fb085bbf1a7ea5.NxikF/RcLHh93HEaZ+5N1g2vT0QC2GDxmHdMjCTnxgE=")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e.7Is4+oAtqJKKYWTE5b281Q==")]
    [InlineData("Zidir héros", "ab42641be5ad861f2644849e1b3ea06d.uS3QKPhI/tYhm0TGLcayJA==")]
    public void Stored_text_matches_an_independent_computation(string plain, string expected)
    {
        Assert.Equal(expected, cipher.Encrypt(plain));
        Assert.Equal(plain, cipher.Decrypt(expected));
    }

    [Fact]
    public void A_key_is_the_same_text_in_every_run_and_every_stored_text_has_the_format()
    {
        // A second instance must give identical text, because profile entries are found by their
        // encrypted key. A random IV would make every stored key impossible to look up again.
        var otherRun = new DataEncryption(Password, Salt);
        foreach (string plain in new[] { "player_resources_data", "grenade_id", "", "0", "-1", "1.5", "True", "{\"a\":[1,2]}", new string('x', 5000), "ümlaut €" })
        {
            string stored = cipher.Encrypt(plain)!;
            Assert.Equal(stored, otherRun.Encrypt(plain));
            Assert.Matches(StoredText, stored);
        }
    }

    [Fact]
    public void Empty_text_is_the_empty_digest_and_one_block_of_padding()
    {
        string stored = cipher.Encrypt("")!;
        Assert.StartsWith("d41d8cd98f00b204e9800998ecf8427e.", stored, StringComparison.Ordinal);
        // PKCS7 pads empty input to one full 16-byte block, and Base64 turns 16 bytes into 24
        // characters.
        Assert.Equal(24, stored.Split('.')[1].Length);
    }

    [Fact]
    public void A_stored_text_decrypts_with_standard_pbkdf2_aes_and_md5_alone()
    {
        const string plain = "{\"coin\":12500,\"gem\":30}";
        string[] pieces = cipher.Encrypt(plain)!.Split('.');

        // PBKDF2 yields 32 bytes here: the first 16 are the AES key and the next 16 the CBC IV.
        // Another iteration count, hash or split would leave existing texts unreadable.
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(Password), Encoding.UTF8.GetBytes(Salt), 100, HashAlgorithmName.SHA1, 32);
        using var aes = Aes.Create();
        aes.Key = derived[..16];
        byte[] bytes = aes.DecryptCbc(Convert.FromBase64String(pieces[1]), derived[16..32], PaddingMode.PKCS7);

        Assert.Equal(16, aes.Key.Length);
        Assert.Equal(plain, Encoding.UTF8.GetString(bytes));
        // The digest covers the plain UTF-8 bytes, not the cipher text, so it can be checked only
        // after decryption.
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), pieces[0]);
    }

    [Theory]
    [InlineData("..{0}.{1}.")]
    [InlineData("{0}..{1}")]
    [InlineData(".{0}.{1}")]
    [InlineData("{0}.{1}...")]
    public void Stray_dots_around_the_two_pieces_are_ignored(string shape)
    {
        // Neither hex nor Base64 contains a dot, so a stored text splits into exactly two pieces;
        // the shapes then add dots that produce empty pieces.
        string[] pieces = cipher.Encrypt("gun_normal_id")!.Split('.');
        Assert.Equal("gun_normal_id", cipher.Decrypt(string.Format(shape, pieces[0], pieces[1])));
    }

    /// <summary>
    /// Each row has a label for the failure message and a function that damages a good text, since
    /// a static member cannot reach the instance's cipher. The rows fail at different stages: piece
    /// count, Base64 decoding, block size (eight characters with one padding sign make 5 bytes, not
    /// a multiple of 16), decryption, or the digest comparison alone.
    /// </summary>
    public static TheoryData<string, Func<string, string>> BadTexts => new()
    {
        { "empty (a missing entry)", _ => "" },
        { "no dot", s => s.Replace(".", "") },
        { "only the digest", s => s.Split('.')[0] },
        { "only the cipher text", s => s.Split('.')[1] },
        { "three pieces", s => s + ".AAAA" },
        { "digest of another text", s => HashHelper.HashMD5("other") + "." + s.Split('.')[1] },
        { "digest in capitals", s => s.Split('.')[0].ToUpperInvariant() + "." + s.Split('.')[1] },
        { "broken Base64", s => s.Split('.')[0] + ".@@not base64@@" },
        { "Base64 of a part block", s => s.Split('.')[0] + ".AAECAwQ=" },
        { "cipher text of another key", s => s.Split('.')[0] + "." + new DataEncryption("xyz", Salt).Encrypt("gun_normal_id")!.Split('.')[1] },
        { "one cipher byte changed", s => s.Split('.')[0] + "." + Flip(s.Split('.')[1]) },
        { "whitespace only", _ => "   " },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_damaged_text_reads_as_null_and_never_throws(string what, Func<string, string> damage)
    {
        string bad = damage(cipher.Encrypt("gun_normal_id")!);
        // An exception from Decrypt would fail the test too, so this covers both halves of the
        // rule: null, and no throw.
        Assert.True(cipher.Decrypt(bad) is null, $"{what}: '{bad}' was accepted");
    }

    [Fact]
    public void Another_password_or_salt_reads_every_entry_as_null()
    {
        string stored = cipher.Encrypt("500")!;
        // Password and salt each differ in the last character only, which is enough to derive a
        // different key and IV.
        Assert.Null(new DataEncryption("abd", Salt).Decrypt(stored));
        Assert.Null(new DataEncryption(Password, "s4ltS4lu").Decrypt(stored));
    }

    [Fact]
    public void The_ciphers_give_null_for_null()
    {
        var aes = new AesEncryption(Password, Salt);
        Assert.Null(aes.Encrypt(null));
        Assert.Null(aes.Decrypt(null));
        Assert.Null(HashHelper.HashMD5(null));
        Assert.Null(HashHelper.HashSHA256(null));
        Assert.Null(cipher.Decrypt(null));
    }

    [Fact]
    public void Hash_modes_give_their_digests_and_sha256_texts_round_trip()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", cipher.Hash("abc", DataEncryption.HASH_MODE.MODE_1_MD5));
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", cipher.Hash("abc", DataEncryption.HASH_MODE.MODE_2_SHA256));
        // Without a hash the result is an empty string, not null, unlike hashing a null text.
        Assert.Equal("", cipher.Hash("abc", DataEncryption.HASH_MODE.MODE_0_NO_HASH));

        // Both modes are set as a pair: one picks the digest Encrypt writes, the other the digest
        // Decrypt expects. The last assertion shows a mismatch, where the default cipher refuses a
        // SHA-256 text.
        var sha = new DataEncryption(Password, Salt)
        {
            encryptionHashMode = DataEncryption.HASH_MODE.MODE_2_SHA256,
            decryptionHashMode = DataEncryption.HASH_MODE.MODE_2_SHA256,
        };
        string stored = sha.Encrypt("abc")!;
        Assert.StartsWith("ba7816bf", stored, StringComparison.Ordinal);
        Assert.Equal("abc", sha.Decrypt(stored));
        Assert.Null(cipher.Decrypt(stored));
    }

    [Fact]
    public void The_build_settings_have_the_forms_stored_profiles_were_made_with()
    {
        // Only the shape is checked: three lowercase letters, and eight letters or digits.
        Assert.Matches("^[a-z]{3}$", BuildSettings.ProfilePassword);
        Assert.Matches("^[A-Za-z0-9]{8}$", BuildSettings.ProfileSalt);
    }

    static string Flip(string base64)
    {
        byte[] bytes = Convert.FromBase64String(base64);
        // Flipping the lowest bit keeps the length and the Base64 valid, so the damage gets as far
        // as decryption. The 13-byte sample fits one block, so the whole block, padding included,
        // comes out garbled.
        bytes[0] ^= 0x01;
        return Convert.ToBase64String(bytes);
    }
}
