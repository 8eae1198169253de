/*
 * Pins the stored form byte for byte by producing it in two ways: through DataEncryption and
 * through helpers built on the framework's own cryptographic classes. DeriveByHand turns password
 * and salt into key and IV, which EncryptByHand and DecryptByHand use, so tests can write entries
 * for a UserProfile to read and the reverse. The remaining tests fix which texts Decrypt refuses,
 * how the hash modes change the form, and that null passes through. A failure in the comparison
 * with the helpers means that stores written earlier may no longer be readable.
 */
using System.Security.Cryptography;
using System.Text;
using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>The stored form of a key or value: lower-case hex MD5 of the plain text, ".", Base64 of AES-128-CBC.</summary>
public class StoredFormTests
{
    private const string PASSWORD = "abc";
    private const string SALT = "saltsalt";

    private readonly DataEncryption encryption = new(PASSWORD, SALT);

    // ---- an independent implementation of the recipe, written against the primitives ----

    private static (byte[] key, byte[] iv) DeriveByHand(string password, string salt)
    {
        // PBKDF2-HMAC-SHA1, 100 iterations, two 20-byte blocks: key = bytes 0..15, IV = bytes 16..31.
        using var hmac = new HMACSHA1(Encoding.UTF8.GetBytes(password));
        var output = new List<byte>();
        // Two rounds give 40 bytes, of which 32 are used. The first block supplies the whole key
        // and the first 4 bytes of the IV, the second block the other 12.
        for (int block = 1; output.Count < 32; block++)
        {
            // PBKDF2 appends the block number to the salt as four bytes, highest first. Setting
            // only the last byte is enough for blocks 1 and 2.
            byte[] u = hmac.ComputeHash(Encoding.UTF8.GetBytes(salt).Concat(new byte[] { 0, 0, 0, (byte)block }).ToArray());
            byte[] t = (byte[])u.Clone();
            // Starts at 1 because the hash above already counts as the first iteration; 99 more
            // make 100.
            for (int i = 1; i < 100; i++)
            {
                u = hmac.ComputeHash(u);
                for (int j = 0; j < t.Length; j++) t[j] ^= u[j];
            }
            output.AddRange(t);
        }
        return (output.Take(16).ToArray(), output.Skip(16).Take(16).ToArray());
    }

    private static string EncryptByHand(string plain, string password = PASSWORD, string salt = SALT)
    {
        var (key, iv) = DeriveByHand(password, salt);
        using var aes = Aes.Create();
        // The 16-byte key selects AES-128, and Aes.Create defaults to CBC with PKCS7 padding. The
        // IV comes from the password and salt, not from chance, so equal texts give equal results;
        // encrypted key names can be looked up only because of that.
        using var encryptor = aes.CreateEncryptor(key, iv);
        byte[] bytes = Encoding.UTF8.GetBytes(plain);
        string cipher = Convert.ToBase64String(encryptor.TransformFinalBlock(bytes, 0, bytes.Length));
        string md5 = string.Concat(MD5.Create().ComputeHash(Encoding.UTF8.GetBytes(plain)).Select(b => b.ToString("x2")));
        return md5 + "." + cipher;
    }

    private static string DecryptByHand(string stored, string password = PASSWORD, string salt = SALT)
    {
        var (key, iv) = DeriveByHand(password, salt);
        using var aes = Aes.Create();
        using var decryptor = aes.CreateDecryptor(key, iv);
        // Takes the part after the dot and does not check the hash before it.
        byte[] cipher = Convert.FromBase64String(stored.Split('.')[1]);
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
    }

    [Fact]
    public void A_store_written_by_the_game_is_byte_exact_to_the_recipe_in_both_directions()
    {
        var store = new MemoryKeyValueStore();
        var profile = new UserProfile(encryption, store);
        profile.gunSpecialId.Set(105);
        profile.soundVolume.Set(0.5f);
        profile.playerProfile.Set("{\"level\":3,\"exp\":420}");

        // Reading what the game wrote.
        Assert.Equal("105", DecryptByHand(store.GetString(EncryptByHand("gun_special_id"))));
        Assert.Equal(EncryptByHand("105"), store.GetString(EncryptByHand("gun_special_id")));
        Assert.Equal(EncryptByHand("0.5"), store.GetString(EncryptByHand("sound_volume")));
        Assert.Equal(EncryptByHand("{\"level\":3,\"exp\":420}"), store.GetString(EncryptByHand("player_profile")));
        // Neither this value nor the next was set above: both texts are defaults written when the
        // profile was first opened. Booleans are stored with a capital letter, as bool.ToString
        // gives them.
        Assert.Equal(EncryptByHand("1991-11-09T00:00:00.0000000"), store.GetString(EncryptByHand("data_last_login")));
        Assert.Equal(EncryptByHand("False"), store.GetString(EncryptByHand("is_claimed_rank_1")));

        // The game reading what the recipe wrote.
        store.SetString(EncryptByHand("gun_normal_id"), EncryptByHand("7"));
        store.SetString(EncryptByHand("is_pass_first_week"), EncryptByHand("True"));
        // The first profile keeps its cached values, so a new one is needed to read the entries
        // written by hand.
        var reopened = new UserProfile(new DataEncryption(PASSWORD, SALT), store);
        Assert.Equal(7, reopened.gunNormalId.Value);
        Assert.True(reopened.isPassFirstWeek.Value);
        Assert.Equal(105, reopened.gunSpecialId.Value);
    }

