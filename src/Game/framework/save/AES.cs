using System.Security.Cryptography;
using System.Text;

namespace Crypt;

/// <summary>
/// The cipher of the save files: AES-256, CBC, PKCS#7, one IV for every file (the files carry none, so
/// profiles written before stay readable). Key and IV are text whose UTF-8 bytes are used; they come from
/// the cipher setting (<see cref="Kestrune.Engine.SaveCipherSettings"/>), set once: by <see cref="Configure"/>,
/// or at first use from the one beside the executable. The save store passes the setting of its own data folder instead.
/// </summary>
public static class AES
{
    private static readonly object gate = new();
    private static Kestrune.Engine.SaveCipherSettings? settings;

    /// <summary>Sets the key and IV the forms without them use. Only once: a later, different setting is refused
    /// (false), so nothing can swap the key under files already written.</summary>
    public static bool Configure(Kestrune.Engine.SaveCipherSettings setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (!setting.IsValid(out var problem)) throw new CryptographicException("bad cipher setting: " + problem);
        lock (gate)
        {
            if (settings != null) return settings == setting;
            settings = setting;
            return true;
        }
    }

    public static void Encrypt(byte[] buf, out byte[] dst)
    {
        var s = Settings;
        dst = Encrypt(buf, s.AesKey, s.AesIV);
    }

    public static void Decrypt(byte[] val, out byte[] dst)
    {
        var s = Settings;
        dst = Decrypt(val, s.AesKey, s.AesIV);
    }

    private static Kestrune.Engine.SaveCipherSettings Settings
    {
        get
        {
            lock (gate)
            {
                if (settings != null) return settings;
                var path = Path.Combine(AppContext.BaseDirectory, Kestrune.Engine.SaveCipherSettings.FileName);
                settings = Kestrune.Engine.SaveCipherSettings.TryRead(path, out var problem)
                    ?? throw new CryptographicException($"no cipher setting: {problem ?? path}");
                return settings;
            }
        }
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
        var (cipher, v) = Create(key, iv);
        return cipher.Encrypt(plain, v);
    }

    /// <summary>Throws <see cref="CryptographicException"/> when the length or the padding is wrong.</summary>
    public static byte[] Decrypt(byte[] cipher, string key, string iv)
    {
        var (aes, v) = Create(key, iv);
        return aes.Decrypt(cipher, v);
    }

    private static (AesCbc Cipher, byte[] IV) Create(string key, string iv)
    {
        var k = Encoding.UTF8.GetBytes(key);
        var v = Encoding.UTF8.GetBytes(iv);
        if (k.Length != 32) throw new CryptographicException("the save key must be 32 bytes");
        if (v.Length != 16) throw new CryptographicException("the save IV must be 16 bytes");
        return (new AesCbc(k), v);
    }
}
