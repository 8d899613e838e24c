/*
 * Holds the AesCbc class to a published example and to the platform's own AES. Valid data is
 * compared in both directions for the three key sizes, and malformed input must raise the same
 * family of exceptions as the platform raises. The damaged ciphertexts are made by BadCiphertexts
 * with the platform cipher, under the same key and IV that the test then deciphers them with.
 */
using System.Security.Cryptography;
using Crypt;
using Xunit;

namespace Game.Tests.Save;

public class AesCbcTests
{
    [Fact]
    public void A_block_enciphers_as_the_standard_says()
    {
        // The AES-256 example of the standard's appendix: one block, so CBC with a zero IV is the bare cipher.
        var key = Convert.FromHexString("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f");
        var plain = Convert.FromHexString("00112233445566778899aabbccddeeff");
        var cipher = new AesCbc(key).Encrypt(plain, new byte[16]);
        // A full block of plain text gains a whole block of padding, so the result is 32 bytes
        // long and just the first 16 are the example's answer.
        Assert.Equal("8ea2b7ca516745bfeafc49904b496089", Convert.ToHexString(cipher.AsSpan(0, 16)).ToLowerInvariant());
        Assert.Equal(plain, new AesCbc(key).Decrypt(cipher, new byte[16]));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    public void It_agrees_with_the_platform_cipher_both_ways_at_every_length(int keyBytes)
    {
        // A fixed seed makes a failure repeatable.
        var rng = new Random(keyBytes);
        // The lengths lie on and around the 16-byte block edges, where the padding changes: 15
        // needs one pad byte, 16 needs sixteen.
        foreach (int length in new[] { 0, 1, 15, 16, 17, 31, 32, 33, 100, 4096 + 7 })
        {
            var key = new byte[keyBytes]; rng.NextBytes(key);
            var iv = new byte[16]; rng.NextBytes(iv);
            var plain = new byte[length]; rng.NextBytes(plain);
            using var platform = Aes.Create();
            platform.Key = key;
            var expected = platform.EncryptCbc(plain, iv, PaddingMode.PKCS7);
            var ours = new AesCbc(key);
            Assert.Equal(expected, ours.Encrypt(plain, iv));
            // Deciphers the platform's output, so an error made the same way in both directions
            // cannot cancel itself out.
            Assert.Equal(plain, ours.Decrypt(expected, iv));
        }
    }

    public static TheoryData<string, byte[]> BadCiphertexts()
    {
        var key = new byte[32];
        var iv = new byte[16];
        using var platform = Aes.Create();
        platform.Key = key;
        // Enciphers without padding, so the chosen last bytes are what the decipher step finds as
        // its padding.
        byte[] Raw(byte[] plainBlocks) => platform.EncryptCbc(plainBlocks, iv, PaddingMode.None);
        var zeroPad = new byte[16];
        // The last byte claims three pad bytes, but the third from the end is 2.
        var wrongFill = new byte[16]; wrongFill[15] = 3; wrongFill[14] = 3; wrongFill[13] = 2;
        // A pad length of 17 cannot fit a block of 16.
        var tooLong = new byte[16]; tooLong.AsSpan().Fill(17);
        return new()
        {
            { "empty", [] },
            { "not whole blocks", new byte[20] },
            { "pad byte zero", Raw(zeroPad) },
            { "pad bytes that differ", Raw(wrongFill) },
            { "pad longer than a block", Raw(tooLong) },
        };
    }

    [Theory]
    [MemberData(nameof(BadCiphertexts))]
    public void A_damaged_ciphertext_is_refused_as_the_platform_refuses_it(string what, byte[] cipher)
    {
        var key = new byte[32];
        var iv = new byte[16];
        using var platform = Aes.Create();
        platform.Key = key;
        // The platform is asked first, which proves that the case really is malformed.
        Assert.ThrowsAny<CryptographicException>(() => platform.DecryptCbc(cipher, iv, PaddingMode.PKCS7));
        Assert.ThrowsAny<CryptographicException>(() => new AesCbc(key).Decrypt(cipher, iv));
        _ = what; // names the case in the test list
    }

    /// <summary>
    /// The key is checked by the constructor, the IV by each of the two calls. Assert.Throws wants
    /// exactly CryptographicException, not a type derived from it.
    /// </summary>
    [Fact]
    public void Keys_and_ivs_of_the_wrong_size_are_refused()
    {
        Assert.Throws<CryptographicException>(() => new AesCbc(new byte[20]));
        Assert.Throws<CryptographicException>(() => new AesCbc(new byte[32]).Encrypt([1], new byte[8]));
        Assert.Throws<CryptographicException>(() => new AesCbc(new byte[32]).Decrypt(new byte[16], new byte[17]));
    }
}