    [Fact]
    public void The_built_in_cipher_strings_are_three_and_eight_characters()
    {
        // Only the lengths are fixed here. Changing the strings themselves would make existing
        // stores read as defaults, since their keys would no longer be found.
        Assert.Equal(3, ProfileCipherSettings.DEFAULT_PASSWORD.Length);
        Assert.Equal(8, ProfileCipherSettings.DEFAULT_SALT_KEY.Length);
        var store = new MemoryKeyValueStore();
        var cipher = ProfileCipherSettings.Default;
        new UserProfile(new DataEncryption(cipher.Password, cipher.SaltKey), store);
        // Finding the key by the hand-made recipe shows that the default strings were the ones
        // used for the key names.
        Assert.True(store.HasKey(EncryptByHand("grenade_id", cipher.Password, cipher.SaltKey)));
    }

    /// <summary>
    /// The last row holds characters that take several bytes in UTF-8, so both the hash and the
    /// round trip depend on using that encoding.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("current_redoz_id")]
    [InlineData("{\"Hp\":3,\"Damage\":0}")]
    [InlineData("Grüße, 兵士 🎖")]
    public void The_part_before_the_dot_is_the_md5_of_the_plain_text_in_32_lower_case_hex_digits(string plain)
    {
        string stored = encryption.Encrypt(plain)!;
        string hash = stored[..stored.IndexOf('.')];
        Assert.Matches("^[0-9a-f]{32}$", hash);
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(plain))), hash);
        Assert.Equal(plain, encryption.Decrypt(stored));
    }

    [Fact]
    public void The_same_text_always_gives_the_same_stored_form_and_other_cipher_strings_another()
    {
        Assert.Equal(encryption.Encrypt("gun_normal_id"), new DataEncryption(PASSWORD, SALT).Encrypt("gun_normal_id"));
        // The salts differ only in their last character, which is enough to change the result.
        Assert.NotEqual(encryption.Encrypt("gun_normal_id"), new DataEncryption(PASSWORD, "saltsalu").Encrypt("gun_normal_id"));
    }

    public static TheoryData<string, string> Unreadable()
    {
        // The member supplying the rows is static and cannot use the instance field, so it creates
        // its own encryption with the same strings.
        var e = new DataEncryption(PASSWORD, SALT);
        string good = e.Encrypt("42")!;
        string hash = good[..good.IndexOf('.')];
        string cipher = good[(good.IndexOf('.') + 1)..];
        string otherHash = HashHelper.HashMD5("43");
        // Each row but the empty one takes parts of a valid entry and spoils one thing, so a
        // failure points to one check. The upper-case row shows that the hash comparison respects
        // case, and 5 bytes cannot be a whole 16-byte AES block.
        return new TheoryData<string, string>
        {
            { "no dot", hash + cipher },
            { "three parts", hash + "." + cipher + "." + cipher },
            { "hash of another text", otherHash + "." + cipher },
            { "hash in upper case", hash.ToUpperInvariant() + "." + cipher },
            { "not Base64", hash + ".!!not*base64!!" },
            { "Base64 of a partial block", hash + "." + Convert.ToBase64String(new byte[5]) },
            { "a block with bad padding", hash + "." + Convert.ToBase64String(new byte[16]) },
            { "empty", "" },
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_value_not_in_the_stored_form_decrypts_to_null(string why, string stored)
    {
        // The label is passed as the message so that a failing row names its reason.
        Assert.True(encryption.Decrypt(stored) == null, why);
    }

    [Fact]
    public void Empty_parts_around_the_dot_are_dropped()
    {
        string good = encryption.Encrypt("42")!;
        // Turns hash.cipher into .hash..cipher. and expects it to be read normally: splitting
        // drops the empty pieces and leaves two parts. Three parts with content are refused, as
        // the rows above show.
        Assert.Equal("42", encryption.Decrypt("." + good.Replace(".", "..") + "."));
    }

    [Fact]
    public void Hash_modes_change_only_the_hash_part()
    {
        // The modes for writing and reading are separate properties, so both must be set for an
        // instance to read its own output.
        var sha = new DataEncryption(PASSWORD, SALT) { encryptionHashMode = DataEncryption.HASH_MODE.MODE_2_SHA256, decryptionHashMode = DataEncryption.HASH_MODE.MODE_2_SHA256 };
        string stored = sha.Encrypt("42")!;
        Assert.Matches("^[0-9a-f]{64}\\.", stored);
        Assert.Equal("42", sha.Decrypt(stored));
        // The default instance expects an MD5 hash and rejects this entry, although the encrypted
        // part uses the same key and IV.
        Assert.Null(encryption.Decrypt(stored));

        var none = new DataEncryption(PASSWORD, SALT) { encryptionHashMode = DataEncryption.HASH_MODE.MODE_0_NO_HASH, decryptionHashMode = DataEncryption.HASH_MODE.MODE_0_NO_HASH };
        string bare = none.Encrypt("42")!;
        // Without a hash there is no dot either: the stored text is just the Base64 part,
        // identical to that of the default mode because the mode has no effect on the cipher.
        Assert.Equal(encryption.Encrypt("42")!.Split('.')[1], bare);
        Assert.Equal("42", none.Decrypt(bare));
    }

    [Fact]
    public void Null_stays_null()
    {
        Assert.Null(encryption.Encrypt(null));
        // Decrypt also gives null for unreadable text, so a caller cannot tell a missing value
        // from a damaged one by the result alone.
        Assert.Null(encryption.Decrypt(null));
        Assert.Null(encryption.aesEncryption.Decrypt(null));
    }
}
