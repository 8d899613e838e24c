using System.Security.Cryptography;
using System.Text;

namespace Crypt;

/// <summary>
/// The cipher of the save files: AES-256, CBC, PKCS#7, one IV for every file (the files carry none, so
/// profiles written before stay readable). Key and IV are text whose UTF-8 bytes are used; they come from
/// the cipher setting (<see cref="Kestrune.Engine.SaveCipherSettings"/>): the static fields, when left empty, take
/// the one beside the executable at first use. The save store passes the setting of its own data folder instead.
/// </summary>
public static class AES
{
    /// <summary>16 ASCII characters; its UTF-8 bytes are the IV.</summary>
    public static string AesIV = "";

    /// <summary>32 ASCII characters; its UTF-8 bytes are the AES-256 key.</summary>
    public static string AesKey = "";

    public static void Encrypt(byte[] buf, out byte[] dst)
    {
        EnsureSettings();
        dst = Encrypt(buf, AesKey, AesIV);
    }

    public static void Decrypt(byte[] val, out byte[] dst)
    {
        EnsureSettings();
        dst = Decrypt(val, AesKey, AesIV);
    }

    private static void EnsureSettings()
    {
        if (AesKey.Length > 0 && AesIV.Length > 0) return;
        var path = Path.Combine(AppContext.BaseDirectory, Kestrune.Engine.SaveCipherSettings.FileName);
        var s = Kestrune.Engine.SaveCipherSettings.TryRead(path, out var problem)
            ?? throw new CryptographicException($"no cipher setting: {problem ?? path}");
        AesKey = s.AesKey;
        AesIV = s.AesIV;
    }

    /// <summary>The Base64 text of the ciphertext of the text's UTF-8 bytes.</summary>
    public static void Encrypt(string text, out string dst)
    {
        Encrypt(Encoding.UTF8.GetBytes(text), out var bytes);
        dst = Convert.ToBase64String(bytes);
    }

    /// <summary>The deciphered bytes of a Base64 text, read as UTF-8 and trimmed.</summary>
    public static void Decrypt(string cryptText, out string dst)
    {
        Decrypt(Convert.FromBase64String(cryptText), out var bytes);
        dst = Encoding.UTF8.GetString(bytes).Trim();
    }

    public static byte[] Encrypt(byte[] plain, string key, string iv)
    {
        using var aes = Create(key, iv);
        return aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7);
    }

    /// <summary>Throws <see cref="CryptographicException"/> when the length or the padding is wrong.</summary>
    public static byte[] Decrypt(byte[] cipher, string key, string iv)
    {
        using var aes = Create(key, iv);
        return aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7);
    }

    private static Aes Create(string key, string iv)
    {
        var k = Encoding.UTF8.GetBytes(key);
        var v = Encoding.UTF8.GetBytes(iv);
        if (k.Length != 32) throw new CryptographicException("the save key must be 32 bytes");
        if (v.Length != 16) throw new CryptographicException("the save IV must be 16 bytes");
        var aes = Aes.Create();
        aes.KeySize = 256;
        aes.Key = k;
        aes.IV = v;
        return aes;
    }
}
