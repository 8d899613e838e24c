using System.Security.Cryptography;

namespace Crypt;

/// <summary>
/// AES (the standard block cipher) in CBC mode with PKCS#7 padding, in plain managed code. The save files'
/// key ships beside the executable, so the cipher keeps the files' format rather than a secret; doing it here
/// spares the process the system's cryptography library, which costs over 5 MB of memory to open for a few
/// kilobytes of save data. Byte for byte the same as the platform's AES (the tests compare them).
/// </summary>
public sealed class AesCbc
{
    private const int Block = 16;
    private static readonly byte[] Sbox = new byte[256], InvSbox = new byte[256];
    private readonly uint[] encKeys, decKeys;
    private readonly int rounds;

    static AesCbc()
    {
        // The S-box from its definition: the multiplicative inverse in GF(2^8), then the affine map.
        byte p = 1, q = 1;
        do
        {
            p = (byte)(p ^ (p << 1) ^ ((p & 0x80) != 0 ? 0x1b : 0));   // p × 3
            q ^= (byte)(q << 1); q ^= (byte)(q << 2); q ^= (byte)(q << 4); // q ÷ 3
            if ((q & 0x80) != 0) q ^= 0x09;
            byte s = (byte)(q ^ Rotl(q, 1) ^ Rotl(q, 2) ^ Rotl(q, 3) ^ Rotl(q, 4) ^ 0x63);
            Sbox[p] = s;
        } while (p != 1);
        Sbox[0] = 0x63;
        for (int i = 0; i < 256; i++) InvSbox[Sbox[i]] = (byte)i;
    }

    private static byte Rotl(byte x, int n) => (byte)((x << n) | (x >> (8 - n)));

    /// <summary>A cipher for a 16-, 24- or 32-byte key.</summary>
    public AesCbc(ReadOnlySpan<byte> key)
    {
        if (key.Length is not (16 or 24 or 32)) throw new CryptographicException("an AES key is 16, 24 or 32 bytes");
        int nk = key.Length / 4;
        rounds = nk + 6;
        int total = 4 * (rounds + 1);
        encKeys = new uint[total];
        for (int i = 0; i < nk; i++)
            encKeys[i] = (uint)(key[4 * i] << 24 | key[4 * i + 1] << 16 | key[4 * i + 2] << 8 | key[4 * i + 3]);
        byte rcon = 1;
        for (int i = nk; i < total; i++)
        {
            uint t = encKeys[i - 1];
            if (i % nk == 0)
            {
                t = SubWord(t << 8 | t >> 24) ^ (uint)rcon << 24;
                rcon = Xtime(rcon);
            }
            else if (nk > 6 && i % nk == 4) t = SubWord(t);
            encKeys[i] = encKeys[i - nk] ^ t;
        }
        // The inverse cipher takes the round keys last first.
        decKeys = new uint[total];
        for (int r = 0; r <= rounds; r++)
            for (int c = 0; c < 4; c++) decKeys[4 * r + c] = encKeys[4 * (rounds - r) + c];
    }

    private static uint SubWord(uint w) =>
        (uint)(Sbox[w >> 24] << 24 | Sbox[(w >> 16) & 0xff] << 16 | Sbox[(w >> 8) & 0xff] << 8 | Sbox[w & 0xff]);

    private static byte Xtime(byte b) => (byte)((b << 1) ^ ((b & 0x80) != 0 ? 0x1b : 0));

    private static byte Mul(byte a, byte b)
    {
        byte r = 0;
        while (b != 0)
        {
            if ((b & 1) != 0) r ^= a;
            a = Xtime(a);
            b >>= 1;
        }
        return r;
    }

    /// <summary>The plaintext padded (PKCS#7) and enciphered, each block chained to the one before from <paramref name="iv"/>.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> plain, ReadOnlySpan<byte> iv)
    {
        if (iv.Length != Block) throw new CryptographicException("an AES IV is 16 bytes");
        int pad = Block - plain.Length % Block;
        var output = new byte[plain.Length + pad];
        plain.CopyTo(output);
        output.AsSpan(plain.Length).Fill((byte)pad);
        Span<byte> chain = stackalloc byte[Block];
        iv.CopyTo(chain);
        for (int at = 0; at < output.Length; at += Block)
        {
            var block = output.AsSpan(at, Block);
            for (int i = 0; i < Block; i++) block[i] ^= chain[i];
            EncryptBlock(block);
            block.CopyTo(chain);
        }
        return output;
    }

    /// <summary>The deciphered plaintext, its padding removed. Throws <see cref="CryptographicException"/> when the
    /// length is not a whole number of blocks or the padding is not PKCS#7.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> cipher, ReadOnlySpan<byte> iv)
    {
        if (iv.Length != Block) throw new CryptographicException("an AES IV is 16 bytes");
        if (cipher.Length == 0 || cipher.Length % Block != 0)
            throw new CryptographicException("the input is not a whole number of cipher blocks");
        var output = cipher.ToArray();
        Span<byte> chain = stackalloc byte[Block], next = stackalloc byte[Block];
        iv.CopyTo(chain);
        for (int at = 0; at < output.Length; at += Block)
        {
            var block = output.AsSpan(at, Block);
            block.CopyTo(next);
            DecryptBlock(block);
            for (int i = 0; i < Block; i++) block[i] ^= chain[i];
            next.CopyTo(chain);
        }
        int pad = output[^1];
        bool bad = pad is 0 or > Block;
        for (int i = 1; !bad && i <= pad; i++) bad = output[^i] != pad;
        if (bad) throw new CryptographicException("the padding is invalid");
        return output.AsSpan(0, output.Length - pad).ToArray();
    }

    private void EncryptBlock(Span<byte> s)
    {
        AddRoundKey(s, encKeys, 0);
        for (int r = 1; r <= rounds; r++)
        {
            for (int i = 0; i < Block; i++) s[i] = Sbox[s[i]];
            ShiftRows(s);
            if (r != rounds) MixColumns(s);
            AddRoundKey(s, encKeys, r);
        }
    }

    private void DecryptBlock(Span<byte> s)
    {
        AddRoundKey(s, decKeys, 0);
        for (int r = 1; r <= rounds; r++)
        {
            InvShiftRows(s);
            for (int i = 0; i < Block; i++) s[i] = InvSbox[s[i]];
            AddRoundKey(s, decKeys, r);
            if (r != rounds) InvMixColumns(s);
        }
    }

    // The state is column after column: byte 4c+r is row r of column c.
    private static void AddRoundKey(Span<byte> s, uint[] keys, int round)
    {
        for (int c = 0; c < 4; c++)
        {
            uint k = keys[4 * round + c];
            s[4 * c] ^= (byte)(k >> 24);
            s[4 * c + 1] ^= (byte)(k >> 16);
            s[4 * c + 2] ^= (byte)(k >> 8);
            s[4 * c + 3] ^= (byte)k;
        }
    }

    private static void ShiftRows(Span<byte> s)
    {
        Span<byte> t = stackalloc byte[Block];
        for (int c = 0; c < 4; c++)
            for (int r = 0; r < 4; r++) t[4 * c + r] = s[4 * ((c + r) % 4) + r];
        t.CopyTo(s);
    }

    private static void InvShiftRows(Span<byte> s)
    {
        Span<byte> t = stackalloc byte[Block];
        for (int c = 0; c < 4; c++)
            for (int r = 0; r < 4; r++) t[4 * ((c + r) % 4) + r] = s[4 * c + r];
        t.CopyTo(s);
    }

    private static void MixColumns(Span<byte> s)
    {
        for (int c = 0; c < 4; c++)
        {
            byte a0 = s[4 * c], a1 = s[4 * c + 1], a2 = s[4 * c + 2], a3 = s[4 * c + 3];
            s[4 * c] = (byte)(Xtime(a0) ^ Xtime(a1) ^ a1 ^ a2 ^ a3);
            s[4 * c + 1] = (byte)(a0 ^ Xtime(a1) ^ Xtime(a2) ^ a2 ^ a3);
            s[4 * c + 2] = (byte)(a0 ^ a1 ^ Xtime(a2) ^ Xtime(a3) ^ a3);
            s[4 * c + 3] = (byte)(Xtime(a0) ^ a0 ^ a1 ^ a2 ^ Xtime(a3));
        }
    }

    private static void InvMixColumns(Span<byte> s)
    {
        for (int c = 0; c < 4; c++)
        {
            byte a0 = s[4 * c], a1 = s[4 * c + 1], a2 = s[4 * c + 2], a3 = s[4 * c + 3];
            s[4 * c] = (byte)(Mul(a0, 14) ^ Mul(a1, 11) ^ Mul(a2, 13) ^ Mul(a3, 9));
            s[4 * c + 1] = (byte)(Mul(a0, 9) ^ Mul(a1, 14) ^ Mul(a2, 11) ^ Mul(a3, 13));
            s[4 * c + 2] = (byte)(Mul(a0, 13) ^ Mul(a1, 9) ^ Mul(a2, 14) ^ Mul(a3, 11));
            s[4 * c + 3] = (byte)(Mul(a0, 11) ^ Mul(a1, 13) ^ Mul(a2, 9) ^ Mul(a3, 14));
        }
    }
}
